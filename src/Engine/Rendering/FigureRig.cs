namespace SoccerCup.Engine;

/// <summary>The joints of a figure, parents before children.</summary>
public sealed class FigureRig
{
    private readonly Dictionary<string, int> indexByName = new(StringComparer.Ordinal);

    public FigureRig(IReadOnlyList<FigureBone> bones)
    {
        Bones = bones;
        for (int i = 0; i < bones.Count; i++)
        {
            if (bones[i].Parent >= i)
            {
                throw new ArgumentException($"Bone '{bones[i].Name}' must come after its parent.", nameof(bones));
            }
            indexByName[bones[i].Name] = i;
        }
    }

    public IReadOnlyList<FigureBone> Bones { get; }

    /// <summary>
    /// The height on screen, in pixels, below which the figure is drawn from its bones'
    /// <see cref="FigureBone.LowDetailMesh"/>es; 0 (the default) keeps the full meshes at every size.
    /// </summary>
    public float LowDetailBelow { get; init; }

    /// <summary>
    /// The size on screen, in pixels, below which the figure is drawn from its bones'
    /// <see cref="FigureBone.LowestDetailMesh"/>es; 0 (the default) never draws them.
    /// </summary>
    public float LowestDetailBelow { get; init; }

    public int IndexOf(string bone) => indexByName.TryGetValue(bone, out var i) ? i : -1;
}
