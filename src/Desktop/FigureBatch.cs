using System.Numerics;

namespace SoccerCup.Desktop;

/// <summary>
/// Figures posed for one instanced draw: they share a merged mesh and a texture, and each brings
/// its bone matrices, its bones' suns and its slots' colours at its own offset in the arrays (the
/// shader finds them by the instance number).
/// </summary>
internal sealed class FigureBatch
{
    /// <summary>The most figures one draw takes: the shader's per-figure slot arrays hold this many.</summary>
    public const int MaxFigures = LitShader.MaxInstances;

    /// <summary>The most bones, over all its figures, one draw takes: the length of the instanced shader's bone array.</summary>
    public const int MaxBones = LitShader.MaxInstanceBones;

    public Matrix4x4[] Pose { get; } = new Matrix4x4[MaxBones];

    public Vector3[] BoneSuns { get; } = new Vector3[MaxBones];

    /// <summary>Each figure's <see cref="FigureMesh.MaxSlots"/> colours, four floats each.</summary>
    public float[] SlotColors { get; } = new float[MaxFigures * FigureMesh.MaxSlots * 4];

    /// <summary>Each figure's <see cref="FigureMesh.MaxSlots"/> flags, 1 where the slot samples the texture.</summary>
    public float[] SlotTextured { get; } = new float[MaxFigures * FigureMesh.MaxSlots];

    /// <summary>The merged mesh its figures share (only its vertex array and triangles matter here).</summary>
    public Raylib_cs.Mesh Mesh { get; private set; }

    public uint Texture { get; private set; }

    /// <summary>How many bones each of its figures has: the stride of <see cref="Pose"/> and <see cref="BoneSuns"/>.</summary>
    public int BonesPerFigure { get; private set; }

    public int Count { get; private set; }

    /// <summary>How many figures of its mesh's rig fit one draw.</summary>
    public int Capacity => BonesPerFigure == 0 ? 0 : Math.Min(MaxFigures, MaxBones / BonesPerFigure);

    public bool IsFull => Count >= Capacity;

    /// <summary>Empties the batch and gives it to figures of another mesh, texture and rig.</summary>
    public void Reset(Raylib_cs.Mesh mesh, uint texture, int bonesPerFigure)
    {
        Mesh = mesh;
        Texture = texture;
        BonesPerFigure = bonesPerFigure;
        Count = 0;
    }

    /// <summary>Empties the batch, which keeps its mesh and texture.</summary>
    public void Clear() => Count = 0;

    public bool Holds(in Raylib_cs.Mesh mesh, uint texture, int bonesPerFigure) =>
        Mesh.VaoId == mesh.VaoId && Texture == texture && BonesPerFigure == bonesPerFigure;

    /// <summary>Takes a place for one more figure and returns its number; the caller fills its entries.</summary>
    public int Add()
    {
        if (IsFull)
        {
            throw new InvalidOperationException("The batch is full: draw and clear it first.");
        }
        return Count++;
    }
}
