using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>The cup's final screen: closes the cup in the store and shows its message, green for a win and red for a loss.</summary>
public sealed class FinalMessage : Component
{
    public static readonly Color WonColor = new(0.3f, 0.92f, 0.4f);
    public static readonly Color LostColor = new(1f, 0.25f, 0.22f);

    protected override void OnStart()
    {
        Store.SetInt(SavedKeys.HasPendingCup, 0);
        Store.Save();
        var message = Store.GetString(SavedKeys.Message);
        var label = GetComponent<ScreenText>();
        if (label is not null)
        {
            label.Text = message;
            label.Color = message.StartsWith("Sorry", StringComparison.Ordinal) ? LostColor : WonColor;
        }
        Services.Get<Advertising>().ShowVideo();
    }
}
