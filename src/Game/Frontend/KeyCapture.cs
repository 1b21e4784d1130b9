using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// The keys page's rebinding: a binding button starts a capture of the next key for its action;
/// the key is taken unless another action uses it (refused, naming that action) or it is one
/// the window keeps (<see cref="IsReserved"/>); Escape cancels. Every change is written to the
/// store and saved at once, and takes effect at the next frame. Leaving the page cancels a capture.
/// </summary>
public sealed class KeyCapture : Component
{
    public ScreenText? Message { get; set; }

    public List<KeyBindingButton> Buttons { get; } = new();

    /// <summary>The action waiting for its key, or null.</summary>
    public InputAction? Capturing { get; private set; }

    /// <summary>Tab moves the focus, F11 toggles full screen and F12 takes a screenshot in every screen.</summary>
    public static bool IsReserved(Key key) => key is Key.Tab or Key.F11 or Key.F12;

    protected override void OnStart() => ShowAll();

    public void Begin(InputAction action)
    {
        Capturing = action;
        Input.BeginKeyCapture();
        Say("Press a key for " + ActionNames.Of(action) + ". ESC cancels.");
        ShowAll();
    }

    public void ResetToDefaults()
    {
        Cancel();
        Input.Map.ResetToDefaults();
        Save();
        Say("Every key is back to its default.");
        ShowAll();
    }

    protected override void OnFrame()
    {
        if (Capturing is not { } action)
        {
            return;
        }
        var key = Input.TakeCapturedKey();
        if (key == Key.None)
        {
            if (!Input.IsCapturingKey)
            {
                // Someone else ended the capture.
                Capturing = null;
                ShowAll();
            }
            return;
        }
        Capturing = null;
        if (key == Key.Escape)
        {
            Say("");
        }
        else if (IsReserved(key))
        {
            Say(KeyNames.Of(key) + " is kept by the game. Choose another key.");
        }
        else if (!Input.Map.TryBind(action, key, out var conflict))
        {
            Say(KeyNames.Of(key) + " is already used by " + ActionNames.Of(conflict!.Value) + ".");
        }
        else
        {
            Save();
            Say(ActionNames.Of(action) + " is now " + KeyNames.Of(key) + ".");
        }
        ShowAll();
    }

    protected override void OnDisabled() => Cancel();

    protected override void OnDestroyed() => Cancel();

    private void Cancel()
    {
        if (Capturing is not null)
        {
            Capturing = null;
            Input.CancelKeyCapture();
            ShowAll();
        }
    }

    private void Save()
    {
        Input.Map.WriteTo(Store);
        Store.Save();
    }

    private void Say(string text)
    {
        if (Message is not null)
        {
            Message.Text = text;
        }
    }

    private void ShowAll()
    {
        foreach (var button in Buttons)
        {
            button.Show(Capturing == button.Action);
        }
    }
}
