using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// The controlled player's round of this frame's touches, in the platform's order. A sprint press
/// or any release ends the round, so fingers listed after a held sprint finger are not looked at;
/// a release is any finger lifting while the button is held, wherever it lifts. A cancelled finger
/// lets go of sprint, pass and shoot without acting. While a pass or shot winds up, every other
/// finger down starts one more shot.
/// </summary>
internal static class UserTouches
{
    /// <param name="screenHeight">Touches count from the bottom-left, the buttons from the top-left.</param>
    public static void Process(UserFieldPlayer player, IReadOnlyList<Touch> touches, float screenHeight)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var p = new Vector2(touch.Position.X, screenHeight - touch.Position.Y);
            bool cancelled = touch.Phase == TouchPhase.Canceled;
            bool ended = touch.Phase == TouchPhase.Ended;
            bool down = !cancelled && !ended;
            if (!cancelled && player.HasTheBall() && WithTheBall(player, p, down, ended))
            {
                return;
            }
            if (cancelled)
            {
                player.IsSprintButtonPressed = false;
                player.IsPassButtonPressed = false;
                player.IsShootButtonPressed = false;
                continue;
            }
            if (player.HasTheBall())
            {
                if (player.KickPower > 0f)
                {
                    player.KickTheBall();
                }
                continue;
            }
            if (WithoutTheBall(player, p, down, ended))
            {
                return;
            }
        }
    }

    /// <summary>Sprint, pass and shoot; true when the round stops here.</summary>
    private static bool WithTheBall(UserFieldPlayer player, Vector2 p, bool down, bool ended)
    {
        if (Sprint(player, p, down, ended))
        {
            return true;
        }
        if (player.PassButtonRect.Contains(p) && down)
        {
            player.IsPassButtonPressed = true;
        }
        else if (ended && player.IsPassButtonPressed)
        {
            player.ReleasePass();
            return true;
        }
        if (player.ShootButtonRect.Contains(p) && down)
        {
            player.IsShootButtonPressed = true;
        }
        else if (ended && player.IsShootButtonPressed)
        {
            player.ReleaseShoot();
            return true;
        }
        return false;
    }

    /// <summary>Sprint and tackle; true when the round stops here.</summary>
    private static bool WithoutTheBall(UserFieldPlayer player, Vector2 p, bool down, bool ended)
    {
        if (Sprint(player, p, down, ended))
        {
            return true;
        }
        if (player.TackleButtonRect.Contains(p) && down)
        {
            player.IsTackleButtonPressed = true;
        }
        else if (ended && player.IsTackleButtonPressed)
        {
            player.ReleaseTackle();
            return true;
        }
        return false;
    }

    /// <summary>The sprint button, tested first with or without the ball; true when the round stops here.</summary>
    private static bool Sprint(UserFieldPlayer player, Vector2 p, bool down, bool ended)
    {
        if (player.SprintButtonRect.Contains(p) && down)
        {
            player.IsSprintButtonPressed = true;
            return true;
        }
        if (ended && player.IsSprintButtonPressed)
        {
            player.IsSprintButtonPressed = false;
            return true;
        }
        return false;
    }
}
