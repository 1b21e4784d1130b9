using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows.Restarts;

/// <summary>
/// Whole quick halves against the computer with the user's side driven by random hands: every
/// throw-in, corner, goal kick and goal on the way has to give play back, so every half reaches
/// its end.
/// </summary>
public sealed class RestartSoakTests
{
    // A quick half is 2700 clock ticks, one a frame at most: 45 s of play plus its stoppages.
    private const float HalfBudget = 300f;

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    public void QuickMatch_RandomHands_BothHalvesReachTheirEnd(int seed)
    {
        var settings = new Settings();
        settings.Set(MatchClock.QuickHalfSetting, "1");
        using var host = SoccerGame.CreateHeadless(new HostOptions { Seed = seed, Settings = settings, RethrowExceptions = false });
        var hands = new RandomHands(host, seed);
        var match = host.Match();
        match.IsQuickMatch = true;

        for (int half = 1; half <= 2; half++)
        {
            match.IsFirstHalf = half == 1;
            host.Match().KickOff = half == 1 ? Side.User : Side.Computer;
            host.Engine.LoadSceneNow(MatchScene.Name);

            bool ended = host.RunUntil(() =>
            {
                hands.Act();
                return match.ShowHalfTimeDialog || match.ShowMatchEndDialog;
            }, HalfBudget);

            Assert.True(ended, $"half {half} got stuck: clock {match.GameTime}, ready {match.IsGameReady}, throw-ins {match.IsThrowInFor(Side.User)}/{match.IsThrowInFor(Side.Computer)}, "
                + $"corners {match.IsCornerFor(Side.User)}/{match.IsCornerFor(Side.Computer)}, ball at {host.Engine.Scenes.FindWithTag(GameTags.Ball)?.Transform.Position}");
            Assert.Equal(0, host.Engine.ExceptionCount);
            match.ShowHalfTimeDialog = false;
        }
        Assert.True(match.ShowMatchEndDialog);
    }

    /// <summary>
    /// Fingers that go down anywhere, often on the joystick or the buttons, wander and lift or
    /// cancel; a stick pushed every way; the desktop buttons pressed and released. They keep off
    /// the top of the screen, where the pause button would freeze the game for good.
    /// </summary>
    private sealed class RandomHands(HeadlessHost host, int seed)
    {
        private static readonly InputAction[] Actions = [InputAction.Sprint, InputAction.Pass, InputAction.ShootOrTackle];

        private readonly System.Random random = new(seed);
        private readonly bool[] down = new bool[3];

        public void Act()
        {
            for (int finger = 0; finger < down.Length; finger++)
            {
                int roll = random.Next(24);
                if (!down[finger] && roll == 0)
                {
                    var at = Somewhere();
                    host.Input.TouchDown(finger, at.X, at.Y);
                    down[finger] = true;
                }
                else if (down[finger] && roll <= 2)
                {
                    if (roll == 1)
                    {
                        host.Input.TouchUp(finger);
                    }
                    else
                    {
                        host.Input.TouchCancel(finger);
                    }
                    down[finger] = false;
                }
                else if (down[finger] && roll < 8)
                {
                    var at = Somewhere();
                    host.Input.TouchMove(finger, at.X, at.Y);
                }
            }
            if (random.Next(40) == 0)
            {
                host.Input.SetStick(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            }
            else if (random.Next(120) == 0)
            {
                host.Input.ClearStick();
            }
            var action = Actions[random.Next(Actions.Length)];
            if (random.Next(15) == 0)
            {
                host.Input.PressAction(action);
            }
            else if (random.Next(5) == 0)
            {
                host.Input.ReleaseAction(action);
            }
        }

        /// <summary>A point in the touch frame: half the time on a button or the joystick, else anywhere below the HUD.</summary>
        private Vector2 Somewhere()
        {
            float w = host.Options.ScreenWidth;
            float h = host.Options.ScreenHeight;
            Rect target = random.Next(4) switch
            {
                0 => ControlLayout.PassButton(w, h),
                1 => ControlLayout.ShootButton(w, h),
                2 => new Rect(0f, h * 0.5f, w * 0.4f, h * 0.5f),
                _ => new Rect(0f, h * 0.2f, w, h * 0.8f),
            };
            float x = target.X + (random.NextSingle() * target.Width);
            float y = target.Y + (random.NextSingle() * target.Height);
            return new Vector2(x, h - y);
        }
    }
}
