/*
 * Tests that merging a rig's parts into one mesh is refused with null when the rig breaks a limit.
 * Each case builds a chain of boxes, spoils it in one way and passes it to FigureMesh.Create.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Desktop.Tests.Platform;

public class FigureMeshTests
{
    public enum Flaw
    {
        TooManyBones,
        SlotBeyondTheShader,
        NegativeSlot,
        IndexOutsideThePart,
        NoTriangles,
    }

    /// <summary>Rigs one draw cannot hold are left to the part-by-part path before anything reaches the GPU.</summary>
    [Theory]
    [InlineData(Flaw.TooManyBones)]
    [InlineData(Flaw.SlotBeyondTheShader)]
    [InlineData(Flaw.NegativeSlot)]
    [InlineData(Flaw.IndexOutsideThePart)]
    [InlineData(Flaw.NoTriangles)]
    public void Create_RefusesARigItCannotMerge(Flaw flaw)
    {
        // The bone limit is exceeded by one with otherwise valid parts; the other flaws use a
        // short chain of three.
        int boneCount = flaw == Flaw.TooManyBones ? FigureMesh.MaxBones + 1 : 3;
        var bones = new List<FigureBone>();
        for (int i = 0; i < boneCount; i++)
        {
            var part = Primitives.Box("Part", Vector3.One);
            int slot = 0;
            // Only the middle bone is spoiled, so a check of the first part alone would not catch
            // it.
            if (i == 1)
            {
                switch (flaw)
                {
                    case Flaw.SlotBeyondTheShader:
                        // Slots count from 0, so MaxSlots is the first one out of range.
                        slot = FigureMesh.MaxSlots;
                        break;
                    case Flaw.NegativeSlot:
                        slot = -1;
                        break;
                    case Flaw.IndexOutsideThePart:
                        // The last valid index is Length - 1, so this one points just past the
                        // part's vertices.
                        part.Indices = [0, 1, part.Vertices.Length];
                        break;
                    case Flaw.NoTriangles:
                        part.Indices = [];
                        break;
                }
            }
            bones.Add(new FigureBone { Name = "Bone" + i, Parent = i - 1, Offset = Vector3.UnitY, Mesh = part, MaterialSlot = slot });
        }

        Assert.Null(FigureMesh.Create(new FigureRig(bones)));
    }
}
