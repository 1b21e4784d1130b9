/*
 * Paints the house advertisements' pictures in code and hands them out as shared textures. A
 * request goes through Cached, which looks its key up in one of four dictionaries and, on a miss,
 * runs the matching painter while holding that dictionary's lock. Prepare makes the same requests
 * from a worker thread, so whichever side asks first does the painting and the other gets the
 * finished texture. The painters lay shapes over one another from back to front, with y growing
 * downward, so the order of their calls decides what covers what.
 */
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Ads;

/// <summary>
/// The house advertisements' pictures, painted by code on first use and shared after that: the
/// backdrop, the card, the two framed illustrations, the buttons and the pitch of the video card.
/// </summary>
public static class HouseAdArt
{
    /// <summary>
    /// Holds the pictures that have one look, by name. The name is the whole identity: two painters
    /// under one key would both yield whichever was painted first.
    /// </summary>
    private static readonly Dictionary<string, Texture> Cache = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the promotion, not by its accent: the accent is read when the card is painted, and
    /// a later change to it would not repaint the card.
    /// </summary>
    private static readonly Dictionary<HouseAdPromo, Texture> Cards = new();
    /// <summary>
    /// Entries are not removed, so each new colour asked for adds a texture that stays until the
    /// process ends. Use a small fixed set of colours, not one that is animated.
    /// </summary>
    private static readonly Dictionary<Color, Texture> Pills = new();
    private static readonly Dictionary<bool, Texture> CloseButtons = new();

    /// <summary>Size of the two framed illustrations (a little taller than wide, as the card's left column).</summary>
    public const int IllustrationWidth = 476;

    /// <summary>
    /// Both illustrations mix fractions of this size with fixed pixel offsets (post height,
    /// streaks, stars), so a change here calls for a look at those offsets too.
    /// </summary>
    public const int IllustrationHeight = 512;

    /// <summary>The colours of the small pills: the "AD" badge and the skip button's three looks.</summary>
    public static readonly Color BadgeGold = new(1f, 0.8f, 0.25f);

    public static readonly Color SkipReady = new(0.96f, 0.97f, 1f);

    public static readonly Color SkipHeld = new(0.7f, 0.74f, 0.82f);

    /// <summary>
    /// The alpha of 0.8 carries through to the painted pill, including its shadow and rim.
    /// </summary>
    public static readonly Color SkipWaiting = new(0.1f, 0.12f, 0.18f, 0.8f);

    private static readonly Color Night = new(0.02f, 0.04f, 0.11f);
    private static readonly Color Deep = new(0.005f, 0.01f, 0.03f);

    /// <summary>Covers the whole screen under a card.</summary>
    public static Texture Backdrop() => Cached("AdBackdrop", PaintBackdrop);

    /// <summary>The card itself, edged in the promotion's colour (about 1.7:1).</summary>
    public static Texture Card(HouseAdPromo promo) => Cached(Cards, promo, static p => PaintCard(p.Accent));

    public static Texture CloseButton(bool pressed) => Cached(CloseButtons, pressed, PaintClose);

    /// <summary>A pill (10:3) in a colour, for the call to action and the skip button.</summary>
    public static Texture Pill(Color color) => Cached(Pills, color, PaintPill);

    /// <summary>The quick match's picture: a ball flying into the net under the floodlights.</summary>
    public static Texture PitchIllustration() => Cached("AdPitch", PaintPitchIllustration);

    /// <summary>The cup's picture: the trophy in a burst of light and confetti.</summary>
    public static Texture TrophyIllustration() => Cached("AdTrophy", PaintTrophyIllustration);

    /// <summary>The video card's broadcast view of the pitch (16:9), the ball drawn over it.</summary>
    public static Texture VideoPitch() => Cached("AdVideoPitch", PaintVideoPitch);

