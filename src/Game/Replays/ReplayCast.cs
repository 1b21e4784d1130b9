using SoccerCup.Engine;

namespace SoccerCup.Game.Replays;

/// <summary>
/// Stand-ins for the recorded objects: one figure or mesh per track, dressed like the original,
/// that a replay poses from its clip while the originals are only hidden from view. The live
/// objects are never moved, so nothing a replay shows can reach the match.
/// </summary>
public sealed class ReplayCast
{
    /// <summary>Added to the original's name to name its stand-in.</summary>
    public const string StandInSuffix = " (replay)";

    private readonly SceneObject[] standIns;
    private readonly Animation?[] standInClips;
    private readonly Component?[] liveLooks;
    private readonly Component[] alsoHidden;
    private readonly bool[] wasEnabled;

    /// <param name="scene">Where the stand-ins are made (hidden).</param>
    /// <param name="tracks">The recorded objects, in track order.</param>
    /// <param name="alsoHidden">Other things drawn on the pitch that a replay hides (the controlled player's ring).</param>
    public ReplayCast(Scene scene, IReadOnlyList<SceneObject> tracks, IReadOnlyList<Component> alsoHidden)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(tracks);
        ArgumentNullException.ThrowIfNull(alsoHidden);
        standIns = new SceneObject[tracks.Count];
        standInClips = new Animation?[tracks.Count];
        liveLooks = new Component?[tracks.Count];
        this.alsoHidden = [.. alsoHidden];
        wasEnabled = new bool[tracks.Count + this.alsoHidden.Length];
        for (int i = 0; i < tracks.Count; i++)
        {
            standIns[i] = StandIn(scene, tracks[i], out standInClips[i], out liveLooks[i]);
        }
    }

    public bool IsShown { get; private set; }

    /// <summary>The stand-ins in track order.</summary>
    public IReadOnlyList<SceneObject> StandIns => standIns;

    /// <summary>Hides the originals and shows the stand-ins.</summary>
    public void Show()
    {
        if (IsShown)
        {
            return;
        }
        IsShown = true;
        for (int i = 0; i < liveLooks.Length; i++)
        {
            wasEnabled[i] = liveLooks[i]?.Enabled ?? false;
            if (liveLooks[i] is { } look)
            {
                look.Enabled = false;
            }
            standIns[i].SetActive(true);
        }
        for (int i = 0; i < alsoHidden.Length; i++)
        {
            wasEnabled[liveLooks.Length + i] = alsoHidden[i].Enabled;
            alsoHidden[i].Enabled = false;
        }
    }

    /// <summary>Puts the originals back in view as they were and hides the stand-ins.</summary>
    public void Hide()
    {
        if (!IsShown)
        {
            return;
        }
        IsShown = false;
        for (int i = 0; i < liveLooks.Length; i++)
        {
            if (liveLooks[i] is { } look && !look.SceneObject.IsDestroyed)
            {
                look.Enabled = wasEnabled[i];
            }
            if (!standIns[i].IsDestroyed)
            {
                standIns[i].SetActive(false);
            }
        }
        for (int i = 0; i < alsoHidden.Length; i++)
        {
            if (!alsoHidden[i].SceneObject.IsDestroyed)
            {
                alsoHidden[i].Enabled = wasEnabled[liveLooks.Length + i];
            }
        }
    }

    /// <summary>Poses each stand-in as its track was at a moment of the clip.</summary>
    public void Pose(ReadOnlySpan<RecordedPose> poses)
    {
        int n = Math.Min(poses.Length, standIns.Length);
        for (int i = 0; i < n; i++)
        {
            var pose = poses[i];
            var transform = standIns[i].Transform;
            transform.Position = pose.Position;
            transform.Rotation = pose.Rotation;
            if (standInClips[i] is not { } clips)
            {
                continue;
            }
            var states = clips.States;
            for (int s = 0; s < states.Count; s++)
            {
                bool shown = s == pose.ClipIndex;
                states[s].Enabled = shown;
                if (shown)
                {
                    states[s].Time = pose.ClipTime;
                }
            }
        }
    }

    private static SceneObject StandIn(Scene scene, SceneObject original, out Animation? clips, out Component? look)
    {
        var standIn = scene.CreateObject(original.Name + StandInSuffix);
        standIn.Transform.LocalScale = original.Transform.LocalScale;
        clips = null;
        look = null;
        if (original.GetComponent<FigureRenderer>() is { } figure)
        {
            look = figure;
            var live = original.GetComponent<Animation>();
            if (live is not null)
            {
                clips = standIn.AddComponent<Animation>();
                foreach (var state in live.States)
                {
                    if (state.Clip is not null)
                    {
                        clips.AddClip(state.Clip);
                    }
                }
            }
            var copy = standIn.AddComponent<FigureRenderer>();
            copy.Rig = figure.Rig;
            copy.Materials = figure.Materials;
            copy.CastsBlobShadow = figure.CastsBlobShadow;
            copy.BlobShadowRadius = figure.BlobShadowRadius;
        }
        else if (original.GetComponent<MeshRenderer>() is { } mesh)
        {
            look = mesh;
            var copy = standIn.AddComponent<MeshRenderer>();
            copy.Mesh = mesh.Mesh;
            copy.Material = mesh.Material;
            copy.CastsBlobShadow = mesh.CastsBlobShadow;
            copy.BlobShadowRadius = mesh.BlobShadowRadius;
        }
        standIn.SetActive(false);
        return standIn;
    }
}
