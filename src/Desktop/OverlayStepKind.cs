namespace SoccerCup.Desktop;

/// <summary>What one step of the overlay draws.</summary>
internal enum OverlayStepKind
{
    Picture,
    /// <summary>A screen element's text: at the top of its box, with an optional shadow.</summary>
    Text,
    /// <summary>A GUI text: centred vertically in its box.</summary>
    CentredText,
    Rectangle,
}
