using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// Swaps the joystick's pictures between rest and use, and parks the joystick and its base off
/// screen while the game is paused or a half is over.
/// </summary>
public sealed class JoystickPictures : Component
{
    /// <summary>0: thumb at rest, 1: base at rest, 2: thumb in use, 3: base in use.</summary>
    public Texture?[] JoystickTexture { get; set; } = new Texture?[4];

    /// <summary>The separate base object.</summary>
    public SceneObject? BackgroundTexture { get; set; }

    /// <summary>Left edge of the joystick's rest rectangle.</summary>
    public float JoystickPosition { get; private set; }

    private const float Parked = 20f;
    private const float BackgroundDepth = 2.870852f;

    private VirtualJoystick? joystick;
    private ScreenTexture? thumb;
    private ScreenTexture? background;
    private MatchState match = null!;

    protected override void OnStart()
    {
        match = Services.Get<MatchState>();
        joystick = GetComponent<VirtualJoystick>();
        thumb = GetComponent<ScreenTexture>();
        background = BackgroundTexture?.GetComponent<ScreenTexture>();
    }

    protected override void OnFrame()
    {
        if (joystick is not null)
        {
            JoystickPosition = joystick.RestRect.X;
            bool atRest = joystick.ThumbRect.X == JoystickPosition;
            if (thumb is not null)
            {
                thumb.Texture = Picture(atRest ? 0 : 2);
            }
            if (background is not null)
            {
                background.Texture = Picture(atRest ? 1 : 3);
            }
        }
        float height = Transform.Position.Y;
        if (match.IsPaused || match.IsHalfOver)
        {
            if (height == 0f)
            {
                Transform.Position = new Vector3(0f, Parked, 3f);
                MoveBackground(new Vector3(0.05f, Parked, BackgroundDepth));
            }
        }
        else if (height == Parked)
        {
            Transform.Position = new Vector3(0f, 0f, 3f);
            MoveBackground(new Vector3(0.05f, 0.06f, BackgroundDepth));
        }
    }

    private Texture? Picture(int index) => index < JoystickTexture.Length ? JoystickTexture[index] : null;

    private void MoveBackground(Vector3 position)
    {
        if (Exists(BackgroundTexture))
        {
            BackgroundTexture!.Transform.Position = position;
        }
    }
}
