using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Replays;

/// <summary>
/// The real match scene after the user's kick-off, with goals replayed live or not, and what the
/// replay tests need: a scored goal, the director, and a fingerprint of the match's state.
/// </summary>
internal sealed class ReplayMatch : IDisposable
{
    private ReplayMatch(HeadlessHost host)
    {
        Host = host;
        Director = host.Engine.Scenes.FindComponent<ReplayDirector>()!;
    }

    public HeadlessHost Host { get; }

    public ReplayDirector Director { get; }

    public MatchState Match => Host.Match();

    public GoalReel Reel => Host.Engine.Services.Get<GoalReel>();

    public static ReplayMatch Start(bool replaysShown, int seed = 7, float frameTime = 1f / 60f)
    {
        var host = SoccerGame.CreateHeadless(new HostOptions { Seed = seed, FrameTime = frameTime });
        host.Engine.Services.Get<GoalReel>().ShowsGoalsLive = replaysShown;
        host.OpenAndKickOff();
        host.RunFor(6f);
        return new ReplayMatch(host);
    }

    /// <summary>Puts the ball into the computer's goal (a goal for the user, counted a moment later) and runs until the goal sees it.</summary>
    public void ShootIntoComputersGoal() => Shoot(GameTags.Player, 1f);

    /// <summary>Puts the ball into the user's goal (a goal for the computer, counted at once) and runs until it is counted.</summary>
    public void ShootIntoUsersGoal() => Shoot(GameTags.AIStriker, -1f);

    /// <summary>Takes the user's kick-off with the pass key, pressed again and again as a keyboard player would once the taker is back.</summary>
    public bool TakeUsersKickOff()
    {
        bool held = false;
        bool taken = Host.RunUntil(() =>
        {
            held = !held;
            if (held)
            {
                Host.Input.PressAction(InputAction.Pass);
            }
            else
            {
                Host.Input.ReleaseAction(InputAction.Pass);
            }
            return Match.IsGameReady || Match.IsHalfOver;
        }, 30f);
        Host.Input.ReleaseAction(InputAction.Pass);
        return taken;
    }

    private void Shoot(string lastOwner, float goal)
    {
        var ball = Host.Engine.Scenes.FindWithTag(GameTags.Ball)!.GetComponent<BallPossession>()!;
        ball.Owner = null;
        ball.LastOwnerTag = lastOwner;
        ball.Transform.Position = new Vector3(goal * 56.5f, 0.5f, 0f);
        ball.Body!.Velocity = new Vector3(goal * 5f, 0f, 0f);
        ball.Body.AngularVelocity = Vector3.Zero;
        int goals = Match.PlayerTeamGoals + Match.OpponentTeamGoals;
        // Not every frame has a physics step, and only a step sees the ball in the net.
        Assert.True(Host.RunUntil(() => Match.IsGoalCountPending || Match.PlayerTeamGoals + Match.OpponentTeamGoals > goals, 0.5f), "the goal did not see the ball");
    }

    /// <summary>Runs until the goal is counted and its replay has begun.</summary>
    public void RunToTheReplay()
    {
        Assert.True(Host.RunUntil(() => Director.IsPlaying, 10f), "the goal was not replayed");
    }

    /// <summary>
    /// Every body's pose and motion, every figure's clip, the score, the clock, the restart flags
    /// and the next random draw, as bytes: two runs that played the same match give the same.
    /// </summary>
    public byte[] Fingerprint()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var match = Match;
        writer.Write(match.PlayerTeamGoals);
        writer.Write(match.OpponentTeamGoals);
        writer.Write(match.GameTime);
        writer.Write(match.IsGameReady);
        writer.Write(match.IsKickOffPending);
        writer.Write((int)match.KickOff);
        writer.Write(match.IsHalfOver);
        writer.Write(Host.Engine.Time.NowPrecise);
        foreach (var body in Host.Engine.Scenes.FindComponents<RigidBody>())
        {
            Write(writer, body.Transform.Position);
            Write(writer, body.Transform.Rotation);
            Write(writer, body.Velocity);
            Write(writer, body.AngularVelocity);
        }
        foreach (var clips in Host.Engine.Scenes.FindComponents<Animation>())
        {
            foreach (var state in clips.States)
            {
                writer.Write(state.Enabled);
                writer.Write(state.Time);
            }
        }
        writer.Write(Host.Engine.Random.Int(0, int.MaxValue - 1));
        writer.Flush();
        return stream.ToArray();
    }

    public void Dispose() => Host.Dispose();

    private static void Write(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    private static void Write(BinaryWriter writer, Quaternion q)
    {
        writer.Write(q.X);
        writer.Write(q.Y);
        writer.Write(q.Z);
        writer.Write(q.W);
    }
}
