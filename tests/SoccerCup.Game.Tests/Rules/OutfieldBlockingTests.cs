using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Tests.Rules.Ai;

namespace SoccerCup.Game.Tests.Rules;

public sealed class OutfieldBlockingTests
{
    // A ball the user has just struck runs at a player 3 ahead: an opponent in its way turns it
    // (straight on, back; off his side, aside) and has the last touch; a team-mate, a ball over his
    // head or a ball struck long enough ago that it may be taken go on untouched.
    [Theory]
    [InlineData(GameTags.AIDefender, 0f, 0.2f, 0f, true)]
    [InlineData(GameTags.AIStriker, 0.6f, 0.2f, 0f, true)]
    [InlineData(GameTags.AIDefender, 1f, 0.2f, 0f, false)]
    [InlineData(GameTags.Player, 0f, 0.2f, 0f, false)]
    [InlineData(GameTags.AIDefender, 0f, 2.5f, 0f, false)]
    [InlineData(GameTags.AIDefender, 0f, 0.2f, 1.2f, false)]
    public void BallJustStruck_RunsAtAPlayer_TurnedOnlyByAnOpponentInItsWay(string blockerTag, float blockerZ, float height, float struckAgo, bool turned)
    {
        using var pitch = AiPitch.Create();
        var striker = pitch.User(new Vector3(-3f, 0f, 20f));
        var blockerAt = new Vector3(3f, 0f, blockerZ);
        if (blockerTag == GameTags.Player)
        {
            pitch.User(blockerAt);
        }
        else
        {
            pitch.Computer(blockerTag, blockerAt).Enabled = false;
        }
        pitch.Start();
        pitch.GiveBall(striker.Transform);
        pitch.Ball.SetFree();
        pitch.Ball.LastTime = pitch.Host.Engine.Time.Now - struckAgo;
        pitch.PlaceBall(new Vector3(0f, height, 0f));
        pitch.Body.Velocity = new Vector3(10f, 0f, 0f);

        pitch.Host.RunFor(0.5f);

        var velocity = pitch.Body.Velocity;
        Assert.Equal(turned, velocity.X < 9f);
        Assert.Equal(turned ? blockerTag : GameTags.Player, pitch.Ball.LastOwnerTag);
        if (turned && blockerZ > 0f)
        {
            Assert.True(velocity.Z < 0f, $"turned to {velocity}");
        }
    }
}
