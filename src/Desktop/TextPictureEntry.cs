namespace SoccerCup.Desktop;

/// <summary>One line of text in one look, as <see cref="TextPictureLedger{TPicture}"/> tracks it; the looks of a line are chained.</summary>
internal sealed class TextPictureEntry<TPicture>
    where TPicture : class
{
    public TextLook Look { get; set; }

    /// <summary>The first frame of the run of frames, up to <see cref="LastFrame"/>, in which the line was drawn in this look.</summary>
    public int FirstFrame { get; set; }

    /// <summary>The last frame the line was drawn in this look.</summary>
    public int LastFrame { get; set; }

    public TPicture? Picture { get; set; }

    /// <summary>The same line in another look.</summary>
    public TextPictureEntry<TPicture>? Next { get; set; }
}
