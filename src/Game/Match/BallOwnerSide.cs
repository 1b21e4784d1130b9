using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>Whose a holder of the ball is: a field player, a thrower's or a keeper's hand, or a keeper's blocking shape, told by the objects above it.</summary>
public static class BallOwnerSide
{
    /// <summary>The side of <paramref name="holder"/>; <paramref name="keeper"/> tells whether it belongs to a keeper.</summary>
    public static Side Of(Transform holder, out bool keeper)
    {
        for (var t = holder; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (o.GetComponent<UserGoalkeeper>() is not null)
            {
                keeper = true;
                return Side.User;
            }
            if (o.GetComponent<ComputerGoalkeeper>() is not null)
            {
                keeper = true;
                return Side.Computer;
            }
            if (o.Tag == GameTags.Player)
            {
                keeper = false;
                return Side.User;
            }
        }
        keeper = false;
        return Side.Computer;
    }
}
