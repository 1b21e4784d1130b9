using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows.Ai;

/// <summary>
/// The computer team on the real match scene against a user team that stands still: the user
/// kicks off with the button and then does nothing (the user players' control is switched off).
/// </summary>
public sealed class AiMatchFlowTests
{
    /// <summary>Two game minutes of play, in game seconds.</summary>
    private const float TwoGameMinutes = 120f;

    [Fact]
    public void Computer_AgainstAUserTeamStandingStill_TakesTheBallDribblesAtTheGoalAndShoots()
    {
        using var host = KickedOffMatch(out var ball);
        float kickOff = host.Engine.Time.Now;
        ComputerFieldPlayer? holder = null;
        float takenAtX = 0f;
        float dribbled = 0f;
        float shotFromX = float.NaN;

        bool shot = host.RunUntil(() =>
        {
            if (ball.Owner?.SceneObject.GetComponent<ComputerFieldPlayer>() is { } current)
            {
                if (current != holder)
                {
                    holder = current;
                    takenAtX = current.Transform.Position.X;
                }
                dribbled = MathF.Max(dribbled, takenAtX - current.Transform.Position.X);
                shotFromX = current.Transform.Position.X;
                return false;
            }
            return holder is not null && ball.IsKicked;
        }, TwoGameMinutes);
        float shotAt = host.Engine.Time.Now - kickOff;
        // The ball as it leaves the shooter's foot: the keeper may well stop it a moment later.
        host.Step();
        var struck = ball.Body!.Velocity;

        Assert.True(shot, "no shot within two game minutes");
        Assert.NotNull(holder);
        Assert.True(dribbled > 10f, $"dribbled {dribbled} toward the user's goal");
        Assert.True(shotFromX < -32f, $"shot from x = {shotFromX}");
        Assert.True(struck.X < 0f, $"the shot goes {struck}, not toward the user's goal");
        Assert.InRange(shotAt, 0f, TwoGameMinutes);
    }

    [Fact]
    public void Computer_UserStandingBesideTheDribbler_PassesToATeamMate()
    {
        using var host = KickedOffMatch(out var ball);
        ComputerFieldPlayer? passer = null;
        Transform? receiver = null;
        bool ready = host.RunUntil(() =>
        {
            passer = ball.Owner?.SceneObject.GetComponent<ComputerFieldPlayer>();
            receiver = passer is { TimeToPass: < 0f } ? passer.ChooseReceiver() : null;
            return receiver is not null;
        }, TwoGameMinutes);
        Assert.True(ready, "no computer dribbler free to pass with a team-mate ahead");
        // A user player steps in beside the dribbler and stands there.
        var user = host.Engine.Scenes.FindAllWithTag(GameTags.Player)[0];
        user.Transform.Position = passer!.Transform.Position + (1.5f * passer.Transform.Right);
        var aim = receiver!.Position;

        bool released = host.RunUntil(() => ball.Owner is null, 1f);
        host.Step(3);

        Assert.True(released);
        Assert.False(ball.IsKicked);
        var flight = Vector3.Normalize(ball.Body!.Velocity with { Y = 0f });
        var toReceiver = Vector3.Normalize((aim - passer.Transform.Position) with { Y = 0f });
        Assert.True(Vector3.Dot(flight, toReceiver) > 0.95f, $"flight {flight} toward {toReceiver}");
    }

    [Fact]
    public void Midfielders_MatchSceneLoadedAgain_TakeTheirSlotsAgain()
    {
        using var host = GameFixture.StartMatch();
        var first = host.Engine.Scenes.FindComponents<MidfielderAi>();

        host.Engine.LoadSceneNow(MatchScene.Name);
        host.Step();
        var second = host.Engine.Scenes.FindComponents<MidfielderAi>();

        Assert.Equal(new[] { (15, 5), (-15, 5), (-15, -5), (15, -5) }, first.Select(m => (m.ZOffset, m.XOffset)));
        Assert.Equal(new[] { (15, 5), (-15, 5), (-15, -5), (15, -5) }, second.Select(m => (m.ZOffset, m.XOffset)));
        var userGoal = host.Engine.Scenes.Find("PlayerGoal");
        Assert.All(second, m => Assert.Same(userGoal, m.Goal));
    }

    /// <summary>The match scene after the user's kick-off, the user players standing still.</summary>
    private static HeadlessHost KickedOffMatch(out BallPossession ball)
    {
        var host = GameFixture.StartMatch();
        foreach (var player in host.Engine.Scenes.FindComponents<UserFieldPlayer>())
        {
            player.Enabled = false;
        }
        host.Step();
        var kickOff = ControlLayout.PassButton(host.Engine.Screen.Width, host.Engine.Screen.Height);
        // Pressed on this frame, released on the next: the button acts on the release.
        host.Input.Tap(kickOff.Center.X, host.Engine.Screen.Height - kickOff.Center.Y);
        host.Step(2);
        Assert.True(host.Match().IsGameReady, "the kick-off button started play");
        ball = host.Engine.Scenes.FindWithTag(GameTags.Ball)!.GetComponent<BallPossession>()!;
        return host;
    }
}
