using SoccerCup.Engine;
using SoccerCup.Game.Frontend;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// A bar split between the two sides: <see cref="Left"/> fills <see cref="Share"/> of it from the
/// left, <see cref="Right"/> the rest; with no share (neither side has any) both are hidden. Both pictures sit on this object's position, which is the
/// bar's centre; the bar is <see cref="Width"/> by <see cref="Height"/> screen heights of
/// <see cref="HeightScaledElement.Unit"/>. Laid out again when the share or the window changes.
/// </summary>
public sealed class ShareBar : Component
{
    public ScreenTexture? Left { get; set; }

    public ScreenTexture? Right { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    private float? share;
    private int appliedWidth = -1;
    private int appliedHeight = -1;

    /// <summary>The left side's part, from 0 to 1, or null for none.</summary>
    public float? Share
    {
        get => share;
        set
        {
            share = value is { } v && float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : null;
            Apply();
        }
    }

    protected override void OnCreate() => Apply();

    protected override void OnFrame()
    {
        if (Screen.Width != appliedWidth || Screen.Height != appliedHeight)
        {
            Apply();
        }
    }

    private void Apply()
    {
        appliedWidth = Screen.Width;
        appliedHeight = Screen.Height;
        float unit = HeightScaledElement.Unit(appliedWidth, appliedHeight);
        float width = Width * unit;
        float height = Height * unit;
        float split = width * (share ?? 0f);
        if (Left is not null)
        {
            Left.PixelInset = new Rect(-width / 2f, -height / 2f, split, height);
            Left.Enabled = share.HasValue && split > 0f;
        }
        if (Right is not null)
        {
            Right.PixelInset = new Rect(-width / 2f + split, -height / 2f, width - split, height);
            Right.Enabled = share.HasValue && width - split > 0f;
        }
    }
}
