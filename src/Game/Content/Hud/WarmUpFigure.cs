using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Hud;

/// <summary>A substitute of the user team warming up beside the touch line, facing the pitch; the keys A, B and C change his exercise.</summary>
public static class WarmUpFigure
{
    public const string Name = "WarmUpPlayer";

    /// <summary>Between the touch line (z = 37.5) and the advertising boards, a little into the user team's half.</summary>
    public static readonly Vector3 Spot = new(-8f, 0f, 40f);

    public static SceneObject Place(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var figure = scene.CreateObject(Name);
        figure.Transform.Position = Spot;
        figure.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        var kit = scene.Engine.Services.Get<MatchState>().PlayerTeamTexture ?? KitTextures.Kit("WarmUpKit", KitTextures.DefaultUser);
        FigureFactory.Dress(figure, kit, FigureKind.Outfield, variant: 3);
        var blend = figure.AddComponent<AnimatorParameters>();
        ClipLibrary.AddWarmup(blend);
        // The side stretch until a key picks another exercise.
        blend.SetFloat("warmup2", 0.2f);
        figure.AddComponent<WarmUpBlend>();
        return figure;
    }
}
