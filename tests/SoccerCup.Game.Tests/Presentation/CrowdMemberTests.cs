/*
 * Steps a crowd figure through 3600 frames and records each clip it starts, to check that it is
 * never without a playing clip, uses all six and sometimes repeats one at once.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

public sealed class CrowdMemberTests
{
    private static readonly string[] ClipNames = ["idle", "applause", "applause2", "celebration", "celebration2", "celebration3"];

    [Fact]
    public void CrowdFigure_OverAMinute_ChainsRandomClipsBackToBackWithRepeats()
    {
        using var stage = new Stage();
        var figure = stage.Create("Fan", Vector3.Zero);
        var animation = figure.AddComponent<Animation>();
        for (int i = 0; i < ClipNames.Length; i++)
        {
            // Lengths run from 0.3 to 0.8 seconds, so a minute holds many draws.
            animation.AddClip(new AnimationClip(ClipNames[i], 0.3f + 0.1f * i, WrapMode.Once));
        }
        var fan = figure.AddComponent<CrowdMember>();

        var draws = new List<string>();
        bool alwaysPlaying = true;
        AnimationState? last = null;
        float lastTime = 0f;
        for (int frame = 0; frame < 3600; frame++)
        {
            stage.Host.Step();
            var now = animation.LastPlayed!;
            // A draw shows as a different state or, when the same clip is drawn again, as a time
            // that jumped back.
            if (now != last || now.Time < lastTime)
            {
                draws.Add(now.Name);
            }
            last = now;
            lastTime = now.Time;
            // One frame without a playing clip leaves this false for good.
            alwaysPlaying &= animation.IsPlaying(fan.CurrentAnimation);
        }

        Assert.True(alwaysPlaying);
        Assert.Equal(ClipNames.Order(), draws.Distinct().Order());
        Assert.Contains(draws.Zip(draws.Skip(1)), pair => pair.First == pair.Second);
    }
}
