namespace SoccerCup.Engine;

/// <summary>How a surface looks: a colour, an optional texture, and simple shading switches.</summary>
public sealed class Material
{
    public Material(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Ignore the scene's lights (sky, markings, screens).</summary>
    public bool Unlit { get; set; }

    /// <summary>Draw both faces (nets, flags).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Blend by alpha (drawn after opaque surfaces).</summary>
    public bool Transparent { get; set; }

    /// <summary>
    /// Leave out the pixels whose alpha is below a half and draw the rest as opaque, in the opaque
    /// pass (painted rows of people with the gaps between them); for single-sided, lit surfaces.
    /// </summary>
    public bool CutOut { get; set; }
}
