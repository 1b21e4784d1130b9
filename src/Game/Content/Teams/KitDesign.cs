using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Teams;

/// <summary>A team's kit: shirt, shorts and socks colours, the shirt's pattern and its second colour (also the trim).</summary>
public sealed record KitDesign(Color Shirt, Color Shorts, Color Socks, KitPattern Pattern, Color Accent);
