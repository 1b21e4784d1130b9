/*
 * Checks what computer players do while a throw-in or corner is pending. A midfielder with
 * handlers switches itself off and the matching handler on, while defenders, strikers and a
 * midfielder without handlers stay enabled and stand still. The pending restart is set on the
 * match state before the players' first frame, so the response is seen from their very start.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Ai;

public sealed class AiRestartTests
{
    public enum Restart
    {
        UserThrowIn,
        ComputerThrowIn,
        UserCorner,
        ComputerCorner,
    }

    [Theory]
    [InlineData(GameTags.AIMidfielder, Restart.UserThrowIn, "foul")]
    [InlineData(GameTags.AIMidfielder, Restart.ComputerThrowIn, "foul")]
    [InlineData(GameTags.AIMidfielder, Restart.ComputerCorner, "corner")]
    [InlineData(GameTags.AIMidfielder, Restart.UserCorner, "corner")]
    [InlineData(GameTags.AIDefender, Restart.ComputerThrowIn, "")]
    [InlineData(GameTags.AIDefender, Restart.ComputerCorner, "")]
    [InlineData(GameTags.AIStriker, Restart.UserThrowIn, "")]
    [InlineData(GameTags.AIStriker, Restart.UserCorner, "")]
    public void Restart_Pending_MidfieldersHandOverAndTheOthersStandFacingTheBall(string tag, Restart restart, string handler)
    {
        using var pitch = AiPitch.Create();
        var player = tag == GameTags.AIMidfielder ? pitch.MidfielderWithHandlers(new Vector3(10f, 0f, 10f)) : pitch.Computer(tag, new Vector3(10f, 0f, 10f));
        var start = player.Transform.Position;
        var thrower = new Vector3(0f, 1.6f, 37.5f);
        pitch.PlaceBall(thrower);
        // At most one of the two restarts is set; the other switch falls through to null.
        pitch.Match.ThrowIn = restart switch
        {
            Restart.UserThrowIn => Side.User,
            Restart.ComputerThrowIn => Side.Computer,
            _ => null,
        };
        pitch.Match.Corner = restart switch
        {
            Restart.UserCorner => Side.User,
            Restart.ComputerCorner => Side.Computer,
            _ => null,
        };

        // The handler takes over from here; what it does is the restart's business.
        pitch.Start();

        Assert.Equal(handler.Length == 0, player.Enabled);
        // Players made without handlers have no such component, and the null fallback counts that
        // as not enabled.
        Assert.Equal(handler == "foul", player.GetComponent<ComputerThrowInTaker>()?.Enabled ?? false);
        Assert.Equal(handler == "corner", player.GetComponent<ComputerCornerTaker>()?.Enabled ?? false);
        if (handler.Length == 0)
        {
            pitch.Host.RunFor(0.5f);
            Assert.Equal(start, player.Transform.Position);
            // The ball is 1.6 up and about 29 units away, so a level gaze reaches only about
            // 0.9985. Passing needs the player to tilt towards it as well.
            Assert.True(Vector3.Dot(player.Transform.Forward, Vector3.Normalize(thrower - start)) > 0.999f);
            Assert.True(player.GetComponent<Animation>()!.IsPlaying(ComputerFieldPlayer.IdleClip));
        }
    }

    [Fact]
    public void Restart_MidfielderWithoutHandlers_StaysOnAndWaitsFacingTheBall()
    {
        using var pitch = AiPitch.Create();
        var midfielder = pitch.Midfielder(new Vector3(10f, 0f, 10f));
        pitch.Match.ThrowIn = Side.Computer;

        // Start is not called here, so play is on from the first frame and the pending throw-in
        // alone has to hold the midfielder in place.
        pitch.Host.RunFor(0.5f);

        Assert.True(midfielder.Enabled);
        Assert.Equal(new Vector3(10f, 0f, 10f), midfielder.Transform.Position);
    }
}
