using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// A crowd section's fans as painted rows: each row of a piece has upright quads for the bodies
/// and heads and for each group of arms, sampling the section's painting of its rows
/// (<see cref="Paint"/>), where every taken seat holds its fan and everything else is clear, cut
/// out by the material so the steps show through; the quads cover only the texels that hold fans.
/// The painting is sampled at the nearest texel, and every edge of a fan lies on a texel's edge, so
/// fans stay as crisp as boxes would, near or far.
/// On a stand the camera sees from behind, each row has a second quad facing away, painted with
/// the fans' backs.
/// </summary>
public static class CrowdRowArt
{
    /// <summary>Texels of the painting per scene unit, along a row and up it.</summary>
    public const int TexelsPerUnit = 20;

    /// <summary>How high above its seats a row's bodies quad reaches: a tall fan's head and its top.</summary>
    public const float BodiesHeight = 1f;

    /// <summary>How high above its seats a row's arms quads reach: a tall fan's hanging arms.</summary>
    public const float ArmsHeight = 0.6f;

    /// <summary>How far in front of his seat a fan's chest and face are.</summary>
    public const float FrontOffset = 0.05f;

    /// <summary>How far toward the pitch from his seat a fan's arms hang (negative: just behind it, behind his chest).</summary>
    public const float ArmsOffset = -0.02f;

    /// <summary>How far behind his seat a fan's back is.</summary>
    public const float BackOffset = -0.2f;

    private const int BodiesTexels = (int)(BodiesHeight * TexelsPerUnit);
    private const int ArmsTexels = (int)(ArmsHeight * TexelsPerUnit);

    // The tops of the shoulders and heads, seen from above the stand, as a band a texel high.
    private const float TopBand = 1f / TexelsPerUnit;
    private const float Shoulders = 0.56f;
    private const float BodyHalfWidth = 0.2f;
    private const float HeadHalfWidth = 0.1f;
    private const float Neck = 0.62f;
    private const float ArmInner = 0.2f;
    private const float ArmOuter = 0.28f;
    private const float ArmBottom = 0.06f;
    private const float ArmTop = 0.5f;

    // A top face takes more of the sun than a front, so its band is painted lighter.
    private const float TopLight = 1.25f;

    /// <summary>Which strip of a row's painting a quad samples.</summary>
    private enum Strip
    {
        Bodies,
        ArmsA,
        ArmsB,
        Backs,
    }

    /// <summary>Texel rows of one row's strips: bodies, arms A, arms B and, where seen from behind, backs.</summary>
    public static int RowTexels(bool backs) => 2 * BodiesTexels + 2 * ArmsTexels - (backs ? 0 : BodiesTexels);

