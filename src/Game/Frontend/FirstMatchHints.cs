using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Hints in the first match a player ever plays: which keys kick off and pass, shoot, sprint and
/// run, as bound now. They go at the first goal or at any key or button, and never come back:
/// the store keeps <see cref="ShownKey"/> from the moment they are shown. The pause overlay and
/// the end-of-half dialogs cover them meanwhile, so they step out of view under those.
/// </summary>
public sealed class FirstMatchHints : Component
{
    public const string ShownKey = "firstMatchHintsShown";

    /// <summary>The hints' panel, shown only in the first match.</summary>
    public SceneObject? Panel { get; set; }

    /// <summary>One text per line of <see cref="Lines"/>.</summary>
    public List<ScreenText> LineTexts { get; } = new();

    private MatchState? matchState;
    private int goalsAtStart;
    private ScreenElement[] pictures = [];
    private bool covered;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    /// <summary>The hint lines for the keys bound in <paramref name="map"/>.</summary>
    public static string[] Lines(InputMap map)
    {
        ArgumentNullException.ThrowIfNull(map);
        Key[] run = [map.KeyFor(InputAction.MoveUp), map.KeyFor(InputAction.MoveLeft), map.KeyFor(InputAction.MoveDown), map.KeyFor(InputAction.MoveRight)];
        return
        [
            KeyNames.Of(map.KeysFor(InputAction.Pass)) + "   KICK OFF AND PASS",
            KeyNames.Of(map.KeysFor(InputAction.ShootOrTackle)) + "   SHOOT, OR TACKLE WITHOUT THE BALL",
            KeyNames.Of(map.KeysFor(InputAction.Sprint)) + "   HOLD TO SPRINT",
            KeyNames.Of(run) + "   RUN",
        ];
    }

    public bool IsShown => Exists(Panel) && Panel!.ActiveSelf;

    protected override void OnStart()
    {
        if (Panel is null)
        {
            return;
        }
        if (Store.GetInt(ShownKey) != 0)
        {
            Panel.SetActive(false);
            return;
        }
        var lines = Lines(Input.Map);
        for (int i = 0; i < LineTexts.Count && i < lines.Length; i++)
        {
            LineTexts[i].Text = lines[i];
        }
        goalsAtStart = Goals;
        pictures = [.. Panel.Transform.Children.Select(c => c.SceneObject.GetComponent<ScreenElement>()).OfType<ScreenElement>()];
        if (Panel.GetComponent<ScreenElement>() is { } back)
        {
            pictures = [back, .. pictures];
        }
        Store.SetInt(ShownKey, 1);
        Store.Save();
    }

    protected override void OnFrame()
    {
        if (!IsShown)
        {
            return;
        }
        if (Goals != goalsAtStart || Input.AnyKeyDown() || Input.ActionDown(InputAction.Pass) || Input.ActionDown(InputAction.ShootOrTackle)
            || Input.ActionDown(InputAction.Sprint) || Input.BackKeyDown)
        {
            Panel!.SetActive(false);
            return;
        }
        bool nowCovered = Match.IsPaused || Match.ShowHalfTimeDialog || Match.ShowMatchEndDialog;
        if (nowCovered != covered)
        {
            covered = nowCovered;
            foreach (var picture in pictures)
            {
                picture.Enabled = !covered;
            }
        }
    }

    private int Goals => Match.PlayerTeamGoals + Match.OpponentTeamGoals;
}
