/*
 * Checks pausing and resuming through the back key, the pause action and the match's own IsPaused
 * flag. A pause mutes the sound and moves the overlay into place at once, but time is only frozen
 * about 0.8 s later, so there is a period in which the game is paused and still running. The tests
 * cover resuming before and after that freeze, a pause refused while a dialog is up, and a scene
 * that opens with a pause left over.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Clock;

public sealed class PauseTests
{
    [Theory]
    [InlineData("back")]
    [InlineData("key")]
    [InlineData("flag")]
    public void Pause_Started_MutesAtOnceAndFreezesTimeAfterEightTenths(string how)
    {
        using var stage = ClockStage.Create();
        stage.Host.Step();
        var time = stage.Host.Engine.Time;

        Press(stage, how);
        stage.Host.Step();
        float pausedAt = time.Now;
        Assert.True(stage.Host.Match().IsPaused);
        Assert.Equal(0f, stage.Host.Engine.Audio.MasterVolume);
        Assert.Equal(new Vector3(0.5f, 0.48f, 30f), stage.Pause.Transform.Position);

        // Each frame up to 0.78 s must still run at normal speed. The three frames after the loop
        // add 0.05 s and so cross the 0.8 s mark.
        while (time.Now - pausedAt < 0.78f)
        {
            stage.Host.Step();
            Assert.Equal(1f, time.Scale);
        }
        stage.Host.Step(3);
        Assert.Equal(0f, time.Scale);
        float frozenAt = time.Now;
        stage.Host.Step(30);
        // Now follows the time scale, so it stands still through 30 more frames once the scale is
        // 0.
        Assert.Equal(frozenAt, time.Now);
    }

    [Fact]
    public void Pause_ResumedWithinEightTenths_NeverFreezes()
    {
        using var stage = ClockStage.Create();
        stage.Host.Step();
        var time = stage.Host.Engine.Time;

        stage.Host.Input.PressBackKey();
        stage.Host.RunFor(0.7f);
        stage.Host.Input.PressBackKey();
        // Two seconds of frames take the test well past the moment the first pause would have
        // frozen time, so a freeze that was not cancelled would show.
        for (int i = 0; i < 120; i++)
        {
            stage.Host.Step();
            Assert.Equal(1f, time.Scale);
        }
        Assert.False(stage.Host.Match().IsPaused);
        Assert.Equal(1f, stage.Host.Engine.Audio.MasterVolume);
        Assert.Equal(new Vector3(3f, 3f, 3f), stage.Pause.Transform.Position);
    }

    [Fact]
    public void Pause_BackKeyAgainAfterTheFreeze_ResumesEverything()
    {
        using var stage = ClockStage.Create();
        stage.Host.Step();
        stage.Host.Input.PressBackKey();
        stage.Host.Step(60);
        Assert.Equal(0f, stage.Host.Engine.Time.Scale);

        // Game time stands still here, so resuming must not depend on a delay measured in it.
        stage.Host.Input.PressBackKey();
        stage.Host.Step();

        Assert.False(stage.Host.Match().IsPaused);
        Assert.Equal(1f, stage.Host.Engine.Time.Scale);
    }

    [Fact]
    public void BackKey_WhileAnEndOfHalfDialogIsUp_DoesNothing()
    {
        using var stage = ClockStage.Create();
        stage.Host.Step();
        // Ends the half, which brings up the half-time dialog that blocks the back key.
        stage.Reach(2701);
        stage.Host.Step();

        stage.Host.Input.PressBackKey();
        stage.Host.Step();

        Assert.False(stage.Host.Match().IsPaused);
        Assert.Equal(1f, stage.Host.Engine.Time.Scale);
    }

    [Fact]
    public void PauseController_MatchSceneOpensWhilePaused_StartsUnpausedAtNormalSpeed()
    {
        using var stage = ClockStage.Create(setUp: (match, _) => match.IsPaused = true);
        // The scale is set to 0 after the scene has loaded, so it is the first frame that has to
        // restore it along with the flag.
        stage.Host.Engine.Time.Scale = 0f;

        stage.Host.Step();

        Assert.False(stage.Host.Match().IsPaused);
        Assert.Equal(1f, stage.Host.Engine.Time.Scale);
    }

    /// <summary>
    /// Starts a pause in the way the row names. Any name other than "back" or "key" sets the flag
    /// directly, as other game code could, without any input.
    /// </summary>
    private static void Press(ClockStage stage, string how)
    {
        switch (how)
        {
            case "back":
                stage.Host.Input.PressBackKey();
                break;
            case "key":
                stage.Host.Input.PressAction(InputAction.Pause);
                break;
            default:
                stage.Host.Match().IsPaused = true;
                break;
        }
    }
}
