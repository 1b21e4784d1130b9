using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>The cup's final screen: closes the cup in the store and shows its message, green for a win and red for a loss.</summary>
public sealed class FinalMessage : Component
{
    public static readonly Color WonColor = new(0.3f, 0.92f, 0.4f);
    public static readonly Color LostColor = new(1f, 0.25f, 0.22f);

    /// <summary>How the lost message starts, in <see cref="MatchClock.LostMessage"/> and in older saves alike.</summary>
    private const string LostPrefix = "Sorry";

    protected override void OnStart()
    {
        Store.SetInt(SavedKeys.HasPendingCup, 0);
        Store.Save();
        var message = Store.GetString(SavedKeys.Message);
        var label = GetComponent<ScreenText>();
        if (label is not null && message.Length > 0)
        {
            // The text is shown from the game's own wording, so a message saved by an older
            // version with its misspellings reads correctly too.
            bool lost = message.StartsWith(LostPrefix, StringComparison.Ordinal);
            label.Text = lost ? MatchClock.LostMessage : MatchClock.WonMessage;
            label.Color = lost ? LostColor : WonColor;
        }
        Services.Get<Advertising>().ShowVideo();
    }
}
