/*
 * Keeps one dictionary of clips, built on first use from the clip classes, and hands the same
 * instances to each figure that asks. The AddOutfield, AddKeeper, AddCelebration and AddCrowd
 * methods pass a name list to Add, which looks each name up and attaches the clip. AddWarmup
 * instead sets a base clip and registers blends on AnimatorParameters. A listed name must equal
 * the Name of a clip built in Make, or the lookup throws.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Every animation clip of the game by name, made once and shared by all figures, and the sets
/// each kind of figure carries.
/// </summary>
public static class ClipLibrary
{
    public static readonly string[] OutfieldNames = ["reposo", "corriendo", "tiro", "pase", "entrada", "saque_esquina", "saque_banda", "pasos_atras"];

    /// <summary>
    /// The first three clips are shared with the outfield set, so changing one of them alters both
    /// kinds of player.
    /// </summary>
    public static readonly string[] KeeperNames =
    [
        "reposo",
        "corriendo",
        "saque_esquina",
        "portero_parada_frontal_rasa",
        "portero_despeje_lateral_izquierdo_raso",
        "portero_despeje_lateral_izquierdo_alto",
        "portero_despeje_lateral_derecho_raso",
        "portero_despeje_lateral_derecho_alto",
        "portero_levanta_balon",
        "portero_guardia_izquierda",
        "portero_guardia_derecha",
        "portero_guardia_reposo",
    ];

    public static readonly string[] CelebrationNames = ["Anim_Soccer_happy_run_and_hand_move", "Anim_Soccer_happy_after_running", "Anim_Soccer_happy_after_running_02"];

    public static readonly string[] CrowdNames = ["idle", "applause", "applause2", "celebration", "celebration2", "celebration3"];

    /// <summary>The warm-up figure's parameters; each weights the clip of the same name.</summary>
    public static readonly string[] WarmupParameters = ["warmup1", "warmup2", "warmup3"];

    /// <summary>
    /// Lazy runs Make at the first read of Value, not when the class loads, and keeps the result;
    /// with its default mode, threads racing for that first read still share one dictionary.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AnimationClip>> Clips = new(Make);

    public static void AddOutfield(Animation animation) => Add(animation, OutfieldNames);

    public static void AddKeeper(Animation animation) => Add(animation, KeeperNames);

    public static void AddCelebration(Animation animation) => Add(animation, CelebrationNames);

    public static void AddCrowd(Animation animation) => Add(animation, CrowdNames);

    /// <summary>Standing idle as the base pose, the three warm-ups blended in by their parameters.</summary>
    public static void AddWarmup(AnimatorParameters parameters)
    {
        parameters.BaseClip = Clips.Value["reposo"];
        // Each name serves twice, as blend parameter and as dictionary key, so renaming a warm-up
        // clip means renaming its parameter too.
        foreach (var name in WarmupParameters)
        {
            parameters.AddBlend(name, Clips.Value[name]);
        }
    }

    private static void Add(Animation animation, string[] names)
    {
        foreach (var name in names)
        {
            // The indexer throws KeyNotFoundException for an unknown name, so a misspelt entry
            // fails when the figure is set up instead of leaving it without a clip.
            animation.AddClip(Clips.Value[name]);
        }
    }

    private static Dictionary<string, AnimationClip> Make()
    {
        // A new clip has to be built here before any name list can use it. Dive and GuardStep take
        // their names as arguments, with -1 for the izquierda or izquierdo variants and 1 for the
        // derecha or derecho ones.
        AnimationClip[] all =
        [
            FieldClips.Idle(),
            FieldClips.Run(),
            FieldClips.Shot(),
            FieldClips.Pass(),
            FieldClips.Tackled(),
            FieldClips.SetPieceKick(),
            FieldClips.ThrowIn(),
            FieldClips.BackSteps(),
            KeeperClips.FrontalSave(),
            KeeperClips.Dive("portero_despeje_lateral_izquierdo_raso", -1f, high: false),
            KeeperClips.Dive("portero_despeje_lateral_izquierdo_alto", -1f, high: true),
            KeeperClips.Dive("portero_despeje_lateral_derecho_raso", 1f, high: false),
            KeeperClips.Dive("portero_despeje_lateral_derecho_alto", 1f, high: true),
            KeeperClips.LiftBall(),
            KeeperClips.GuardStep("portero_guardia_izquierda", -1f),
            KeeperClips.GuardStep("portero_guardia_derecha", 1f),
            KeeperClips.GuardStand(),
            CelebrationClips.RunAndWave(),
            CelebrationClips.Jump(),
            CelebrationClips.Wings(),
            CrowdClips.Idle(),
            CrowdClips.Applause(),
            CrowdClips.Applause2(),
            CrowdClips.Celebration(),
            CrowdClips.Celebration2(),
            CrowdClips.Celebration3(),
            WarmupClips.HighKnees(),
            WarmupClips.SideStretch(),
            WarmupClips.Squats(),
        ];
        // Keys are the clips' own names, compared case-sensitively; two clips with the same name
        // make ToDictionary throw, which breaks every lookup.
        return all.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }
}
