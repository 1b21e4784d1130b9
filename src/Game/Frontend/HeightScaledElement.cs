using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Sizes a menu element by the screen's height, so pictures keep their shape and texts their
/// proportion in any window: the picture on this object gets <see cref="Width"/> by
/// <see cref="Height"/> screen heights, centred on its position; the text gets a font of
/// <see cref="FontSize"/> screen heights, times the chosen text size
/// (<see cref="GameOptions.TextScale"/>). A zero leaves that part alone. In a window narrower
/// than <see cref="DesignAspect"/> the height of the widest such screen that fits stands in
/// for the height, so the screens drawn for it are never cut off at the sides. Sized again on
/// every change of the window's size or the text size. A picture given a <see cref="Label"/>
/// grows wider when the label would not fit with <see cref="LabelMargin"/> on each side, and
/// <see cref="Offset"/> moves a picture or a text by screen heights, so the parts of a row keep
/// their places in any window.
/// </summary>
public sealed class HeightScaledElement : Component
{
    public float Width { get; set; }
    public float Height { get; set; }
    public float FontSize { get; set; }

    /// <summary>Screen heights from the position, y up.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>
    /// The object's place under its parent in screen heights, y up, or null to leave its position
    /// alone; unlike <see cref="Offset"/> it moves the object, so its children (a button's label) move with it.
    /// </summary>
    public Vector2? Place
    {
        get => place;
        set
        {
            place = value;
            Apply();
        }
    }

    /// <summary>The text this picture carries, which it widens for.</summary>
    public ScreenText? Label { get; set; }

    /// <summary>The largest text size this text follows, for texts that fill a box of a dense table already.</summary>
    public float MaxTextScale { get; set; } = float.MaxValue;

    /// <summary>Room left and right of the <see cref="Label"/>, in heights of the picture.</summary>
    public const float LabelMargin = 0.3f;

    /// <summary>The width over the height of the screen the menus are drawn for.</summary>
    public const float DesignAspect = 16f / 9f;

    private Vector2? place;
    private int appliedWidth = -1;
    private int appliedHeight = -1;
    private float appliedTextScale = -1f;
    private int appliedLabelSize = -1;
    private string? appliedLabelText;

    /// <summary>The pixels one unit of size stands for in a window of the given size.</summary>
    public static float Unit(float width, float height) => MathF.Min(height, width / DesignAspect);

    protected override void OnCreate() => Apply();

    protected override void OnFrame()
    {
        if (Screen.Width != appliedWidth || Screen.Height != appliedHeight || (FontSize > 0f && GameOptions.TextScale(Store) != appliedTextScale)
            || (Label is not null && (Label.FontSize != appliedLabelSize || !ReferenceEquals(Label.Text, appliedLabelText))))
        {
            Apply();
        }
    }

    private void Apply()
    {
        appliedWidth = Screen.Width;
        appliedHeight = Screen.Height;
        float h = Unit(appliedWidth, appliedHeight);
        var offset = new Vector2(Offset.X * h, Offset.Y * h);
        if (place is { } p)
        {
            var local = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X * h / appliedWidth, p.Y * h / appliedHeight, local.Z);
        }
        if (Width > 0f && Height > 0f && GetComponent<ScreenTexture>() is { } picture)
        {
            float width = MathF.Max(Width * h, LabelWidth() + 2f * LabelMargin * Height * h);
            picture.SizeFraction = default;
            picture.PixelInset = new Rect(offset.X - width / 2f, offset.Y - Height * h / 2f, width, Height * h);
        }
        if (FontSize > 0f && GetComponent<ScreenText>() is { } text)
        {
            appliedTextScale = GameOptions.TextScale(Store);
            text.FontSize = Math.Max(8, (int)MathF.Round(FontSize * h * MathF.Min(appliedTextScale, MaxTextScale)));
            text.PixelOffset = offset;
        }
    }

    private float LabelWidth()
    {
        if (Label is null)
        {
            return 0f;
        }
        appliedLabelSize = Label.FontSize;
        appliedLabelText = Label.Text;
        return Screen.MeasureText(Label.Text, Label.FontSize).X;
    }
}
