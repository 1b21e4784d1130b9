using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// The keyboard and gamepad buttons of the controlled player, on top of the touches: each key
/// presses and releases its on-screen button as a finger would, but on its own, so holding
/// sprint on the keyboard never hides a pass or a shot the way a sprint finger hides the fingers
/// listed after it. Presses count only while play runs, so the key that takes a kick-off does
/// not also arm a pass. A key let go while the player could not act (no ball, play stopped,
/// control handed to a restart) clears its button without acting.
/// </summary>
internal sealed class DesktopButtons
{
    private bool sprintKey;
    private bool passKey;
    private bool shootKey;
    private bool tackleKey;

    public void Process(UserFieldPlayer player, Input input, bool playRuns)
    {
        if (input.ActionHeld(InputAction.Sprint))
        {
            // Held every frame, so a finger lifting elsewhere does not end a keyboard sprint.
            player.IsSprintButtonPressed = true;
            sprintKey = true;
        }
        else if (sprintKey)
        {
            sprintKey = false;
            player.IsSprintButtonPressed = false;
        }

        bool hasBall = player.HasTheBall();
        if (playRuns && input.ActionDown(InputAction.Pass))
        {
            player.IsPassButtonPressed = true;
            passKey = true;
        }
        else if (passKey && !input.ActionHeld(InputAction.Pass))
        {
            passKey = false;
            if (player.IsPassButtonPressed && Acts(input, InputAction.Pass, playRuns, hasBall))
            {
                player.ReleasePass();
            }
            player.IsPassButtonPressed = false;
        }

        if (playRuns && input.ActionDown(InputAction.ShootOrTackle))
        {
            if (hasBall)
            {
                player.IsShootButtonPressed = true;
                shootKey = true;
            }
            else
            {
                player.IsTackleButtonPressed = true;
                tackleKey = true;
            }
        }
        else if (!input.ActionHeld(InputAction.ShootOrTackle))
        {
            ReleaseShootOrTackle(player, input, playRuns, hasBall);
        }
    }

    private void ReleaseShootOrTackle(UserFieldPlayer player, Input input, bool playRuns, bool hasBall)
    {
        if (shootKey)
        {
            shootKey = false;
            if (player.IsShootButtonPressed && Acts(input, InputAction.ShootOrTackle, playRuns, hasBall))
            {
                player.ReleaseShoot();
            }
            player.IsShootButtonPressed = false;
        }
        if (tackleKey)
        {
            tackleKey = false;
            if (player.IsTackleButtonPressed && Acts(input, InputAction.ShootOrTackle, playRuns, !hasBall))
            {
                player.ReleaseTackle();
            }
            player.IsTackleButtonPressed = false;
        }
    }

    /// <summary>The key went up this very frame, play runs, and the player can do what the button asks.</summary>
    private static bool Acts(Input input, InputAction action, bool playRuns, bool able) => input.ActionUp(action) && playRuns && able;
}
