using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// A goal line outside the goal. A ball over it is a corner for the attacking side when the
/// defending side touched it last, a goal kick for the keeper of that goal otherwise; either way
/// the ball stops on the corner spot on its side of the goal. Only the exact tag "Player" counts
/// as the user's team: a keeper's "Hand" or no owner at all count as the computer's.
/// </summary>
public abstract class GoalLineTrigger<TKeeper, TKick> : Component
    where TKeeper : Goalkeeper
    where TKick : GoalKick
{
    /// <summary>Corner spots lie this far across from the middle of the goal line.</summary>
    public const float CornerZ = 37.3f;

    public BallPossession? BallPossession { get; set; }

    /// <summary>The keeper of this goal, carrying his keeper and goal-kick components.</summary>
    public SceneObject? Goalkeeper { get; set; }

    private TKeeper? keeper;
    private TKick? kick;

    /// <summary>The goal line's x.</summary>
    protected abstract float LineX { get; }

    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    /// <summary>Whether a ball last owned by this tag gives the attacking side a corner.</summary>
    protected abstract bool IsCorner(string lastOwnerTag);

    protected abstract void RaiseCorner(MatchState match);

    protected override void OnStart()
    {
        BallPossession = FindWithTag(GameTags.Ball)?.GetComponent<BallPossession>();
        keeper = Goalkeeper?.GetComponent<TKeeper>();
        kick = Goalkeeper?.GetComponent<TKick>();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != GameTags.Ball || BallPossession is null)
        {
            return;
        }
        var match = Match;
        if (IsCorner(BallPossession.LastOwnerTag))
        {
            bool wasPending = match.Corner.HasValue;
            RaiseCorner(match);
            if (!wasPending && match.Corner is { } side)
            {
                BallPossession.Statistics.CornerRaised(side);
            }
        }
        else
        {
            if (keeper is not null)
            {
                keeper.Enabled = false;
            }
            if (kick is not null)
            {
                if (!kick.Enabled && keeper is not null)
                {
                    BallPossession.Statistics.GoalKickRaised(BallOwnerSide.Of(keeper.Transform, out _));
                }
                kick.Enabled = true;
            }
        }
        BallPossession.Owner = null;
        var ball = other.Transform;
        match.RestartPosition = new Vector3(LineX, 0f, ball.Position.Z < 0f ? -CornerZ : CornerZ);
        var body = other.AttachedBody;
        if (body is not null)
        {
            body.AngularVelocity = Vector3.Zero;
            body.Velocity = Vector3.Zero;
        }
        ball.Position = match.RestartPosition;
    }
}
