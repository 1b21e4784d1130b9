/*
 * Tests kit textures by colour: `KitTextures.ShirtColor` reduces a painted kit to one colour, and
 * `KitTextures.Distance` measures how far apart two colours are. The keeper test runs over the
 * kits of `TeamCatalog`; the others paint their own from the fixed colours in `Kits`, so the
 * expected result can be worked out.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Art;

public class KitTests
{
    [Fact]
    public void KeeperKit_ForEveryPairingOfTeams_StandsApartFromBothShirts()
    {
        var shirts = TeamCatalog.Kits.Select(KitTextures.ShirtColor).ToArray();
        float closest = float.MaxValue;
        // Pairs run in both orders and include a team against itself; the smallest distance over
        // them all decides the test.
        foreach (var own in shirts)
        {
            foreach (var other in shirts)
            {
                var keeper = KitTextures.KeeperDesign(own, other).Shirt;
                closest = MathF.Min(closest, MathF.Min(KitTextures.Distance(keeper, own), KitTextures.Distance(keeper, other)));
            }
        }

        Assert.True(closest > 0.35f, $"a keeper's shirt comes within {closest} of an outfield shirt");
    }

    [Fact]
    public void KitPatterns_EachPaintADifferentShirt()
    {
        var patterns = new[] { KitPattern.Plain, KitPattern.Stripes, KitPattern.Hoops, KitPattern.Halves, KitPattern.Sash };
        var kits = patterns.Select(p => KitTextures.Kit("k", Kits.Design(p))).ToArray();

        for (int i = 0; i < kits.Length; i++)
        {
            for (int j = i + 1; j < kits.Length; j++)
            {
                Assert.False(kits[i].Pixels.AsSpan().SequenceEqual(kits[j].Pixels), $"{patterns[i]} and {patterns[j]} look the same");
            }
        }
    }

    [Theory]
    [InlineData(KitPattern.Plain, 0f)]
    [InlineData(KitPattern.Halves, 0.5f)]
    public void ShirtColor_AveragesTheShirtBand(KitPattern pattern, float accentShare)
    {
        var kit = KitTextures.Kit("k", Kits.Design(pattern));

        // Plain expects the shirt colour itself; Halves expects the midpoint of (0.9, 0.1, 0.1)
        // and (0.95, 0.95, 0.2), which is (0.925, 0.525, 0.15).
        var expected = Color.Lerp(Kits.Shirt, Kits.Accent, accentShare);

        Assert.True(KitTextures.Distance(expected, KitTextures.ShirtColor(kit)) < 0.05f);
    }
}
