using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>The trophy on the final screen: shining after a won cup, in shadow after a lost one.</summary>
public sealed class FinalTrophy : Component
{
    public Color LostTint { get; set; } = new(0.3f, 0.32f, 0.38f);

    protected override void OnStart()
    {
        if (GetComponent<ScreenTexture>() is { } picture && Store.GetString(SavedKeys.Message).StartsWith("Sorry", StringComparison.Ordinal))
        {
            picture.Color = LostTint;
        }
    }
}
