using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// The values of the options screen, in the order it lists them, with their store keys and the
/// defaults that keep the game as it plays without them.
/// </summary>
public static class GameOptions
{
    public const string MatchLengthKey = "matchLength";
    public const string MusicVolumeKey = "musicVolume";
    public const string EffectsVolumeKey = "effectsVolume";
    public const string CrowdVolumeKey = "crowdVolume";
    public const string CameraKey = "camera";
    public const string ZoomKey = "cameraZoom";
    public const string TouchControlsKey = "touchControls";
    public const string FullscreenKey = "fullscreen";
    public const string WindowSizeKey = "windowSize";
    public const string FrameCapKey = "frameCap";
    public const string ReduceMotionKey = "reduceMotion";
    public const string PassingKey = "passing";
    public const string ShootingKey = "shooting";
    public const string TextSizeKey = "textSize";
    public const string KitContrastKey = "kitContrast";

    /// <summary>The steps of a volume slider: 0 is silent, the last step full volume.</summary>
    public const int VolumeSteps = 10;

    public static readonly OptionSetting Difficulty = new(SavedKeys.Difficulty, "DIFFICULTY",
        ["EASY", "NORMAL", "HARD", "EXPERT"], (int)DifficultyLevel.Normal);

    public static readonly OptionSetting MatchLength = new(MatchLengthKey, "MATCH LENGTH", ["SHORT", "NORMAL", "LONG"], 1);

    public static readonly OptionSetting MusicVolume = new(MusicVolumeKey, "MUSIC VOLUME", Percentages(), VolumeSteps);

    public static readonly OptionSetting EffectsVolume = new(EffectsVolumeKey, "EFFECTS VOLUME", Percentages(), VolumeSteps);

    public static readonly OptionSetting CrowdVolume = new(CrowdVolumeKey, "CROWD VOLUME", Percentages(), VolumeSteps);

    public static readonly OptionSetting Radar = new(SavedKeys.IsRadarOn, "RADAR", ["OFF", "ON"], 1);

    public static readonly OptionSetting Camera = new(CameraKey, "CAMERA", ["BROADCAST", "WIDE", "FOLLOW PLAYER"], 0);

    public static readonly OptionSetting Zoom = new(ZoomKey, "ZOOM", ["80%", "90%", "100%", "110%", "120%"], 2);

    public static readonly OptionSetting TouchControls = new(TouchControlsKey, "TOUCH CONTROLS", ["ALWAYS", "AUTOMATIC", "NEVER"], 0);

    public static readonly OptionSetting Fullscreen = new(FullscreenKey, "FULL SCREEN", ["OFF", "ON"], 0);

    public static readonly OptionSetting WindowSize = new(WindowSizeKey, "WINDOW SIZE",
        ["1280 x 720", "1600 x 900", "1920 x 1080", "2560 x 1440", "3840 x 2160"], 0);

    public static readonly OptionSetting FrameCap = new(FrameCapKey, "FRAME CAP", ["30", "60", "120", "144", "NONE"], 1);

    public static readonly OptionSetting ReduceMotion = new(ReduceMotionKey, "REDUCE MOTION", ["OFF", "ON"], 0);
    /// <summary>The pass to the most advanced team-mate, or to the team-mate nearest the stick's direction.</summary>
    public static readonly OptionSetting Passing = new(PassingKey, "PASSING", ["MOST ADVANCED", "STICK DIRECTION"], 0);

    /// <summary>Every shot at full power, or a shot as strong as the shoot button was held long.</summary>
    public static readonly OptionSetting Shooting = new(ShootingKey, "SHOOTING", ["FULL POWER", "HOLD FOR POWER"], 0);

    public static readonly OptionSetting TextSize = new(TextSizeKey, "TEXT SIZE", ["100%", "125%", "150%"], 0);

    /// <summary>The change kit also for kits that colour-blind players would find hard to tell apart.</summary>
    public static readonly OptionSetting KitContrast = new(KitContrastKey, "KIT CONTRAST", ["OFF", "ON"], 0);

    private static readonly float[] TextScales = [1f, 1.25f, 1.5f];

    private static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];
    private static readonly int[] FrameCaps = [30, 60, 120, 144, 0];
    private static readonly float[] ZoomFactors = [0.8f, 0.9f, 1f, 1.1f, 1.2f];

    // A short half runs in two thirds of the written time and a long one in four thirds; the
    // clock still counts every game second to the end of the half.
    private static readonly float[] MatchLengthFactors = [2f / 3f, 1f, 4f / 3f];

    /// <summary>Every value, in the order of the screen.</summary>
    public static IReadOnlyList<OptionSetting> All { get; } =
        [Difficulty, MatchLength, MusicVolume, EffectsVolume, CrowdVolume, Radar, Camera, Zoom, TouchControls, Fullscreen, WindowSize, FrameCap,
        Passing, Shooting, ReduceMotion, TextSize, KitContrast];

    /// <summary>A volume as a factor from 0 to 1.</summary>
    public static float Volume(Store store, OptionSetting volume) => volume.Read(store) / (float)VolumeSteps;

    /// <summary>How much longer than the written clock each game second takes.</summary>
    public static float MatchLengthFactor(Store store) => MatchLengthFactors[MatchLength.Read(store)];

    /// <summary>The window size chosen, in pixels.</summary>
    public static (int Width, int Height) ChosenWindowSize(Store store) => WindowSizes[WindowSize.Read(store)];

    /// <summary>Frames a second the window is held to; 0 for no cap.</summary>
    public static int ChosenFrameCap(Store store) => FrameCaps[FrameCap.Read(store)];

    /// <summary>The chosen zoom as a factor: above 1 brings every match camera closer, below 1 takes it back.</summary>
    public static float ZoomFactor(Store store) => ZoomFactors[Zoom.Read(store)];

    /// <summary>Reduce motion is on: the cameras hold steady instead of zooming and sweeping.</summary>
    public static bool IsMotionReduced(Store store) => ReduceMotion.Read(store) == 1;
    /// <summary>The passes go where the stick points.</summary>
    public static bool PassesByStick(Store store) => Passing.Read(store) == 1;

    /// <summary>A shot is as strong as the shoot button was held long.</summary>
    public static bool ShotsByHold(Store store) => Shooting.Read(store) == 1;

    /// <summary>What every font size is multiplied by.</summary>
    public static float TextScale(Store store) => TextScales[TextSize.Read(store)];

    /// <summary>The change kit is also used for kits that are hard to tell apart with a colour deficiency.</summary>
    public static bool IsKitContrastOn(Store store) => KitContrast.Read(store) == 1;

    private static string[] Percentages()
    {
        var labels = new string[VolumeSteps + 1];
        for (int i = 0; i <= VolumeSteps; i++)
        {
            labels[i] = (i * 100 / VolumeSteps).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
        return labels;
    }
}
