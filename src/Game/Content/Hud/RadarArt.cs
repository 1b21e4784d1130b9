using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;
using SoccerCup.Game.Presentation;

namespace SoccerCup.Game.Content.Hud;

/// <summary>The radar's pictures, painted by code: the pitch in outline, a dot to tint per team, the ball and the ring of the controlled player.</summary>
public static class RadarArt
{
    private const int PitchHeight = 150;
    private const int DotSide = 32;

    private static readonly Color Line = new(1f, 1f, 1f, 0.75f);

    /// <summary>A translucent dark pitch with its touchlines, halfway line, centre circle and both penalty areas, in the shape of <see cref="RadarLayout.Aspect"/>.</summary>
    public static Texture Pitch()
    {
        int width = (int)MathF.Round(PitchHeight * RadarLayout.Aspect);
        var c = new Canvas("HudRadarPitch", width, PitchHeight);
        var centre = new Vector2(width / 2f, PitchHeight / 2f);
        var half = new Vector2(width / 2f - 1f, PitchHeight / 2f - 1f);
        c.Shape(p => SignedDistance.Box(p, centre, half, 8f), new Color(0.03f, 0.16f, 0.08f, 0.62f));
        float unit = width / RadarLayout.PitchLength;
        var lines = new Vector2(width / 2f - 4f, PitchHeight / 2f - 4f);
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, centre, lines)) - 0.9f, Line);
        c.Shape(p => SignedDistance.Segment(p, new Vector2(centre.X, 4f), new Vector2(centre.X, PitchHeight - 4f), 1.8f), Line);
        c.Shape(p => SignedDistance.Ring(p, centre, 9.15f * unit, 1.8f), Line);
        // Penalty areas: 16.5 deep and 40.3 wide.
        var box = new Vector2(16.5f * unit / 2f, 40.3f * unit / 2f);
        foreach (float x in new[] { 4f + box.X, width - 4f - box.X })
        {
            c.Shape(p => MathF.Abs(SignedDistance.Box(p, new Vector2(x, centre.Y), box)) - 0.9f, Line);
        }
        return c.Finish();
    }

    /// <summary>A white disc with a dark rim, tinted in a team's colour.</summary>
    public static Texture Dot()
    {
        var c = new Canvas("HudRadarDot", DotSide, DotSide);
        var centre = new Vector2(DotSide / 2f, DotSide / 2f);
        c.Disc(centre, DotSide / 2f - 1f, new Color(0.05f, 0.05f, 0.08f, 0.9f));
        c.Disc(centre, DotSide / 2f - 5f, Color.White);
        return c.Finish();
    }

    /// <summary>A bright yellow ring around the controlled player's dot, as the highlight on the pitch.</summary>
    public static Texture Marker()
    {
        var c = new Canvas("HudRadarMarker", DotSide, DotSide);
        var centre = new Vector2(DotSide / 2f, DotSide / 2f);
        c.Shape(p => SignedDistance.Ring(p, centre, DotSide / 2f - 3f, 4f), new Color(1f, 0.9f, 0.2f));
        return c.Finish();
    }
}
