using SoccerCup.Engine;

namespace SoccerCup.Game;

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

    public void Process(Player player, Input input, bool playRuns)
    {
        if (input.ActionHeld(InputAction.Sprint))
        {
            // Held every frame, so a finger lifting elsewhere does not end a keyboard sprint.
            player.sprintButtonPressed = true;
            sprintKey = true;
        }
        else if (sprintKey)
        {
            sprintKey = false;
            player.sprintButtonPressed = false;
        }

        bool hasBall = player.HasTheBall();
        if (playRuns && input.ActionDown(InputAction.Pass))
        {
            player.passButtonPressed = true;
            passKey = true;
        }
        else if (passKey && !input.ActionHeld(InputAction.Pass))
        {
            passKey = false;
            if (player.passButtonPressed && Acts(input, InputAction.Pass, playRuns, hasBall))
            {
                player.ReleasePass();
            }
            player.passButtonPressed = false;
        }

        if (playRuns && input.ActionDown(InputAction.ShootOrTackle))
        {
            if (hasBall)
            {
                player.shootButtonPressed = true;
                shootKey = true;
            }
            else
            {
                player.tackleButtonPressed = true;
                tackleKey = true;
            }
        }
        else if (!input.ActionHeld(InputAction.ShootOrTackle))
        {
            ReleaseShootOrTackle(player, input, playRuns, hasBall);
        }
    }

    private void ReleaseShootOrTackle(Player player, Input input, bool playRuns, bool hasBall)
    {
        if (shootKey)
        {
            shootKey = false;
            if (player.shootButtonPressed && Acts(input, InputAction.ShootOrTackle, playRuns, hasBall))
            {
                player.ReleaseShoot();
            }
            player.shootButtonPressed = false;
        }
        if (tackleKey)
        {
            tackleKey = false;
            if (player.tackleButtonPressed && Acts(input, InputAction.ShootOrTackle, playRuns, !hasBall))
            {
                player.ReleaseTackle();
            }
            player.tackleButtonPressed = false;
        }
    }

    /// <summary>The key went up this very frame, play runs, and the player can do what the button asks.</summary>
    private static bool Acts(Input input, InputAction action, bool playRuns, bool able) => input.ActionUp(action) && playRuns && able;
}
