using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Art;

/// <summary>The labels painted into the round match buttons follow the text size option where the disc has room.</summary>
public sealed class RoundButtonLabelTests
{
    /// <summary>A label, a text size, and how much higher its painted label is at least than at 100%.</summary>
    public static TheoryData<string, float, float> Labels => new()
    {
        { "PASS", 1.25f, 1.2f },
        { "PASS", 1.5f, 1.4f },
        // Its width stops it a little short of the full size.
        { "SHOOT", 1.5f, 1.15f },
        // The longer labels already span the disc at full size.
        { "SPRINT", 1.5f, 1f },
        { "TACKLE", 1.5f, 1f },
        { "KICK OFF", 1.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void RoundButton_LargerTextSize_PaintsTheLabelLargerWhereItFits(string label, float scale, float growth)
    {
        var normal = Picture(label, 1f);
        var larger = Picture(label, scale);

        var (normalHeight, normalWidth) = InkBox(normal);
        var (largerHeight, largerWidth) = InkBox(larger);

        Assert.True(normalHeight > 0 && normalWidth > 0, "no label found on the button");
        if (growth > 1f)
        {
            Assert.True(largerHeight >= normalHeight * growth, $"{label} label {normalHeight} px high at 100%, {largerHeight} px at {scale:P0}");
        }
        else
        {
            Assert.InRange(largerHeight, normalHeight - 1, normalHeight + 1);
        }
        // Never wider than the disc's chord where the label sits.
        Assert.True(largerWidth <= larger.Width * 0.72f, $"{label} label is {largerWidth} px wide");
    }

    [Fact]
    public void RoundButton_EachTextSize_IsPaintedOnceAndKept()
    {
        Assert.Same(ControlArt.Pass(false, 1.5f), ControlArt.Pass(false, 1.5f));
        Assert.Same(ControlArt.Pass(false), ControlArt.Pass(false, 1f));
        Assert.NotSame(ControlArt.Pass(false, 1.5f), ControlArt.Pass(true, 1.5f));
    }

    private static Texture Picture(string label, float scale) => label switch
    {
        "PASS" => ControlArt.Pass(false, scale),
        "SHOOT" => ControlArt.Shoot(false, scale),
        "SPRINT" => ControlArt.Sprint(false, scale),
        "TACKLE" => ControlArt.Tackle(false, scale),
        _ => ControlArt.KickOff(false, scale),
    };

    /// <summary>Height and width of the near-white ink in the band below the icon, where the label is painted.</summary>
    private static (int Height, int Width) InkBox(Texture picture)
    {
        int top = picture.Height, bottom = -1, left = picture.Width, right = -1;
        int size = picture.Width;
        for (int y = (int)(size * 0.62f); y < (int)(size * 0.9f); y++)
        {
            for (int x = (int)(size * 0.1f); x < (int)(size * 0.9f); x++)
            {
                int i = (y * picture.Width + x) * 4;
                var p = picture.Pixels;
                if (p[i + 3] > 150 && Math.Min(p[i], Math.Min(p[i + 1], p[i + 2])) > 225)
                {
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }
        return bottom < 0 ? (0, 0) : (bottom - top + 1, right - left + 1);
    }
}
