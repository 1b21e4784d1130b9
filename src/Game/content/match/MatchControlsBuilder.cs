/*
 * Fits the user's controls and the match interface onto objects that other builders have already
 * put into the shared parts: the interface root, joystick, players, markers, main camera and
 * dialogs. Build therefore has to run after those are in place, the cameras included. Each step
 * adds components and wires their references; the match itself is then played by those components.
 */
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game;

/// <summary>
/// The user team's control: a <see cref="Player"/> on each user outfield player with its role and
/// button pictures, the kick-off anchors of both teams, the joystick with its base, the clock and
/// its companions on the match camera, the half label, and the pause controls.
/// </summary>
public static class MatchControlsBuilder
{
    public const string JoystickBackgroundName = "Joystick Background";
    public const string PauseButtonName = "PauseButton";

    private const float JoystickDepth = 3f;
    private const float JoystickBackgroundDepth = 2.870852f;

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        BuildJoystick(scene, parts);
        BuildPlayers(parts);
        BuildKickOffAnchors(parts);
        // The clock takes its dialog references here, ahead of the call to MatchDialogsBuilder, so
        // both dialogs must already be in the parts by now.
        BuildClock(parts);
        // The half label is optional: without a child of that name the step is skipped.
        if (parts.GameGui.Transform.FindChild(MatchHud.HalfInfoName) is { } halfInfo)
        {
            halfInfo.SceneObject.AddComponent<HalfInfoController>();
        }
        MatchDialogsBuilder.Build(scene, parts);
        BuildPauseButton(scene, parts);
    }

    private static void BuildJoystick(Scene scene, MatchSceneParts parts)
    {
        var background = scene.CreateChild(parts.GameGui, JoystickBackgroundName, Vector3.Zero);
        background.Transform.Position = new Vector3(0.05f, 0.06f, JoystickBackgroundDepth);
        var basePicture = background.AddComponent<ScreenTexture>();
        basePicture.Texture = ControlArt.JoystickBase(false);
        basePicture.ReceivesPointer = false;

        var joystick = parts.Joystick;
        joystick.Transform.Position = new Vector3(0f, 0f, JoystickDepth);
        var thumb = joystick.AddComponent<ScreenTexture>();
        thumb.Texture = ControlArt.JoystickThumb(false);
        thumb.ReceivesPointer = false;
        // The joystick gets the base's ScreenTexture, while the picture switcher below gets the
        // base's scene object, so the base has to be built first.
        joystick.AddComponent<VirtualJoystick>().background = basePicture;
        var pictures = joystick.AddComponent<joyStickTextControler>();
        // The order matters, as only the index tells the pictures apart: 0 and 1 are the normal
        // thumb and base, 2 and 3 the same pair in the other state.
        pictures.joystickTexture = new[]
        {
            ControlArt.JoystickThumb(false), ControlArt.JoystickBase(false), ControlArt.JoystickThumb(true), ControlArt.JoystickBase(true),
        };
        pictures.backgroundTexture = background;
    }

    private static void BuildPlayers(MatchSceneParts parts)
    {
        for (int i = 0; i < parts.UserPlayers.Count; i++)
        {
            var player = parts.UserPlayers[i].AddComponent<Player>();
            // The role is the player's index in UserPlayers, so the list must keep the order of
            // the PlayerType values. The cast checks nothing: reordering the list silently swaps
            // roles, and an index past the last value gives an undefined one.
            player.playerType = (PlayerType)i;
            player.sprintButton = ControlArt.Sprint(false);
            player.sprintButtonSel = ControlArt.Sprint(true);
            player.passButton = ControlArt.Pass(false);
            player.passButtonSel = ControlArt.Pass(true);
            player.shootButton = ControlArt.Shoot(false);
            player.shootButtonSel = ControlArt.Shoot(true);
            player.tackleButton = ControlArt.Tackle(false);
            player.tackleButtonSel = ControlArt.Tackle(true);
            player.barTexture = ControlArt.PowerBar;
        }
    }

    /// <summary>
    /// The players with a marker for the other side's kick-offs get their anchors; the user
    /// attackers pass the kick-off to each other, the one at the ball to the one on the right.
    /// </summary>
    private static void BuildKickOffAnchors(MatchSceneParts parts)
    {
        var style = new GuiStyle { Normal = ControlArt.KickOff(false), Active = ControlArt.KickOff(true) };
        var left = parts.UserPlayer(PlayerType.AttackerLeft);
        var right = parts.UserPlayer(PlayerType.AttackerRight);
        foreach (var player in parts.UserPlayers)
        {
            // A player without a marker gets no anchor and is left as he is.
            if (parts.SecondaryMarkerOf(player) is not { } marker)
            {
                continue;
            }
            var anchor = player.AddComponent<PlayerPosition>();
            // This is the player's own Transform, not a stored position, so it moves with him; a
            // reader that wants his starting place must take it before he moves.
            anchor.InitialPositonTransform = player.Transform;
            anchor.SecondaryPositonTransform = marker.Transform;
            // The left attacker passes to the right one. Every other player with a marker, the
            // right attacker included, passes to the left one.
            anchor.passingPlayer = (player == left ? right : left).Transform;
            anchor.passButtonStyle = style;
        }
        foreach (var striker in parts.ComputerStrikers)
        {
            if (parts.SecondaryMarkerOf(striker) is not { } marker)
            {
                continue;
            }
            // The computer's anchor is given its two places only, with no receiver and no button
            // style.
            var anchor = striker.AddComponent<OpponentPosition>();
            anchor.InitialPositonTransform = striker.Transform;
            anchor.SecondaryPositonTransform = marker.Transform;
        }
    }

    private static void BuildClock(MatchSceneParts parts)
    {
        var camera = parts.MainCamera;
        var clock = camera.AddComponent<InitGame>();
        clock.timeOverSound = SoundBank.TimeOver;
        clock.halfTimeDialog = parts.HalfTimeDialog;
        clock.matchEndDialog = parts.MatchEndDialog;
        // The second component gets the same two dialogs as the clock, so replacing a dialog means
        // changing both.
        var dialogs = camera.AddComponent<OtherDialoguesActive>();
        dialogs.halfCompleted = parts.HalfTimeDialog;
        dialogs.matchCompleted = parts.MatchEndDialog;
    }

    /// <summary>The round pause button in the top-left corner, part of the in-match interface.</summary>
    private static void BuildPauseButton(Scene scene, MatchSceneParts parts)
    {
        var button = scene.CreateChild(parts.GameGui, PauseButtonName, Vector3.Zero);
        // Positions are fractions of the screen with y counted from the bottom: 0.05 and 0.925 lie
        // near the top-left corner, while the joystick base at 0.05 and 0.06 lies near the
        // bottom-left.
        button.Transform.Position = new Vector3(0.05f, 0.925f, 5f);
        button.AddComponent<ScreenTexture>().Texture = ControlArt.PauseButton(false);
        var size = button.AddComponent<HeightScaled>();
        size.width = 0.085f;
        size.height = 0.085f;
        button.AddComponent<ButtonController>().hoverTexture = ControlArt.PauseButton(true);
        button.AddComponent<ButtonAction>().buttonType = Buttons.Pause;
    }
}
