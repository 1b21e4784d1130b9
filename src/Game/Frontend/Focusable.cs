using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>Marks a screen button that the keyboard focus can reach; the focus starts on the default one.</summary>
public sealed class Focusable : Component
{
    public bool IsDefault { get; set; }

    private ScreenTexture? element;

    /// <summary>The button's picture, or null when it has none.</summary>
    public ScreenElement? Element => element ??= GetComponent<ScreenTexture>();
}
