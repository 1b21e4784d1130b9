using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// Whether the match's on-screen stick and buttons are shown, and so take touches, for the touch
/// controls option; and which device's glyphs the buttons carry. Worked out once a frame, by
/// whoever asks first. In <see cref="TouchControlsMode.Automatic"/> a key or gamepad press hides
/// them; a touch or mouse press brings them back in the frame after every finger has lifted, so
/// the press that wakes them, and its lift, never work a button the player could not see.
/// </summary>
public sealed class OnScreenControls
{
    private readonly Input input;
    private readonly Store store;
    private readonly Time time;
    private long refreshedFrame = -1;
    private bool shown = true;
    private InputDevice device;

    public OnScreenControls(Input input, Store store, Time time)
    {
        this.input = input;
        this.store = store;
        this.time = time;
    }

    /// <summary>Show them whatever the option says (the autopilot plays by touch).</summary>
    public bool AlwaysShown { get; set; }

    /// <summary>
    /// A replay is on screen: the stick and buttons are hidden whatever the option says, and come
    /// back as they were when it ends (the automatic mode keeps following the devices meanwhile).
    /// </summary>
    public bool IsReplayShown { get; set; }

    /// <summary>The stick and buttons are drawn and take touches this frame.</summary>
    public bool AreShown
    {
        get
        {
            Refresh();
            return shown && !IsReplayShown;
        }
    }

    /// <summary>The last device used: the buttons show its key or button letters, and their plain look for a pointer.</summary>
    public InputDevice GlyphDevice
    {
        get
        {
            Refresh();
            return device;
        }
    }

    /// <summary>The key or gamepad button name of <paramref name="action"/> for the last device used, or null with a pointer.</summary>
    public string? GlyphLabel(InputAction action) => ButtonLabels.For(action, GlyphDevice, input);

    private void Refresh()
    {
        if (refreshedFrame == time.FrameCount)
        {
            return;
        }
        refreshedFrame = time.FrameCount;
        device = input.LastDevice;
        switch (AlwaysShown ? TouchControlsMode.Always : (TouchControlsMode)GameOptions.TouchControls.Read(store))
        {
            case TouchControlsMode.Always:
                shown = true;
                break;
            case TouchControlsMode.Never:
                shown = false;
                break;
            default:
                shown = device == InputDevice.Pointer && (shown || input.Touches.Count == 0);
                break;
        }
    }
}
