/*
 * Tests that clicks the window library missed still reach the engine as touches. Each frame first
 * passes the recorded presses and releases to Missed, then calls Update with the button state,
 * then runs an engine frame, after which the mouse finger's phase is read. That order matters:
 * Update has to know the frame's events before it decides what to show.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Desktop.Tests.Platform;

public class MouseButtonFeedTests
{
    /// <summary>
    /// The pointer stays put, so a held button reads as stationary, not moved.
    /// </summary>
    private static readonly Vector2 At = new(40, 30);

    /// <summary>
    /// The mouse finger's phase in each frame (B began, S stationary, E ended, . none) when the
    /// window library shows the button as <paramref name="shown"/> (# down, - up) frame by frame
    /// and the display server recorded <paramref name="record"/> before the first.
    /// </summary>
    [Theory]
    [InlineData("a tap the library missed", "PR", "- - - -", "B E . .")]
    [InlineData("two taps it missed", "PRPR", "- - - - - -", "B E B E . .")]
    [InlineData("a release and press again while held", "P RP", "# # # #", "B E B S")]
    [InlineData("a tap before a press it saw", "PRP", "# # # #", "B E B S")]
    [InlineData("a stall of six taps replays four", "PRPRPRPRPRPR", "- - - - - - - - - -", "B E B E B E B E . .")]
    [InlineData("no record: the library alone", "", "- # # -", ". B S E")]
    public void Update_ShowsEachMissedClickOnceInFramesOfItsOwn(string kind, string record, string shown, string expected)
    {
        var engine = new GameEngine(new EngineOptions());
        var mouse = new MouseButtonFeed(engine.Input.Feed);
        var frames = shown.Split(' ');
        var records = record.Split(' ');
        var phases = new List<string>();

        for (int i = 0; i < frames.Length; i++)
        {
            // Frames beyond the end of the record have no events.
            foreach (char e in i < records.Length ? records[i] : "")
            {
                if (e == 'P')
                {
                    mouse.Missed.RawPress(overWindow: true);
                }
                else
                {
                    mouse.Missed.RawRelease();
                }
            }
            mouse.Update(frames[i] == "#", At);
            engine.Frame(1f / 60f);
            phases.Add(Phase(engine.Input));
        }

        Assert.True(expected == string.Join(' ', phases), $"{kind}: {string.Join(' ', phases)}");
    }

    /// <summary>
    /// Gives the mouse finger's phase as one letter, or a dot when it is not touching. More than
    /// one mouse touch, or one away from At, fails the test.
    /// </summary>
    private static string Phase(Input input)
    {
        var mouse = input.Touches.Where(t => t.FingerId == DesktopInput.MouseFinger).ToList();
        if (mouse.Count == 0)
        {
            return ".";
        }
        var touch = Assert.Single(mouse);
        Assert.Equal(At, touch.Position);
        return touch.Phase switch
        {
            TouchPhase.Began => "B",
            TouchPhase.Stationary => "S",
            TouchPhase.Moved => "M",
            TouchPhase.Ended => "E",
            _ => "C",
        };
    }
}
