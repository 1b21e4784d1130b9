namespace SoccerCup.Engine;

/// <summary>The look of a GUI button or label: pictures for its states and its text.</summary>
public sealed class GuiStyle
{
    /// <summary>Picture when untouched.</summary>
    public Texture? Normal { get; set; }

    /// <summary>Picture while a press that began on it is held over it.</summary>
    public Texture? Active { get; set; }

    public Color TextColor { get; set; } = Color.White;

    /// <summary>Font size in pixels; 0 picks one from the rectangle's height.</summary>
    public int FontSize { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; } = true;
}