    /// <summary>Paints every picture on a worker thread, so the first card shows without a pause.</summary>
    public static Task Prepare() => Task.Run(() =>
    {
        // The calls run in turn through the same locks as the cards' own requests. A card that
        // asks meanwhile waits for the picture being painted from the same dictionary, even if it
        // wants another one. An exception ends the list and stays in the returned task; pictures
        // not reached are painted when first asked for.
        _ = Backdrop();
        _ = Card(HouseAdPromo.QuickMatch);
        _ = Card(HouseAdPromo.InternationalCup);
        _ = HouseAdPromo.QuickMatch.Illustration;
        _ = HouseAdPromo.InternationalCup.Illustration;
        _ = CloseButton(false);
        _ = CloseButton(true);
        _ = VideoPitch();
        // These are the keys for Pill, so a new button colour belongs in this list; left out, it
        // would be painted during the frame that first shows it.
        foreach (var colour in new[] { BadgeGold, SkipReady, SkipHeld, SkipWaiting, HouseAdPromo.QuickMatch.Accent, HouseAdPromo.InternationalCup.Accent })
        {
            _ = Pill(colour);
        }
    });

    /// <summary>A picture by a key of its own; the cards ask every frame, so the lookup makes no garbage.</summary>
    private static Texture Cached<TKey>(Dictionary<TKey, Texture> cache, TKey key, Func<TKey, Texture> paint) where TKey : notnull
    {
        // The lock is held while painting, so two threads asking for the same key cannot both
        // paint it. The separate dictionaries keep a slow illustration from holding up a pill or a
        // card.
        lock (cache)
        {
            if (!cache.TryGetValue(key, out var t))
            {
                t = paint(key);
                // Stored after the painter returns: if it throws, no entry is left behind and the
                // next request tries again.
                cache[key] = t;
            }
            return t;
        }
    }

