using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content.Frontend;
using SoccerCup.Game.Content.Teams;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The game's icon: the menu emblem's ball in its gold ring, filling the square. It is painted at
/// <see cref="PaintSize"/> or more and shrunk to the size asked, so that the ball's seams, drawn in
/// whole pixels, keep their weight at every size; below <see cref="StarsFrom"/> the stars are left
/// out and the ball grows to fill the ring.
/// </summary>
public static class GameIcon
{
    /// <summary>Name of the icon's texture and of the files written from it.</summary>
    public const string Name = "soccercup";

    /// <summary>The sizes of a full set of icons (a Windows icon file holds them all).</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The smallest canvas the icon is painted on before it is shrunk.</summary>
    public const int PaintSize = 256;

    /// <summary>The smallest icon that shows the stars above the ball.</summary>
    public const int StarsFrom = 48;

    /// <summary>The icon as a square RGBA picture of <paramref name="size"/> pixels a side.</summary>
    public static Texture Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        int factor = (PaintSize + size - 1) / size;
        var full = PaintLarge(size * factor, size >= StarsFrom);
        return factor == 1 ? full : Shrink(full, factor);
    }

    private static Texture PaintLarge(int side, bool stars)
    {
        var c = new Canvas(Name, side, side);
        float k = side / 256f;
        var center = new Vector2(side / 2f, side / 2f);
        c.Shape(p => SignedDistance.Circle(p, center, 126f * k), p => Color.Lerp(new Color(1f, 0.88f, 0.45f), new Color(0.75f, 0.5f, 0.1f), p.Y / side));
        c.Shape(p => SignedDistance.Circle(p, center, 110f * k), p => Color.Lerp(new Color(0.1f, 0.2f, 0.45f), new Color(0.03f, 0.07f, 0.2f), p.Y / side));
        if (!stars)
        {
            MenuArt.PaintBall(c, center, 84f * k);
            return c.Finish();
        }
        for (int i = 0; i < 5; i++)
        {
            float a = (-90f + (i - 2) * 24f) * MathF.PI / 180f;
            c.Star(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 91f * k, 11f * k, MenuPalette.Gold);
        }
        MenuArt.PaintBall(c, center + new Vector2(0, 12f * k), 68f * k);
        return c.Finish();
    }

    /// <summary>Averages each block of <paramref name="factor"/> by <paramref name="factor"/> pixels, weighting colour by alpha.</summary>
    private static Texture Shrink(Texture full, int factor)
    {
        int size = full.Width / factor;
        var small = new Texture(Name, size, size);
        var src = full.Pixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = y * factor; sy < (y + 1) * factor; sy++)
                {
                    for (int sx = x * factor; sx < (x + 1) * factor; sx++)
                    {
                        int i = (sy * full.Width + sx) * 4;
                        float alpha = src[i + 3] / 255f;
                        r += src[i] * alpha;
                        g += src[i + 1] * alpha;
                        b += src[i + 2] * alpha;
                        a += alpha;
                    }
                }
                small.SetPixel(x, y, a <= 0f ? Color.Clear : new Color(r / a / 255f, g / a / 255f, b / a / 255f, a / (factor * factor)));
            }
        }
        small.MarkChanged();
        return small;
    }
}
