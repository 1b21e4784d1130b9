using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Hud;

/// <summary>The match display's pictures, painted by code: the scoreboard panel and a neutral flag for teams without one.</summary>
public static class HudArt
{
    public const int PanelWidth = 840;
    public const int PanelHeight = 80;

    /// <summary>
    /// A dark translucent bar with rounded ends: a well behind each score, a green box behind
    /// the clock and a thin gold line along the bottom. Its wells line up with the score labels
    /// when the bar spans 0.16 to 0.84 of the screen width.
    /// </summary>
    public static Texture ScoreboardPanel()
    {
        var c = new Canvas("HudScoreboard", PanelWidth, PanelHeight);
        var centre = new Vector2(PanelWidth / 2f, PanelHeight / 2f);
        var half = new Vector2(PanelWidth / 2f - 2f, PanelHeight / 2f - 2f);
        c.Shape(p => SignedDistance.Box(p, centre, half, 30f), p => Color.Lerp(new Color(0.1f, 0.13f, 0.2f, 0.82f), new Color(0.02f, 0.03f, 0.07f, 0.86f), p.Y / PanelHeight));
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, centre, half, 30f)) - 1f, new Color(1f, 1f, 1f, 0.22f));
        foreach (float x in new[] { 0.28f, 0.72f })
        {
            c.Shape(p => SignedDistance.Box(p, new Vector2(x * PanelWidth, centre.Y), new Vector2(58f, 28f), 10f), new Color(0f, 0f, 0f, 0.35f));
        }
        var clock = new Vector2(centre.X, centre.Y);
        c.Shape(p => SignedDistance.Box(p, clock, new Vector2(70f, 32f), 12f), p => Color.Lerp(new Color(0.1f, 0.45f, 0.25f, 0.95f), new Color(0.04f, 0.25f, 0.13f, 0.95f), p.Y / PanelHeight));
        c.Shape(p => MathF.Abs(SignedDistance.Box(p, clock, new Vector2(70f, 32f), 12f)) - 1f, new Color(0.6f, 1f, 0.7f, 0.35f));
        c.Shape(p => SignedDistance.Box(p, new Vector2(centre.X, PanelHeight - 6f), new Vector2(PanelWidth / 2f - 40f, 1.2f)), new Color(1f, 0.8f, 0.25f, 0.8f));
        return c.Finish();
    }

    /// <summary>A plain grey flag with a white disc, shown until the team selection has chosen real flags.</summary>
    public static Texture PlaceholderFlag() => FlagPainter.Paint("HudPlaceholderFlag", c =>
    {
        FlagPainter.Bands(c, new Color(0.55f, 0.58f, 0.64f), new Color(0.42f, 0.45f, 0.51f));
        c.Disc(new Vector2(c.Width / 2f, c.Height / 2f), c.Height * 0.27f, new Color(0.95f, 0.96f, 0.98f));
    });
}
