using SoccerCup.Engine;

namespace SoccerCup.Game.Replays;

/// <summary>
/// The "REPLAY" badge in the middle under the scoreboard while a replay plays, with a line under
/// it that says what a key does: skip the replay, or in the goals of the match move to the next
/// goal (the back key ends them all), with which goal of how many. Sizes are reference pixels,
/// scaled as the controls are.
/// </summary>
public sealed class ReplayBadge : Component
{
    public const string BadgeText = "REPLAY";
    public const string SkipHint = "PRESS ANY KEY TO SKIP";
    public const string NextHint = "ANY KEY: NEXT GOAL   ESC: END";
    public const string LastHint = "ANY KEY: END";

    public const float Width = 230f;
    public const float Height = 54f;
    public const float HintHeight = 26f;
    public const float Gap = 10f;

    private static readonly Color Panel = new(0.05f, 0.07f, 0.12f, 0.86f);
    private static readonly Color Accent = new(0.86f, 0.12f, 0.14f);
    private static readonly Color HintShade = new(0f, 0f, 0f, 0.55f);

    public ReplayDirector? Director { get; set; }

    private readonly GuiStyle badgeStyle = new() { TextColor = Color.White };
    private readonly GuiStyle hintStyle = new() { TextColor = new Color(0.95f, 0.95f, 0.95f), Bold = false };
    private int labelledGoal = -1;
    private int labelledCount = -1;
    private string goalLabel = "";

    protected override void OnGui(Gui gui)
    {
        if (Director is not { IsPlaying: true } director)
        {
            return;
        }
        float h = Screen.Height;
        float width = ControlLayout.GetValue(Width, h);
        float height = ControlLayout.GetValue(Height, h);
        float accent = height * 0.16f;
        float top = RadarLayout.HudBottom * h + ControlLayout.GetValue(Gap, h);
        var badge = new Rect((Screen.Width - width) / 2f, top, width, height);
        gui.BeginTopLayer();
        gui.DrawRectangle(badge, Panel);
        gui.DrawRectangle(new Rect(badge.X, badge.YMax - accent, badge.Width, accent), Accent);
        badgeStyle.FontSize = (int)(height * 0.6f);
        gui.Label(new Rect(badge.X, badge.Y, badge.Width, badge.Height - accent), BadgeText, badgeStyle);
        string hint = Hint(director);
        if (hint.Length > 0)
        {
            float hintHeight = ControlLayout.GetValue(HintHeight, h);
            float hintWidth = width * 2.3f;
            var line = new Rect((Screen.Width - hintWidth) / 2f, badge.YMax + hintHeight * 0.25f, hintWidth, hintHeight);
            gui.DrawRectangle(line, HintShade);
            hintStyle.FontSize = (int)(hintHeight * 0.7f);
            gui.Label(line, hint, hintStyle);
        }
        gui.EndTopLayer();
    }

    /// <summary>What a key does; in the goals of the match also which goal of how many, made when the goal changes.</summary>
    private string Hint(ReplayDirector director)
    {
        if (!director.IsSkippable)
        {
            return "";
        }
        if (!director.IsWatchingTheGoals)
        {
            return SkipHint;
        }
        if (labelledGoal != director.GoalShown || labelledCount != director.Reel.Count)
        {
            labelledGoal = director.GoalShown;
            labelledCount = director.Reel.Count;
            goalLabel = ReelHint(labelledGoal + 1, labelledCount);
        }
        return goalLabel;
    }

    /// <summary>The line under the badge for goal <paramref name="goal"/> (from 1) of <paramref name="count"/>.</summary>
    public static string ReelHint(int goal, int count) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"GOAL {goal} OF {count}   {(goal < count ? NextHint : LastHint)}");
}
