/*
 * Assembles the radar's objects and hands them to one PitchRadar component, together with the
 * transforms they stand for. Shirt colours are resolved first, then the figures are gathered as
 * pairs of transform and colour, and the pairs are split into two parallel arrays. Picture creates
 * every image at the origin and disabled, so this code sets no positions on the pitch.
 */
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content.Art;
using SoccerCup.Game.Content.Match;
using SoccerCup.Game.Presentation;

namespace SoccerCup.Game.Content.Hud;

/// <summary>Builds the radar under "GameGUI": its pitch, a dot for every player and keeper in his team's shirt colour, the ball and the controlled player's ring.</summary>
public static class RadarBuilder
{
    public const string Name = "Radar";

    /// <summary>
    /// Depths rise from pitch to dots to ring to ball, giving each kind of picture its own layer;
    /// equal values would leave their order undecided here.
    /// </summary>
    private const float BackgroundDepth = 3f;
    private const float DotDepth = 4f;
    private const float MarkerDepth = 4.5f;
    private const float BallDepth = 5f;

    private static readonly Color BallColor = new(1f, 1f, 1f);

    public static SceneObject Build(Scene scene, SceneObject gameGui, MatchSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parts);
        // The colours are read once, while building, and stored in the dots.
        var kits = MatchKits.ForCurrentMatch(scene.Engine.Services.Get<MatchState>(), scene.Engine.Store);
        var userColor = KitTextures.ShirtColor(kits.User);
        var computerColor = KitTextures.ShirtColor(kits.Computer);
        var radarObject = scene.CreateChild(gameGui, Name, Vector3.Zero);
        var radar = radarObject.AddComponent<PitchRadar>();
        radar.Background = Picture(scene, radarObject, "RadarPitch", RadarArt.Pitch(), Color.White, BackgroundDepth);

        var figures = new List<(Transform Figure, Color Color)>();
        figures.AddRange(parts.UserPlayers.Select(p => (p.Transform, userColor)));
        figures.Add((parts.PlayerKeeper.Transform, userColor));
        // The computer's players come in three lines, unlike the user's single list; both are
        // flattened into the same list, with each keeper after his team.
        foreach (var line in new[] { parts.ComputerDefenders, parts.ComputerMidfielders, parts.ComputerStrikers })
        {
            figures.AddRange(line.Select(p => (p.Transform, computerColor)));
        }
        figures.Add((parts.OpponentKeeper.Transform, computerColor));
        // One texture serves all the dots and the ball; only the tint set in Picture differs.
        var dot = RadarArt.Dot();
        radar.Figures = figures.Select(f => f.Figure).ToArray();
        // Dots[i] belongs to Figures[i]. Both come from the same list in the same order, so
        // sorting or filtering one alone would put a team's colour on the wrong player.
        radar.Dots = figures.Select((f, i) => Picture(scene, radarObject, "RadarDot" + i, dot, f.Color, DotDepth)).ToArray();
        radar.Marker = Picture(scene, radarObject, "RadarMarker", RadarArt.Marker(), Color.White, MarkerDepth);
        radar.BallDot = Picture(scene, radarObject, "RadarBall", dot, BallColor, BallDepth);
        radar.Ball = parts.Ball.Transform;
        radar.Highlight = parts.Highlight.Transform;
        return radarObject;
    }

    private static ScreenTexture Picture(Scene scene, SceneObject parent, string name, Texture texture, Color color, float depth)
    {
        var picture = scene.CreateChild(parent, name, new Vector3(0f, 0f, depth)).AddComponent<ScreenTexture>();
        picture.Texture = texture;
        picture.Color = color;
        picture.ReceivesPointer = false;
        // Hidden until the radar has placed it on its first frame.
        picture.Enabled = false;
        return picture;
    }
}
