using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Kit textures for the match: the two default kits used when no team was chosen, and the
/// keepers' kits, in whichever bright colour stands furthest from both teams' shirts. All are
/// painted by <see cref="TeamKitPainter"/> in the band layout the figures map onto.
/// </summary>
public static class KitTextures
{
    public static readonly KitDesign DefaultUser = new(new(0.82f, 0.1f, 0.12f), Color.White, new(0.82f, 0.1f, 0.12f), KitPattern.Plain, Color.White);

    public static readonly KitDesign DefaultComputer = new(new(0.12f, 0.3f, 0.78f), new(0.1f, 0.12f, 0.3f), Color.White, KitPattern.Hoops, Color.White);

    private static readonly KitDesign[] KeeperKits =
    [
        Keeper(new(0.55f, 0.88f, 0.12f)),
        Keeper(new(0.98f, 0.55f, 0.08f)),
        Keeper(new(0.12f, 0.12f, 0.14f)),
        Keeper(new(0.58f, 0.2f, 0.72f)),
        Keeper(new(0.1f, 0.82f, 0.85f)),
        Keeper(new(0.98f, 0.35f, 0.62f)),
    ];

    public static Texture Kit(string name, KitDesign design, bool highDetail = false) => TeamKitPainter.Kit(name, design, highDetail);

    /// <summary>Shirts closer than this are hard to tell apart on the pitch.</summary>
    public const float ClashDistance = 0.35f;

    /// <summary>The keeper's kit whose shirt is furthest from both outfield shirts (and from <paramref name="otherKeeper"/>, when given).</summary>
    public static KitDesign KeeperDesign(Color ownShirt, Color otherShirt, Color? otherKeeper = null)
    {
        var best = KeeperKits[0];
        float bestGap = -1f;
        foreach (var kit in KeeperKits)
        {
            float gap = MathF.Min(Distance(kit.Shirt, ownShirt), Distance(kit.Shirt, otherShirt));
            if (otherKeeper is { } keeper)
            {
                gap = MathF.Min(gap, Distance(kit.Shirt, keeper));
            }
            if (gap > bestGap)
            {
                best = kit;
                bestGap = gap;
            }
        }
        return best;
    }

    /// <summary>
    /// A change kit for a team whose shirt clashes with <paramref name="otherShirt"/>: white or
    /// navy, whichever stands further from it, trimmed in the home shirt's colour.
    /// </summary>
    public static KitDesign AwayDesign(Color homeShirt, Color otherShirt)
    {
        var white = new Color(0.95f, 0.95f, 0.93f);
        var navy = new Color(0.1f, 0.12f, 0.28f);
        var shirt = Distance(white, otherShirt) >= Distance(navy, otherShirt) ? white : navy;
        var shorts = shirt == white ? navy : white;
        return new KitDesign(shirt, shorts, shirt, KitPattern.Plain, homeShirt);
    }

    /// <summary>The average colour of a kit texture's shirt band (patterns included).</summary>
    public static Color ShirtColor(Texture kit)
    {
        int rows = Math.Max(1, (int)(kit.Height * TeamKitPainter.ShirtEnd));
        float r = 0f, g = 0f, b = 0f;
        int n = 0;
        // Skip the collar and hem bands at the top and bottom of the shirt.
        for (int y = rows / 8; y < rows * 7 / 8; y++)
        {
            for (int x = 0; x < kit.Width; x++)
            {
                var c = kit.GetPixel(x, y);
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        }
        return n == 0 ? Color.White : new Color(r / n, g / n, b / n);
    }

    public static float Distance(Color a, Color b)
    {
        float dr = a.R - b.R;
        float dg = a.G - b.G;
        float db = a.B - b.B;
        return MathF.Sqrt(dr * dr + dg * dg + db * db);
    }

    private static KitDesign Keeper(Color shirt) =>
        new(shirt, Color.Lerp(shirt, Color.Black, 0.65f), shirt, KitPattern.Plain, Color.Lerp(shirt, Color.Black, 0.45f));
}
