/*
 * Supplies display text for input actions and the order in which to list them. The array and the
 * switch are separate tables kept in step by hand: an action added to the enum joins the list only
 * when entered there.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>The name of each input action on screen, and the order the keys page lists them in.</summary>
public static class ActionNames
{
    /// <summary>Play first, then the menus; every action once.</summary>
    public static readonly InputAction[] Listed =
    [
        InputAction.MoveUp, InputAction.MoveDown, InputAction.MoveLeft, InputAction.MoveRight,
        InputAction.Sprint, InputAction.Pass, InputAction.ShootOrTackle, InputAction.Pause,
        InputAction.Confirm, InputAction.Back, InputAction.NavigateUp, InputAction.NavigateDown,
        InputAction.NavigateLeft, InputAction.NavigateRight, InputAction.PreviousPage, InputAction.NextPage,
    ];

    /// <summary>
    /// Covers the whole enum without throwing: an action with no arm of its own falls to the last
    /// one and shows its identifier in capitals, unspaced, as "NavigateUp" would give "NAVIGATEUP".
    /// </summary>
    public static string Of(InputAction action) => action switch
    {
        InputAction.Sprint => "SPRINT",
        InputAction.Pass => "PASS",
        InputAction.ShootOrTackle => "SHOOT / TACKLE",
        InputAction.Pause => "PAUSE",
        InputAction.Confirm => "CONFIRM",
        InputAction.NavigateUp => "MENU UP",
        InputAction.NavigateDown => "MENU DOWN",
        InputAction.NavigateLeft => "MENU LEFT",
        InputAction.NavigateRight => "MENU RIGHT",
        InputAction.MoveUp => "RUN UP",
        InputAction.MoveDown => "RUN DOWN",
        InputAction.MoveLeft => "RUN LEFT",
        InputAction.MoveRight => "RUN RIGHT",
        InputAction.Back => "BACK",
        InputAction.PreviousPage => "PREVIOUS PAGE",
        InputAction.NextPage => "NEXT PAGE",
        _ => action.ToString().ToUpperInvariant(),
    };
}
