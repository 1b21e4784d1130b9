using SoccerCup.Engine;
using SoccerCup.Game.Content.Art;

namespace SoccerCup.Desktop.Tests.Platform;

public class FigureDetailTests
{
    private const float PlayerRadius = 1f;

    /// <summary>
    /// A sphere's size on screen follows the view: as high as the view at its distance it spans
    /// the screen, half as high half of it, and it shrinks with distance and a smaller window.
    /// </summary>
    [Theory]
    // At 90 degrees the view is 2d high at distance d.
    [InlineData(90f, 720, 10f, 10.5f, 720f * 10f / 10.5f)]
    [InlineData(90f, 720, 5f, 10f, 360f)]
    [InlineData(90f, 720, 5f, 20f, 180f)]
    [InlineData(90f, 90, 5f, 20f, 22.5f)]
    // At 60 degrees the view is 2d tan 30 high.
    [InlineData(60f, 720, 1f, 20f, 720f / (20f * 0.57735f))]
    public void SizeOnScreen_IsTheSpheresShareOfTheViewInPixels(float fieldOfView, int screenHeight, float radius, float distance, float pixels)
    {
        float size = FigureDetail.SizeOnScreen(radius, distance, FigureDetail.PixelsPerUnit(fieldOfView, screenHeight));

        Assert.Equal(pixels, size, pixels * 1e-3f);
    }

    [Fact]
    public void SizeOnScreen_FromInsideTheSphere_FillsTheScreen()
    {
        float pixelsPerUnit = FigureDetail.PixelsPerUnit(45f, 720);

        Assert.Equal(float.PositiveInfinity, FigureDetail.SizeOnScreen(1f, 0.5f, pixelsPerUnit));
        Assert.Equal(float.PositiveInfinity, FigureDetail.SizeOnScreen(1f, 0f, pixelsPerUnit));
    }

    /// <summary>
    /// A player's figure is drawn at low detail only while it is smaller on screen than its rig's
    /// threshold, whatever the window and view; a rig without a threshold never is.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 45f, 720, true)]
    [InlineData(0.98f, 45f, 720, true)]
    [InlineData(1.02f, 45f, 720, false)]
    [InlineData(3f, 45f, 720, false)]
    [InlineData(0.98f, 20f, 90, true)]
    [InlineData(1.02f, 70f, 2160, false)]
    public void UseLowDetail_OnlyBelowTheRigsThreshold(float shareOfThreshold, float fieldOfView, int screenHeight, bool low)
    {
        var rig = FigureFactory.Rig(FigureKind.Outfield);
        float pixelsPerUnit = FigureDetail.PixelsPerUnit(fieldOfView, screenHeight);
        // The distance at which a sphere about a standing player's size shows at that share of the threshold.
        float distance = 2f * PlayerRadius * pixelsPerUnit / (shareOfThreshold * rig.LowDetailBelow);
        float size = FigureDetail.SizeOnScreen(PlayerRadius, distance, pixelsPerUnit);

        Assert.Equal(low, FigureDetail.UseLowDetail(rig, size));
        Assert.False(FigureDetail.UseLowDetail(new FigureRig(rig.Bones), size));
    }

    /// <summary>
    /// A crowd piece small on screen draws its rows whole (the low level), one large on screen its
    /// rows split where they are clear (the full level), judged by the sphere the renderer puts
    /// around the posed piece, at every size of window and view; it is never drawn at the lowest.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 45f, 720, FigureDetailLevel.Low)]
    [InlineData(0, 2f, 40f, 720, FigureDetailLevel.Low)]
    [InlineData(1, 2f, 45f, 1080, FigureDetailLevel.Low)]
    [InlineData(3, 0.5f, 45f, 2160, FigureDetailLevel.Low)]
    [InlineData(0, 40f, 40f, 720, FigureDetailLevel.Full)]
    [InlineData(2, 40f, 40f, 1080, FigureDetailLevel.Full)]
    [InlineData(3, 200f, 40f, 2160, FigureDetailLevel.Full)]
    public void Level_ForACrowdPieceIsWholeWhenSmallAndSplitWhenLarge(int stand, float fanPixels, float fieldOfView, int screenHeight, FigureDetailLevel expected)
    {
        var engine = new GameEngine(new EngineOptions());
        engine.Scenes.Register("Crowd", _ => { });
        engine.LoadSceneNow("Crowd");
        var section = CrowdBuilder.Build(engine.Scenes.Active, [StadiumLayout.LowerStands[stand]], Color.White, Color.Black)[0];
        var renderer = section.GetComponent<FigureRenderer>()!;
        var bones = new System.Numerics.Matrix4x4[renderer.Rig!.Bones.Count];
        renderer.ComputeBoneMatrices(bones);
        var parts = renderer.Rig.Bones.Select(b => SphereBounds.Around(b.Mesh!.Vertices)).ToArray();
        Assert.True(SphereBounds.AroundPosed(parts, bones, out var centre, out float radius));
        float pixelsPerUnit = FigureDetail.PixelsPerUnit(fieldOfView, screenHeight);
        // Where a fan is that many pixels tall.
        float distance = CrowdRig.FanHeight * pixelsPerUnit / fanPixels;

        Assert.Equal(expected, FigureDetail.Level(renderer.Rig, FigureDetail.SizeOnScreen(radius, distance, pixelsPerUnit)));
    }

