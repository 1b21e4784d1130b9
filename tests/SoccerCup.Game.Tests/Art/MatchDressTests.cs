/*
 * Checks that the figures of a match are dressed for their role and that the four shirts on the
 * pitch can be told apart. The scene test starts a hosted match, keeps the parts it was built
 * from, and compares them with the kits `MatchKits.ForCurrentMatch` returns for the same match and
 * store. The theory calls that method on a bare `MatchState`, so team pairings are tried without a
 * scene.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Art;

public sealed class MatchDressTests
{
    [Fact]
    public void MatchScene_EveryFigureWearsItsKitAndCarriesTheClipsOfItsRole()
    {
        // Filled in by the callback passed to `StartScene`, so it must have run before the parts
        // are read below.
        MatchSceneParts parts = null!;
        using var host = GameFixture.StartScene(s => parts = MatchScene.BuildParts(s));
        var kits = MatchKits.ForCurrentMatch(host.Match(), host.Engine.Store);
        var outfield = parts.UserPlayers.Concat(parts.ComputerDefenders).Concat(parts.ComputerMidfielders).Concat(parts.ComputerStrikers);

        foreach (var player in outfield)
        {
            AssertDressed(player, FigureKind.Outfield, ClipLibrary.OutfieldNames);
        }
        AssertDressed(parts.PlayerKeeper, FigureKind.Keeper, ClipLibrary.KeeperNames);
        AssertDressed(parts.OpponentKeeper, FigureKind.Keeper, ClipLibrary.KeeperNames);
        foreach (var figure in parts.CelebrationFigures)
        {
            AssertDressed(figure, FigureKind.Outfield, ClipLibrary.CelebrationNames);
        }
        Assert.Same(kits.User, Kit(parts.UserPlayers[0]));
        Assert.Same(kits.Computer, Kit(parts.ComputerStrikers[0]));
        // Keeper kits are compared by shirt colour, not by reference as the outfield kits are, so
        // an equal repaint passes.
        Assert.Equal(KitTextures.ShirtColor(kits.UserKeeper), KitTextures.ShirtColor(Kit(parts.PlayerKeeper)!));
        Assert.Equal(KitTextures.ShirtColor(kits.ComputerKeeper), KitTextures.ShirtColor(Kit(parts.OpponentKeeper)!));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(0, 0)]
    [InlineData(16, 17)]
    [InlineData(4, 20)]
    [InlineData(11, 28)]
    public void MatchKits_AnyTwoTeams_FourShirtsThatTellApart(int? user, int? computer)
    {
        var gm = new MatchState();
        // Null leaves the team unchosen, whereas 0 is a real index, the first kit in the
        // catalogue.
        gm.PlayerTeamTexture = user is { } u ? TeamCatalog.Kits[u] : null;
        gm.OpponentTeamTexture = computer is { } c ? TeamCatalog.Kits[c] : null;

        var kits = MatchKits.ForCurrentMatch(gm, new Store(null, new Log(null, false)));

        var shirts = new[] { kits.User, kits.Computer, kits.UserKeeper, kits.ComputerKeeper }.Select(KitTextures.ShirtColor).ToArray();
        for (int i = 0; i < shirts.Length; i++)
        {
            for (int j = i + 1; j < shirts.Length; j++)
            {
                Assert.True(KitTextures.Distance(shirts[i], shirts[j]) >= KitTextures.ClashDistance, $"shirts {i} and {j} are too alike: {shirts[i]} and {shirts[j]}");
            }
        }
        // A chosen user team must keep its own texture, so any clash has to be settled on the
        // other shirts.
        if (user is { } chosen)
        {
            Assert.Same(TeamCatalog.Kits[chosen], kits.User);
        }
    }

    private static void AssertDressed(SceneObject figure, FigureKind kind, string[] clips)
    {
        var renderer = figure.GetComponent<FigureRenderer>();
        Assert.NotNull(renderer);
        // Figures of one kind must share the very rig the factory hands out, not an equal copy.
        Assert.Same(FigureFactory.Rig(kind), renderer.Rig);
        Assert.Null(figure.GetComponent<MeshRenderer>());
        var animation = figure.GetComponent<Animation>()!;
        Assert.All(clips, clip => Assert.True(animation.HasClip(clip), $"{figure.Name} lacks {clip}"));
    }

    private static Texture? Kit(SceneObject figure) => figure.GetComponent<FigureRenderer>()!.Materials[(int)FigureSlot.Shirt].Texture;
}
