using System.Numerics;
using Raylib_cs;
using SoccerCup.Engine;
using EngineCamera = SoccerCup.Engine.Camera;
using EngineMaterial = SoccerCup.Engine.Material;
using EngineMesh = SoccerCup.Engine.Mesh;
using EngineTexture = SoccerCup.Engine.Texture;

namespace SoccerCup.Desktop;

/// <summary>
/// Draws the 3D view through the current camera: opaque surfaces first without blending (the
/// static ones from near to far, see <see cref="OpaqueQueue"/>, then the figures, merged ones in
/// batches and the rest part by part), then blob shadows and transparent surfaces from far to
/// near, blended and without writing depth.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    /// <summary>Height of blob shadows above the ground, in scene units.</summary>
    private const float ShadowHeight = 0.01f;

    private static readonly Comparison<DrawItem> FarToNear = static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly MeshCache meshes;
    private readonly TextureCache textures;
    private readonly LitShader plainShader = new(textured: false);
    private readonly LitShader texturedShader = new(textured: true);
    private readonly LitShader plainTwoSidedShader = new(textured: false, doubleSided: true);
    private readonly LitShader texturedTwoSidedShader = new(textured: true, doubleSided: true);
    private readonly LitShader skinnedShader = new(textured: true, skinned: true);
    private readonly LitShader instancedShader = new(textured: true, instanced: true);
    private readonly LitShader texturedCutOutShader = new(textured: true, cutOut: true);
    private readonly LitShader instancedCutOutShader = new(textured: true, instanced: true, cutOut: true);
    private readonly FigureMeshCache figureMeshes;
    private readonly FigureBatches figureBatches = new();
    private readonly FigureBatches cutOutBatches = new();
    private readonly Light defaultLight = new();
    private readonly EngineMaterial defaultMaterial = new("Default");
    private readonly ShadowBatch shadowBatch = new(ShadowDisc.Create(), ShadowDisc.CreatePicture());
    private readonly List<Light> lights = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<FigureRenderer> figures = new();
    private readonly List<DrawItem> transparent = new();
    private readonly OpaqueQueue opaque = new();
    private readonly List<Vector4> shadows = new();
    private readonly ViewFrustum frustum = new();
    private readonly SurfacePass surfaces = new();
    private readonly Texture2D white;
    private Raylib_cs.Material shadowMaterial;
    private Raylib_cs.Material skinnedMaterial;
    private Matrix4x4 view;
    private Matrix4x4 projection;
    private Matrix4x4 viewProjection;
    private Matrix4x4[] bones = new Matrix4x4[32];
    private Vector3 cameraPosition;
    private float pixelsPerUnit;
    private int frame;

    public WorldRenderer(MeshCache meshes, TextureCache textures, FigureMeshCache figureMeshes)
    {
        this.meshes = meshes;
        this.textures = textures;
        this.figureMeshes = figureMeshes;
        shadowMaterial = Raylib.LoadMaterialDefault();
        shadowMaterial.Shader = texturedShader.Shader;
        skinnedMaterial = Raylib.LoadMaterialDefault();
        skinnedMaterial.Shader = skinnedShader.Shader;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Clears to the camera's colour and draws the scene through it; without a camera only clears.</summary>
    public void Draw(GameEngine engine, EngineCamera? camera, int frameNumber)
    {
        frame = frameNumber;
        if (camera is null)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            return;
        }
        NativeGl.Clear(RaylibColor.From(camera.ClearColor with { A = 1f }));
        // Handed over at once, the clear is filled while the static surfaces are being sent.
        NativeGl.Flush();
        var t = camera.Transform;
        cameraPosition = t.Position;
        var camera3D = new Camera3D
        {
            Position = Mirror.Point(cameraPosition),
            Target = Mirror.Point(cameraPosition + t.Forward),
            Up = Mirror.Point(t.Up),
            FovY = Math.Clamp(camera.FieldOfView, 1f, 179f),
            Projection = CameraProjection.Perspective,
        };
        float near = MathF.Max(camera.Near, 0.01f);
        float far = MathF.Max(camera.Far, near * 2f);
        Rlgl.SetClipPlanes(near, far);
        float aspect = engine.Screen.Width / (float)engine.Screen.Height;
        frustum.Set(cameraPosition, t.Forward, t.Up, t.Right, camera3D.FovY, aspect, near, far);
        pixelsPerUnit = FigureDetail.PixelsPerUnit(camera3D.FovY, engine.Screen.Height);
        var light = FirstLight(engine);
        plainShader.SetSun(light.Direction, light.Color, light.Ambient);
        texturedShader.SetSun(light.Direction, light.Color, light.Ambient);
        plainTwoSidedShader.SetSun(light.Direction, light.Color, light.Ambient);
        texturedTwoSidedShader.SetSun(light.Direction, light.Color, light.Ambient);
        skinnedShader.SetSun(light.Direction, light.Color, light.Ambient);
        instancedShader.SetSun(light.Direction, light.Color, light.Ambient);
        texturedCutOutShader.SetSun(light.Direction, light.Color, light.Ambient);
        instancedCutOutShader.SetSun(light.Direction, light.Color, light.Ambient);

        Raylib.BeginMode3D(camera3D);
        view = Rlgl.GetMatrixModelview();
        projection = Rlgl.GetMatrixProjection();
        viewProjection = projection * view;
        transparent.Clear();
        shadows.Clear();
        // Opaque pixels replace what is behind them: blending them would only cost a read.
        Rlgl.DisableColorBlend();
        DrawRenderers(engine);
        // The static surfaces cover nearly every pixel in few triangles, the figures the reverse:
        // flushed first and then again after the figures, the pixels are filled while the next
        // part's vertices are worked out.
        DrawOpaque();
        NativeGl.Flush();
        DrawFigures(engine);
        DrawOpaque();
        NativeGl.Flush();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawShadows();
        transparent.Sort(FarToNear);
        foreach (var item in transparent)
        {
            DrawSurface(item.Mesh, item.Material, item.Transform);
        }
        surfaces.End();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        Raylib.MemFree(shadowMaterial.Maps);
        Raylib.MemFree(skinnedMaterial.Maps);
        plainShader.Dispose();
        texturedShader.Dispose();
        plainTwoSidedShader.Dispose();
        texturedTwoSidedShader.Dispose();
        skinnedShader.Dispose();
        instancedShader.Dispose();
        texturedCutOutShader.Dispose();
        instancedCutOutShader.Dispose();
        shadowBatch.Dispose();
    }

    private Light FirstLight(GameEngine engine)
    {
        engine.Scenes.GetComponents(lights);
        Light? found = null;
        foreach (var l in lights)
        {
            if (l.IsActiveAndEnabled)
            {
                found = l;
                break;
            }
        }
        lights.Clear();
        return found ?? defaultLight;
    }

    private void DrawRenderers(GameEngine engine)
    {
        engine.Scenes.GetComponents(renderers);
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled || r.Mesh is null)
            {
                continue;
            }
            var world = r.Transform.WorldMatrix;
            Submit(r.Mesh, r.Material ?? defaultMaterial, world);
            if (r.CastsBlobShadow)
            {
                AddShadow(world.Translation, r.BlobShadowRadius);
            }
        }
        renderers.Clear();
    }

    private void DrawFigures(GameEngine engine)
    {
        engine.Scenes.GetComponents(figures);
        foreach (var f in figures)
        {
            var rig = f.Rig;
            if (!f.IsActiveAndEnabled || rig is null)
            {
                continue;
            }
            if (bones.Length < rig.Bones.Count)
            {
                bones = new Matrix4x4[rig.Bones.Count * 2];
            }
            int n = f.ComputeBoneMatrices(bones);
            if (!DrawMerged(f, n))
            {
                for (int i = 0; i < n; i++)
                {
                    var bone = rig.Bones[i];
                    if (bone.Mesh is not null)
                    {
                        Submit(bone.Mesh, f.MaterialFor(bone) ?? defaultMaterial, bones[i]);
                    }
                }
            }
            if (f.CastsBlobShadow)
            {
                var position = f.Transform.Position;
                AddShadow(n > 0 ? ShadowDisc.UnderFigure(position, bones[0]) : position, f.BlobShadowRadius);
            }
        }
        figures.Clear();
        DrawBatches(figureBatches, instancedShader);
        DrawBatches(cutOutBatches, instancedCutOutShader);
    }

    /// <summary>Draws and closes the open batches, as <see cref="DrawBatch"/> draws one.</summary>
    private void DrawBatches(FigureBatches batches, LitShader instanced)
    {
        if (instanced.Loaded)
        {
            instanced.DrawFigures(batches);
        }
        else
        {
            for (int i = 0; i < batches.Count; i++)
            {
                DrawBatch(batches[i], instanced);
            }
        }
        batches.Clear();
    }

    /// <summary>
    /// Draws a batch's figures: in one call of <paramref name="instanced"/>, or one call each where
    /// that shader could not be built (never for cut-out figures, which are then drawn part by part).
    /// </summary>
    private void DrawBatch(FigureBatch batch, LitShader instanced)
    {
        if (batch.Count == 0)
        {
            return;
        }
        if (instanced.Loaded)
        {
            instanced.DrawFigures(batch);
            return;
        }
        skinnedMaterial.Maps[0].Texture = new Texture2D { Id = batch.Texture, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        skinnedMaterial.Maps[0].Color = new Raylib_cs.Color(255, 255, 255, 255);
        fixed (Matrix4x4* pose = batch.Pose)
        fixed (Vector3* suns = batch.BoneSuns)
        fixed (float* colors = batch.SlotColors)
        fixed (float* textured = batch.SlotTextured)
        {
            for (int f = 0; f < batch.Count; f++)
            {
                int bone = f * batch.BonesPerFigure;
                int slot = f * FigureMesh.MaxSlots;
                skinnedShader.SetFigure(pose + bone, suns + bone, batch.BonesPerFigure, colors + slot * 4, textured + slot, FigureMesh.MaxSlots);
                Raylib.DrawMesh(batch.Mesh, skinnedMaterial, Matrix4x4.Identity);
            }
        }
    }

    /// <summary>
    /// Puts a posed figure in the batch of its rig's merged mesh and texture, drawn with the other
    /// figures of that batch in one call; false when it has to be drawn part by part: no merge, or
    /// materials one draw cannot hold (transparent, double-sided or unlit ones, or more than one
    /// texture; cut-out ones where the cut-out instanced shader could not be built). Cut-out figures
    /// go to batches of their own, drawn by the cut-out shader. A figure small on screen is drawn
    /// from its rig's merge at a coarser level (<see cref="FigureDetail.Level"/>); its culling
    /// sphere is the full one's, which holds the coarser parts too.
    /// </summary>
    private bool DrawMerged(FigureRenderer figure, int boneCount)
    {
        var merged = figureMeshes.Get(figure.Rig!, frame);
        if (merged is null || boneCount == 0)
        {
            return false;
        }
        EngineTexture? texture = null;
        bool cutOut = false;
        for (int s = 0; s < merged.SlotCount; s++)
        {
            var m = MaterialOfSlot(figure, s);
            if (m.Transparent || m.DoubleSided || m.Unlit || (m.Texture is not null && texture is not null && m.Texture != texture) || (m.CutOut && !instancedCutOutShader.Loaded))
            {
                return false;
            }
            texture ??= m.Texture;
            cutOut |= m.CutOut;
        }
        if (!SphereBounds.AroundPosed(merged.Parts, bones.AsSpan(0, boneCount), out var centre, out float radius) || !frustum.Sees(centre, radius))
        {
            return true;
        }
        var rig = figure.Rig!;
        var drawn = merged;
        var level = FigureDetail.Level(rig, FigureDetail.SizeOnScreen(radius, Vector3.Distance(centre, cameraPosition), pixelsPerUnit));
        if (level != FigureDetailLevel.Full && figureMeshes.Get(rig, frame, level) is { } coarser)
        {
            drawn = coarser;
        }
        uint textureId = texture is null ? white.Id : textures.Get(texture, frame).Id;
        if ((cutOut ? cutOutBatches : figureBatches).For(drawn.Mesh, textureId, boneCount) is not { } batch)
        {
            return false;
        }
        if (batch.IsFull)
        {
            DrawBatch(batch, cutOut ? instancedCutOutShader : instancedShader);
            batch.Clear();
        }
        int figureNumber = batch.Add();
        int firstBone = figureNumber * boneCount;
        var toSun = skinnedShader.ToSun;
        for (int i = 0; i < boneCount; i++)
        {
            var m = Mirror.Matrix(bones[i]);
            batch.Pose[firstBone + i] = viewProjection * m;
            batch.BoneSuns[firstBone + i] = BoneFrame.Direction(m, toSun);
        }
        int firstSlot = figureNumber * FigureMesh.MaxSlots;
        for (int s = 0; s < merged.SlotCount; s++)
        {
            var m = MaterialOfSlot(figure, s);
            int c = (firstSlot + s) * 4;
            batch.SlotColors[c] = m.Color.R;
            batch.SlotColors[c + 1] = m.Color.G;
            batch.SlotColors[c + 2] = m.Color.B;
            batch.SlotColors[c + 3] = m.Color.A;
            batch.SlotTextured[firstSlot + s] = m.Texture is null ? 0f : 1f;
        }
        return true;
    }

    /// <summary>The material a slot of the figure wears, as <see cref="FigureRenderer.MaterialFor"/> picks it.</summary>
    private EngineMaterial MaterialOfSlot(FigureRenderer figure, int slot)
    {
        var materials = figure.Materials;
        if (materials.Length == 0)
        {
            return defaultMaterial;
        }
        return slot < materials.Length ? materials[slot] : materials[0];
    }

    /// <summary>Queues a surface in view for its pass: the opaque one, or the transparent one.</summary>
    private void Submit(EngineMesh mesh, EngineMaterial m, in Matrix4x4 world)
    {
        var gpu = meshes.Get(mesh, frame);
        if (gpu is null)
        {
            return;
        }
        var centre = Vector3.Transform(gpu.BoundsCentre, world);
        float radius = gpu.BoundsRadius * SphereBounds.LargestScale(world);
        if (!frustum.Sees(centre, radius))
        {
            return;
        }
        if (m.Transparent)
        {
            transparent.Add(new DrawItem(mesh, m, world, Vector3.DistanceSquared(world.Translation, cameraPosition)));
        }
        else
        {
            opaque.Add(mesh, m, world, cameraPosition, centre, radius);
        }
    }

    /// <summary>Draws and empties the opaque queue.</summary>
    private void DrawOpaque()
    {
        opaque.Sort();
        for (int i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            DrawSurface(item.Mesh, item.Material, item.Transform);
        }
        surfaces.End();
        opaque.Clear();
    }

    private void AddShadow(Vector3 position, float radius)
    {
        if (radius > 0f)
        {
            shadows.Add(new Vector4(position, radius));
        }
    }

    /// <summary>
    /// The shadows in view, in one draw: unlit, black, their alpha the picture's times their fade.
    /// Black over black, their order moves a pixel by rounding at most.
    /// </summary>
    private void DrawShadows()
    {
        shadowBatch.Clear();
        foreach (var s in shadows)
        {
            var centre = new Vector3(s.X, ShadowHeight, s.Z);
            if (!frustum.Sees(centre, s.W))
            {
                continue;
            }
            // A shadow fades as its caster rises, so a ball in the air still shows where it is.
            float lift = MathF.Max(0f, s.Y - s.W);
            float fade = 1f / (1f + lift * 0.35f);
            shadowBatch.Add(centre, s.W, fade);
        }
        texturedShader.SetUnlit(true);
        shadowBatch.Draw(shadowMaterial);
    }

    private LitShader ShaderFor(bool textured, bool doubleSided, bool cutOut)
    {
        if (cutOut)
        {
            return texturedCutOutShader;
        }
        if (doubleSided)
        {
            return textured ? texturedTwoSidedShader : plainTwoSidedShader;
        }
        return textured ? texturedShader : plainShader;
    }

    /// <summary>Draws a queued surface (in view as a whole, <see cref="Submit"/>); a mesh in pieces draws only the pieces in view.</summary>
    private void DrawSurface(EngineMesh mesh, EngineMaterial m, in Matrix4x4 world)
    {
        var gpu = meshes.Get(mesh, frame);
        if (gpu is null)
        {
            return;
        }
        float scale = SphereBounds.LargestScale(world);
        bool textured = m.Texture is not null;
        bool cutOut = m.CutOut && textured && !m.DoubleSided;
        var shader = ShaderFor(textured, m.DoubleSided, cutOut);
        shader.SetUnlit(m.Unlit);
        surfaces.Use(shader, textured ? textures.Get(m.Texture!, frame).Id : white.Id);
        var color = RaylibColor.From(m.Color);
        if (m.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        var transform = Mirror.Matrix(world);
        if (gpu.Pieces is { } pieces)
        {
            foreach (var piece in pieces)
            {
                if (piece.Drawable && frustum.Sees(Vector3.Transform(piece.BoundsCentre, world), piece.BoundsRadius * scale))
                {
                    shader.DrawSurface(piece.Mesh, color, transform, view, projection);
                }
            }
        }
        else
        {
            shader.DrawSurface(gpu.Mesh, color, transform, view, projection);
        }
        if (m.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }
}
