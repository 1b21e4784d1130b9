using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Art;

/// <summary>The kit contrast option: the change kit for shirts that colour-blind players would find hard to tell apart.</summary>
public sealed class KitContrastTests
{
    [Theory]
    // Published CIEDE2000 test pairs (Sharma, Wu and Dalal 2005) with their differences.
    [InlineData(50f, 2.6772f, -79.7751f, 50f, 0f, -82.7485f, 2.0425f)]
    [InlineData(50f, 3.1571f, -77.2803f, 50f, 0f, -82.7485f, 2.8615f)]
    [InlineData(50f, 0f, 0f, 50f, -1f, 2f, 2.3669f)]
    [InlineData(50f, 2.5f, 0f, 73f, 25f, -18f, 27.1492f)]
    [InlineData(60.2574f, -34.0099f, 36.2677f, 60.4626f, -34.1751f, 39.4387f, 1.2644f)]
    [InlineData(2.0776f, 0.0795f, -1.135f, 0.9033f, -0.0636f, -0.5514f, 0.9082f)]
    public void Ciede2000_PublishedPairs_GiveTheirDifferences(float l1, float a1, float b1, float l2, float a2, float b2, float expected)
    {
        Assert.Equal(expected, ColorDifference.Ciede2000(new CieLab(l1, a1, b1), new CieLab(l2, a2, b2)), 0.0005);
        Assert.Equal(expected, ColorDifference.Ciede2000(new CieLab(l2, a2, b2), new CieLab(l1, a1, b1)), 0.0005);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 100f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 53.39f)]
    public void Lab_GreysHaveTheirLightnessAndNoColour(float r, float g, float b, float lightness)
    {
        var lab = CieLab.FromSrgb(new Color(r, g, b));

        Assert.Equal(lightness, lab.L, 1);
        Assert.Equal(0f, lab.A, 1);
        Assert.Equal(0f, lab.B, 1);
    }

    [Theory]
    // Switzerland's red and Cameroon's green merge for the red- and the green-blind, not for the blue-blind.
    [InlineData(ColorDeficiency.Protanopia, true)]
    [InlineData(ColorDeficiency.Deuteranopia, true)]
    [InlineData(ColorDeficiency.Tritanopia, false)]
    public void Simulation_RedAndGreen_MergeOnlyForTheRedAndGreenBlind(ColorDeficiency deficiency, bool merge)
    {
        var red = ColorBlindContrast.SeenWith(new Color(0xDA / 255f, 0x29 / 255f, 0x1C / 255f), deficiency);
        var green = ColorBlindContrast.SeenWith(new Color(0x0A / 255f, 0x8A / 255f, 0x4E / 255f), deficiency);

        float difference = ColorDifference.Ciede2000(red, green);

        Assert.Equal(merge, difference < ColorBlindContrast.Threshold);
    }

    [Theory]
    // Teams by index, the kit contrast option stored (null: never set), and whether the computer changes its kit.
    // Red against green: Spain v Nigeria, Switzerland v Cameroon, Portugal v Nigeria, Nigeria v Turkey.
    [InlineData(16, 11, 1, true)]
    [InlineData(17, 3, 1, true)]
    [InlineData(29, 11, 1, true)]
    [InlineData(11, 23, 1, true)]
    // Orange against red: Netherlands v Czech Republic.
    [InlineData(28, 30, 1, true)]
    // Red against blue: Spain v Italy, Croatia v Japan, Denmark v Scotland, Spain v France.
    [InlineData(16, 24, 1, false)]
    [InlineData(1, 2, 1, false)]
    [InlineData(9, 27, 1, false)]
    [InlineData(16, 12, 1, false)]
    // Off, by default, or damaged: only the plain clash changes kits.
    [InlineData(16, 11, 0, false)]
    [InlineData(16, 11, null, false)]
    [InlineData(16, 11, 9, false)]
    [InlineData(16, 24, 0, false)]
    // A plain clash (Switzerland v Chile, both in red) changes with the option on or off.
    [InlineData(17, 22, 0, true)]
    [InlineData(17, 22, 1, true)]
    public void MatchKits_WithKitContrast_ChangeTheComputersKitForColourBlindClashes(int user, int computer, int? stored, bool changes)
    {
        var store = new Store(null, new Log(null, false));
        if (stored is { } value)
        {
            store.SetInt(GameOptions.KitContrastKey, value);
        }
        var gm = new MatchState
        {
            PlayerTeamTexture = TeamCatalog.Kits[user],
            OpponentTeamTexture = TeamCatalog.Kits[computer],
        };

        var kits = MatchKits.ForCurrentMatch(gm, store);

        Assert.Same(TeamCatalog.Kits[user], kits.User);
        Assert.Equal(changes, !ReferenceEquals(TeamCatalog.Kits[computer], kits.Computer));
        if (changes && stored == 1)
        {
            var shirts = (KitTextures.ShirtColor(kits.User), KitTextures.ShirtColor(kits.Computer));
            Assert.False(ColorBlindContrast.AreHardToTellApart(shirts.Item1, shirts.Item2), $"the change kit still merges: {shirts}");
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void MatchScene_RedAgainstGreen_DressesTheComputerInTheChangeKitOnlyWithKitContrast(int stored, bool changes)
    {
        MatchSceneParts parts = null!;
        using var host = GameFixture.StartScene(scene =>
        {
            scene.Engine.Store.SetInt(GameOptions.KitContrastKey, stored);
            var gm = scene.Engine.Services.Get<MatchState>();
            gm.PlayerTeamTexture = TeamCatalog.Kits[16];
            gm.OpponentTeamTexture = TeamCatalog.Kits[11];
            parts = MatchScene.BuildParts(scene);
        });

        var worn = parts.ComputerStrikers[0].GetComponent<FigureRenderer>()!.Materials[(int)FigureSlot.Shirt].Texture!;

        Assert.Equal(changes, !ReferenceEquals(TeamCatalog.Kits[11], worn));
        Assert.Equal(changes, !ColorBlindContrast.AreHardToTellApart(KitTextures.ShirtColor(TeamCatalog.Kits[16]), KitTextures.ShirtColor(worn)));
    }

    [Fact]
    public void MatchKits_WithKitContrast_KeepEveryCatalogueShirtPairApartForColourBlindPlayers()
    {
        var store = new Store(null, new Log(null, false));
        store.SetInt(GameOptions.KitContrastKey, 1);
        var problems = new List<string>();
        for (int user = 0; user < TeamCatalog.Count; user++)
        {
            for (int computer = 0; computer < TeamCatalog.Count; computer++)
            {
                var gm = new MatchState { PlayerTeamTexture = TeamCatalog.Kits[user], OpponentTeamTexture = TeamCatalog.Kits[computer] };
                var kits = MatchKits.ForCurrentMatch(gm, store);
                var a = KitTextures.ShirtColor(kits.User);
                var b = KitTextures.ShirtColor(kits.Computer);
                if (ColorBlindContrast.AreHardToTellApart(a, b))
                {
                    problems.Add($"{TeamCatalog.Names[user]} v {TeamCatalog.Names[computer]}: {ColorBlindContrast.WorstDifference(a, b):0.0}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
