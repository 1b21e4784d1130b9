using SoccerCup.Engine;

namespace SoccerCup.Game.Ads;

/// <summary>
/// Where the parts of the two cards go on a screen of a given size, in GUI pixels (top-left
/// origin). Worked out again only when the screen size changes.
/// </summary>
public sealed class HouseAdLayout
{
    /// <summary>The card's width over its height, as its picture is painted.</summary>
    private const float CardAspect = 1.7f;

    private int width;
    private int height;
    private float textScale;

    public Rect Screen { get; private set; }

    public Rect Card { get; private set; }

    public Rect Illustration { get; private set; }

    public Rect Badge { get; private set; }

    public Rect Brand { get; private set; }

    public Rect Title { get; private set; }

    public Rect Tagline { get; private set; }

    public Rect CallToAction { get; private set; }

    /// <summary>The video's call to action, level with its skip button.</summary>
    public Rect VideoCallToAction { get; private set; }

    /// <summary>The round close button in the screen's top-right corner.</summary>
    public Rect Close { get; private set; }

    /// <summary>The video's picture (16:9), above the progress bar.</summary>
    public Rect Video { get; private set; }

    public Rect Skip { get; private set; }

    public Rect Progress { get; private set; }

    public Rect Countdown { get; private set; }

    /// <summary>Font sizes in pixels for the card's title, its tagline and small print.</summary>
    public int TitleSize { get; private set; }

    public int TaglineSize { get; private set; }

    public int SmallSize { get; private set; }

    /// <summary>The text size option's factor the sizes were worked out for (<see cref="Frontend.GameOptions.TextScale"/>).</summary>
    public float TextScale => textScale;

    /// <summary>Places the parts for the screen; the font sizes grow by <paramref name="scale"/>, the text size option's factor.</summary>
    public void Update(int screenWidth, int screenHeight, float scale = 1f)
    {
        if (screenWidth == width && screenHeight == height && scale == textScale)
        {
            return;
        }
        width = screenWidth;
        height = screenHeight;
        textScale = scale;
        float w = screenWidth, h = screenHeight;
        Screen = new Rect(0, 0, w, h);

        float closeSize = MathF.Max(36f, h * 0.085f);
        float margin = h * 0.025f;
        Close = new Rect(w - margin - closeSize, margin, closeSize, closeSize);

        float cw = MathF.Min(w * 0.88f, h * 0.8f * CardAspect);
        float ch = cw / CardAspect;
        Card = new Rect((w - cw) / 2f, (h - ch) / 2f + h * 0.02f, cw, ch);
        Illustration = Fit(In(Card, 0.035f, 0.07f, 0.47f, 0.86f), (float)HouseAdArt.IllustrationWidth / HouseAdArt.IllustrationHeight);
        Badge = In(Card, 0.54f, 0.08f, 0.07f, 0.065f);
        Brand = In(Card, 0.63f, 0.08f, 0.33f, 0.065f);
        Title = In(Card, 0.54f, 0.17f, 0.43f, 0.32f);
        Tagline = In(Card, 0.54f, 0.5f, 0.43f, 0.24f);
        CallToAction = In(Card, 0.54f, 0.78f, 0.4f, 0.12f);
        // Sizes follow the card, so the texts keep their places in a narrow window too.
        TitleSize = Math.Max(14, (int)(ch * 0.11f * scale));
        TaglineSize = Math.Max(10, (int)(ch * 0.048f * scale));
        SmallSize = Math.Max(9, (int)(ch * 0.036f * scale));

        float vh = MathF.Min(h * 0.84f, w / (16f / 9f));
        float vw = vh * 16f / 9f;
        Video = new Rect((w - vw) / 2f, h * 0.04f, vw, vh);
        float skipHeight = MathF.Max(30f, h * 0.075f);
        Skip = new Rect(Video.XMax - skipHeight * 3.4f - h * 0.03f, Video.YMax - skipHeight - h * 0.035f, skipHeight * 3.4f, skipHeight);
        VideoCallToAction = new Rect(Video.X + vw * 0.03f, Skip.Y, vw * 0.36f, skipHeight);
        float barY = Video.YMax + (h - Video.YMax) * 0.5f;
        Countdown = new Rect(Video.X, barY - h * 0.03f, vw * 0.12f, h * 0.06f);
        Progress = new Rect(Video.X + vw * 0.14f, barY - MathF.Max(3f, h * 0.007f), vw * 0.86f, MathF.Max(6f, h * 0.014f));
    }

    /// <summary>The rectangle in the GUI's frame turned into the touch frame (pixels, bottom-left origin).</summary>
    public Rect ToTouchFrame(Rect r) => r with { Y = height - r.Y - r.Height };

    /// <summary>The largest rectangle of the aspect centred in the area, so a picture keeps its shape.</summary>
    private static Rect Fit(Rect area, float aspect)
    {
        float w = MathF.Min(area.Width, area.Height * aspect);
        float h = w / aspect;
        return new Rect(area.X + (area.Width - w) / 2f, area.Y + (area.Height - h) / 2f, w, h);
    }

    private static Rect In(Rect outer, float x, float y, float w, float h) =>
        new(outer.X + outer.Width * x, outer.Y + outer.Height * y, outer.Width * w, outer.Height * h);
}
