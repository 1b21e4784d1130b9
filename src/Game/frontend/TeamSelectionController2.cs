using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The opponent's selector: the user team's selector for the other side, with its own index.</summary>
public sealed class TeamSelectionController2 : Component
{
    /// <summary>The opponent's index; the opponent's arrow buttons step it and this selector wraps it.</summary>
    public static int teamIndex;

    public Texture[] teams = [];
    public Texture[] textures = [];
    public Texture[] HDTextures = [];

    private ScreenTexture? picture;

    protected override void OnStart()
    {
        picture = GetComponent<ScreenTexture>();
        Publish();
    }

    protected override void OnPhysicsStep() => Publish();

    internal static void ResetStatics() => teamIndex = 0;

    private void Publish()
    {
        teamIndex = TeamIndex.Wrap(teamIndex);
        var flag = TeamIndex.Pick(teams, teamIndex);
        if (picture is not null)
        {
            picture.Texture = flag;
        }
        var gm = GameManager.SharedObject();
        gm.opponentTeamFlag = flag;
        gm.opponentTeamTexture = TeamIndex.Pick(textures, teamIndex);
        gm.opponentTeamHDTexture = TeamIndex.Pick(HDTextures, teamIndex);
    }
}
