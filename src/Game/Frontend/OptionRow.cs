using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// One row of the options screen: shows its value, and steps it (held at the ends) when one of
/// its arrows is tapped; the value is saved and takes effect at once. A slider row draws the
/// filled part of its track, from the left up to the value, wherever the track is this frame.
/// </summary>
public sealed class OptionRow : Component
{
    public OptionSetting? Setting { get; set; }

    public ScreenText? ValueLabel { get; set; }

    /// <summary>The slider's track, or null for a row of named choices.</summary>
    public ScreenTexture? Track { get; set; }

    public Texture? FillTexture { get; set; }

    public int Value => Setting?.Read(Store) ?? 0;

    protected override void OnStart() => Show();

    public void Step(int by)
    {
        if (Setting is null)
        {
            return;
        }
        Setting.Write(Store, Setting.Read(Store) + by);
        Services.Get<GameSound>().ApplyVolumes(Store);
        Show();
    }

    protected override void OnGui(Gui gui)
    {
        if (Track is null || Setting is null || !Track.IsVisible)
        {
            return;
        }
        var r = Track.GuiRect;
        float fraction = Setting.Count > 1 ? Value / (float)(Setting.Count - 1) : 1f;
        gui.DrawTexture(r with { Width = r.Width * fraction }, FillTexture);
    }

    private void Show()
    {
        if (Setting is not null && ValueLabel is not null)
        {
            ValueLabel.Text = Setting.Label(Setting.Read(Store));
        }
    }
}
