using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Typing a letter on a team choice jumps to the next team (after the one shown, wrapping) whose
/// name starts with it, so a nation is a key or two away; a letter no team starts with does
/// nothing. The jump moves the team whose arrows have the keyboard focus, the user's otherwise.
/// </summary>
public sealed class TeamLetterJump : Component
{
    public string[] TeamNames { get; set; } = [];

    protected override void OnFrame()
    {
        for (var key = Key.A; key <= Key.Z; key++)
        {
            if (Input.KeyDown(key))
            {
                Jump((char)('A' + (key - Key.A)));
                return;
            }
        }
    }

    private void Jump(char letter)
    {
        var selections = Services.Get<Selections>();
        var side = FocusedSide();
        int from = TeamIndexes.Wrap(selections.TeamIndex(side));
        for (int step = 1; step <= TeamIndexes.Count; step++)
        {
            int candidate = (from + step) % TeamIndexes.Count;
            if (candidate < TeamNames.Length && TeamNames[candidate].Length > 0 && char.ToUpperInvariant(TeamNames[candidate][0]) == letter)
            {
                selections.SetTeamIndex(side, candidate);
                selections.LastStepped = side;
                return;
            }
        }
    }

    private Side FocusedSide()
    {
        var kind = Scenes.FindComponent<MenuFocus>()?.Focused?.GetComponent<ButtonAction>()?.ButtonType;
        return kind is ButtonKind.PrevTeam1 or ButtonKind.NextTeam1 ? Side.Computer : Side.User;
    }
}