    private static Texture Cached(string key, Func<Texture> paint)
    {
        // The same scheme for painters that take no key; it needs no delegate that captures the
        // name.
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var t))
            {
                t = paint();
                Cache[key] = t;
            }
            return t;
        }
    }

    private static Texture PaintBackdrop()
    {
        var c = new Canvas("AdBackdrop", 320, 180);
        var centre = new Vector2(160f, 80f);
        // A constant distance of -1 counts as inside the shape at every point, so this fills the
        // whole canvas. The other full backgrounds use the same trick.
        c.Shape(_ => -1f, p =>
        {
            // The glow is 1 at the centre and 0 from 200 pixels outward. It is squared below for a
            // softer fall: 100 pixels out, 0.5 becomes 0.25.
            float glow = Math.Clamp(1f - Vector2.Distance(p, centre) / 200f, 0f, 1f);
            var tone = Color.Lerp(Deep, Night, glow * glow);
            // Faint diagonal bands, like a stadium's mown stripes seen from above.
            float band = ((int)MathF.Floor((p.X + p.Y) / 22f) & 1) == 0 ? 0.012f : 0f;
            return new Color(tone.R + band, tone.G + band, tone.B + band * 2f);
        });
        return c.Finish();
    }

    private static Texture PaintCard(Color accent)
    {
        const int w = 816, h = 480;
        var c = new Canvas("AdCard", w, h);
        var centre = new Vector2(w / 2f, h / 2f);
        var half = new Vector2(w / 2f - 10f, h / 2f - 10f);
        // The shadow is the card's own box moved 6 pixels down. Dividing the distance by 8
        // stretches its edge over eight times the width, which gives the blur; the 10 pixel margin
        // in the half size leaves room for it.
        c.Shape(p => SignedDistance.Box(p, centre + new Vector2(0, 6f), half, 30f) / 8f, new Color(0, 0, 0, 0.6f));
        c.Shape(p => SignedDistance.Box(p, centre, half, 30f), p => Color.Lerp(new Color(0.08f, 0.13f, 0.27f), new Color(0.03f, 0.05f, 0.12f), p.Y / h));
        // A wash of the accent colour from the top right, where the title sits.
        c.Shape(p => SignedDistance.Box(p, centre, half - new Vector2(2f, 2f), 28f), p =>
            accent.WithAlpha(0.16f * Math.Clamp(1f - Vector2.Distance(p, new Vector2(w * 0.8f, 0f)) / (w * 0.55f), 0f, 1f)));
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, centre, half - new Vector2(2f, 2f), 28f)) - 2f, accent.WithAlpha(0.9f));
        return c.Finish();
    }

    private static Texture PaintClose(bool pressed)
    {
        const int size = 128;
        var c = new Canvas("AdClose", size, size);
        var centre = new Vector2(64f, 64f);
        c.Shape(p => SignedDistance.Circle(p, centre + new Vector2(0, 3f), 56f) / 5f, new Color(0, 0, 0, 0.5f));
        // The pressed state changes this colour and nothing else, so the button does not shift or
        // resize when the textures are swapped.
        c.Disc(centre, 54f, pressed ? new Color(0.32f, 0.36f, 0.46f, 0.95f) : new Color(0.06f, 0.08f, 0.14f, 0.92f));
        c.Shape(p => SignedDistance.Ring(p, centre, 52f, 4f), new Color(1f, 1f, 1f, 0.9f));
        const float arm = 20f;
        var white = new Color(1f, 1f, 1f);
        c.Shape(p => SignedDistance.Segment(p, centre + new Vector2(-arm, -arm), centre + new Vector2(arm, arm), 10f), white);
        c.Shape(p => SignedDistance.Segment(p, centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 10f), white);
        return c.Finish();
    }

    private static Texture PaintPill(Color color)
    {
        const int w = 320, h = 96;
        var c = new Canvas("AdPill", w, h);
        var centre = new Vector2(w / 2f, h / 2f - 2f);
        // The canvas is 320 by 96 and half comes to 154 by 40, so the pill spans y 6 to 86 and
        // leaves room below for the shadow. Using half.Y as the corner radius makes the ends full
        // half circles.
        var half = new Vector2(w / 2f - 6f, h / 2f - 8f);
        c.Shape(p => SignedDistance.Box(p, centre + new Vector2(0, 4f), half, half.Y) / 5f, new Color(0, 0, 0, 0.45f * color.A));
        // Both blends get the requested alpha back, whatever mixing with white or black did to it.
        // The shadow and rim are scaled by it as well: at alpha 0.8 the shadow's 0.45 becomes
        // 0.36.
        var top = Color.Lerp(color, Color.White, 0.25f).WithAlpha(color.A);
        var bottom = Color.Lerp(color, Color.Black, 0.3f).WithAlpha(color.A);
        c.Shape(p => SignedDistance.Box(p, centre, half, half.Y), p => Color.Lerp(top, bottom, Math.Clamp((p.Y - 4f) / (h - 12f), 0f, 1f)));
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, centre, half - new Vector2(1.5f, 1.5f), half.Y - 1.5f)) - 1.2f, new Color(1f, 1f, 1f, 0.4f * color.A));
        return c.Finish();
    }

    private static Texture PaintPitchIllustration()
    {
        const int w = IllustrationWidth, h = IllustrationHeight;
        var c = new Canvas("AdPitch", w, h);
        float horizon = h * 0.44f;
        c.Shape(_ => -1f, p => p.Y < horizon
            ? Color.Lerp(new Color(0.02f, 0.03f, 0.1f), new Color(0.08f, 0.12f, 0.3f), p.Y / horizon)
            : PitchStripe(p, horizon, h));
        // The stand: a dark tier speckled with the crowd.
        c.Shape(p => SignedDistance.Box(p, new Vector2(w / 2f, horizon - 34f), new Vector2(w / 2f + 4f, 34f)), p =>
        {
            // Rounding down to 5 pixel cells gives a whole cell one hash value, so spectators come
            // out as small squares. Values over 0.82, about 18 cells in 100, are lit, by at most
            // 0.18 * 3 = 0.54 toward the bright tone.
            float dot = Hash(MathF.Floor(p.X / 5f), MathF.Floor(p.Y / 5f));
            var stand = new Color(0.06f, 0.07f, 0.13f);
            return dot > 0.82f ? Color.Lerp(stand, new Color(0.9f, 0.85f, 0.7f), (dot - 0.82f) * 3f) : stand;
        });
        // Painted after the stand so that it covers the stand's lowest 6 pixels, where it meets
        // the grass.
        c.Rect(0, horizon - 6f, w, horizon, new Color(0.85f, 0.2f, 0.2f));
        Floodlight(c, new Vector2(70f, 48f));
        Floodlight(c, new Vector2(w - 70f, 48f));
        // The goal on the right, seen from the side of the box.
        var white = new Color(0.96f, 0.97f, 1f);
        var postFoot = new Vector2(w * 0.9f, horizon + 86f);
        var postTop = new Vector2(w * 0.9f, horizon - 10f);
        var backTop = new Vector2(w * 0.72f, horizon - 4f);
        var backFoot = new Vector2(w * 0.72f, horizon + 62f);
        c.Polygon(new Color(1f, 1f, 1f, 0.1f), postTop, backTop, backFoot, postFoot);
        // Five net strands at sixths of the way from post to back; 0 and 6 are left out because
        // those are the goal's own edges. Interpolating along both the top and the foot lets the
        // strands shorten with the view: halfway, one runs from horizon - 7 to horizon + 74.
        for (int i = 1; i < 6; i++)
        {
            float t = i / 6f;
            var a = Vector2.Lerp(postTop, backTop, t);
            var b = Vector2.Lerp(postFoot, backFoot, t);
            c.Shape(p => SignedDistance.Segment(p, a, b, 1.5f), new Color(1f, 1f, 1f, 0.35f));
        }
        c.Shape(p => SignedDistance.Segment(p, postTop, postFoot, 7f), white);
        c.Shape(p => SignedDistance.Segment(p, postTop, backTop, 5f), white);
        // The penalty arc on the grass, squashed by the view.
        c.Shape(p => MathF.Abs(SignedDistance.Circle(new Vector2(p.X, h * 0.98f + (p.Y - h * 0.98f) * 2.6f), new Vector2(w * 0.42f, h * 0.98f), 170f)) - 2f, new Color(1f, 1f, 1f, 0.75f));
        c.Shape(p => SignedDistance.Segment(p, new Vector2(-10f, h * 0.72f), new Vector2(w + 10f, h * 0.7f), 3f), new Color(1f, 1f, 1f, 0.6f));
        // The ball in flight toward the net, its path streaking behind it.
        var ball = new Vector2(w * 0.54f, h * 0.55f);
        // Four streaks that end 50 pixels left of the ball's centre. Each starts 16 pixels further
        // right and is a little stronger than the one above, so the horizontal run shrinks from
        // 120 to 72 while alpha rises from 0.22 to 0.34.
        for (int i = 0; i < 4; i++)
        {
            float y = ball.Y - 20f + i * 13f;
            var from = new Vector2(ball.X - 170f + i * 16f, y + 26f);
            var to = new Vector2(ball.X - 50f, y + 4f);
            c.Shape(p => SignedDistance.Segment(p, from, to, 4f), new Color(1f, 1f, 1f, 0.22f + i * 0.04f));
        }
        // The ball's shadow on the grass, 150 pixels below it. Stretching y by 3 before measuring
        // squashes the circle of radius 40 to about 13 pixels of half height.
        c.Shape(p => SignedDistance.Circle(new Vector2(p.X, ball.Y + 150f + (p.Y - ball.Y - 150f) * 3f), new Vector2(ball.X - 10f, ball.Y + 150f), 40f) / 10f, new Color(0, 0, 0, 0.35f));
        MenuArt.PaintBall(c, ball, 50f);
        // Frame comes last because it clears the corners; a shape painted after it could mark them
        // again.
        Frame(c, new Color(0.3f, 0.88f, 0.42f));
        return c.Finish();
    }

    private static Texture PaintTrophyIllustration()
    {
        const int w = IllustrationWidth, h = IllustrationHeight;
        var c = new Canvas("AdTrophy", w, h);
        var centre = new Vector2(w / 2f, h * 0.46f);
        c.Shape(_ => -1f, p =>
        {
            float d = Vector2.Distance(p, centre) / (h * 0.7f);
            var tone = Color.Lerp(new Color(0.2f, 0.12f, 0.42f), new Color(0.03f, 0.03f, 0.12f), Math.Clamp(d, 0f, 1f));
            // Rays of light from behind the cup.
            float angle = MathF.Atan2(p.Y - centre.Y, p.X - centre.X);
            // The cosine of 12 times the angle peaks every 30 degrees, and cutting its negative
            // half leaves 15 degree rays with equal gaps. A whole multiple also lets the pattern
            // meet itself where Atan2 jumps from pi to -pi.
            float ray = MathF.Max(0f, MathF.Cos(angle * 12f)) * Math.Clamp(1f - d, 0f, 1f) * 0.22f;
            return Color.Lerp(tone, new Color(1f, 0.8f, 0.3f), ray);
        });
        c.Shape(p => SignedDistance.Circle(p, centre, 150f) / 60f, new Color(1f, 0.85f, 0.4f, 0.35f));
        // A podium under the cup.
        c.Shape(p => SignedDistance.Box(p, new Vector2(w / 2f, h * 0.87f), new Vector2(124f, 24f), 8f), p => Color.Lerp(new Color(0.32f, 0.24f, 0.55f), new Color(0.14f, 0.1f, 0.28f), (p.Y - h * 0.82f) / 48f));
        // The trophy stands on the podium.
        Blit(c, MenuArt.Trophy, new Rect(w / 2f - 104f, h * 0.87f - 24f - 258f, 208f, 260f));
        for (int i = 0; i < 7; i++)
        {
            // Seven stars from -162 to -18 degrees in steps of 24. With y growing downward, -90
            // points up, so the fourth star (i = 3) sits right above the cup.
            float a = (-90f + (i - 3) * 24f) * MathF.PI / 180f;
            c.Star(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 188f + new Vector2(0, 30f), 11f, new Color(1f, 0.86f, 0.35f));
        }
        var confetti = new[] { new Color(0.95f, 0.3f, 0.35f), new Color(0.3f, 0.75f, 1f), new Color(1f, 0.85f, 0.3f), new Color(0.4f, 0.9f, 0.5f) };
        for (int i = 0; i < 46; i++)
        {
            var at = new Vector2(20f + Hash(i, 1) * (w - 40f), 24f + Hash(i, 2) * h * 0.7f);
            // Pieces that would land on the cup are dropped, so fewer than 46 may show. Place,
            // turn and colour come from i alone, so dropping one does not move the others.
            if (Vector2.Distance(at, centre) < 130f)
            {
                continue;
            }
            float turn = Hash(i, 3) * 180f;
            var colour = confetti[i % confetti.Length];
            // The last argument bounds the piece to an 18 pixel square. Its corners lie about 7.6
            // pixels from the middle (half sizes 7 and 3), so it fits at any turn; a larger piece
            // needs a larger square.
            c.Shape(p => SignedDistance.RotatedBox(p, at, new Vector2(7f, 3f), turn), colour, new Rect(at.X - 9f, at.Y - 9f, 18f, 18f));
        }
        MenuArt.PaintBall(c, new Vector2(w * 0.86f, h * 0.86f), 30f);
        Frame(c, new Color(1f, 0.8f, 0.25f));
        return c.Finish();
    }

    private static Texture PaintVideoPitch()
    {
        const int w = 640, h = 360;
        var c = new Canvas("AdVideoPitch", w, h);
        float horizon = h * 0.3f;
        c.Shape(_ => -1f, p => p.Y < horizon
            ? Color.Lerp(new Color(0.05f, 0.06f, 0.12f), new Color(0.1f, 0.11f, 0.2f), p.Y / horizon)
            : PitchStripe(p, horizon, h));
        c.Shape(p => SignedDistance.Box(p, new Vector2(w / 2f, horizon * 0.55f), new Vector2(w / 2f + 4f, horizon * 0.45f)), p =>
        {
            float dot = Hash(MathF.Floor(p.X / 4f), MathF.Floor(p.Y / 4f));
            var stand = new Color(0.08f, 0.09f, 0.16f);
            return dot > 0.7f ? Color.Lerp(stand, new Color(0.85f, 0.8f, 0.75f), (dot - 0.7f) * 2f) : stand;
        });
        // Advertising boards along the touch line.
        for (int i = 0; i < 8; i++)
        {
            var board = i % 2 == 0 ? new Color(0.12f, 0.35f, 0.85f) : new Color(0.95f, 0.75f, 0.2f);
            // Each board takes 80 pixels less a 2 pixel gap: the second runs from 80 to 158. They
            // cover the foot of the stand, so they must follow it.
            c.Rect(i * w / 8f, horizon - 10f, (i + 1) * w / 8f - 2f, horizon, board);
        }
        var line = new Color(1f, 1f, 1f, 0.85f);
        c.Shape(p => SignedDistance.Segment(p, new Vector2(0, horizon + 40f), new Vector2(w, horizon + 40f), 3f), line);
        c.Shape(p => SignedDistance.Segment(p, new Vector2(w * 0.5f, horizon + 40f), new Vector2(w * 0.5f, h), 3f), line);
        // The centre circle, squashed by the view: y is stretched by 2.2 from the touch line (148)
        // before measuring. The circle around y 360 thus appears around y 244, 120 pixels to each
        // side but about 55 up and down.
        c.Shape(p => MathF.Abs(SignedDistance.Circle(new Vector2(p.X, horizon + 40f + (p.Y - horizon - 40f) * 2.2f), new Vector2(w * 0.5f, h * 1.0f), 120f)) - 1.5f, line);
        // The box and the goal on the right, where the ball is headed.
        c.Shape(p => SignedDistance.Segment(p, new Vector2(w * 0.8f, horizon + 40f), new Vector2(w * 0.74f, h), 3f), line);
        var goalLeft = new Vector2(w * 0.86f, h * 0.62f);
        const float goalHeight = 84f;
        c.Rect(goalLeft.X, goalLeft.Y - goalHeight, w * 0.99f, goalLeft.Y, new Color(1f, 1f, 1f, 0.12f));
        for (int i = 1; i < 8; i++)
        {
            // The goal is 0.13 of the width, from 0.86 to 0.99, so the seven strands stand 10.4
            // pixels apart. The horizontal ones below are 14 apart.
            float x = goalLeft.X + i * (w * 0.13f) / 8f;
            c.Shape(p => SignedDistance.Segment(p, new Vector2(x, goalLeft.Y - goalHeight), new Vector2(x, goalLeft.Y), 1.2f), new Color(1f, 1f, 1f, 0.3f));
        }
        for (int i = 1; i < 6; i++)
        {
            float y = goalLeft.Y - i * goalHeight / 6f;
            c.Shape(p => SignedDistance.Segment(p, new Vector2(goalLeft.X, y), new Vector2(w * 0.99f, y), 1.2f), new Color(1f, 1f, 1f, 0.25f));
        }
        // Post and crossbar come after the net so that they cover the ends of its strands.
        c.Shape(p => SignedDistance.Segment(p, goalLeft + new Vector2(0, -goalHeight), goalLeft, 6f), Color.White);
        c.Shape(p => SignedDistance.Segment(p, goalLeft + new Vector2(0, -goalHeight), new Vector2(w * 0.99f, goalLeft.Y - goalHeight), 6f), Color.White);
        return c.Finish();
    }

    /// <summary>Mown stripes that widen toward the viewer.</summary>
    private static Color PitchStripe(Vector2 p, float horizon, float bottom)
    {
        // Runs from 0 at the horizon to 1 at the bottom edge.
        float depth = (p.Y - horizon) / (bottom - horizon);
        // The square root puts the stripe borders at depths 1/49, 4/49, 9/49 and so on, so
        // successive stripes take 1, 3, 5 up to 13 parts of 49. The Max keeps a point above the
        // horizon from turning into NaN.
        float stripe = MathF.Sqrt(Math.Max(depth, 0f)) * 7f;
        bool light = ((int)MathF.Floor(stripe) & 1) == 0;
        var grass = light ? new Color(0.2f, 0.55f, 0.22f) : new Color(0.15f, 0.46f, 0.18f);
        // Darker far away, under the floodlights' falloff.
        var far = new Color(grass.R * 0.6f, grass.G * 0.6f, grass.B * 0.6f);
        // Grass has 0.6 of its brightness at the horizon and reaches full brightness at depth
        // 0.625 (1 / 1.6).
        return Color.Lerp(far, grass, Math.Clamp(depth * 1.6f, 0f, 1f));
    }

    private static void Floodlight(Canvas c, Vector2 at)
    {
        // Dividing by the radius spreads the edge over the entire disc, which makes a halo instead
        // of a spot. It goes first, so the lamp head and the mast stay crisp on top.
        c.Shape(p => SignedDistance.Circle(p, at, 70f) / 70f, new Color(1f, 0.95f, 0.8f, 0.35f));
        c.Shape(p => SignedDistance.Box(p, at, new Vector2(26f, 12f), 3f), new Color(0.95f, 0.97f, 1f));
        c.Shape(p => SignedDistance.Segment(p, at + new Vector2(0, 12f), at + new Vector2(0, 60f), 5f), new Color(0.25f, 0.27f, 0.35f));
    }

    /// <summary>A rounded frame in the promotion's colour over the picture's edge, clearing the corners.</summary>
    private static void Frame(Canvas c, Color accent)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        var half = new Vector2(c.Width / 2f - 1f, c.Height / 2f - 1f);
        // Remap replaces pixels, where Shape would lay a colour over them; that is how the corners
        // painted earlier become transparent.
        c.Remap((p, old) => SignedDistance.Box(p, centre, half, 26f) > 0f ? Color.Clear : old);
        // A band 12 pixels wide: 6 on each side of an outline inset by 6, so its outer side meets
        // the cut made above.
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, centre, half - new Vector2(6f, 6f), 22f)) - 6f, p =>
            Color.Lerp(Color.Lerp(accent, Color.White, 0.35f), Color.Lerp(accent, Color.Black, 0.35f), p.Y / c.Height));
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, centre, half - new Vector2(14f, 14f), 16f)) - 1f, new Color(0, 0, 0, 0.5f));
    }

    /// <summary>Draws a texture over the canvas into a rectangle, blended by its alpha (bilinear).</summary>
    private static void Blit(Canvas c, Texture source, Rect into)
    {
        // Clipped to the canvas, so a rectangle that reaches past an edge, or lies outside
        // altogether, writes no pixel beyond it.
        int x0 = Math.Max(0, (int)into.X), y0 = Math.Max(0, (int)into.Y);
        int x1 = Math.Min(c.Width, (int)into.XMax), y1 = Math.Min(c.Height, (int)into.YMax);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                // The half pixels line up the centres of target and source pixels. With a source
                // twice as wide as the target, the first column gives 0.5 * 2 - 0.5 = 0.5, midway
                // between source columns 0 and 1.
                float u = (x + 0.5f - into.X) / into.Width * source.Width - 0.5f;
                float v = (y + 0.5f - into.Y) / into.Height * source.Height - 0.5f;
                // Floor, not a plain cast: at the first column u can be -0.25, which must give
                // index -1 and fraction 0.75. GetPixel is therefore asked for indices one step
                // outside the source at its edges.
                int iu = (int)MathF.Floor(u), iv = (int)MathF.Floor(v);
                float fu = u - iu, fv = v - iv;
                var top = Color.Lerp(source.GetPixel(iu, iv), source.GetPixel(iu + 1, iv), fu);
                var bottom = Color.Lerp(source.GetPixel(iu, iv + 1), source.GetPixel(iu + 1, iv + 1), fu);
                // Blends over what the canvas already holds, so anything meant to lie behind the
                // texture has to be painted before Blit is called.
                c.Texture.BlendPixel(x, y, Color.Lerp(top, bottom, fv));
            }
        }
    }

    /// <summary>A fixed scatter in [0, 1) from two numbers, so the pictures come out the same every run.</summary>
    private static float Hash(float a, float b)
    {
        float s = MathF.Sin(a * 12.9898f + b * 78.233f) * 43758.547f;
        // Subtracting the floor brings negative values into range too: -0.3 becomes 0.7. Other
        // constants in the line above would rearrange the crowd and the confetti.
        return s - MathF.Floor(s);
    }
}
