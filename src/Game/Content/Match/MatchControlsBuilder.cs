/*
 * Wires the playable side of a match scene by hanging components on objects that MatchSceneParts
 * already holds, creating only the joystick base, the pause button and the off-screen marker
 * itself. Build is the sole entry point and hands the same parts object to nearly every step, so
 * the players, kick-off markers, main camera, dialogs, joystick and GameGui have to be in it
 * beforehand. The text scale is read from the store once and passed to the steps that make
 * captioned button pictures. Nothing is returned: the results live in the scene.
 */
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// The user team's control: a <see cref="UserFieldPlayer"/> on each user outfield player with its role and
/// button pictures, the kick-off anchors of both teams, the joystick with its base, the clock and
/// its companions on the match camera, the half label, the pause controls and the marker pointing to the controlled player off screen.
/// </summary>
public static class MatchControlsBuilder
{
    public const string JoystickBackgroundName = "Joystick Background";
    public const string PauseButtonName = "PauseButton";
    public const string OffScreenMarkerName = "OffScreenMarker";

    private const float JoystickDepth = 3f;
    /// <summary>
    /// Kept below JoystickDepth because a larger z is drawn in front; at or above 3 the base could
    /// cover the thumb.
    /// </summary>
    private const float JoystickBackgroundDepth = 2.870852f;

    /// <summary>
    /// Run this after the builders that fill the parts: MatchCamerasBuilder sets the MainCamera
    /// that BuildClock uses, and MatchComputerTeamBuilder adds the strikers and their kick-off
    /// markers.
    /// </summary>
    public static void Build(Scene scene, MatchSceneParts parts)
    {
        BuildJoystick(scene, parts);
        float textScale = GameOptions.TextScale(scene.Engine.Store);
        BuildPlayers(parts, textScale);
        BuildKickOffAnchors(parts, textScale);
        BuildClock(parts);
        // The half label is optional: if GameGui has no child of that name, the step is skipped
        // without an error.
        if (parts.GameGui.Transform.FindChild(MatchHud.HalfInfoName) is { } halfInfo)
        {
            halfInfo.SceneObject.AddComponent<HalfLabel>();
        }
        MatchDialogsBuilder.Build(scene, parts);
        BuildPauseButton(scene, parts);
        BuildOffScreenMarker(scene);
    }

    private static void BuildOffScreenMarker(Scene scene)
    {
        // The array index is the direction number given to ControlArt.Marker, so the order of the
        // pictures carries meaning and must not change.
        var arrows = new Texture[ControlArt.MarkerDirections];
        for (int i = 0; i < arrows.Length; i++)
        {
            arrows[i] = ControlArt.Marker(i);
        }
        scene.CreateObject(OffScreenMarkerName).AddComponent<OffScreenMarker>().Arrows = arrows;
    }

    private static void BuildJoystick(Scene scene, MatchSceneParts parts)
    {
        var background = scene.CreateChild(parts.GameGui, JoystickBackgroundName, Vector3.Zero);
        // Position is set after parenting, so these are screen fractions rather than an offset
        // from GameGui.
        background.Transform.Position = new Vector3(0.05f, 0.06f, JoystickBackgroundDepth);
        var basePicture = background.AddComponent<ScreenTexture>();
        basePicture.Texture = ControlArt.JoystickBase(false);
        basePicture.ReceivesPointer = false;

        var joystick = parts.Joystick;
        joystick.Transform.Position = new Vector3(0f, 0f, JoystickDepth);
        var thumb = joystick.AddComponent<ScreenTexture>();
        thumb.Texture = ControlArt.JoystickThumb(false);
        thumb.ReceivesPointer = false;
        joystick.AddComponent<VirtualJoystick>().Background = basePicture;
        var pictures = joystick.AddComponent<JoystickPictures>();
        // Order matters: thumb then base for the false state at indexes 0 and 1, the same pair for
        // the true state at 2 and 3.
        pictures.JoystickTexture = new[]
        {
            ControlArt.JoystickThumb(false), ControlArt.JoystickBase(false), ControlArt.JoystickThumb(true), ControlArt.JoystickBase(true),
        };
        pictures.BackgroundTexture = background;
    }

