namespace SoccerCup.Game.Presentation;

/// <summary>The match cameras the player can choose, in the order of the options screen.</summary>
public enum CameraView
{
    /// <summary>The touch-line camera on the ball, zooming with the play.</summary>
    Broadcast,

    /// <summary>Higher and farther back, showing more of the pitch.</summary>
    Wide,

    /// <summary>Frames the controlled player together with the ball.</summary>
    FollowPlayer,
}
