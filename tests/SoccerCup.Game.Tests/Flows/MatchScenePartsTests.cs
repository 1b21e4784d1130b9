/*
 * Builds the match scene's parts and checks that both keepers, the user's players and the
 * computer's midfielders each have a tagged hand parented to themselves.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows;

public sealed class MatchScenePartsTests
{
    [Fact]
    public void Parts_KeepersThrowersAndTakers_EachHoldAHandOfTheirOwn()
    {
        MatchSceneParts parts = null!;
        using var host = GameFixture.StartScene(scene => parts = MatchScene.BuildParts(scene));
        host.Step();

        var holders = parts.UserPlayers.Concat(parts.ComputerMidfielders).Append(parts.PlayerKeeper).Append(parts.OpponentKeeper).ToList();

        Assert.All(holders, h =>
        {
            var hand = parts.HandOf(h);
            Assert.NotNull(hand);
            Assert.Equal(GameTags.Hand, hand.Tag);
            Assert.Same(h.Transform, hand.Transform.Parent);
        });
        // Equal counts mean no two holders were given the same hand object.
        Assert.Equal(holders.Count, holders.Select(parts.HandOf).Distinct().Count());
    }
}
