/*
 * Drives a GameEngine by hand through its input feed to check how a tap is spread over frames.
 * Input is fed first, and a call to Frame makes it visible, so the assertions after each Frame
 * describe that frame alone.
 */
namespace SoccerCup.Engine.Tests.Robustness;

/// <summary>A key or button pressed and released between two frames acts once.</summary>
public class InputTapTests
{
    [Fact]
    public void TapKey_ShowsOneFrameDownThenOneUpThenNothing()
    {
        var engine = new GameEngine(new EngineOptions());
        engine.Input.Feed.TapKey(Key.Space);

        engine.Frame(1f / 60f);
        Assert.True(engine.Input.KeyDown(Key.Space));
        Assert.True(engine.Input.KeyHeld(Key.Space));

        engine.Frame(1f / 60f);
        Assert.False(engine.Input.KeyHeld(Key.Space));
        Assert.True(engine.Input.KeyUp(Key.Space));

        engine.Frame(1f / 60f);
        Assert.False(engine.Input.KeyDown(Key.Space) || engine.Input.KeyUp(Key.Space));
    }

    [Fact]
    public void TapAction_ActsOnceLikeAPressAndRelease()
    {
        var engine = new GameEngine(new EngineOptions());
        int downs = 0;
        engine.Input.Feed.TapAction(InputAction.Confirm);

        // Four frames leave room for the press, the release and two idle frames, so a tap that
        // repeated would raise the count above 1.
        for (int frame = 0; frame < 4; frame++)
        {
            engine.Frame(1f / 60f);
            downs += engine.Input.ActionDown(InputAction.Confirm) ? 1 : 0;
        }

        Assert.Equal(1, downs);
        Assert.False(engine.Input.ActionHeld(InputAction.Confirm));
    }

    /// <summary>
    /// The key is already down, so a tap has no new press to show, and its release must not end the
    /// hold. Two frames are run after the tap because a stray release would appear one frame later
    /// than the press.
    /// </summary>
    [Fact]
    public void TapKey_WhileTheKeyIsHeld_ChangesNothing()
    {
        var engine = new GameEngine(new EngineOptions());
        engine.Input.Feed.SetKey(Key.Space, true);
        engine.Frame(1f / 60f);

        engine.Input.Feed.TapKey(Key.Space);
        engine.Frame(1f / 60f);
        Assert.False(engine.Input.KeyDown(Key.Space));
        engine.Frame(1f / 60f);

        Assert.True(engine.Input.KeyHeld(Key.Space));
        Assert.False(engine.Input.KeyUp(Key.Space));
    }
}
