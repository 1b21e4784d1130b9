/*
 * Paints the match controls' textures on demand and hands the same texture back on later requests.
 * A public member picks a name that encodes its options and passes it with a painter to Cached,
 * the one way into the shared dictionary; the round buttons go through RoundButton first, which
 * adds the label and text size to the name. A painter creates a Canvas, lays shapes on it from
 * back to front and ends with Finish, which yields the texture. Shapes are signed-distance
 * functions, negative inside, in pixels with y pointing down, so the order of the calls decides
 * what covers what.
 */
using System.Collections.Concurrent;
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Controls;

/// <summary>
/// The match controls' pictures, painted by code and kept for the whole run: round translucent
/// buttons with an icon and a label (and a brighter pressed look), the power bar, the joystick's
/// base and thumb at rest and in use, and the pause button.
/// </summary>
public static class ControlArt
{
    /// <summary>
    /// Picture sizes in pixels. The painters derive radii and margins from them, but many offsets
    /// are fixed pixel counts, so a new size also needs those checked.
    /// </summary>
    private const int ButtonSize = 256;
    private const int ThumbSize = 128;
    private const int BarWidth = 86;
    private const int BarHeight = 472;
    private const int MarkerSize = 128;

    /// <summary>
    /// Keyed by picture name, compared exactly. Nothing removes an entry, so a name must carry
    /// every option that changes the picture; an option left out would return whichever variant was
    /// painted first.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<Texture>> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// Base tones of the round buttons. PaintDisc mixes them with white and black, so they don't
    /// appear unmixed on the disc.
    /// </summary>
    private static readonly Color Amber = new(0.96f, 0.58f, 0.1f);
    private static readonly Color Green = new(0.14f, 0.68f, 0.3f);
    private static readonly Color Red = new(0.88f, 0.2f, 0.16f);
    private static readonly Color Blue = new(0.2f, 0.45f, 0.92f);
    private static readonly Color Teal = new(0.08f, 0.62f, 0.56f);
    /// <summary>
    /// The accent for controls that are pressed or in use, and also the fill of the marker and the
    /// outline of the glyph badge.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.82f, 0.3f);

    /// <summary>
    /// The round buttons: their painted label grows with <c>textScale</c> (the text size option's
    /// factor, <see cref="Frontend.GameOptions.TextScale"/>) as far as the disc's width allows, so
    /// the longer labels are already as large as they can be. One picture per size, kept.
    /// </summary>
    public static Texture Sprint(bool pressed, float textScale = 1f) => RoundButton("SPRINT", Amber, pressed, PaintBolt, textScale);

    public static Texture Pass(bool pressed, float textScale = 1f) => RoundButton("PASS", Green, pressed, PaintPassArrow, textScale);

    public static Texture Shoot(bool pressed, float textScale = 1f) => RoundButton("SHOOT", Red, pressed, PaintShot, textScale);

    public static Texture Tackle(bool pressed, float textScale = 1f) => RoundButton("TACKLE", Blue, pressed, PaintBoot, textScale);

    /// <summary>
    /// The space in this label is dropped from the cache name but kept in the drawn text, where it
    /// takes up one letter's width.
    /// </summary>
    public static Texture KickOff(bool pressed, float textScale = 1f) => RoundButton("KICK OFF", Teal, pressed, PaintCentreSpot, textScale);

    /// <summary>The power bar: hot white-yellow at the top, where it shows first, down to deep orange.</summary>
    public static Texture PowerBar => Cached("ControlPowerBar", PaintPowerBar);

    /// <summary>The joystick's base, 1:1.</summary>
    public static Texture JoystickBase(bool inUse) => Cached(inUse ? "ControlStickBaseInUse" : "ControlStickBase", () => PaintBase(inUse));

    /// <summary>The joystick's thumb, 1:1.</summary>
    public static Texture JoystickThumb(bool inUse) => Cached(inUse ? "ControlStickThumbInUse" : "ControlStickThumb", () => PaintThumb(inUse));

    /// <summary>The number of directions of <see cref="Marker"/>.</summary>
    public const int MarkerDirections = 16;

