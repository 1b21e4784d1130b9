using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// The on-screen stick on "Single Joystick". A finger that goes down on the left part of the
/// screen, clear of the buttons, takes it; the thumb picture follows that finger within its
/// travel around the base, and the deflection is the thumb's offset over the travel (each axis
/// -1 to 1, +y up, 0 at rest). With no finger on it the keyboard or gamepad stick drives it.
/// While its object is parked off screen (pause, end of a half) it rests; while the touch
/// controls are hidden (<see cref="OnScreenControls"/>) it and its base are not drawn and take no
/// finger, and only the keyboard or gamepad stick drives it.
/// </summary>
public sealed class VirtualJoystick : Component
{
    /// <summary>Lower-left corner of the base in screen fractions, where the background object sits on the play screen.</summary>
    public Vector2 BaseCorner { get; set; } = new(0.05f, 0.06f);

    /// <summary>Diameter of the base, in reference pixels of a 640-pixel-high screen.</summary>
    public float BaseSize { get; set; } = 200f;

    public float ThumbSize { get; set; } = 100f;

    /// <summary>How far the thumb's centre may leave the base's centre, in reference pixels.</summary>
    public float Travel { get; set; } = 62f;

    /// <summary>Deflections shorter than this (of the full travel) count as none; longer ones are stretched to keep the full range.</summary>
    public float DeadZone { get; set; } = 0.12f;

    /// <summary>Highest point of the touch area as a fraction of the screen height, so the top of the screen stays free for the HUD.</summary>
    public float TouchAreaTop { get; set; } = 0.7f;

    /// <summary>The base picture; sized here to match the thumb's layout.</summary>
    public ScreenTexture? Background { get; set; }

    private const int NoFinger = -1;

    private ScreenTexture? thumb;
    private OnScreenControls? onScreen;
    private Vector2 deflection;
    private Vector2 centre;
    private float travelPixels;
    private Rect restRect;
    private int fingerId = NoFinger;
    private long refreshedFrame = -1;
    private int layoutWidth;
    private int layoutHeight;

    /// <summary>This frame's deflection, each axis from -1 to 1.</summary>
    public Vector2 Deflection
    {
        get
        {
            Refresh();
            return deflection;
        }
    }

    /// <summary>Where the thumb picture sits when untouched: pixels, origin bottom-left.</summary>
    public Rect RestRect
    {
        get
        {
            Refresh();
            return restRect;
        }
    }

    /// <summary>The thumb picture's rectangle now, in the same frame as <see cref="RestRect"/>.</summary>
    public Rect ThumbRect
    {
        get
        {
            Refresh();
            return thumb?.PixelInset ?? restRect;
        }
    }

    /// <summary>A finger holds the stick.</summary>
    public bool IsTouched
    {
        get
        {
            Refresh();
            return fingerId != NoFinger;
        }
    }

    protected override void OnStart() => Refresh();

    protected override void OnFrame() => Refresh();

    // Readers may run before this component's own frame callback, so whoever asks first brings it up to date.
    private void Refresh()
    {
        if (refreshedFrame == Time.FrameCount)
        {
            return;
        }
        refreshedFrame = Time.FrameCount;
        thumb ??= GetComponent<ScreenTexture>();
        Layout();
        onScreen ??= Services.Get<OnScreenControls>();
        bool visible = onScreen.AreShown;
        ShowPictures(visible);
        if (MathF.Abs(Transform.Position.Y) >= 1f)
        {
            fingerId = NoFinger;
            Show(Vector2.Zero, Vector2.Zero);
            return;
        }
        if (visible)
        {
            TrackFinger();
        }
        else
        {
            fingerId = NoFinger;
        }
        if (fingerId != NoFinger && FindTouch(fingerId) is { } touch)
        {
            var offset = (touch.Position - centre) / travelPixels;
            if (offset.LengthSquared() > 1f)
            {
                offset = Vector2.Normalize(offset);
            }
            Show(offset, WithDeadZone(offset));
            return;
        }
        var stick = Input.StickOverride ?? Vector2.Zero;
        var shown = stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
        Show(shown, stick);
    }

    private void ShowPictures(bool visible)
    {
        if (thumb is not null)
        {
            thumb.Enabled = visible;
        }
        if (Background is not null)
        {
            Background.Enabled = visible;
        }
    }

    private void TrackFinger()
    {
        if (fingerId != NoFinger && FindTouch(fingerId) is not { IsDown: true })
        {
            fingerId = NoFinger;
        }
        if (fingerId != NoFinger)
        {
            return;
        }
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.Phase == TouchPhase.Began && InTouchArea(t.Position))
            {
                fingerId = t.FingerId;
                return;
            }
        }
    }

    private bool InTouchArea(Vector2 p)
    {
        float w = Screen.Width;
        float h = Screen.Height;
        float right = MathF.Min(w * 0.5f, ControlLayout.ButtonsLeft(w, h) - ControlLayout.GetValue(20f, h));
        return p.X >= 0f && p.X < right && p.Y >= 0f && p.Y < h * TouchAreaTop;
    }

    private Touch? FindTouch(int id)
    {
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == id)
            {
                return touches[i];
            }
        }
        return null;
    }

    private Vector2 WithDeadZone(Vector2 offset)
    {
        float length = offset.Length();
        if (length <= DeadZone)
        {
            return Vector2.Zero;
        }
        return offset * ((length - DeadZone) / (1f - DeadZone) / length);
    }

    private void Show(Vector2 thumbOffset, Vector2 value)
    {
        deflection = value;
        if (thumb is null)
        {
            return;
        }
        // At rest the thumb gets the rest rectangle itself, so the two left edges compare equal.
        thumb.PixelInset = thumbOffset == Vector2.Zero
            ? restRect
            : restRect with { X = restRect.X + thumbOffset.X * travelPixels, Y = restRect.Y + thumbOffset.Y * travelPixels };
    }

    private void Layout()
    {
        if (Screen.Width == layoutWidth && Screen.Height == layoutHeight)
        {
            return;
        }
        layoutWidth = Screen.Width;
        layoutHeight = Screen.Height;
        float h = layoutHeight;
        float basePixels = ControlLayout.GetValue(BaseSize, h);
        float thumbPixels = ControlLayout.GetValue(ThumbSize, h);
        travelPixels = ControlLayout.GetValue(Travel, h);
        centre = new Vector2(BaseCorner.X * layoutWidth + basePixels / 2f, BaseCorner.Y * h + basePixels / 2f);
        restRect = new Rect(centre.X - thumbPixels / 2f, centre.Y - thumbPixels / 2f, thumbPixels, thumbPixels);
        if (Background is not null)
        {
            Background.SizeFraction = Vector2.Zero;
            Background.PixelInset = new Rect(0f, 0f, basePixels, basePixels);
        }
    }
}
