namespace SoccerCup.Desktop;

/// <summary>
/// Keeps track of which lines of text are drawn from a picture of them instead of glyph by glyph.
/// A line earns a picture once it has been drawn in <see cref="SteadyFrames"/> frames running with
/// the same look, so a text that changes often (the match clock, a fade, a growing size) never
/// costs a picture every few frames; a line not drawn for <see cref="IdleFrames"/> frames loses
/// its picture. At most <see cref="MaxPictures"/> pictures are held at once. Forgotten entries are
/// kept for reuse, so lines that keep changing cost no allocation once the ledger is warm.
/// </summary>
/// <typeparam name="TPicture">What a picture is (a texture on the GPU, or a stand-in in tests).</typeparam>
internal sealed class TextPictureLedger<TPicture>
    where TPicture : class
{
    /// <summary>Frames a line may go undrawn before its picture is freed.</summary>
    public const int IdleFrames = 120;

    /// <summary>Frames running a line must be drawn unchanged before it gets a picture.</summary>
    public const int SteadyFrames = 30;

    public const int MaxPictures = 256;

    private readonly Dictionary<string, TextPictureEntry<TPicture>> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextPictureEntry<TPicture>>.AlternateLookup<ReadOnlySpan<char>> byLine;
    private readonly List<string> idleKeys = new();
    private readonly Stack<TextPictureEntry<TPicture>> spare = new();
    private readonly List<(string Key, TextPictureEntry<TPicture> First)> newFirsts = new();

    public TextPictureLedger() => byLine = entries.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Pictures held now.</summary>
    public int PictureCount { get; private set; }

    /// <summary>
    /// Notes that a line (a slice of <paramref name="text"/>, or all of it) is drawn this frame
    /// with this look. Returns the entry that should get its picture now, or null when the line
    /// has one already, has not been drawn unchanged for long enough, or no more pictures may be held.
    /// </summary>
    public TextPictureEntry<TPicture>? Touch(ReadOnlySpan<char> line, string text, TextLook look, int frame)
    {
        TextPictureEntry<TPicture>? first = null;
        if (byLine.TryGetValue(line, out var found))
        {
            first = found;
            for (var e = found; e is not null; e = e.Next)
            {
                if (e.Look == look)
                {
                    if (e.LastFrame < frame - 1)
                    {
                        e.FirstFrame = frame;
                    }
                    e.LastFrame = frame;
                    return e.Picture is null && frame - e.FirstFrame + 1 >= SteadyFrames && PictureCount < MaxPictures ? e : null;
                }
            }
        }
        var entry = spare.Count > 0 ? spare.Pop() : new TextPictureEntry<TPicture>();
        entry.Look = look;
        entry.Picture = null;
        entry.FirstFrame = frame;
        entry.LastFrame = frame;
        entry.Next = first;
        string key = first is not null ? KeyOf(line) : line.Length == text.Length ? text : line.ToString();
        entries[key] = entry;
        return null;
    }

    /// <summary>Gives an entry returned by <see cref="Touch"/> its picture.</summary>
    public void Hold(TextPictureEntry<TPicture> entry, TPicture picture)
    {
        if (entry.Picture is null)
        {
            PictureCount++;
        }
        entry.Picture = picture;
    }

    /// <summary>The line's picture in this look, or null to draw it glyph by glyph.</summary>
    public TPicture? Find(ReadOnlySpan<char> line, TextLook look)
    {
        if (!byLine.TryGetValue(line, out var e))
        {
            return null;
        }
        for (; e is not null; e = e.Next)
        {
            if (e.Look == look)
            {
                return e.Picture;
            }
        }
        return null;
    }

    /// <summary>Forgets the lines not drawn for <see cref="IdleFrames"/> frames, adding their pictures to <paramref name="freed"/>.</summary>
    public void Purge(int frame, List<TPicture> freed)
    {
        idleKeys.Clear();
        newFirsts.Clear();
        foreach (var (key, first) in entries)
        {
            TextPictureEntry<TPicture>? kept = null;
            TextPictureEntry<TPicture>? last = null;
            for (var e = first; e is not null; e = e.Next)
            {
                if (frame - e.LastFrame > IdleFrames)
                {
                    if (e.Picture is { } picture)
                    {
                        freed.Add(picture);
                        PictureCount--;
                    }
                    spare.Push(e);
                    continue;
                }
                if (last is null)
                {
                    kept = e;
                }
                else
                {
                    last.Next = e;
                }
                last = e;
            }
            if (last is not null)
            {
                last.Next = null;
            }
            if (kept is null)
            {
                idleKeys.Add(key);
            }
            else if (!ReferenceEquals(kept, first))
            {
                newFirsts.Add((key, kept));
            }
        }
        foreach (var key in idleKeys)
        {
            entries.Remove(key);
        }
        foreach (var (key, first) in newFirsts)
        {
            entries[key] = first;
        }
        idleKeys.Clear();
        newFirsts.Clear();
    }

    /// <summary>Forgets every line, adding every picture to <paramref name="freed"/>.</summary>
    public void Clear(List<TPicture> freed)
    {
        foreach (var first in entries.Values)
        {
            for (var e = first; e is not null; e = e.Next)
            {
                if (e.Picture is { } picture)
                {
                    freed.Add(picture);
                }
            }
        }
        entries.Clear();
        PictureCount = 0;
    }

    private string KeyOf(ReadOnlySpan<char> line) => byLine.TryGetValue(line, out string? key, out _) ? key : line.ToString();
}
