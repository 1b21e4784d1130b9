using System.Numerics;

namespace SoccerCup.Game.Tests.Rules.Ai;

public sealed class AiShotTests
{
    /// <summary>A midfielder's shot impulse over the ball's mass.</summary>
    private const float ShotSpeedGain = 150f / MatchBallBuilder.Mass;

    /// <summary>One kick step per frame of the wind-up, and one more on the frame the first wait ends.</summary>
    [Theory]
    [InlineData(30f, 10)]
    [InlineData(60f, 19)]
    public void KickTheBall_MidfielderPastTheShotLine_OneTrainOfKicksPerFrameOfTheWindUpUpToTheSpeedCap(float fps, int kicks)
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
        // The ball's own cap acts on the frame after each impulse.
        float speed = pitch.Body.Velocity.Length();

        Assert.Equal(kicks, kickSteps);
        Assert.Equal(kicks, pitch.KickSounds);
        Assert.True(pitch.Ball.IsKicked);
        Assert.InRange(speed, MathF.Min(BallPossession.SpeedCap, kicks * ShotSpeedGain) * 0.9f, BallPossession.SpeedCap + 0.001f);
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