    /// <summary>
    /// The painting of a section of <paramref name="rows"/> rows and <paramref name="seats"/>
    /// seats a row, the section starting at <paramref name="start"/> along its own x; each fan is
    /// painted in his row's strips, at his place along it, at his size.
    /// </summary>
    public static Texture Paint(string name, int rows, int seats, float start, bool backs, IEnumerable<SeatedFan> fans)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(seats, 1);
        var texture = new Texture(name, seats * TexelsPerUnit, rows * RowTexels(backs)) { Smooth = false };
        foreach (var fan in fans)
        {
            float x = fan.X - start;
            float s = fan.Size;
            var shirtTop = Lit(fan.Shirt);
            var hairTop = Lit(fan.Hair);
            int bodies = StripTop(fan.Row, Strip.Bodies, backs);
            Fill(texture, bodies, BodiesTexels, x - BodyHalfWidth * s, x + BodyHalfWidth * s, 0f, Shoulders * s, fan.Shirt);
            Fill(texture, bodies, BodiesTexels, x - BodyHalfWidth * s, x + BodyHalfWidth * s, Shoulders * s, Shoulders * s + TopBand, shirtTop);
            Fill(texture, bodies, BodiesTexels, x - HeadHalfWidth * s, x + HeadHalfWidth * s, Shoulders * s, CrowdRig.FanHeight * s, fan.Skin);
            Fill(texture, bodies, BodiesTexels, x - HeadHalfWidth * s, x + HeadHalfWidth * s, CrowdRig.FanHeight * s, CrowdRig.FanHeight * s + TopBand, hairTop);
            int arms = StripTop(fan.Row, fan.InArmsA ? Strip.ArmsA : Strip.ArmsB, backs);
            Fill(texture, arms, ArmsTexels, x - ArmOuter * s, x - ArmInner * s, ArmBottom * s, ArmTop * s, fan.Skin);
            Fill(texture, arms, ArmsTexels, x + ArmInner * s, x + ArmOuter * s, ArmBottom * s, ArmTop * s, fan.Skin);
            if (backs)
            {
                int back = StripTop(fan.Row, Strip.Backs, backs);
                Fill(texture, back, BodiesTexels, x - BodyHalfWidth * s, x + BodyHalfWidth * s, 0f, Shoulders * s, fan.Shirt);
                Fill(texture, back, BodiesTexels, x - BodyHalfWidth * s, x + BodyHalfWidth * s, Shoulders * s, Shoulders * s + TopBand, shirtTop);
                Fill(texture, back, BodiesTexels, x - HeadHalfWidth * s, x + HeadHalfWidth * s, Shoulders * s, Neck * s, fan.Skin);
                Fill(texture, back, BodiesTexels, x - HeadHalfWidth * s, x + HeadHalfWidth * s, Neck * s, CrowdRig.FanHeight * s + TopBand, fan.Hair);
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// The quads of seats <paramref name="firstSeat"/> up to (not including) <paramref name="endSeat"/>
    /// of every row of the stand, in the section's frame (starting at <paramref name="start"/>,
    /// seats <see cref="CrowdBuilder.SeatPitch"/> apart), sampling <paramref name="painting"/>.
    /// Each strip of a row is cut into runs of the columns that hold a fan's texels, split where the
    /// strip is clear for at least <paramref name="bodiesSplitGap"/> columns (the bodies' and backs'
    /// strips) or <paramref name="armsSplitGap"/> (the arms'), and each run's quad is trimmed
    /// to the texel rows it paints: the rasteriser shades every pixel a quad covers, clear or not.
    /// </summary>
    public static void AddRows(MeshBuilder bodies, MeshBuilder armsA, MeshBuilder armsB, StandLayout stand, float start, int firstSeat, int endSeat, Texture painting, int bodiesSplitGap, int armsSplitGap)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bodiesSplitGap, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(armsSplitGap, 1);
        int first = (int)MathF.Round(firstSeat * CrowdBuilder.SeatPitch * TexelsPerUnit);
        int end = (int)MathF.Round(endSeat * CrowdBuilder.SeatPitch * TexelsPerUnit);
        bool backs = stand.SeenFromBehind;
        for (int row = 0; row < stand.Rows; row++)
        {
            var seat = stand.Seat(row, 0f);
            var runs = new Runs(painting, start, seat.Y, first, end);
            runs.Add(bodies, StripTop(row, Strip.Bodies, backs), BodiesTexels, bodiesSplitGap, seat.Z + FrontOffset, facingAway: false);
            runs.Add(armsA, StripTop(row, Strip.ArmsA, backs), ArmsTexels, armsSplitGap, seat.Z + ArmsOffset, facingAway: false);
            runs.Add(armsB, StripTop(row, Strip.ArmsB, backs), ArmsTexels, armsSplitGap, seat.Z + ArmsOffset, facingAway: false);
            if (backs)
            {
                runs.Add(bodies, StripTop(row, Strip.Backs, backs), BodiesTexels, bodiesSplitGap, seat.Z + BackOffset, facingAway: true);
            }
        }
    }

    /// <summary>One row's columns of the painting, from <c>First</c> up to <c>End</c>, cut into quads that hold its painted texels.</summary>
    private readonly record struct Runs(Texture Painting, float Start, float SeatHeight, int First, int End)
    {
        /// <summary>Adds the quads of the strip at <paramref name="stripTop"/>, <paramref name="texels"/> high, upright at <paramref name="z"/>, split at <paramref name="splitGap"/> clear columns.</summary>
        public void Add(MeshBuilder b, int stripTop, int texels, int splitGap, float z, bool facingAway)
        {
            int x = First;
            while (x < End)
            {
                if (!Painted(x, stripTop, texels, out _, out _))
                {
                    x++;
                    continue;
                }
                int left = x;
                int right = x + 1;
                int top = texels;
                int bottom = 0;
                for (int clear = 0; x < End && clear < splitGap; x++)
                {
                    if (Painted(x, stripTop, texels, out int high, out int low))
                    {
                        right = x + 1;
                        top = Math.Min(top, high);
                        bottom = Math.Max(bottom, low);
                        clear = 0;
                    }
                    else
                    {
                        clear++;
                    }
                }
                Quad(b, stripTop, texels, left, right, top, bottom, z, facingAway);
            }
        }

        /// <summary>Whether a column of the strip holds an opaque texel, and its highest (<paramref name="high"/>) and past its lowest (<paramref name="low"/>), from the strip's top.</summary>
        private bool Painted(int x, int stripTop, int texels, out int high, out int low)
        {
            high = texels;
            low = 0;
            for (int y = 0; y < texels; y++)
            {
                if (Painting.Pixels[((stripTop + y) * Painting.Width + x) * 4 + 3] >= 128)
                {
                    high = Math.Min(high, y);
                    low = y + 1;
                }
            }
            return low > 0;
        }

        private void Quad(MeshBuilder b, int stripTop, int texels, int left, int right, int top, int bottom, float z, bool facingAway)
        {
            float x0 = Start + left / (float)TexelsPerUnit;
            float x1 = Start + right / (float)TexelsPerUnit;
            float y0 = SeatHeight + (texels - bottom) / (float)TexelsPerUnit;
            float y1 = SeatHeight + (texels - top) / (float)TexelsPerUnit;
            var uvMin = new Vector2(left / (float)Painting.Width, (stripTop + top) / (float)Painting.Height);
            var uvMax = new Vector2(right / (float)Painting.Width, (stripTop + bottom) / (float)Painting.Height);
            if (facingAway)
            {
                // Facing away: the same texels stay at the same places along the row.
                b.Quad(new(x1, y0, z), new(x0, y0, z), new(x0, y1, z), new(x1, y1, z), -Vector3.UnitZ, new Vector2(uvMax.X, uvMin.Y), new Vector2(uvMin.X, uvMax.Y));
            }
            else
            {
                b.Quad(new(x0, y0, z), new(x1, y0, z), new(x1, y1, z), new(x0, y1, z), Vector3.UnitZ, uvMin, uvMax);
            }
        }
    }

    private static int StripTop(int row, Strip strip, bool backs) => row * RowTexels(backs) + strip switch
    {
        Strip.Bodies => 0,
        Strip.ArmsA => BodiesTexels,
        Strip.ArmsB => BodiesTexels + ArmsTexels,
        _ => BodiesTexels + 2 * ArmsTexels,
    };

    /// <summary>Paints the texels between heights <paramref name="bottom"/> and <paramref name="top"/> above the seats of the strip at <paramref name="stripTop"/> (<paramref name="stripTexels"/> high), from <paramref name="left"/> to <paramref name="right"/> along the section.</summary>
    private static void Fill(Texture texture, int stripTop, int stripTexels, float left, float right, float bottom, float top, Color color)
    {
        int x0 = Texel(left);
        int x1 = Texel(right);
        int y0 = stripTop + stripTexels - Texel(top);
        int y1 = stripTop + stripTexels - Texel(bottom);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                texture.SetPixel(x, y, color);
            }
        }
    }

    private static int Texel(float units) => (int)MathF.Round(units * TexelsPerUnit);

    private static Color Lit(Color c) => CrowdBuilder.Shaded(c, TopLight);
}
