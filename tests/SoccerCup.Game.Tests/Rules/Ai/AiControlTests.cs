using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Ai;

public sealed class AiControlTests
{
    [Theory]
    [InlineData(5f, 5.9f, 1)]
    [InlineData(5f, 6f, 0)]
    [InlineData(5f, 4f, 1)]
    [InlineData(6f, 5f, 1)]
    [InlineData(4f, 5.5f, 0)]
    public void ControllablePlayer_TwoMidfieldersAtDistances_LaterWinsWithinOneUnitAndBothAgree(float firstDistance, float secondDistance, int expected)
    {
        using var pitch = AiPitch.Create();
        var players = new[] { pitch.Midfielder(new Vector3(20f, 0f, 0f)), pitch.Midfielder(new Vector3(-20f, 0f, 0f)) };
        pitch.Start();
        pitch.PlaceBall(Vector3.Zero);
        players[0].Transform.Position = new Vector3(firstDistance, 0f, 0f);
        players[1].Transform.Position = new Vector3(0f, 0f, -secondDistance);

        Assert.Equal(players[expected].Transform, players[0].ControllablePlayer());
        Assert.Equal(players[expected].Transform, players[1].ControllablePlayer());
    }

    [Theory]
    [InlineData(false, 0.49f, true)]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 0.49f, true)]
    [InlineData(true, 0.5f, false)]
    public void Touch_BallFreeOrHeldByAUser_TakenOnlyFromStrictlyCloserThanHalfAUnit(bool userHolds, float distance, bool taken)
    {
        using var pitch = AiPitch.Create();
        var midfielder = pitch.Midfielder(new Vector3(distance, 0f, 0f));
        // Facing +z exactly, the user carries the ball exactly at the origin.
        var user = pitch.User(new Vector3(0f, 0f, -0.5f), 0f);
        // Play stopped while the clock passes the ball's 1 s and 2 s rules, so nobody moves for it.
        pitch.Match.IsGameReady = false;
        pitch.Start();
        pitch.Host.RunFor(2.1f);
        pitch.Match.IsGameReady = true;
        pitch.PlaceBall(Vector3.Zero);
        if (userHolds)
        {
            // Carried at the players' own height, so the distance to the ball is the one set.
            pitch.Ball.CarryHeight = 0f;
            pitch.Ball.Owner = user.Transform;
        }
        midfielder.Transform.Position = new Vector3(distance, 0f, 0f);
        // Still in its own kick clip, the player stands, so the distance is the one set.
        midfielder.GetComponent<Animation>()!.Play(ComputerFieldPlayer.ShotClip);

        pitch.Host.Step();

        Assert.Equal(taken ? midfielder.Transform : (userHolds ? user.Transform : null), pitch.Ball.Owner);
        Assert.Equal(taken && userHolds, user.GetComponent<Animation>()!.IsPlaying(ComputerFieldPlayer.TackledClip));
        Assert.Equal(taken && userHolds, midfielder.TimeToPass > 4.9f);
    }
}