    /// <summary>
    /// The off-screen marker pointing in direction <paramref name="direction"/> of
    /// <see cref="MarkerDirections"/>: the first points right, the next ones turn clockwise.
    /// </summary>
    public static Texture Marker(int direction) => Cached($"ControlMarker{direction:00}", () => PaintMarker(direction));

    /// <summary>Width over height of the wide glyph badge.</summary>
    public const float WideBadgeAspect = 2.6f;

    /// <summary>The badge a key or gamepad button letter is drawn on: round, or <see cref="WideBadgeAspect"/> times as wide for a key name.</summary>
    public static Texture GlyphBadge(bool wide) => Cached(wide ? "ControlGlyphBadgeWide" : "ControlGlyphBadge", () => PaintBadge(wide));

    /// <summary>The small round pause button of the match screen.</summary>
    public static Texture PauseButton(bool pressed) => Cached(pressed ? "ControlPauseDown" : "ControlPause", () => PaintPause(pressed));

    /// <summary>
    /// Two threads asking for a new name at once may both build a Lazy, but GetOrAdd keeps one and
    /// both read its Value, so the painter runs once while the other thread waits. This Lazy mode
    /// also keeps an exception: a painter that throws will throw again on each later request for
    /// that name.
    /// </summary>
    private static Texture Cached(string name, Func<Texture> paint) =>
        Cache.GetOrAdd(name, _ => new Lazy<Texture>(paint, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>
    /// Combines disc, icon and label into one picture. The icon painter receives the canvas, the
    /// icon's centre and its half size.
    /// </summary>
    private static Texture RoundButton(string label, Color tone, bool pressed, Action<Canvas, Vector2, float> icon, float textScale)
    {
        // Factors below 1 don't shrink the label and those above 2 count as 2, which also bounds
        // how many variants can pile up in the cache.
        float scale = Math.Clamp(textScale, 1f, 2f);
        // PASS pressed at factor 1.5 becomes "ControlPASSDownText150", and at factor 1 just
        // "ControlPASSDown". Factors that round to the same percentage share the picture painted
        // first.
        string name = "Control" + label.Replace(" ", "", StringComparison.Ordinal) + (pressed ? "Down" : "Up")
            + (scale == 1f ? "" : "Text" + (int)MathF.Round(scale * 100f));
        return Cached(name, () =>
        {
            var c = new Canvas(name, ButtonSize, ButtonSize);
            var centre = new Vector2(ButtonSize / 2f, ButtonSize / 2f);
            // The 8 pixel margin gives r = 120 and leaves room for the shadow, which is larger
            // than the disc and sits lower.
            float r = ButtonSize / 2f - 8f;
            PaintDisc(c, centre, r, tone, pressed);
            var ink = pressed ? Color.White : new Color(1f, 1f, 1f, 0.92f);
            // The icon sits 24 pixels above the middle with a half size of 43.2, so it ends
            // roughly 19 below the middle, clear of the tallest label, which starts about 43
            // below.
            icon(c, centre + new Vector2(0f, -r * 0.2f), r * 0.36f);
            // The second term holds the text to about 1.5 r = 180 pixels, since a letter advances
            // by about 0.97 of its height; the disc is about 200 wide at the label's middle. PASS
            // grows from 31.2 to at most 46.4, while SPRINT is already held at 30.9 with factor 1
            // and looks the same at every factor.
            float height = MathF.Min(r * 0.26f * scale, r * 1.5f / (label.Length * 0.97f));
            ControlGlyphs.DrawCentred(c, label, centre + new Vector2(0f, r * 0.55f), height, ink);
            return c.Finish();
        });
    }

    /// <summary>A translucent disc lit from above with a white rim; pressed it is denser, brighter and ringed in the tone.</summary>
    private static void PaintDisc(Canvas c, Vector2 centre, float r, Color tone, bool pressed)
    {
        // The shadow comes first so that the disc covers its middle. It fades from full strength
        // 10 pixels inside its edge to nothing at the edge, so it has no hard border.
        c.Shape(p => SignedDistance.Circle(p, centre + new Vector2(0f, 5f), r + 4f), p =>
        {
            float edge = Math.Clamp(-SignedDistance.Circle(p, centre + new Vector2(0f, 5f), r + 4f) / 10f, 0f, 1f);
            return new Color(0f, 0f, 0.02f, 0.3f * edge);
        });
        var light = Color.Lerp(tone, Color.White, pressed ? 0.45f : 0.25f);
        var dark = Color.Lerp(tone, Color.Black, pressed ? 0.2f : 0.45f);
        float alpha = pressed ? 0.9f : 0.62f;
        // The blend runs from 0 at the disc's top to 1 at its bottom, which puts the light tone
        // above and the dark one below.
        c.Shape(p => SignedDistance.Circle(p, centre, r), p => Color.Lerp(light, dark, Math.Clamp((p.Y - centre.Y + r) / (2f * r), 0f, 1f)).WithAlpha(alpha));
        // The gloss is the overlap of a slightly smaller disc and a circle shifted upwards. Its
        // opacity reaches zero at the disc's middle, before the overlap's lower edge about 19
        // pixels further down, so that edge doesn't show.
        c.Shape(p => SignedDistance.Intersect(SignedDistance.Circle(p, centre, r - 10f), SignedDistance.Circle(p, centre - new Vector2(0f, r * 0.62f), r * 0.78f)),
            p => new Color(1f, 1f, 1f, 0.2f * Math.Clamp(1f - (p.Y - centre.Y + r) / r, 0f, 1f)));
        var rim = pressed ? Color.Lerp(tone, Color.White, 0.6f) : new Color(1f, 1f, 1f, 0.75f);
        c.Shape(p => SignedDistance.Ring(p, centre, r - 3f, pressed ? 9f : 5f), rim);
    }

    private static void PaintBolt(Canvas c, Vector2 at, float s)
    {
        // The icons are drawn in units where 44 is the half size, and k turns units into pixels.
        // On the round buttons s is 43.2, so k is about 0.98.
        var k = s / 44f;
        c.Polygon(Color.White,
            at + new Vector2(14f, -44f) * k, at + new Vector2(-22f, 6f) * k, at + new Vector2(-2f, 6f) * k,
            at + new Vector2(-12f, 44f) * k, at + new Vector2(24f, -8f) * k, at + new Vector2(4f, -8f) * k);
    }

    private static Texture PaintMarker(int direction)
    {
        var c = new Canvas($"ControlMarker{direction:00}", MarkerSize, MarkerSize);
        // With 16 directions a step is 22.5 degrees. Because y points down, a growing angle turns
        // clockwise: direction 4 gives (0, 1), straight down. The number isn't wrapped, so 16
        // would paint direction 0 again under another name.
        float angle = direction * MathF.Tau / MarkerDirections;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var side = new Vector2(-dir.Y, dir.X);
        // Shifting the head 10 pixels back balances the shape in the square: the outline's tip
        // lies 47 pixels from the middle on one side and its disc reaches 46 on the other.
        var centre = new Vector2(MarkerSize / 2f, MarkerSize / 2f) - dir * 10f;
        var tip = centre + dir * 52f;
        var outline = new Color(0.05f, 0.06f, 0.1f, 0.85f);
        // The dark outline is the same tip and disc, only larger, so it must be painted before the
        // gold or it would cover it.
        c.Polygon(outline, tip + dir * 5f, centre + dir * 18f + side * 31f, centre + dir * 18f - side * 31f);
        c.Disc(centre, 36f, outline);
        c.Polygon(Gold, tip, centre + dir * 20f + side * 25f, centre + dir * 20f - side * 25f);
        c.Disc(centre, 30f, Gold);
        PaintPlayerHead(c, centre);
        return c.Finish();
    }

    /// <summary>
    /// A round head over a thick horizontal stroke for the shoulders. It stays upright whatever way
    /// the marker points, because it depends on the centre alone.
    /// </summary>
    private static void PaintPlayerHead(Canvas c, Vector2 centre)
    {
        var ink = new Color(0.08f, 0.1f, 0.18f);
        c.Disc(centre + new Vector2(0f, -9f), 9f, ink);
        c.Shape(p => SignedDistance.Segment(p, centre + new Vector2(-9f, 14f), centre + new Vector2(9f, 14f), 8f), ink);
    }

    private static void PaintPassArrow(Canvas c, Vector2 at, float s)
    {
        var k = s / 44f;
        PaintBall(c, at + new Vector2(-30f, 24f) * k, 14f * k);
        // The shaft's line, extended backwards, passes almost through the ball's centre, so the
        // arrow seems to leave the ball.
        var from = at + new Vector2(-12f, 12f) * k;
        var to = at + new Vector2(22f, -12f) * k;
        c.Shape(p => SignedDistance.Segment(p, from, to, 10f * k), Color.White);
        var dir = Vector2.Normalize(to - from);
        var side = new Vector2(-dir.Y, dir.X);
        var tip = to + dir * 22f * k;
        // The head's back corners lie 4 units behind the shaft's end, so head and shaft overlap
        // without a gap.
        c.Polygon(Color.White, tip, to + side * 15f * k - dir * 4f * k, to - side * 15f * k - dir * 4f * k);
    }

    private static void PaintShot(Canvas c, Vector2 at, float s)
    {
        var k = s / 44f;
        PaintBall(c, at + new Vector2(14f, 0f) * k, 28f * k);
        foreach (float y in new[] { -16f, 0f, 16f })
        {
            // The outer streaks start 6.4 units and end 3.2 units further right than the middle
            // one, which follows the curve of the ball.
            float inset = MathF.Abs(y) * 0.4f;
            var a = at + new Vector2(-46f + inset, y) * k;
            var b = at + new Vector2(-20f + inset * 0.5f, y) * k;
            c.Shape(p => SignedDistance.Segment(p, a, b, 7f * k), new Color(1f, 1f, 1f, 0.85f));
        }
    }

    private static void PaintBoot(Canvas c, Vector2 at, float s)
    {
        var k = s / 44f;
        c.Polygon(Color.White,
            at + new Vector2(-30f, -40f) * k, at + new Vector2(-6f, -40f) * k, at + new Vector2(-4f, 4f) * k,
            at + new Vector2(28f, 12f) * k, at + new Vector2(40f, 24f) * k, at + new Vector2(36f, 32f) * k,
            at + new Vector2(-30f, 32f) * k);
        foreach (float x in new[] { -22f, -6f, 12f, 28f })
        {
            // Studs are centred at 38 with radius 4.5, so their tops sit 1.5 units below the sole
            // at 32 and read as separate dots.
            c.Disc(at + new Vector2(x, 38f) * k, 4.5f * k, Color.White);
        }
    }

    private static void PaintCentreSpot(Canvas c, Vector2 at, float s)
    {
        var k = s / 44f;
        c.Shape(p => SignedDistance.Ring(p, at, 34f * k, 6f * k), Color.White);
        c.Shape(p => SignedDistance.Segment(p, at + new Vector2(0f, -46f) * k, at + new Vector2(0f, 46f) * k, 6f * k), Color.White);
        // Painted last so the ball hides the halfway line where it crosses the centre.
        PaintBall(c, at, 16f * k);
    }

    /// <summary>A white ball with a dark patch in the middle and five around it, cut by the ball's edge.</summary>
    private static void PaintBall(Canvas c, Vector2 centre, float r)
    {
        c.Disc(centre, r, Color.White);
        var patch = new Color(0.12f, 0.14f, 0.2f);
        c.Polygon(patch, SignedDistance.StarPoints(centre, r * 0.38f, r * 0.38f, 5));
        // Five patches, 72 degrees apart from straight up, are centred almost on the ball's edge.
        // Intersecting them with a circle half a pixel smaller than the ball cuts off what would
        // stick out.
        for (int i = 0; i < 5; i++)
        {
            var dir = SignedDistance.Rotate(new Vector2(0f, -1f), i * 72f);
            var spot = centre + dir * r * 0.95f;
            c.Shape(p => SignedDistance.Intersect(SignedDistance.Circle(p, spot, r * 0.3f), SignedDistance.Circle(p, centre, r - 0.5f)), patch);
        }
        // The outline is never thinner than 1.5 pixels. That minimum applies up to a radius of
        // 18.75, so to the pass and kick-off balls but not the larger shot ball.
        c.Shape(p => SignedDistance.Ring(p, centre, r, MathF.Max(1.5f, r * 0.08f)), patch.WithAlpha(0.8f));
    }

    private static Texture PaintPowerBar()
    {
        var c = new Canvas("ControlPowerBar", BarWidth, BarHeight);
        var centre = new Vector2(BarWidth / 2f, BarHeight / 2f);
        c.Shape(p => SignedDistance.Box(p, centre, new Vector2(BarWidth / 2f - 2f, BarHeight / 2f - 2f), 20f), new Color(0.02f, 0.03f, 0.08f, 0.55f));
        var inner = new Vector2(BarWidth / 2f - 10f, BarHeight / 2f - 10f);
        var hot = new Color(1f, 0.97f, 0.62f);
        var warm = new Color(1f, 0.72f, 0.12f);
        var deep = new Color(0.9f, 0.2f, 0.08f);
        // The colour depends on height alone, measured over the whole picture: hot at the top,
        // warm at 45 percent (y about 212) and deep at the bottom.
        c.Shape(p => SignedDistance.Box(p, centre, inner, 13f), p =>
        {
            float t = Math.Clamp(p.Y / BarHeight, 0f, 1f);
            return t < 0.45f ? Color.Lerp(hot, warm, t / 0.45f) : Color.Lerp(warm, deep, (t - 0.45f) / 0.55f);
        });
        c.Shape(p => SignedDistance.Box(p, new Vector2(BarWidth * 0.34f, centre.Y), new Vector2(5f, BarHeight / 2f - 30f), 5f), new Color(1f, 1f, 1f, 0.28f));
        for (int i = 1; i < 4; i++)
        {
            // Marks at the quarters, y = 118, 236 and 354.
            float y = BarHeight * i / 4f;
            c.Shape(p => SignedDistance.Box(p, new Vector2(centre.X, y), new Vector2(inner.X, 1.5f)), new Color(0f, 0f, 0f, 0.25f));
        }
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, centre, new Vector2(BarWidth / 2f - 2f, BarHeight / 2f - 2f), 20f)) - 1.5f, new Color(1f, 1f, 1f, 0.6f));
        return c.Finish();
    }

    private static Texture PaintBase(bool inUse)
    {
        string name = inUse ? "ControlStickBaseInUse" : "ControlStickBase";
        var c = new Canvas(name, ButtonSize, ButtonSize);
        var centre = new Vector2(ButtonSize / 2f, ButtonSize / 2f);
        float r = ButtonSize / 2f - 6f;
        c.Shape(p => SignedDistance.Circle(p, centre, r), p =>
        {
            float t = Vector2.Distance(p, centre) / r;
            // The fill grows denser outwards, from opacity 0.2 in the middle to 0.38 at the rim,
            // or from 0.3 to 0.48 in use.
            return new Color(0.03f, 0.05f, 0.12f, (inUse ? 0.3f : 0.2f) + 0.18f * t);
        });
        c.Shape(p => SignedDistance.Ring(p, centre, r * 0.52f, 3f), new Color(1f, 1f, 1f, inUse ? 0.25f : 0.14f));
        var rim = inUse ? Gold.WithAlpha(0.85f) : new Color(1f, 1f, 1f, 0.45f);
        c.Shape(p => SignedDistance.Ring(p, centre, r - 4f, inUse ? 8f : 6f), rim);
        var arrow = inUse ? new Color(1f, 0.95f, 0.8f, 0.75f) : new Color(1f, 1f, 1f, 0.4f);
        for (int i = 0; i < 4; i++)
        {
            // Four arrowheads at quarter turns, starting with up, their tips 18 pixels inside the
            // base's edge.
            var dir = SignedDistance.Rotate(new Vector2(0f, -1f), i * 90f);
            var side = new Vector2(-dir.Y, dir.X);
            var tip = centre + dir * (r - 18f);
            var back = centre + dir * (r - 40f);
            c.Polygon(arrow, tip, back + side * 16f, back - side * 16f);
        }
        return c.Finish();
    }

    private static Texture PaintThumb(bool inUse)
    {
        string name = inUse ? "ControlStickThumbInUse" : "ControlStickThumb";
        var c = new Canvas(name, ThumbSize, ThumbSize);
        var centre = new Vector2(ThumbSize / 2f, ThumbSize / 2f);
        float r = ThumbSize / 2f - 6f;
        // The shadow reaches 63 pixels below the middle of a 128 pixel picture, so it just fits; a
        // larger offset or radius would be cut off.
        c.Shape(p => SignedDistance.Circle(p, centre + new Vector2(0f, 3f), r + 2f), new Color(0f, 0f, 0f, 0.25f));
        var top = inUse ? new Color(1f, 0.97f, 0.88f, 0.95f) : new Color(0.92f, 0.94f, 0.98f, 0.62f);
        var bottom = inUse ? new Color(0.86f, 0.7f, 0.32f, 0.95f) : new Color(0.6f, 0.64f, 0.72f, 0.62f);
        c.Shape(p => SignedDistance.Circle(p, centre, r), p => Color.Lerp(top, bottom, Math.Clamp((p.Y - centre.Y + r) / (2f * r), 0f, 1f)));
        c.Shape(p => SignedDistance.Ring(p, centre, r * 0.55f, 3f), new Color(0f, 0f, 0f, inUse ? 0.18f : 0.12f));
        c.Shape(p => SignedDistance.Ring(p, centre, r - 2f, 4f), inUse ? Gold : new Color(1f, 1f, 1f, 0.8f));
        return c.Finish();
    }

    private static Texture PaintBadge(bool wide)
    {
        const int height = 96;
        // The cast drops the fraction, so the wide badge is 249 pixels, a hair under the stated
        // aspect.
        int width = wide ? (int)(height * WideBadgeAspect) : height;
        var c = new Canvas(wide ? "ControlGlyphBadgeWide" : "ControlGlyphBadge", width, height);
        var centre = new Vector2(width / 2f, height / 2f);
        var half = new Vector2(width / 2f - 4f, height / 2f - 4f);
        // A corner radius equal to the half height makes the square badge a circle and the wide
        // one a pill with round ends.
        float radius = half.Y;
        c.Shape(p => SignedDistance.Box(p, centre, half, radius), new Color(0.03f, 0.05f, 0.12f, 0.88f));
        // Box and radius shrink by 3 and the line extends 3 to either side, so the gold's outer
        // edge falls exactly on the dark shape's edge.
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, centre, half - new Vector2(3f, 3f), radius - 3f)) - 3f, Gold);
        return c.Finish();
    }

    private static Texture PaintPause(bool pressed)
    {
        string name = pressed ? "ControlPauseDown" : "ControlPause";
        var c = new Canvas(name, ThumbSize, ThumbSize);
        var centre = new Vector2(ThumbSize / 2f, ThumbSize / 2f);
        float r = ThumbSize / 2f - 6f;
        c.Shape(p => SignedDistance.Circle(p, centre, r), new Color(0.03f, 0.05f, 0.12f, pressed ? 0.8f : 0.5f));
        c.Shape(p => SignedDistance.Ring(p, centre, r - 2f, 4f), pressed ? Gold : new Color(1f, 1f, 1f, 0.75f));
        // The bars are 13 pixels wide and centred 13 from the middle, which leaves a gap of 13
        // between them.
        foreach (float x in new[] { -13f, 13f })
        {
            c.Shape(p => SignedDistance.Box(p, centre + new Vector2(x, 0f), new Vector2(6.5f, 22f), 3f), pressed ? Gold : Color.White);
        }
        return c.Finish();
    }
}
