using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>Shows the user team's flag on its picture, once before the first frame.</summary>
public sealed class UserFlagPicture : Component
{
    protected override void OnStart()
    {
        var picture = GetComponent<ScreenTexture>();
        if (picture is not null)
        {
            picture.Texture = Services.Get<MatchState>().PlayerTeamFlag;
        }
    }
}
