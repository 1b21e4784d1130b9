namespace SoccerCup.Game.Control;

/// <summary>Role of a user outfield player. The left roles work the half of the pitch with positive z.</summary>
public enum UserRole
{
    AttackerLeft = 0,
    AttackerRight = 1,
    DefenderLeft = 2,
    DefenderRight = 3,
    MidfielderLeft = 4,
    MidfielderRight = 5,
}
