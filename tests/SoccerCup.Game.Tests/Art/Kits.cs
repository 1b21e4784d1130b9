/*
 * Fixed kit colours, with a design and a painted texture made from them, give the art tests known
 * inputs.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Art;

internal static class Kits
{
    public static readonly Color Shirt = new(0.9f, 0.1f, 0.1f);
    public static readonly Color Shorts = new(0.1f, 0.1f, 0.9f);
    public static readonly Color Socks = new(0.1f, 0.8f, 0.1f);
    public static readonly Color Accent = new(0.95f, 0.95f, 0.2f);

    public static KitDesign Design(KitPattern pattern = KitPattern.Plain) => new(Shirt, Shorts, Socks, pattern, Accent);

    /// <summary>
    /// Must stay below the colour fields: static initialisers run in textual order, and `Design()`
    /// reads those fields.
    /// </summary>
    public static Texture Plain { get; } = TeamKitPainter.Kit("TestKit", Design(), highDetail: false);

    public static float Distance(Color a, Color b) => MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
