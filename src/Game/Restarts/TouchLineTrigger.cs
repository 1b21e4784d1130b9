using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// The volumes along the touch lines: a ball over one is a throw-in for the side that did not
/// touch it last, taken where it crossed. A ball going out while a throw-in is pending changes
/// nothing. The ball is neither stopped nor moved: the thrower takes it on his next frame.
/// </summary>
public sealed class TouchLineTrigger : Component
{
    public BallPossession? BallPossession { get; set; }

    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    protected override void OnStart() => BallPossession = FindWithTag(GameTags.Ball)?.GetComponent<BallPossession>();

    protected override void OnTriggerEntered(Collider other)
    {
        var match = Match;
        if (other.SceneObject.Tag != GameTags.Ball || match.ThrowIn.HasValue || BallPossession is null)
        {
            return;
        }
        bool userPutItOut = BallPossession.LastOwnerTag == GameTags.Player;
        match.ThrowIn = userPutItOut ? Side.Computer : Side.User;
        BallPossession.Statistics.ThrowInRaised(match.ThrowIn.Value);
        BallPossession.Owner = null;
        var ball = other.Transform.Position;
        match.RestartPosition = new Vector3(ball.X, 0f, ball.Z < 0f ? -MatchPitch.TouchLineZ : MatchPitch.TouchLineZ);
    }
}
