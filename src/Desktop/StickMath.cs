using System.Numerics;

namespace SoccerCup.Desktop;

/// <summary>Turns gamepad axes into the stick deflection the game reads (each axis -1 to 1, +y up).</summary>
internal static class StickMath
{
    /// <summary>Gamepad sticks rest a little off centre; smaller deflections (as a fraction of full) count as none.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>
    /// The deflection of a gamepad stick from its raw axes (+y down, as gamepads report), rescaled
    /// so the edge of the dead zone is zero; null inside the dead zone.
    /// </summary>
    public static Vector2? FromAxes(float x, float y)
    {
        var v = new Vector2(x, -y);
        float length = v.Length();
        if (!float.IsFinite(length) || length <= DeadZone)
        {
            return null;
        }
        float scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return v / length * scaled;
    }
}
