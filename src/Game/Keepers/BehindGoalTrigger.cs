using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Keepers;

/// <summary>
/// The volume behind a goal: a ball landing there gives that goal's keeper a goal kick, whoever
/// touched it last. It changes no match flag and leaves the ball's owner alone.
/// </summary>
public abstract class BehindGoalTrigger<TKeeper, TKick> : Component
    where TKeeper : Goalkeeper
    where TKick : GoalKick
{
    public BallPossession? BallPossession { get; set; }

    /// <summary>The keeper of this goal, carrying his keeper and goal-kick components.</summary>
    public SceneObject? Goalkeeper { get; set; }

    private TKeeper? keeper;
    private TKick? kick;

    protected override void OnStart()
    {
        BallPossession = FindWithTag(GameTags.Ball)?.GetComponent<BallPossession>();
        keeper = Goalkeeper?.GetComponent<TKeeper>();
        kick = Goalkeeper?.GetComponent<TKick>();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != GameTags.Ball)
        {
            return;
        }
        if (keeper is not null)
        {
            keeper.Enabled = false;
        }
        if (kick is not null)
        {
            if (!kick.Enabled && keeper is not null)
            {
                BallPossession?.Statistics.GoalKickRaised(BallOwnerSide.Of(keeper.Transform, out _));
            }
            kick.Enabled = true;
        }
        var body = other.AttachedBody;
        if (body is not null)
        {
            body.AngularVelocity = Vector3.Zero;
            body.Velocity = Vector3.Zero;
        }
    }
}
