/*
 * Turns animation clips into one world matrix per bone and picks the material for each part.
 * ComputeBoneMatrices has SamplePose fill the joint rotations and return the root's offset, then
 * chains each bone onto its parent. SamplePose takes the weighted blend when the object has
 * AnimatorParameters, otherwise a single state of its Animation, and both read clips through
 * Apply. The rotation arrays are fields reused by each call, so calls on one instance must not
 * overlap.
 */
using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// Draws a jointed figure posed by the clips of its object's <see cref="Animation"/> (or blended
/// by its <see cref="AnimatorParameters"/>), dressed by its material slots (kit, skin, ...).
/// </summary>
public sealed class FigureRenderer : Component
{
    /// <summary>
    /// Bone index for each track of a clip, keyed by clip instance, so bone names are looked up
    /// only when a clip is first applied; -1 marks a track whose bone the rig lacks.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> trackBones = new(ReferenceEqualityComparer.Instance);
    private Quaternion[] local = Array.Empty<Quaternion>();
    /// <summary>
    /// Holds one clip's pose while SampleBlend mixes it into the local array.
    /// </summary>
    private Quaternion[] blend = Array.Empty<Quaternion>();
    private Animation? animation;
    private AnimatorParameters? animator;
    /// <summary>
    /// Set at the first sample; the components found then, or their absence, are kept for later
    /// calls.
    /// </summary>
    private bool looked;

    public FigureRig? Rig { get; set; }

    /// <summary>Materials by slot; a part whose slot is missing uses the first.</summary>
    public Material[] Materials { get; set; } = Array.Empty<Material>();

    /// <summary>Drops a soft round shadow on the ground under the figure.</summary>
    public bool CastsBlobShadow { get; set; } = true;

    public float BlobShadowRadius { get; set; } = 0.45f;

    /// <summary>
    /// Fills <paramref name="world"/> (one per bone) with each bone's world matrix for this frame's
    /// pose; returns the number of bones.
    /// </summary>
    public int ComputeBoneMatrices(Matrix4x4[] world)
    {
        var rig = Rig;
        if (rig is null)
        {
            return 0;
        }
        int n = rig.Bones.Count;
        // A longer array is accepted, and its entries past the bone count are left as they were.
        if (world.Length < n)
        {
            throw new ArgumentException("The matrix array is shorter than the rig.", nameof(world));
        }
        var rootOffset = SamplePose(rig);
        var objectMatrix = Transform.WorldMatrix;
        for (int i = 0; i < n; i++)
        {
            var bone = rig.Bones[i];
            // Only bone 0 takes the clip's root movement; the others inherit it through their
            // parents.
            var offset = i == 0 ? bone.Offset + rootOffset : bone.Offset;
            var m = Matrix4x4.CreateFromQuaternion(local[i]) * Matrix4x4.CreateTranslation(offset);
            // Row vectors apply the left matrix first: joint rotation, then offset, then the
            // parent. The rig guarantees that a parent's index is lower, so its matrix is already
            // filled in.
            world[i] = bone.Parent < 0 ? m * objectMatrix : m * world[bone.Parent];
        }
        return n;
    }

    public Material? MaterialFor(FigureBone bone)
    {
        if (Materials.Length == 0)
        {
            return null;
        }
        // A slot of -1, or of 5 with three materials, falls back to entry 0.
        return bone.MaterialSlot >= 0 && bone.MaterialSlot < Materials.Length ? Materials[bone.MaterialSlot] : Materials[0];
    }

    private Vector3 SamplePose(FigureRig rig)
    {
        int n = rig.Bones.Count;
        if (local.Length != n)
        {
            local = new Quaternion[n];
            blend = new Quaternion[n];
        }
        // Apply writes only bones that have a track, so without this reset the rest would keep
        // rotations from an earlier pose.
        for (int i = 0; i < n; i++)
        {
            local[i] = Quaternion.Identity;
        }
        if (!looked)
        {
            looked = true;
            animation = SceneObject.GetComponent<Animation>();
            animator = SceneObject.GetComponent<AnimatorParameters>();
        }
        if (animator is not null)
        {
            return SampleBlend(rig, animator);
        }
        if (animation is null)
        {
            return Vector3.Zero;
        }
        AnimationState? shown = null;
        var states = animation.States;
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Enabled)
            {
                // No break: with several states enabled the last in the list wins, and they are
                // not mixed. With none enabled, the last played state supplies the pose.
                shown = states[i];
            }
        }
        shown ??= animation.LastPlayed;
        if (shown?.Clip is null)
        {
            return Vector3.Zero;
        }
        return Apply(rig, shown.Clip, shown.Clip.LocalTime(shown.Time), local);
    }

    private Vector3 SampleBlend(FigureRig rig, AnimatorParameters parameters)
    {
        float total = 0f;
        var blends = parameters.Blends;
        for (int b = 0; b < blends.Count; b++)
        {
            // Negative parameters count as zero, here and in the loop below, so they cannot cancel
            // other weights.
            total += MathF.Max(0f, parameters.GetFloat(blends[b].Parameter));
        }
        if (total <= 0f)
        {
            // The base clip shows only when no blend has a positive weight; it takes no share in
            // the mix otherwise.
            var baseClip = parameters.BaseClip;
            return baseClip is null ? Vector3.Zero : Apply(rig, baseClip, baseClip.LocalTime(parameters.PlayTime), local);
        }
        var root = Vector3.Zero;
        bool first = true;
        float accumulated = 0f;
        for (int b = 0; b < blends.Count; b++)
        {
            float w = MathF.Max(0f, parameters.GetFloat(blends[b].Parameter));
            if (w <= 0f)
            {
                continue;
            }
            var clip = blends[b].Clip;
            for (int i = 0; i < blend.Length; i++)
            {
                blend[i] = Quaternion.Identity;
            }
            var offset = Apply(rig, clip, clip.LocalTime(parameters.PlayTime), blend);
            accumulated += w;
            // A running average: each clip enters with its share of the weight so far. Weights 1,
            // 1 and 2 give factors 1, 0.5 and 0.5, so the root offsets end up with shares of 0.25,
            // 0.25 and 0.5. Slerp does the same for two rotations, but with three or more the
            // order of the blends can affect the result.
            float f = first ? 1f : w / accumulated;
            for (int i = 0; i < local.Length; i++)
            {
                local[i] = first ? blend[i] : Quaternion.Slerp(local[i], blend[i], f);
            }
            root = first ? offset : Vector3.Lerp(root, offset, f);
            first = false;
        }
        return root;
    }

    private Vector3 Apply(FigureRig rig, AnimationClip clip, float t, Quaternion[] into)
    {
        if (!trackBones.TryGetValue(clip, out var map))
        {
            map = new int[clip.Tracks.Count];
            for (int i = 0; i < map.Length; i++)
            {
                map[i] = rig.IndexOf(clip.Tracks[i].Bone);
            }
            trackBones[clip] = map;
        }
        for (int i = 0; i < map.Length; i++)
        {
            if (map[i] >= 0)
            {
                into[map[i]] = clip.Tracks[i].Sample(t);
            }
        }
        // A clip without a root offset track leaves the root at its rest position.
        return clip.RootOffset?.Sample(t) ?? Vector3.Zero;
    }
}
