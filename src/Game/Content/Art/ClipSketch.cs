using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Gathers keyframes bone by bone in any order, then builds a clip with each track sorted by
/// time. A looping clip gets its first keys repeated at its end so it wraps without a jump.
/// </summary>
internal sealed class ClipSketch
{
    private readonly Dictionary<string, List<(float Time, Vector3 Euler)>> tracks = new(StringComparer.Ordinal);
    private readonly List<(float Time, Vector3 Offset)> root = new();
    private readonly List<(bool Right, float From, float To, float AnkleZ, float Spread)> plants = new();

    /// <summary>A rotation key (local Euler angles in degrees) of one bone at <paramref name="time"/> seconds.</summary>
    public ClipSketch Key(float time, string bone, float x, float y = 0f, float z = 0f)
    {
        if (!tracks.TryGetValue(bone, out var keys))
        {
            keys = new List<(float, Vector3)>();
            tracks[bone] = keys;
        }
        keys.RemoveAll(k => k.Time == time);
        keys.Add((time, new Vector3(x, y, z)));
        return this;
    }

    /// <summary>The same angles on a left and a right bone, mirrored across the figure's middle (y and z negated on the left).</summary>
    public ClipSketch Mirror(float time, string left, string right, float x, float y = 0f, float z = 0f)
    {
        Key(time, right, x, y, z);
        return Key(time, left, x, -y, -z);
    }

    /// <summary>A key of the root's offset from its rest place (scene units, in the figure's frame).</summary>
    public ClipSketch Root(float time, float x, float y, float z)
    {
        root.RemoveAll(k => k.Time == time);
        root.Add((time, new Vector3(x, y, z)));
        return this;
    }

    /// <summary>
    /// Keeps a foot flat on the grass with its ankle <paramref name="ankleZ"/> ahead of the figure's
    /// origin from <paramref name="from"/> to <paramref name="to"/> seconds, solved afresh every
    /// 1/60 s against the root's keys, so the foot neither slides nor dips between keys.
    /// </summary>
    public ClipSketch Planted(bool right, float from, float to, float ankleZ, float spread = 0f)
    {
        plants.Add((right, from, to, ankleZ, spread));
        return this;
    }

    public AnimationClip Build(string name, float length, WrapMode wrapMode)
    {
        foreach (var (right, from, to, ankleZ, spread) in plants)
        {
            foreach (var bone in right
                ? new[] { FigureBones.UpperLegR, FigureBones.LowerLegR, FigureBones.FootR }
                : new[] { FigureBones.UpperLegL, FigureBones.LowerLegL, FigureBones.FootL })
            {
                if (tracks.TryGetValue(bone, out var keys))
                {
                    keys.RemoveAll(k => k.Time >= from && k.Time <= to);
                }
            }
            int steps = Math.Max(1, (int)MathF.Ceiling((to - from) * 60f));
            for (int i = 0; i <= steps; i++)
            {
                float t = from + (to - from) * i / steps;
                var offset = RootAt(t);
                LegIk.Plant(this, t, right, offset.Y, offset.Z, ankleZ, spread);
            }
        }
        var clip = new AnimationClip(name, length, wrapMode);
        foreach (var (bone, keys) in tracks)
        {
            clip.Rotate(bone, Close(keys, length, wrapMode));
        }
        if (root.Count > 0)
        {
            clip.MoveRoot(Close(root, length, wrapMode));
        }
        return clip;
    }

    private Vector3 RootAt(float t)
    {
        if (root.Count == 0)
        {
            return Vector3.Zero;
        }
        var sorted = root.OrderBy(k => k.Time).ToList();
        if (t <= sorted[0].Time)
        {
            return sorted[0].Offset;
        }
        for (int i = 1; i < sorted.Count; i++)
        {
            if (t <= sorted[i].Time)
            {
                float f = (t - sorted[i - 1].Time) / MathF.Max(sorted[i].Time - sorted[i - 1].Time, 1e-6f);
                return Vector3.Lerp(sorted[i - 1].Offset, sorted[i].Offset, f);
            }
        }
        return sorted[^1].Offset;
    }

    private static (float, Vector3)[] Close(List<(float Time, Vector3 Value)> keys, float length, WrapMode wrapMode)
    {
        var sorted = keys.OrderBy(k => k.Time).ToList();
        if (wrapMode == WrapMode.Loop && sorted[^1].Time < length)
        {
            sorted.Add((length, sorted[0].Value));
        }
        return sorted.Select(k => (k.Time, k.Value)).ToArray();
    }
}
