using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The controlled player's round of this frame's touches, in the platform's order. A sprint press
/// or any release ends the round, so fingers listed after a held sprint finger are not looked at;
/// a release is any finger lifting while the button is held, wherever it lifts. A cancelled finger
/// lets go of sprint, pass and shoot without acting. While a pass or shot winds up, every other
/// finger down starts one more shot.
/// </summary>
internal static class PlayerTouches
{
    /// <param name="screenHeight">Touches count from the bottom-left, the buttons from the top-left.</param>
    public static void Process(Player player, IReadOnlyList<Touch> touches, float screenHeight)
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
                player.sprintButtonPressed = false;
                player.passButtonPressed = false;
                player.shootButtonPressed = false;
                continue;
            }
            if (player.HasTheBall())
            {
                if (player.progress > 0f)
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
    private static bool WithTheBall(Player player, Vector2 p, bool down, bool ended)
    {
        if (Sprint(player, p, down, ended))
        {
            return true;
        }
        if (player.passButtonRect.Contains(p) && down)
        {
            player.passButtonPressed = true;
        }
        else if (ended && player.passButtonPressed)
        {
            player.ReleasePass();
            return true;
        }
        if (player.shootButtonRect.Contains(p) && down)
        {
            player.shootButtonPressed = true;
        }
        else if (ended && player.shootButtonPressed)
        {
            player.ReleaseShoot();
            return true;
        }
        return false;
    }

    /// <summary>Sprint and tackle; true when the round stops here.</summary>
    private static bool WithoutTheBall(Player player, Vector2 p, bool down, bool ended)
    {
        if (Sprint(player, p, down, ended))
        {
            return true;
        }
        if (player.tackleButtonRect.Contains(p) && down)
        {
            player.tackleButtonPressed = true;
        }
        else if (ended && player.tackleButtonPressed)
        {
            player.ReleaseTackle();
            return true;
        }
        return false;
    }

    /// <summary>The sprint button, tested first with or without the ball; true when the round stops here.</summary>
    private static bool Sprint(Player player, Vector2 p, bool down, bool ended)
    {
        if (player.sprintButtonRect.Contains(p) && down)
        {
            player.sprintButtonPressed = true;
            return true;
        }
        if (ended && player.sprintButtonPressed)
        {
            player.sprintButtonPressed = false;
            return true;
        }
        return false;
    }
}
