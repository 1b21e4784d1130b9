namespace SoccerCup.Desktop;

/// <summary>Engine colours (0 to 1 floats) as raylib's bytes.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color From(Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The colour with its alpha scaled by <paramref name="alpha"/> (0 to 1).</summary>
    public static Raylib_cs.Color From(Engine.Color c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float v) => float.IsNaN(v) ? (byte)0 : (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
