using SoccerCup.Engine;

namespace SoccerCup.Engine.Tests.Rendering;

public class FigureBoneTests
{
    /// <summary>
    /// A bone gives the part of the level asked for, and where it has none for that level the
    /// nearest finer one it has: never a coarser one, and nothing for a bone without a part.
    /// </summary>
    [Theory]
    // Which meshes the bone has (full, low, lowest), the level asked for, the mesh given ("-" for none).
    [InlineData("FLl", FigureDetailLevel.Full, "F")]
    [InlineData("FLl", FigureDetailLevel.Low, "L")]
    [InlineData("FLl", FigureDetailLevel.Lowest, "l")]
    [InlineData("FL", FigureDetailLevel.Lowest, "L")]
    [InlineData("F", FigureDetailLevel.Lowest, "F")]
    [InlineData("F", FigureDetailLevel.Low, "F")]
    [InlineData("Fl", FigureDetailLevel.Low, "F")]
    [InlineData("Fl", FigureDetailLevel.Lowest, "l")]
    [InlineData("", FigureDetailLevel.Lowest, "-")]
    public void MeshAt_GivesTheLevelsPartOrTheNearestFinerOne(string has, FigureDetailLevel level, string given)
    {
        var full = new Mesh("F");
        var low = new Mesh("L");
        var lowest = new Mesh("l");
        var bone = new FigureBone
        {
            Name = "Bone",
            Mesh = has.Contains('F') ? full : null,
            LowDetailMesh = has.Contains('L') ? low : null,
            LowestDetailMesh = has.Contains('l') ? lowest : null,
        };

        Assert.Equal(given, bone.MeshAt(level)?.Name ?? "-");
    }
}
