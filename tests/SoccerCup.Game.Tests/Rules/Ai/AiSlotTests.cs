/*
 * Checks how computer field players of one role are given their formation offsets. Five players
 * with the same tag are created and started, and the ZOffset and XOffset pairs they end up with
 * are compared with one expected table. This happens on a new pitch, on the same pitch after
 * LoadAgain, and on a second pitch created while the first is still alive.
 */
using System.Numerics;

namespace SoccerCup.Game.Tests.Rules.Ai;

public sealed class AiSlotTests
{
    /// <summary>
    /// The numbers are z, x pairs in start order: the first midfielder gets (15, 5) and the fifth
    /// (0, 0). Defenders have only three outer places, so their fourth and fifth both get (0, 0).
    /// </summary>
    [Theory]
    [InlineData(GameTags.AIMidfielder, new[] { 15, 5, -15, 5, -15, -5, 15, -5, 0, 0 })]
    [InlineData(GameTags.AIStriker, new[] { 15, 5, -15, 5, -15, -5, 15, -5, 0, 0 })]
    [InlineData(GameTags.AIDefender, new[] { 5, 5, -5, 5, -5, -5, 0, 0, 0, 0 })]
    public void Slots_FivePlayersOfARoleStartTwice_TakenInStartOrderInEachScene(string tag, int[] zxOffsets)
    {
        var first = new List<ComputerFieldPlayer>();
        var later = new List<ComputerFieldPlayer>();
        var fresh = new List<ComputerFieldPlayer>();
        using (var pitch = AiPitch.Create())
        {
            for (int i = 0; i < 5; i++)
            {
                first.Add(pitch.Computer(tag, new Vector3(10f + (3f * i), 0f, 20f)));
            }
            pitch.Start();
            // A later load in the same run (the next half): the slots are free again.
            pitch.LoadAgain();
            for (int i = 0; i < 5; i++)
            {
                later.Add(pitch.Computer(tag, new Vector3(10f + (3f * i), 0f, 20f)));
            }
            pitch.Start();
            // Another run, side by side with the first: its slots are its own.
            using var other = AiPitch.Create();
            for (int i = 0; i < 5; i++)
            {
                fresh.Add(other.Computer(tag, new Vector3(10f + (3f * i), 0f, 20f)));
            }
            other.Start();
        }

        Assert.Equal(zxOffsets, first.SelectMany(p => new[] { p.ZOffset, p.XOffset }));
        Assert.Equal(zxOffsets, later.SelectMany(p => new[] { p.ZOffset, p.XOffset }));
        Assert.Equal(zxOffsets, fresh.SelectMany(p => new[] { p.ZOffset, p.XOffset }));
    }
}
