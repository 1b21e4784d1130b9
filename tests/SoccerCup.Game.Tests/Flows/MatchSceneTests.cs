/*
 * Loads the match scene headless and checks what it holds, how the sides line up for the kick-off
 * and which volume around the pitch notices a ball going out. The lookup tests query the scene as
 * loaded, while the ball tests let simulated time run. The out-of-play cases share
 * AssertEntersOnly, which puts a counter on each volume in RestartTriggerNames, launches the ball
 * and compares the counts.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows;

public sealed class MatchSceneTests
{
    private static readonly float R = MatchBallBuilder.Radius;

    private static readonly string[] RestartTriggerNames =
    {
        "PGoalTrigger", "OGoalTrigger", "PCornerTrigger", "OCornerTrigger",
        "PGoalMissTrigger", "OGoalMissTrigger", "FoulTriggerLeft", "FoulTriggerRight",
    };

    /// <summary>
    /// Both bounds are inclusive, and 99 stands for no real upper limit. The hand row adds up its
    /// holders: 2 keepers, 6 user players and 4 computer midfielders, so at least 12.
    /// </summary>
    [Theory]
    [InlineData(GameTags.Ball, 1, 1)]
    [InlineData(GameTags.Player, 6, 6)]
    [InlineData(GameTags.AIDefender, 1, 99)]
    [InlineData(GameTags.AIMidfielder, 4, 99)]
    [InlineData(GameTags.AIStriker, 1, 99)]
    [InlineData(GameTags.Hand, 2 + 6 + 4, 99)]
    public void MatchScene_Loaded_HasTheTaggedObjects(string tag, int least, int most)
    {
        using var host = GameFixture.StartMatch();

        Assert.InRange(host.Engine.Scenes.FindAllWithTag(tag).Count, least, most);
    }

    [Theory]
    [InlineData("Ball")]
    [InlineData("Main Camera")]
    [InlineData("Single Joystick")]
    [InlineData("Highlight")]
    [InlineData("GameGUI")]
    public void MatchScene_Loaded_HasTheNamedObject(string name)
    {
        using var host = GameFixture.StartMatch();

        Assert.NotNull(host.Engine.Scenes.Find(name));
    }

    [Fact]
    public void MatchScene_Teams_ShareANameWithinATeamAndNeverAcrossTeams()
    {
        using var host = GameFixture.StartMatch();
        var scenes = host.Engine.Scenes;
        var users = scenes.FindAllWithTag(GameTags.Player).Select(p => p.Name).Distinct().ToList();
        var computer = new[] { GameTags.AIDefender, GameTags.AIMidfielder, GameTags.AIStriker }
            .SelectMany(scenes.FindAllWithTag).Select(p => p.Name).Distinct().ToList();

        // Single also fails on an empty list, so a side without players can't pass.
        Assert.Single(users);
        Assert.Single(computer);
        Assert.NotEqual(users[0], computer[0]);
    }

    [Fact]
    public void MatchScene_Loaded_TheUserCanKickOff()
    {
        using var host = GameFixture.StartMatch();
        var ball = host.Engine.Scenes.FindWithTag(GameTags.Ball)!.Transform.Position;

        Assert.Contains(host.Engine.Scenes.FindAllWithTag(GameTags.Player), p => Vector3.Distance(p.Transform.Position, ball) < 1.5f);
        Assert.All(host.Engine.Scenes.FindAllWithTag(GameTags.Player), p => Assert.True(p.Transform.Position.X < 0f));
    }

    [Fact]
    public void Ball_OnTheCentreSpot_RestsForTenSeconds()
    {
        using var host = GameFixture.StartMatch();
        host.Step();
        var ball = host.Engine.Scenes.FindWithTag(GameTags.Ball)!.Transform;

        // The transform is a live reference, so the position read afterwards is the one after the
        // ten seconds.
        host.RunFor(10f);

        Assert.True(Vector3.Distance(MatchBallBuilder.CentreSpot, ball.Position) < 0.01f, $"the ball moved to {ball.Position}");
    }

    /// <summary>
    /// Each row starts the ball short of a line and rolls it outward: along Z over a touchline,
    /// along X over a goal line. On the goal lines the Z value decides between corner (20 either
    /// way) and goal (1 either way).
    /// </summary>
    [Theory]
    [InlineData(10f, 36f, 0f, 8f, "FoulTriggerLeft")]
    [InlineData(-20f, -36f, 0f, -8f, "FoulTriggerRight")]
    [InlineData(53f, 20f, 8f, 0f, "OCornerTrigger")]
    [InlineData(53f, -20f, 8f, 0f, "OCornerTrigger")]
    [InlineData(-53f, 20f, -8f, 0f, "PCornerTrigger")]
    [InlineData(-53f, -20f, -8f, 0f, "PCornerTrigger")]
    [InlineData(52f, 1f, 10f, 0f, "OGoalTrigger")]
    [InlineData(-52f, -1f, -10f, 0f, "PGoalTrigger")]
    public void BallRolledOut_OverEachLine_EntersTheMatchingVolumeOnce(float x, float z, float vx, float vz, string expected)
    {
        AssertEntersOnly(new Vector3(x, R, z), new Vector3(vx, 0f, vz), expected);
    }

    [Theory]
    [InlineData(1f, "OGoalMissTrigger")]
    [InlineData(-1f, "PGoalMissTrigger")]
    public void BallShotOverTheBar_LandsBehindTheGoal_EntersTheMissVolumeOnce(float side, string expected)
    {
        // The side mirrors the shot: 1 starts at X 50 flying at +12, -1 at X -50 flying at -12,
        // both still rising at 3.
        AssertEntersOnly(new Vector3(side * 50f, 2.9f, 0.5f), new Vector3(side * 12f, 3f, 0f), expected);
    }

    private static void AssertEntersOnly(Vector3 start, Vector3 velocity, string expected)
    {
        using var host = GameFixture.StartMatch();
        host.Step();
        // The counters go on before the ball is moved, so its first entry can't be missed.
        var counters = RestartTriggerNames.ToDictionary(n => n, n => host.Engine.Scenes.Find(n)!.AddComponent<TriggerCounter>());
        var ball = host.Engine.Scenes.FindWithTag(GameTags.Ball)!;
        ball.Transform.Position = start;
        ball.GetComponent<RigidBody>()!.Velocity = velocity;

        host.RunFor(4f);

        // The expected volume must count exactly 1 and the other seven 0, so bouncing back into it
        // or brushing a neighbour fails too.
        Assert.All(counters, c => Assert.Equal(c.Key == expected ? 1 : 0, c.Value.Entries));
    }
}
