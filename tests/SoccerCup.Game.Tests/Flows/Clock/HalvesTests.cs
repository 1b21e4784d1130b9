/*
 * Checks how a half ends, how the second half starts and how a pause behaves, on the real match
 * scene. The first two tests use StartQuickMatch, which shortens the half and marks the match as
 * quick before the scene loads, while the pause test starts from the shared fixture. Input is fed
 * frame by frame: an action is pressed, the host steps, and the action is released. The tests then
 * read the clock, the camera, the object positions and the GUI commands.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows.Clock;

public sealed class HalvesTests
{
    [Fact]
    public void QuickHalf_KickedOffAndLeftToRun_EndsWithTheHalfTimeDialogAndNoControls()
    {
        using var host = StartQuickMatch();
        var scenes = host.Engine.Scenes;
        var halfTime = scenes.AllObjects.First(o => o.Name == "HalfTimeDialog");
        host.Input.PressAction(InputAction.Pass);
        host.Step();
        host.Input.ReleaseAction(InputAction.Pass);

        // Even a quick half gains one game second a frame at most: 2701 frames of running play.
        // After a goal against him the user takes his kick-off again, as a player would.
        var match = host.Match();
        bool pressed = false;
        bool ended = host.RunUntil(() =>
        {
            // Turns true for one frame and false on the next, so a kick-off that stays pending
            // gets a press, a release, then another press. Holding the action down would never
            // give the release.
            pressed = !pressed && match.IsKickOffPending && match.KickOff == Side.User;
            if (pressed)
            {
                host.Input.PressAction(InputAction.Pass);
            }
            else
            {
                host.Input.ReleaseAction(InputAction.Pass);
            }
            return halfTime.ActiveSelf;
        }, 300f);
        Assert.True(ended, $"the clock stands at {match.GameTime}");
        host.Step(2);

        Assert.True(host.Controls().NoControls);
        Assert.Null(scenes.Find(ObjectNames.GameGui));
        Assert.DoesNotContain(host.Engine.Gui.Commands, c => c.Kind == GuiCommandKind.Texture);
        // Once the half is over the back key must not pause the match any more.
        host.Input.PressBackKey();
        host.Step();
        Assert.False(host.Match().IsPaused);
    }

    [Fact]
    public void SecondHalf_Opened_TheComputerKicksOffAndTheStickIsMirrored()
    {
        using var host = StartQuickMatch();
        var match = host.Match();
        // The half and the side that kicks off are set before the scene loads, as the scene is
        // built from them.
        match.IsFirstHalf = false;
        host.Match().KickOff = Side.Computer;
        host.Engine.LoadSceneNow(MatchScene.Name);
        host.Step();
        var camera = host.Engine.Scenes.Find(ObjectNames.MainCamera)!.GetComponent<FollowCamera>()!;
        Assert.Equal(180f, camera.Heading, 3);

        Assert.True(host.RunUntil(() => match.IsGameReady, 10f), "the computer never kicked off");

        var players = host.Engine.Scenes.FindComponents<UserFieldPlayer>();
        // The controlled player is the one whose ControllablePlayer returns its own transform.
        var controlled = players.First(p => p.ControllablePlayer() == p.Transform);
        float z = controlled.Transform.Position.Z;
        host.Input.SetStick(0f, 1f);
        host.RunFor(0.5f);
        // The stick is pushed up, yet z has to fall by more than 1: the camera is turned by 180
        // degrees, and the stick follows the view.
        Assert.True(controlled.Transform.Position.Z < z - 1f, $"went from z {z} to {controlled.Transform.Position.Z}");
    }

    [Fact]
    public void Pause_InTheMatch_ShowsTheOverlayHidesTheControlsAndResumes()
    {
        using var host = GameFixture.StartMatch();
        var overlay = host.Engine.Scenes.FindComponent<PauseController>()!;
        host.Input.PressAction(InputAction.Pass);
        host.Step();
        host.Input.ReleaseAction(InputAction.Pass);
        host.RunFor(1f);

        host.Input.PressBackKey();
        host.RunFor(1f);
        host.Step(10);
        Assert.Equal(0f, host.Engine.Time.Scale);
        Assert.Equal(new Vector3(0.5f, 0.48f, 30f), overlay.Transform.Position);
        // Pausing moves the joystick away to a height of 20 instead of removing it, and resuming
        // has to bring it back to 0.
        Assert.Equal(20f, host.Engine.Scenes.Find(ObjectNames.SingleJoystick)!.Transform.Position.Y);
        Assert.DoesNotContain(host.Engine.Gui.Commands, c => c.Kind == GuiCommandKind.Texture);

        host.Input.PressBackKey();
        host.Step(2);
        Assert.Equal(1f, host.Engine.Time.Scale);
        Assert.Equal(0f, host.Engine.Scenes.Find(ObjectNames.SingleJoystick)!.Transform.Position.Y);
        Assert.Contains(host.Engine.Gui.Commands, c => c.Kind == GuiCommandKind.Texture);
    }

    private static HeadlessHost StartQuickMatch()
    {
        var settings = new Settings();
        settings.Set(MatchClock.QuickHalfSetting, "1");
        var host = SoccerGame.CreateHeadless(new HostOptions { Settings = settings });
        // The flag has to be in place before the load, so the scene opens as a quick match.
        host.Match().IsQuickMatch = true;
        host.Engine.LoadSceneNow(MatchScene.Name);
        host.Step();
        return host;
    }
}
