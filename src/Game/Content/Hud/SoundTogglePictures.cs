/*
 * Paints four round button pictures through one shared routine, which takes the on or off state
 * and a method that draws the icon. The layers go down in a fixed order: shadow, face, rim, icon
 * and, when off, the strike, which must come last to cross the icon. Coordinates are pixels of the
 * 128-pixel square with y growing downward, so the icons' numbers depend on Size.
 */
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Hud;

/// <summary>
/// The on and off pictures of the sound toggles, painted by code: a round button with a music
/// note or a loudspeaker, green when on, grey and struck through when off.
/// </summary>
public static class SoundTogglePictures
{
    public const int Size = 128;

    public static Texture MusicOn() => Paint("ToggleMusicOn", true, MusicNote);

    public static Texture MusicOff() => Paint("ToggleMusicOff", false, MusicNote);

    public static Texture EffectsOn() => Paint("ToggleEffectsOn", true, Speaker);

    public static Texture EffectsOff() => Paint("ToggleEffectsOff", false, Speaker);

    private static Texture Paint(string name, bool on, Action<Canvas, Color> icon)
    {
        var c = new Canvas(name, Size, Size);
        var centre = new Vector2(Size / 2f, Size / 2f);
        var (top, bottom) = on
            ? (new Color(0.35f, 0.88f, 0.45f), new Color(0.06f, 0.5f, 0.22f))
            : (new Color(0.55f, 0.58f, 0.66f), new Color(0.25f, 0.28f, 0.36f));
        // Lies 3 pixels lower and is 2 wider than the face, so it shows mainly as a shadow under
        // the lower edge.
        c.Disc(centre + new Vector2(0f, 3f), 58f, new Color(0f, 0f, 0f, 0.35f));
        c.Shape(p => SignedDistance.Circle(p, centre, 56f), p => Color.Lerp(top, bottom, p.Y / Size));
        c.Shape(p => SignedDistance.Ring(p, centre, 54f, 3f), new Color(1f, 1f, 1f, 0.5f));
        icon(c, on ? Color.White : new Color(0.88f, 0.9f, 0.94f));
        if (!on)
        {
            // The dark stroke is 4 wider than the red one drawn over it, which leaves a border
            // that sets the strike off from the icon.
            c.Shape(p => SignedDistance.Segment(p, new Vector2(34f, 34f), new Vector2(94f, 94f), 13f), new Color(0.15f, 0.05f, 0.05f, 0.6f));
            c.Shape(p => SignedDistance.Segment(p, new Vector2(34f, 34f), new Vector2(94f, 94f), 9f), new Color(0.92f, 0.2f, 0.2f));
        }
        return c.Finish();
    }

    /// <summary>Two beamed eighth notes.</summary>
    private static void MusicNote(Canvas c, Color ink)
    {
        c.Shape(p => Ellipse(p, new Vector2(47f, 84f), new Vector2(13f, 9.5f), -22f), ink);
        c.Shape(p => Ellipse(p, new Vector2(83f, 76f), new Vector2(13f, 9.5f), -22f), ink);
        // Each stem ends at the height of its note head's centre: 60 + 24 = 84 here and 52 + 24 =
        // 76 for the second, which sits 36 to the right and 8 higher.
        c.Shape(p => SignedDistance.Box(p, new Vector2(57.5f, 60f), new Vector2(3.5f, 24f)), ink);
        c.Shape(p => SignedDistance.Box(p, new Vector2(93.5f, 52f), new Vector2(3.5f, 24f)), ink);
        c.Polygon(ink, new Vector2(54f, 36f), new Vector2(97f, 26f), new Vector2(97f, 38f), new Vector2(54f, 48f));
    }

    /// <summary>An approximate distance to a turned ellipse, close enough for a one-pixel soft edge.</summary>
    private static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii, float degrees)
    {
        // Dividing by the radii turns the ellipse into a unit circle; the smaller radius then
        // scales the result back to pixels. One pixel outside the short side gives 1, but outside
        // the long side of 13 by 9.5 only about 0.73.
        var q = SignedDistance.Rotate(p - centre, -degrees) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>A loudspeaker with two sound waves.</summary>
    private static void Speaker(Canvas c, Color ink)
    {
        c.Polygon(ink, new Vector2(32f, 52f), new Vector2(46f, 52f), new Vector2(66f, 34f), new Vector2(66f, 94f), new Vector2(46f, 76f), new Vector2(32f, 76f));
        var mouth = new Vector2(66f, 64f);
        foreach (float radius in new[] { 14f, 26f })
        {
            // The second term is negative only where the height from the mouth is under 1.1 times
            // the distance to its right, so each ring is cut to an arc of about 48 degrees above
            // and below the axis.
            c.Shape(p => SignedDistance.Intersect(SignedDistance.Ring(p, mouth, radius, 6f), MathF.Abs(p.Y - mouth.Y) - (p.X - mouth.X) * 1.1f), ink);
        }
    }
}
