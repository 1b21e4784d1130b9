using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>The keys page's RESET TO DEFAULTS.</summary>
public sealed class KeyResetButton : Component
{
    public KeyCapture? Capture { get; set; }

    protected override void OnTapped() => Capture?.ResetToDefaults();
}
