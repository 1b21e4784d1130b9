/*
 * Draws the menu textures from signed-distance shapes and hands out one shared copy of each. The
 * public properties and methods pair a key with a painter and pass both to Cached, which returns
 * the stored texture or runs the painter under a lock. Prepare walks through many of them on a
 * worker thread, so it and a screen may ask for the same picture at once. In the painters Y grows
 * downward, a negative distance means inside, and later shapes cover earlier ones. Whatever
 * changes a picture must be part of its key, or callers get the wrong cached one.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>
/// The menus' pictures, painted by code on first use and shared after that: the stadium-night
/// backdrop, the emblem, buttons in their resting and pressed states, panels, the focus ring and
/// the cup's pictures.
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// Doubles as the lock object. Nothing here removes an entry, so a painted texture is kept and
    /// shared by all who ask for it.
    /// </summary>
    private static readonly Dictionary<string, Texture> Cache = new(StringComparer.Ordinal);

    public static Texture Background => Cached("MenuBackground", StadiumBackdrop.Paint);

    public static Texture Emblem => Cached("MenuEmblem", PaintEmblem);

    public static Texture Trophy => Cached("MenuTrophy", PaintTrophy);

    /// <summary>A ball on its own, for the quick-match card.</summary>
    public static Texture Ball => Cached("MenuBall", () =>
    {
        var c = new Canvas("MenuBall", 256, 256);
        // The shadow lies 12 pixels below the ball. Dividing the distance by 8 makes it change
        // more slowly across the edge, which widens the edge into a blur.
        c.Shape(p => SignedDistance.Circle(p, new Vector2(128f, 136f), 112f) / 8f, new Color(0, 0, 0, 0.45f));
        PaintBall(c, new Vector2(128f, 124f), 112f);
        return c.Finish();
    });

    /// <summary>A soft shadow to lay under a flag (3:2 with a margin for the blur).</summary>
    public static Texture FlagShadow => Cached("MenuFlagShadow", () =>
    {
        var c = new Canvas("MenuFlagShadow", 232, 164);
        // The box is 196 by 132 and sits 2 pixels below the middle, which leaves 18 pixels at the
        // top and sides and 14 at the bottom for the blur.
        c.Shape(p => SignedDistance.Box(p, new Vector2(116f, 84f), new Vector2(98f, 66f), 6f) / 10f, new Color(0, 0, 0, 0.6f));
        return c.Finish();
    });

    public static Texture MysterySlot => Cached("MenuMysterySlot", PaintMysterySlot);

    /// <summary>A translucent black that dims what lies under a dialog.</summary>
    public static Texture Dim => Cached("MenuDim", () =>
    {
        // A single flat colour looks the same at any stretch, so a tiny canvas is enough.
        var c = new Canvas("MenuDim", 4, 4);
        c.Fill(new Color(0f, 0f, 0.02f, 0.66f));
        return c.Finish();
    });

    /// <summary>A pill-shaped button (4:1).</summary>
    public static Texture Button(ButtonTone tone, bool pressed) =>
        Cached($"MenuButton{tone}{(pressed ? "Down" : "Up")}", () => PaintButton(tone, pressed, 512, 128, 58f, $"MenuButton{tone}"));

    /// <summary>A large card button (5:4) for the mode choice.</summary>
    public static Texture Card(ButtonTone tone, bool pressed) =>
        Cached($"MenuCard{tone}{(pressed ? "Down" : "Up")}", () => PaintButton(tone, pressed, 400, 320, 36f, $"MenuCard{tone}"));

    /// <summary>A round button with an icon.</summary>
    public static Texture Round(MenuIcon icon, bool pressed) =>
        Cached($"MenuRound{icon}{(pressed ? "Down" : "Up")}", () => PaintRound(icon, pressed));

    /// <summary>A rounded translucent panel of about the given aspect (width / height).</summary>
    public static Texture Panel(float aspect) => Cached($"MenuPanel{Bucket(aspect)}", () => PaintPanel(Bucket(aspect)));

    /// <summary>A glowing outline drawn around the focused button, of about the given aspect.</summary>
    public static Texture FocusRing(float aspect) => Cached($"MenuFocus{Bucket(aspect)}", () => PaintFocusRing(Bucket(aspect)));

    /// <summary>A thin gold rule that fades out at both ends, under screen titles.</summary>
    public static Texture Rule => Cached("MenuRule", () =>
    {
        var c = new Canvas("MenuRule", 256, 8);
        // The factor 1.6 keeps the middle at full strength: alpha reaches 1 at 48 pixels from the
        // centre (1 - 48/128 = 0.625, times 1.6) and falls to 0 at the ends.
        c.Shape(p => MathF.Abs(p.Y - 4f) - 1.2f, p => MenuPalette.Gold.WithAlpha(Math.Clamp(1f - MathF.Abs(p.X - 128f) / 128f, 0f, 1f) * 1.6f));
        return c.Finish();
    });

    /// <summary>Soft rays of light to set behind the trophy.</summary>
    public static Texture Shine => Cached("MenuShine", () =>
    {
        var c = new Canvas("MenuShine", 256, 256);
        var center = new Vector2(128f, 128f);
        c.Remap((p, _) =>
        {
            var d = p - center;
            float r = d.Length() / 128f;
            // Gives twelve rays, with a strength between 0.1 and 1. The multiplier must be a whole
            // number, or the pattern would jump where Atan2 wraps from pi to -pi.
            float rays = 0.55f + 0.45f * MathF.Cos(MathF.Atan2(d.Y, d.X) * 12f);
            float fade = Math.Clamp(1f - r, 0f, 1f);
            return new Color(1f, 0.85f, 0.45f, fade * fade * (0.25f + 0.4f * rays));
        });
        return c.Finish();
    });

    /// <summary>A soft gold glow behind the row of the next cup match.</summary>
    public static Texture RowGlow => Cached("MenuRowGlow", () =>
    {
        var c = new Canvas("MenuRowGlow", 512, 64);
        c.Shape(p => SignedDistance.Box(p, new Vector2(256, 32), new Vector2(250, 28), 18f), MenuPalette.Gold.WithAlpha(0.16f));
        // Taking the absolute distance turns the filled box into an outline, here 3 pixels wide,
        // over the faint fill.
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, new Vector2(256, 32), new Vector2(250, 28), 18f)) - 1.5f, MenuPalette.Gold.WithAlpha(0.9f));
        return c.Finish();
    });

    /// <summary>
    /// Paints the menus' pictures and the teams' flags and kits on a worker thread, so that no
    /// screen waits for them when it first opens. Pictures asked for before they are done are
    /// painted (or waited for) on the spot, so calling this is never required.
    /// </summary>
    public static Task Prepare() => Task.Run(() =>
    {
        // Reading a property is enough to paint and store its picture. The lock is taken per
        // picture, so a screen can get in between two of them.
        _ = Background;
        _ = Emblem;
        // Walking the enum values means a newly added tone is prepared without a change here; the
        // icons below work the same way.
        foreach (var tone in Enum.GetValues<ButtonTone>())
        {
            _ = Button(tone, false);
            _ = Button(tone, true);
        }
        // These are the two aspects that MenuBuilder.Focus asks for. Panels, the rule and the
        // shine are not prepared and get painted on first use.
        _ = FocusRing(4f);
        _ = FocusRing(1f);
        _ = Dim;
        _ = TeamCatalog.Flags;
        _ = TeamCatalog.Kits;
        _ = TeamCatalog.HdKits;
        foreach (var icon in Enum.GetValues<MenuIcon>())
        {
            _ = Round(icon, false);
            _ = Round(icon, true);
        }
        _ = Card(ButtonTone.Primary, false);
        _ = Card(ButtonTone.Secondary, false);
        _ = Ball;
        _ = Trophy;
        _ = FlagShadow;
        _ = MysterySlot;
        _ = RowGlow;
    });

    /// <summary>
    /// Returns the texture stored under the key, or paints and stores it. If the painter throws,
    /// nothing is stored and the next request tries again.
    /// </summary>
    private static Texture Cached(string key, Func<Texture> paint)
    {
        // The lock is held while painting too, so two threads can't paint the same picture twice.
        // The cost is that a request for any other picture waits as well.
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

    /// <summary>
    /// Rounds the aspect to quarters between 0.25 and 8, so that nearly equal sizes share one
    /// texture and the cache stays small. An aspect of 7.4 becomes 29.6, rounds to 30 and gives
    /// 7.5.
    /// </summary>
    private static float Bucket(float aspect) => MathF.Round(Math.Clamp(aspect, 0.25f, 8f) * 4f) / 4f;

    /// <summary>
    /// Paints pill and card buttons alike, from back to front: shadow, lip, face, gloss, rim. The
    /// face moves down when pressed while the lip stays put, so both states fill the same area and
    /// can be swapped without a jump.
    /// </summary>
    private static Texture PaintButton(ButtonTone tone, bool pressed, int w, int h, float radius, string name)
    {
        var (top, bottom, lip) = MenuPalette.Tone(tone);
        // A pressed face darkens by moving each colour towards the next darker one of its tone.
        if (pressed)
        {
            top = Color.Lerp(top, bottom, 0.55f);
            bottom = Color.Lerp(bottom, lip, 0.35f);
        }
        var c = new Canvas(name + (pressed ? "Down" : "Up"), w, h);
        const float margin = 8f;
        const float lipDepth = 7f;
        // The pressed face stops 2 pixels short of the full depth, so a sliver of lip still shows.
        float sink = pressed ? lipDepth - 2f : 0f;
        // Room for the lip is taken from the height before halving. For a 512 by 128 button half.Y
        // is 52.5, so the resting face spans 8 to 113 and the lip ends at 120.
        var half = new Vector2(w / 2f - margin, (h - lipDepth) / 2f - margin);
        var center = new Vector2(w / 2f, margin + half.Y);
        c.Shape(p => SignedDistance.Box(p, center + new Vector2(0, lipDepth + 2f), half, radius) / 6f, new Color(0, 0, 0, 0.45f));
        c.Shape(p => SignedDistance.Box(p, center + new Vector2(0, lipDepth), half, radius), lip);
        var face = center + new Vector2(0, sink);
        float y0 = face.Y - half.Y;
        float span = half.Y * 2f;
        c.Shape(p => SignedDistance.Box(p, face, half, radius), p => Color.Lerp(top, bottom, Math.Clamp((p.Y - y0) / span, 0f, 1f)));
        // A gloss on the upper half and a bright rim make the button read as raised.
        c.Shape(
            p => SignedDistance.Intersect(SignedDistance.Box(p, face, half - new Vector2(4f, 4f), radius - 4f), p.Y - face.Y + 2f),
            p => new Color(1f, 1f, 1f, 0.2f * Math.Clamp(1f - (p.Y - y0) / (span * 0.5f), 0f, 1f)));
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, face, half - new Vector2(1.5f, 1.5f), radius - 1.5f)) - 1.2f, new Color(1f, 1f, 1f, pressed ? 0.25f : 0.45f));
        return c.Finish();
    }

    /// <summary>
    /// Follows PaintButton's scheme with circles, in the secondary tone for every icon.
    /// </summary>
    private static Texture PaintRound(MenuIcon icon, bool pressed)
    {
        var (top, bottom, lip) = MenuPalette.Tone(ButtonTone.Secondary);
        if (pressed)
        {
            top = Color.Lerp(top, bottom, 0.55f);
            bottom = Color.Lerp(bottom, lip, 0.35f);
        }
        const int size = 128;
        var c = new Canvas($"MenuRound{icon}", size, size);
        float r = 54f;
        var center = new Vector2(64f, 60f);
        // The icon is placed relative to the face, so it sinks along with it.
        var face = center + new Vector2(0, pressed ? 4f : 0f);
        c.Shape(p => SignedDistance.Circle(p, center + new Vector2(0, 8f), r) / 5f, new Color(0, 0, 0, 0.45f));
        c.Shape(p => SignedDistance.Circle(p, center + new Vector2(0, 6f), r), lip);
        c.Shape(p => SignedDistance.Circle(p, face, r), p => Color.Lerp(top, bottom, Math.Clamp((p.Y - face.Y + r) / (2f * r), 0f, 1f)));
        c.Shape(p => SignedDistance.Ring(p, face, r - 2f, 2f), new Color(1f, 1f, 1f, 0.45f));
        var white = MenuPalette.Text;
        // An icon without a case here gives a blank button, so a new MenuIcon value needs its own
        // drawing.
        switch (icon)
        {
            case MenuIcon.ArrowLeft:
                c.Polygon(white, face + new Vector2(-20f, 0f), face + new Vector2(12f, -24f), face + new Vector2(12f, 24f));
                break;
            case MenuIcon.ArrowRight:
                c.Polygon(white, face + new Vector2(20f, 0f), face + new Vector2(-12f, -24f), face + new Vector2(-12f, 24f));
                break;
            case MenuIcon.Back:
                c.Polygon(white, face + new Vector2(-26f, 0f), face + new Vector2(-4f, -20f), face + new Vector2(-4f, 20f));
                c.Shape(p => SignedDistance.Segment(p, face + new Vector2(-8f, 0f), face + new Vector2(22f, 0f), 12f), white);
                break;
        }
        return c.Finish();
    }

    private static Texture PaintPanel(float aspect)
    {
        int h = 160;
        // Aspects come from Bucket, so each quarter step adds 40 pixels and the width runs from 40
        // to 1280.
        int w = Math.Max(16, (int)(h * aspect));
        var c = new Canvas($"MenuPanel{aspect}", w, h);
        var center = new Vector2(w / 2f, h / 2f);
        var half = new Vector2(w / 2f - 3f, h / 2f - 3f);
        float y0 = 3f;
        // Subtracting y0 and dividing by h - 6 makes the blend run from 0 to 1 over the box
        // itself, which is inset 3 pixels.
        c.Shape(p => SignedDistance.Box(p, center, half, 22f), p => Color.Lerp(MenuPalette.PanelFill, new Color(0.03f, 0.05f, 0.11f, 0.88f), (p.Y - y0) / (h - 6f)));
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, center, half - new Vector2(1f, 1f), 21f)) - 1f, MenuPalette.PanelEdge);
        return c.Finish();
    }

    private static Texture PaintFocusRing(float aspect)
    {
        int h = 96;
        int w = Math.Max(16, (int)(h * aspect));
        var c = new Canvas($"MenuFocus{aspect}", w, h);
        var center = new Vector2(w / 2f, h / 2f);
        var half = new Vector2(w / 2f - 6f, h / 2f - 6f);
        // Based on the shorter side, so the ring is nearly a circle at aspect 1 and a pill when
        // wide.
        float radius = MathF.Min(half.X, half.Y) * 0.9f;
        // The glow goes first: the same outline with its distance divided by 4 to soften it, then
        // the crisp line on top.
        c.Shape(p => (MathF.Abs(SignedDistance.Box(p, center, half, radius)) - 2f) / 4f, MenuPalette.Gold.WithAlpha(0.5f));
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, center, half, radius)) - 2f, MenuPalette.Gold);
        return c.Finish();
    }

    private static Texture PaintEmblem()
    {
        const int size = 256;
        var c = new Canvas("MenuEmblem", size, size);
        var center = new Vector2(128f, 128f);
        c.Shape(p => SignedDistance.Circle(p, center + new Vector2(0, 5f), 118f) / 6f, new Color(0, 0, 0, 0.5f));
        c.Shape(p => SignedDistance.Circle(p, center, 118f), p => Color.Lerp(new Color(1f, 0.88f, 0.45f), new Color(0.75f, 0.5f, 0.1f), p.Y / size));
        c.Shape(p => SignedDistance.Circle(p, center, 104f), p => Color.Lerp(new Color(0.1f, 0.2f, 0.45f), new Color(0.03f, 0.07f, 0.2f), p.Y / size));
        // Five stars in an arc above the ball, 22 degrees apart from -134 to -46. With Y downward,
        // -90 degrees points straight up.
        for (int i = 0; i < 5; i++)
        {
            float a = (-90f + (i - 2) * 22f) * MathF.PI / 180f;
            c.Star(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 86f, 9f, MenuPalette.Gold);
        }
        PaintBall(c, center + new Vector2(0, 10f), 62f);
        return c.Finish();
    }

    /// <summary>A classic black-and-white ball with soft shading.</summary>
    public static void PaintBall(Canvas c, Vector2 center, float r)
    {
        c.Shape(p => SignedDistance.Circle(p, center, r), p =>
        {
            // Brightness falls off from a point up and left of the centre. The far rim is about
            // 1.53 r away, which gives roughly 0.68.
            float light = 1f - 0.35f * Math.Clamp(Vector2.Distance(p, center - new Vector2(r * 0.35f, r * 0.4f)) / (r * 1.7f), 0f, 1f);
            return new Color(light, light, light * 1.02f);
        });
        // One upright pentagon in the middle and five around it, each turned by 180 degrees plus
        // its step so that a corner points at the centre.
        var patches = new List<Vector2[]> { Pentagon(center, r * 0.32f, 0f) };
        for (int i = 0; i < 5; i++)
        {
            float a = (-90f + i * 72f) * MathF.PI / 180f;
            patches.Add(Pentagon(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.86f, r * 0.3f, 180f + i * 72f));
        }
        var dark = new Color(0.08f, 0.09f, 0.12f);
        foreach (var patch in patches)
        {
            // The outer patches reach past the ball, so each is cut to a circle one pixel smaller
            // than it.
            c.Shape(p => SignedDistance.Intersect(SignedDistance.Polygon(p, patch), SignedDistance.Circle(p, center, r - 1f)), dark);
        }
        for (int i = 0; i < 5; i++)
        {
            float a = (-90f + i * 72f) * MathF.PI / 180f;
            // A seam starts at a corner of the middle patch (0.32 r) and ends at 0.6 r, just
            // inside the outer patch, whose tip is at 0.56 r. Changing the patch sizes means
            // changing these too.
            var from = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.32f;
            var to = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.6f;
            c.Shape(p => SignedDistance.Segment(p, from, to, 2.4f), dark.WithAlpha(0.8f));
        }
        c.Shape(p => SignedDistance.Ring(p, center, r - 0.5f, 2f), dark.WithAlpha(0.7f));
    }

    /// <summary>
    /// Corners of a regular pentagon; at 0 degrees the first one points up and the rest follow
    /// clockwise on screen.
    /// </summary>
    private static Vector2[] Pentagon(Vector2 center, float r, float degrees)
    {
        var v = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            float a = (degrees - 90f + i * 72f) * MathF.PI / 180f;
            v[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return v;
    }

    private static Texture PaintTrophy()
    {
        const int w = 256;
        const int h = 320;
        var c = new Canvas("MenuTrophy", w, h);
        // The colour depends on X alone, so all gold parts share one vertical band of light,
        // brightest at x = -0.35, about 36 pixels left of the middle.
        Func<Vector2, Color> gold = p =>
        {
            // Metal: bright on the left flank, deep on the right, a hot highlight near the top.
            float x = (p.X - w * 0.5f) / (w * 0.4f);
            float shine = Math.Clamp(1f - MathF.Abs(x + 0.35f) * 1.4f, 0f, 1f);
            var baseColor = Color.Lerp(new Color(0.98f, 0.78f, 0.26f), new Color(0.62f, 0.38f, 0.06f), Math.Clamp((x + 1f) / 2f, 0f, 1f));
            return Color.Lerp(baseColor, new Color(1f, 0.97f, 0.8f), shine * 0.6f);
        };
        var bowl = new Vector2(w / 2f, 70f);
        // The second distance is negative below y = 40, which cuts the circle flat to form the
        // cup's open top.
        c.Shape(p => SignedDistance.Intersect(SignedDistance.Circle(p, bowl, 92f), 40f - p.Y), gold);
        // Keeps only the outer half of the ring as a handle; the next line mirrors it.
        c.Shape(p => SignedDistance.Intersect(SignedDistance.Ring(p, new Vector2(w / 2f - 84f, 88f), 26f, 11f), p.X - (w / 2f - 84f)), gold);
        c.Shape(p => SignedDistance.Intersect(SignedDistance.Ring(p, new Vector2(w / 2f + 84f, 88f), 26f, 11f), (w / 2f + 84f) - p.X), gold);
        // The stem starts at 158 while the bowl ends at 162, and the parts below overlap by 2
        // pixels each, so no gaps show between them.
        c.Polygon(new Color(0.72f, 0.47f, 0.1f), new(w / 2f - 16f, 158f), new(w / 2f + 16f, 158f), new(w / 2f + 30f, 222f), new(w / 2f - 30f, 222f));
        c.Shape(p => SignedDistance.Box(p, new Vector2(w / 2f, 236f), new Vector2(58f, 16f), 6f), gold);
        c.Shape(p => SignedDistance.Box(p, new Vector2(w / 2f, 280f), new Vector2(78f, 30f), 8f), new Color(0.16f, 0.1f, 0.06f));
        c.Shape(p => SignedDistance.Box(p, new Vector2(w / 2f, 280f), new Vector2(56f, 9f), 3f), gold);
        c.Star(new Vector2(w / 2f, 95f), 26f, new Color(1f, 0.97f, 0.8f));
        return c.Finish();
    }

    private static Texture PaintMysterySlot()
    {
        // Uses the flag painter's size, so the slot has the same proportions as a flag.
        var c = new Canvas("MenuMysterySlot", FlagPainter.Width, FlagPainter.Height);
        var center = new Vector2(c.Width / 2f, c.Height / 2f);
        c.Shape(p => SignedDistance.Box(p, center, new Vector2(c.Width / 2f - 2f, c.Height / 2f - 2f), 10f), new Color(0.1f, 0.14f, 0.26f));
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, center, new Vector2(c.Width / 2f - 3f, c.Height / 2f - 3f), 9f)) - 1.5f, MenuPalette.PanelEdge);
        var mark = MenuPalette.SoftText;
        var hook = center + new Vector2(0, -18f);
        // The hook: a ring without its lower-left quarter.
        c.Shape(p => SignedDistance.Intersect(SignedDistance.Ring(p, hook, 20f, 11f), MathF.Min(hook.X - p.X, p.Y - hook.Y)), mark);
        // Leads from the hook's right end back to the middle, where the short stem and the dot
        // continue the question mark.
        c.Shape(p => SignedDistance.Segment(p, hook + new Vector2(20f, 0f), center + new Vector2(0, 10f), 11f), mark);
        c.Shape(p => SignedDistance.Segment(p, center + new Vector2(0, 8f), center + new Vector2(0, 16f), 11f), mark);
        c.Disc(center + new Vector2(0, 36f), 7f, mark);
        return c.Finish();
    }
}
