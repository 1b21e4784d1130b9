namespace SoccerCup.Game.Content.Art;

/// <summary>The three kinds of colour blindness that lose one of the eye's three cone types.</summary>
public enum ColorDeficiency
{
    /// <summary>No long-wavelength (red) cones.</summary>
    Protanopia,

    /// <summary>No medium-wavelength (green) cones.</summary>
    Deuteranopia,

    /// <summary>No short-wavelength (blue) cones.</summary>
    Tritanopia,
}