    private static void BuildPlayers(MatchSceneParts parts, float textScale)
    {
        for (int i = 0; i < parts.UserPlayers.Count; i++)
        {
            var player = parts.UserPlayers[i].AddComponent<UserFieldPlayer>();
            // The role is the player's index in the list, so UserPlayers must be in the numeric
            // order of UserRole. Inserting or reordering a player shifts the roles after him, and
            // the cast raises no error for a number the enum lacks.
            player.PlayerType = (UserRole)i;
            player.SprintButtonPicture = ControlArt.Sprint(false, textScale);
            player.SprintButtonPressedPicture = ControlArt.Sprint(true, textScale);
            player.PassButtonPicture = ControlArt.Pass(false, textScale);
            player.PassButtonPressedPicture = ControlArt.Pass(true, textScale);
            player.ShootButtonPicture = ControlArt.Shoot(false, textScale);
            player.ShootButtonPressedPicture = ControlArt.Shoot(true, textScale);
            player.TackleButtonPicture = ControlArt.Tackle(false, textScale);
            player.TackleButtonPressedPicture = ControlArt.Tackle(true, textScale);
            player.BarTexture = ControlArt.PowerBar;
        }
    }

    /// <summary>
    /// The players with a marker for the other side's kick-offs get their anchors; the user
    /// attackers pass the kick-off to each other, the one at the ball to the one on the right.
    /// </summary>
    private static void BuildKickOffAnchors(MatchSceneParts parts, float textScale)
    {
        var style = new GuiStyle { Normal = ControlArt.KickOff(false, textScale), Active = ControlArt.KickOff(true, textScale) };
        var left = parts.UserPlayer(UserRole.AttackerLeft);
        var right = parts.UserPlayer(UserRole.AttackerRight);
        foreach (var player in parts.UserPlayers)
        {
            // A player without a marker gets no anchor and takes no part here.
            if (parts.SecondaryMarkerOf(player) is not { } marker)
            {
                continue;
            }
            var anchor = player.AddComponent<UserKickOffAnchor>();
            anchor.InitialPositionTransform = player.Transform;
            anchor.SecondaryPositionTransform = marker.Transform;
            // Left passes to right; any other marked player, the right attacker included, passes
            // to left.
            anchor.PassingPlayer = (player == left ? right : left).Transform;
            anchor.PassButtonStyle = style;
        }
        // Computer strikers need only the two positions; no pass target or button style is set on
        // them.
        foreach (var striker in parts.ComputerStrikers)
        {
            if (parts.SecondaryMarkerOf(striker) is not { } marker)
            {
                continue;
            }
            var anchor = striker.AddComponent<ComputerKickOffAnchor>();
            anchor.InitialPositionTransform = striker.Transform;
            anchor.SecondaryPositionTransform = marker.Transform;
        }
    }

    private static void BuildClock(MatchSceneParts parts)
    {
        var camera = parts.MainCamera;
        var clock = camera.AddComponent<MatchClock>();
        clock.TimeOverSound = SoundBank.TimeOver;
        // The clock and EndOfHalfDialogs share the same two dialog objects. Only references are
        // stored here, so it does not matter that MatchDialogsBuilder fills the dialogs later.
        clock.HalfTimeDialog = parts.HalfTimeDialog;
        clock.MatchEndDialog = parts.MatchEndDialog;
        camera.AddComponent<StalledPlayGuard>();
        var dialogs = camera.AddComponent<EndOfHalfDialogs>();
        dialogs.HalfCompleted = parts.HalfTimeDialog;
        dialogs.MatchCompleted = parts.MatchEndDialog;
    }

    /// <summary>The round pause button in the top-left corner, part of the in-match interface.</summary>
    private static void BuildPauseButton(Scene scene, MatchSceneParts parts)
    {
        var button = scene.CreateChild(parts.GameGui, PauseButtonName, Vector3.Zero);
        button.Transform.Position = new Vector3(0.05f, 0.925f, 5f);
        button.AddComponent<ScreenTexture>().Texture = ControlArt.PauseButton(false);
        var size = button.AddComponent<HeightScaledElement>();
        // Both sides are in screen heights, which keeps the button round at any window shape: at
        // 1080 pixels high it is about 92 by 92.
        size.Width = 0.085f;
        size.Height = 0.085f;
        button.AddComponent<ButtonPressedPicture>().HoverTexture = ControlArt.PauseButton(true);
        button.AddComponent<ButtonAction>().ButtonType = ButtonKind.Pause;
    }
}