    [Fact]
    public void UseLowDetail_NotWithTheCameraInsideTheFigure()
    {
        var rig = FigureFactory.Rig(FigureKind.Outfield);

        Assert.False(FigureDetail.UseLowDetail(rig, FigureDetail.SizeOnScreen(PlayerRadius, 0.5f, FigureDetail.PixelsPerUnit(45f, 90))));
    }

    /// <summary>
    /// A player's figure is drawn at the lowest detail below its rig's lowest threshold, at low
    /// detail from there to the low threshold, and in full above; a rig with only a low threshold
    /// (a crowd section's) never at the lowest.
    /// </summary>
    [Theory]
    // The size as a share of the rig's lowest threshold (false) or of its low one (true).
    [InlineData(false, 0.2f, FigureDetailLevel.Lowest)]
    [InlineData(false, 0.99f, FigureDetailLevel.Lowest)]
    [InlineData(false, 1.01f, FigureDetailLevel.Low)]
    [InlineData(true, 0.99f, FigureDetailLevel.Low)]
    [InlineData(true, 1.01f, FigureDetailLevel.Full)]
    [InlineData(true, 100f, FigureDetailLevel.Full)]
    public void Level_FollowsTheFiguresSizeAgainstItsRigsThresholds(bool ofLowThreshold, float share, FigureDetailLevel level)
    {
        var rig = FigureFactory.Rig(FigureKind.Outfield);
        var lowOnly = new FigureRig(rig.Bones) { LowDetailBelow = rig.LowDetailBelow };
        float size = share * (ofLowThreshold ? rig.LowDetailBelow : rig.LowestDetailBelow);

        Assert.Equal(level, FigureDetail.Level(rig, size));
        Assert.Equal(level == FigureDetailLevel.Full ? FigureDetailLevel.Full : FigureDetailLevel.Low, FigureDetail.Level(lowOnly, size));
        Assert.Equal(FigureDetailLevel.Full, FigureDetail.Level(new FigureRig(rig.Bones), size));
    }

    [Fact]
    public void Level_FullWithTheCameraInsideTheFigure()
    {
        var rig = FigureFactory.Rig(FigureKind.Keeper);

        Assert.Equal(FigureDetailLevel.Full, FigureDetail.Level(rig, FigureDetail.SizeOnScreen(PlayerRadius, 0.5f, FigureDetail.PixelsPerUnit(45f, 90))));
    }

    /// <summary>A figure is culled by the spheres of its full parts, so each coarser part has to lie inside its full part's sphere.</summary>
    [Theory]
    [InlineData(FigureKind.Outfield, FigureDetailLevel.Low)]
    [InlineData(FigureKind.Keeper, FigureDetailLevel.Low)]
    [InlineData(FigureKind.Outfield, FigureDetailLevel.Lowest)]
    [InlineData(FigureKind.Keeper, FigureDetailLevel.Lowest)]
    public void CoarserParts_LieInsideTheFullPartsCullingSpheres(FigureKind kind, FigureDetailLevel level)
    {
        foreach (var bone in FigureFactory.Rig(kind).Bones.Where(b => b.Mesh is not null))
        {
            var sphere = SphereBounds.Around(bone.Mesh!.Vertices);
            var centre = new System.Numerics.Vector3(sphere.X, sphere.Y, sphere.Z);
            foreach (var v in bone.MeshAt(level)!.Vertices)
            {
                Assert.True(System.Numerics.Vector3.Distance(v, centre) <= sphere.W + 1e-4f, $"{bone.Name}: {v} outside the sphere");
            }
        }
    }
}
