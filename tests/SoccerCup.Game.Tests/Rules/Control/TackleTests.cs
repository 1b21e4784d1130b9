/*
 * Checks when a tackle wins the ball and how long the next one is held back. TryTackle takes
 * effect at once, so the owner can be read without stepping a frame. The cool-down runs from the
 * player's start as well as from a successful tackle, so tests first let about three seconds pass,
 * then put the tackler back in place and hand the ball to the opponent.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class TackleTests
{
    /// <summary>
    /// Both limits are bracketed: 2.9 seconds is too early and 3.1 is enough, while an owner at
    /// 0.99 is in reach and one at exactly 1 is not.
    /// </summary>
    [Theory]
    // Seconds since the player started, the owner's distance, play running: tackled?
    [InlineData(2.9f, 0.5f, true, false)]
    [InlineData(3.1f, 0.5f, true, true)]
    [InlineData(3.1f, 0.99f, true, true)]
    [InlineData(3.1f, 1f, true, false)]
    [InlineData(3.1f, 1.5f, true, false)]
    [InlineData(3.1f, 0.5f, false, false)]
    public void Tackle_OnTheOwner_NeedsTheCoolDownOverAndTheOwnerWithinOne(float afterStart, float distance, bool playRuns, bool tackled)
    {
        using var stage = ControlStage.Create(ball: new Vector3(30f, 0f, 0f));
        var tackler = stage.AddPlayer(new Vector3(0f, 0f, 0f));
        var opponent = stage.AddOpponent(new Vector3(distance, 0f, 0f));
        stage.Start();
        stage.Host.RunFor(afterStart - stage.Host.Options.FrameTime);
        // During the wait the tackler is free to run toward the loose ball, so he is put back to
        // make the distance count from the origin.
        tackler.Transform.Position = Vector3.Zero;
        stage.Give(opponent.Transform);
        // Play is stopped only now, after the wait, so the last case differs from the second in
        // this flag alone.
        stage.Match.IsGameReady = playRuns;

        tackler.TryTackle();

        Assert.Equal(tackled, stage.Ball.Owner == tackler.Transform);
        Assert.Equal(tackled, opponent.GetComponent<Animation>()!.IsPlaying(UserFieldPlayer.TackledClip));
    }

    [Fact]
    public void Tackle_Successful_HidesTheTackleButtonForThreeSecondsAndBlocksTheNextOne()
    {
        using var stage = ControlStage.Create(ball: new Vector3(30f, 0f, 0f));
        var tackler = stage.AddPlayer(new Vector3(-1f, 0f, 0f));
        var opponent = stage.AddOpponent(new Vector3(-0.5f, 0f, 0f));
        stage.Start();
        stage.Host.RunFor(3.2f);
        tackler.Transform.Position = Vector3.Zero;
        stage.Give(opponent.Transform);
        // Puts the opponent half a unit from the tackler, inside the reach of one.
        opponent.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Assert.True(DrawsTackle(stage, tackler));

        tackler.TryTackle();
        stage.Step();
        Assert.Equal(tackler.Transform, stage.Ball.Owner);
        stage.Give(opponent.Transform);
        // About 2.5 seconds after the tackle the button is still hidden and a direct call to
        // TryTackle is refused too. The further 0.6 seconds take the total past three, and the
        // button returns.
        stage.Host.RunFor(2.5f);
        Assert.False(DrawsTackle(stage, tackler));
        tackler.TryTackle();
        Assert.Equal(opponent.Transform, stage.Ball.Owner);

        stage.Host.RunFor(0.6f);
        Assert.True(DrawsTackle(stage, tackler));
    }

    private static bool DrawsTackle(ControlStage stage, UserFieldPlayer tackler)
    {
        // Steps first so that the commands searched belong to a fresh frame; each call therefore
        // also moves the match on by one frame.
        stage.Step();
        var tackle = tackler.TackleButtonRect;
        foreach (var command in stage.Host.Engine.Gui.Commands)
        {
            // Either picture counts, since the button may be drawn pressed or not, but it must be
            // in the tackle button's own rectangle.
            if (command.Rect == tackle && (command.Texture == tackler.TackleButtonPicture || command.Texture == tackler.TackleButtonPressedPicture))
            {
                return true;
            }
        }
        return false;
    }
}
