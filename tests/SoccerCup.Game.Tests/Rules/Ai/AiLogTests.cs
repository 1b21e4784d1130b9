/*
 * Checks that a defender holding the ball logs its remaining time to pass once a frame, while the
 * other roles log no such line.
 */
using System.Globalization;
using System.Numerics;

namespace SoccerCup.Game.Tests.Rules.Ai;

public sealed class AiLogTests
{
    [Theory]
    [InlineData(GameTags.AIDefender, true)]
    [InlineData(GameTags.AIMidfielder, false)]
    [InlineData(GameTags.AIStriker, false)]
    public void Holder_EveryFrameWithTheBall_OnlyTheDefenderLogsItsTimeToPass(string tag, bool logs)
    {
        using var pitch = AiPitch.Create();
        var holder = pitch.Computer(tag, new Vector3(40f, 0f, 0f));
        pitch.Start();
        pitch.PlaceBall(new Vector3(39.5f, 0.16f, 0f));
        pitch.GiveBall(holder.Transform);
        // As after a tackle: the ball is kept 5 s before a pass, and a defender clears only once that is over.
        holder.TimeToPass = 5f;
        var lines = new List<string>();
        // Attached after the set-up, so frames run by Start and GiveBall are not counted.
        pitch.Host.Engine.Log.Capture = lines;

        pitch.Host.Step(30);

        // Thirty frames are half a second, well within the 5 s hold. Had the ball been lost, the
        // line count would mean nothing.
        Assert.Equal(holder.Transform, pitch.Ball.Owner);
        var expected = logs ? new[] { "time: " + holder.TimeToPass.ToString(CultureInfo.InvariantCulture) } : Array.Empty<string>();
        Assert.Equal(logs ? 30 : 0, lines.Count(l => l.StartsWith("time: ", StringComparison.Ordinal)));
        Assert.Equal(expected, lines.Where(l => l.StartsWith("time: ", StringComparison.Ordinal)).TakeLast(1));
    }
}
