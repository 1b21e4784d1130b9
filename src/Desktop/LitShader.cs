using System.Numerics;
using Raylib_cs;

namespace SoccerCup.Desktop;

/// <summary>
/// The 3D surface shader: texture times material colour times vertex colour, lit by one
/// directional sun with an ambient fill and a little wrap-around so the shaded side keeps its
/// shape; unlit surfaces skip the lighting. Back faces of double-sided surfaces are lit as fronts.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (unlit > 0.5)
            {
                finalColor = base;
                return;
            }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing)
            {
                n = -n;
            }
            float wrapped = max((dot(n, toSun) + 0.3) / 1.3, 0.0);
            finalColor = vec4(base.rgb * (ambientColor + sunColor * wrapped), base.a);
        }
        """;

    private readonly int toSunLocation;
    private readonly int sunColorLocation;
    private readonly int ambientLocation;
    private readonly int unlitLocation;
    private float unlitValue = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        toSunLocation = Raylib.GetShaderLocation(Shader, "toSun");
        sunColorLocation = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientLocation = Raylib.GetShaderLocation(Shader, "ambientColor");
        unlitLocation = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>
    /// Sets the sun for this frame: the direction its light travels (engine frame) and its colours.
    /// Both are scaled so a surface facing the sun shows its own colour rather than washing out.
    /// </summary>
    public void SetSun(Vector3 travelDirection, Engine.Color sun, Engine.Color ambient)
    {
        var d = travelDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(travelDirection) : -Vector3.UnitY;
        var toSun = Mirror.Point(-d);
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

    public void Dispose() => Raylib.UnloadShader(Shader);
}
