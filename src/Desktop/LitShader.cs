using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SoccerCup.Desktop;

/// <summary>
/// The 3D surface shader: texture times material colour times vertex colour, lit by one
/// directional sun with an ambient fill and a little wrap-around so the shaded side keeps its
/// shape; unlit surfaces skip the lighting. The light is worked out per vertex, and in the
/// double-sided variants for the back too (their back faces are lit as fronts), which is what the
/// low-poly meshes' flat facets would get per pixel anyway, and leaves the pixel only a multiply. The
/// untextured variant does not sample a texture at all. The skinned variant draws a
/// <see cref="FigureMesh"/>: each vertex is taken to the screen by its bone's matrix and coloured
/// by its material slot, and samples the figure's texture only where that slot is textured. Its
/// bone matrices already hold the view and projection, and the sun comes per bone in the bone's
/// own frame, so a vertex costs one matrix product and a dot product (figures' vertices are the
/// bulk of what the vertex stage does). The instanced variant draws many figures of one merged mesh
/// and texture in one call, each instance finding its bones and slots at its own offset in longer
/// arrays (<see cref="FigureBatch"/>). The cut-out variants leave out the pixels whose alpha is
/// below a half, so painted shapes draw in the opaque pass.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Length of the skinned variant's bone array.</summary>
    public const int MaxBones = 32;

    /// <summary>Length of the skinned variant's material slot arrays.</summary>
    public const int MaxSlots = 8;

    /// <summary>The most figures the instanced variant draws in one call.</summary>
    public const int MaxInstances = 12;

    /// <summary>Length of the instanced variant's bone array, shared by the figures of one call.</summary>
    public const int MaxInstanceBones = 192;

    private const string VertexSource =
        """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        #ifndef SKINNED
        out vec2 fragTexCoord;
        #endif
        out vec4 frontColor;
        #ifdef DOUBLE_SIDED
        out vec4 backColor;
        #endif
        #ifdef SKINNED
        in vec2 vertexTexCoord2;
        uniform mat4 bones[MAX_BONES];
        uniform vec3 boneSuns[MAX_BONES];
        uniform vec4 slotColors[MAX_SLOTS];
        uniform float slotTextured[MAX_SLOTS];
        out vec3 skinTexCoord;
        #endif
        #ifdef INSTANCED
        uniform int bonesPerFigure;
        #endif
        void main()
        {
        #if defined(INSTANCED)
            int bone = gl_InstanceID * bonesPerFigure + int(vertexTexCoord2.x + 0.5);
            int slot = gl_InstanceID * SLOTS_PER_FIGURE + int(vertexTexCoord2.y + 0.5);
        #elif defined(SKINNED)
            int bone = int(vertexTexCoord2.x + 0.5);
            int slot = int(vertexTexCoord2.y + 0.5);
        #endif
        #ifdef SKINNED
            vec4 base = slotColors[slot] * vertexColor;
            skinTexCoord = vec3(vertexTexCoord, slotTextured[slot]);
            frontColor = vec4(base.rgb * (ambientColor + sunColor * max((dot(vertexNormal, boneSuns[bone]) + 0.3) / 1.3, 0.0)), base.a);
            gl_Position = bones[bone] * vec4(vertexPosition, 1.0);
        #else
            vec3 normal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            vec4 base = colDiffuse * vertexColor;
            fragTexCoord = vertexTexCoord;
            if (unlit > 0.5)
            {
                frontColor = base;
        #ifdef DOUBLE_SIDED
                backColor = base;
        #endif
            }
            else
            {
                vec3 n = normalize(normal);
                float facing = dot(n, toSun);
                frontColor = vec4(base.rgb * (ambientColor + sunColor * max((facing + 0.3) / 1.3, 0.0)), base.a);
        #ifdef DOUBLE_SIDED
                backColor = vec4(base.rgb * (ambientColor + sunColor * max((0.3 - facing) / 1.3, 0.0)), base.a);
        #endif
            }
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    private const string FragmentSource =
        """
        in vec4 frontColor;
        #ifdef SKINNED
        in vec3 skinTexCoord;
        #else
        in vec2 fragTexCoord;
        #endif
        #ifdef DOUBLE_SIDED
        in vec4 backColor;
        #endif
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
        #ifdef DOUBLE_SIDED
            vec4 lit = gl_FrontFacing ? frontColor : backColor;
        #else
            vec4 lit = frontColor;
        #endif
        #if defined(SKINNED)
            lit *= mix(vec4(1.0), texture(texture0, skinTexCoord.xy), skinTexCoord.z);
        #elif defined(TEXTURED)
            lit *= texture(texture0, fragTexCoord);
        #endif
        #ifdef CUT_OUT
            if (lit.a < 0.5)
            {
                discard;
            }
        #endif
            finalColor = lit;
        }
        """;

    private readonly int toSunLocation;
    private readonly int sunColorLocation;
    private readonly int ambientLocation;
    private readonly int unlitLocation;
    private readonly int bonesLocation;
    private readonly int boneSunsLocation;
    private readonly int slotColorsLocation;
    private readonly int slotTexturedLocation;
    private readonly int bonesPerFigureLocation;
    private readonly int mvpLocation;
    private readonly int normalMatrixLocation;
    private readonly int colorLocation;
    private float unlitValue = -1f;

    /// <param name="textured">Whether surfaces drawn with it sample their texture.</param>
    /// <param name="skinned">Whether it draws merged figures (their slots say what is textured).</param>
    /// <param name="doubleSided">Whether it lights back faces too; single-sided surfaces only pass the front's light on to their pixels.</param>
    /// <param name="instanced">Whether it draws many merged figures in one call (implies <paramref name="skinned"/>).</param>
    /// <param name="cutOut">Whether it leaves out pixels whose alpha is below a half (<see cref="Engine.Material.CutOut"/>).</param>
    public LitShader(bool textured, bool skinned = false, bool doubleSided = false, bool instanced = false, bool cutOut = false)
    {
        string defines = "#version 330\n"
            + (textured ? "#define TEXTURED\n" : "")
            + (cutOut ? "#define CUT_OUT\n" : "")
            + (doubleSided ? "#define DOUBLE_SIDED\n" : "")
            + (instanced
                ? $"#define SKINNED\n#define INSTANCED\n#define MAX_BONES {MaxInstanceBones}\n#define MAX_SLOTS {MaxInstances * MaxSlots}\n#define SLOTS_PER_FIGURE {MaxSlots}\n"
                : skinned ? $"#define SKINNED\n#define MAX_BONES {MaxBones}\n#define MAX_SLOTS {MaxSlots}\n" : "");
        Shader = Raylib.LoadShaderFromMemory(defines + VertexSource, defines + FragmentSource);
        // A shader that fails to build (a driver with fewer uniforms than the long arrays need) comes back as raylib's default.
        Loaded = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        bonesPerFigureLocation = Raylib.GetShaderLocation(Shader, "bonesPerFigure");
        bonesLocation = Raylib.GetShaderLocation(Shader, "bones");
        boneSunsLocation = Raylib.GetShaderLocation(Shader, "boneSuns");
        slotColorsLocation = Raylib.GetShaderLocation(Shader, "slotColors");
        slotTexturedLocation = Raylib.GetShaderLocation(Shader, "slotTextured");
        toSunLocation = Raylib.GetShaderLocation(Shader, "toSun");
        sunColorLocation = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientLocation = Raylib.GetShaderLocation(Shader, "ambientColor");
        unlitLocation = Raylib.GetShaderLocation(Shader, "unlit");
        mvpLocation = Raylib.GetShaderLocation(Shader, "mvp");
        normalMatrixLocation = Raylib.GetShaderLocation(Shader, "matNormal");
        colorLocation = Raylib.GetShaderLocation(Shader, "colDiffuse");
    }

    public Shader Shader { get; }

    /// <summary>Whether the shader was built; when not, <see cref="Shader"/> is raylib's default one.</summary>
    public bool Loaded { get; }

    /// <summary>The unit direction toward the sun in raylib's frame, as last set by <see cref="SetSun"/>.</summary>
    public Vector3 ToSun { get; private set; } = Vector3.UnitY;

    /// <summary>
    /// Sets the sun for this frame: the direction its light travels (engine frame) and its colours.
    /// Both are scaled so a surface facing the sun shows its own colour rather than washing out.
    /// </summary>
    public void SetSun(Vector3 travelDirection, Engine.Color sun, Engine.Color ambient)
    {
        var d = travelDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(travelDirection) : -Vector3.UnitY;
        var toSun = Mirror.Point(-d);
        ToSun = toSun;
        var sunLight = new Vector3(sun.R, sun.G, sun.B);
        var fill = new Vector3(ambient.R, ambient.G, ambient.B);
        var brightest = sunLight + fill;
        float scale = 1f / MathF.Max(1f, MathF.Max(brightest.X, MathF.Max(brightest.Y, brightest.Z)));
        Raylib.SetShaderValue(Shader, toSunLocation, toSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColorLocation, sunLight * scale, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLocation, fill * scale, ShaderUniformDataType.Vec3);
    }

    /// <summary>Switches lighting off or on for the next draws.</summary>
    public void SetUnlit(bool unlit)
    {
        float v = unlit ? 1f : 0f;
        if (v != unlitValue)
        {
            unlitValue = v;
            Raylib.SetShaderValue(Shader, unlitLocation, v, ShaderUniformDataType.Float);
        }
    }

    /// <summary>
    /// Sets the skinned variant's bones for the next draw: each bone's matrix from its frame to clip
    /// space (raylib's convention) and the unit direction toward the sun in the bone's frame; and
    /// the slot colours.
    /// </summary>
    public void SetFigure(Matrix4x4* bones, Vector3* boneSuns, int boneCount, float* slotColors, float* slotTextured, int slotCount)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrices(bonesLocation, bones, boneCount);
        Rlgl.SetUniform(boneSunsLocation, boneSuns, (int)ShaderUniformDataType.Vec3, boneCount);
        Rlgl.SetUniform(slotColorsLocation, slotColors, (int)ShaderUniformDataType.Vec4, slotCount);
        Rlgl.SetUniform(slotTexturedLocation, slotTextured, (int)ShaderUniformDataType.Float, slotCount);
    }

    /// <summary>
    /// Draws the instanced variant's figures of one batch in one call: uploads the batch's bones,
    /// suns and slots and draws its mesh once per figure with its texture.
    /// </summary>
    public void DrawFigures(FigureBatch batch)
    {
        Rlgl.EnableShader(Shader.Id);
        DrawBound(batch);
        Unbind();
    }

    /// <summary>
    /// Draws every open batch's figures, a call a batch, binding the shader once for all of them:
    /// the software renderer validates a program's whole state again each time it is bound.
    /// </summary>
    public void DrawFigures(FigureBatches batches)
    {
        Rlgl.EnableShader(Shader.Id);
        for (int i = 0; i < batches.Count; i++)
        {
            if (batches[i].Count > 0)
            {
                DrawBound(batches[i]);
            }
        }
        Unbind();
    }

    /// <summary>
    /// Draws a mesh through this shader, which the caller has bound (<see cref="SurfacePass"/>),
    /// with the uniforms raylib's DrawMesh would give it, worked out the same way; unlike DrawMesh
    /// it leaves the shader, texture and vertex array bound for the next surface.
    /// </summary>
    public void DrawSurface(in Raylib_cs.Mesh mesh, Raylib_cs.Color color, in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection)
    {
        var diffuse = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        Rlgl.SetUniform(colorLocation, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        var modelView = Raymath.MatrixMultiply(model, view);
        Rlgl.SetUniformMatrix(normalMatrixLocation, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        Rlgl.SetUniformMatrix(mvpLocation, Raymath.MatrixMultiply(modelView, projection));
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null)
        {
            DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
        else
        {
            DrawVertexArray(0, mesh.VertexCount);
        }
    }

    /// <summary>Leaves no shader, texture or vertex array bound, as raylib's own draws expect.</summary>
    public static void Unbind()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private void DrawBound(FigureBatch batch)
    {
        int bones = batch.Count * batch.BonesPerFigure;
        int slots = batch.Count * MaxSlots;
        int bonesPerFigure = batch.BonesPerFigure;
        fixed (Matrix4x4* pose = batch.Pose)
        fixed (Vector3* suns = batch.BoneSuns)
        fixed (float* colors = batch.SlotColors)
        fixed (float* textured = batch.SlotTextured)
        {
            Rlgl.SetUniformMatrices(bonesLocation, pose, bones);
            Rlgl.SetUniform(boneSunsLocation, suns, (int)ShaderUniformDataType.Vec3, bones);
            Rlgl.SetUniform(slotColorsLocation, colors, (int)ShaderUniformDataType.Vec4, slots);
            Rlgl.SetUniform(slotTexturedLocation, textured, (int)ShaderUniformDataType.Float, slots);
        }
        Rlgl.SetUniform(bonesPerFigureLocation, &bonesPerFigure, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(batch.Texture);
        Rlgl.EnableVertexArray(batch.Mesh.VaoId);
        DrawVertexArrayElementsInstanced(0, batch.Mesh.TriangleCount * 3, null, batch.Count);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    // Raylib's glDrawElements over the bound vertex array's 16-bit indices.
    [DllImport("raylib", EntryPoint = "rlDrawVertexArrayElements")]
    private static extern void DrawVertexArrayElements(int offset, int count, void* buffer);

    // Raylib's glDrawArrays over the bound vertex array.
    [DllImport("raylib", EntryPoint = "rlDrawVertexArray")]
    private static extern void DrawVertexArray(int offset, int count);

    // Raylib's glDrawElementsInstanced over the bound vertex array's 16-bit indices.
    [DllImport("raylib", EntryPoint = "rlDrawVertexArrayElementsInstanced")]
    private static extern void DrawVertexArrayElementsInstanced(int offset, int count, void* buffer, int instances);
}
