using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// A named keyframed pose sequence: per-bone local rotations and an offset of the root bone,
/// sampled by linear interpolation (rotations by slerp). Times are seconds from the clip start.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> tracks = new();

    public AnimationClip(string name, float length, WrapMode wrapMode)
    {
        Name = name;
        Length = length > 0f ? length : 0.0001f;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Length in seconds at speed 1.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; }

    public IReadOnlyList<BoneTrack> Tracks => tracks;

    /// <summary>Offset of the root bone over time, or null when the root stays in place.</summary>
    public PositionTrack? RootOffset { get; private set; }

    /// <summary>Adds rotation keys for one bone: (time in seconds, local Euler angles in degrees), in time order.</summary>
    public AnimationClip Rotate(string bone, params (float Time, Vector3 Euler)[] keys)
    {
        var times = new float[keys.Length];
        var rotations = new Quaternion[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            rotations[i] = Rotations.FromEuler(keys[i].Euler);
        }
        tracks.Add(new BoneTrack(bone, times, rotations));
        return this;
    }

    /// <summary>Adds the root bone's offset keys: (time in seconds, offset in scene units), in time order.</summary>
    public AnimationClip MoveRoot(params (float Time, Vector3 Offset)[] keys)
    {
        var times = new float[keys.Length];
        var offsets = new Vector3[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            offsets[i] = keys[i].Offset;
        }
        RootOffset = new PositionTrack(times, offsets);
        return this;
    }

    /// <summary>The clip's local time for a state time, by its wrap mode.</summary>
    public float LocalTime(float stateTime)
    {
        if (WrapMode == WrapMode.Loop)
        {
            float t = stateTime % Length;
            return t < 0f ? t + Length : t;
        }
        return Math.Clamp(stateTime, 0f, Length);
    }
}

/// <summary>Rotation keys of one bone.</summary>
public sealed class BoneTrack(string bone, float[] times, Quaternion[] rotations)
{
    public string Bone { get; } = bone;

    public float[] Times { get; } = times;

    public Quaternion[] Rotations { get; } = rotations;

    public Quaternion Sample(float t)
    {
        int n = Times.Length;
        if (n == 0)
        {
            return Quaternion.Identity;
        }
        if (t <= Times[0] || n == 1)
        {
            return Rotations[0];
        }
        for (int i = 1; i < n; i++)
        {
            if (t <= Times[i])
            {
                float span = Times[i] - Times[i - 1];
                float f = span > 0f ? (t - Times[i - 1]) / span : 1f;
                return Quaternion.Slerp(Rotations[i - 1], Rotations[i], f);
            }
        }
        return Rotations[n - 1];
    }
}

/// <summary>Position keys of the root bone.</summary>
public sealed class PositionTrack(float[] times, Vector3[] offsets)
{
    public float[] Times { get; } = times;

    public Vector3[] Offsets { get; } = offsets;

    public Vector3 Sample(float t)
    {
        int n = Times.Length;
        if (n == 0)
        {
            return Vector3.Zero;
        }
        if (t <= Times[0] || n == 1)
        {
            return Offsets[0];
        }
        for (int i = 1; i < n; i++)
        {
            if (t <= Times[i])
            {
                float span = Times[i] - Times[i - 1];
                float f = span > 0f ? (t - Times[i - 1]) / span : 1f;
                return Vector3.Lerp(Offsets[i - 1], Offsets[i], f);
            }
        }
        return Offsets[n - 1];
    }
}
