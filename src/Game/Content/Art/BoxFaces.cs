namespace SoccerCup.Game.Content.Art;

/// <summary>Which faces of a box to build; hidden faces are left out to save triangles.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    Front = 1,
    Back = 2,
    Top = 4,
    Bottom = 8,
    Left = 16,
    Right = 32,
    All = Front | Back | Top | Bottom | Left | Right,
}
