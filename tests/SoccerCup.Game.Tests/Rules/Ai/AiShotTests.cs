using System.Numerics;

namespace SoccerCup.Game.Tests.Rules.Ai;

public sealed class AiShotTests
{
    /// <summary>
    /// A shot is one kick, struck at the end of the wind-up, whatever the frame rate: the
    /// sequences started on the later frames of the wind-up find the ball gone.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void KickTheBall_MidfielderPastTheShotLine_IsOneKickAtTheSpeedCap(float fps)
    {
        using var pitch = AiPitch.Create(fps);
        var shooter = pitch.Midfielder(new Vector3(-40f, 0f, 0f));
        pitch.Start();
        pitch.PlaceBall(new Vector3(-40.5f, 0.16f, 0f));
        pitch.GiveBall(shooter.Transform);
        int kickSteps = 0;
        float lastRelease = pitch.Ball.LastTime;

        for (int frame = 0; frame < (int)fps; frame++)
        {
            pitch.Host.Step();
            if (pitch.Ball.LastTime != lastRelease)
            {
                kickSteps++;
                lastRelease = pitch.Ball.LastTime;
            }
        }
        float speed = pitch.Body.Velocity.Length();

        Assert.Equal(1, kickSteps);
        Assert.Equal(1, pitch.KickSounds);
        Assert.True(pitch.Ball.IsKicked);
        // A second after the kick the air has taken a little of its pace.
        Assert.InRange(speed, BallPossession.SpeedCap * 0.9f, BallPossession.SpeedCap + 0.001f);
        Assert.True(pitch.Body.Velocity.X < 0f && pitch.Body.Velocity.Y > 0f, "toward the goal and rising");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void KickTheBall_DefenderWhileTheBallIsFlaggedKicked_DoesNothing(bool flaggedKicked, bool kicked)
    {
        using var pitch = AiPitch.Create();
        var defender = pitch.Defender(new Vector3(40f, 0f, 0f));
        pitch.Start();
        pitch.PlaceBall(new Vector3(39.5f, 0.16f, 0f));
        pitch.GiveBall(defender.Transform);
        pitch.Ball.IsKicked = flaggedKicked;

        pitch.Host.RunFor(1f);

        Assert.Equal(kicked, pitch.Ball.Owner is null);
        Assert.Equal(kicked, pitch.KickSounds > 0);
        Assert.True(pitch.Ball.IsKicked);
    }
}
