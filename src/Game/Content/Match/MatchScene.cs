using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// The match scene, built subsystem by subsystem. Each builder records what it makes in a
/// <see cref="MatchSceneParts"/>, which the builders after it read to put their components on.
/// </summary>
public static class MatchScene
{
    public const string Name = "MatchScene";

    public static void Build(Scene scene) => BuildParts(scene);

    /// <summary>Builds the scene and returns what it is made of.</summary>
    public static MatchSceneParts BuildParts(Scene scene)
    {
        var parts = new MatchSceneParts();
        MatchLayers.Configure(scene.Physics);
        var sun = scene.CreateObject("Sun");
        sun.AddComponent<Light>();
        MatchPitchBuilder.Build(scene, parts);
        MatchBallBuilder.Build(scene, parts);
        MatchUserTeamBuilder.Build(scene, parts);
        MatchComputerTeamBuilder.Build(scene, parts);
        MatchComputerAiBuilder.Build(scene, parts);
        MatchKeepersBuilder.Build(scene, parts);
        MatchRestartsBuilder.Build(scene, parts);
        MatchCamerasBuilder.Build(scene, parts);
        MatchHudBuilder.Build(scene, parts);
        MatchControlsBuilder.Build(scene, parts);
        Frontend.FirstMatchHintsBuilder.Build(scene);
        MatchRestartLogicBuilder.Build(scene, parts);
        MatchReplaysBuilder.Build(scene, parts);
        WarmUpFigure.Place(scene);
        return parts;
    }
}
