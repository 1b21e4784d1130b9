using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// The corner of a computer midfielder, switched on by his <see cref="MidfielderAi"/> while
/// a corner is pending. The taker kicks at once toward one of the three support players, chosen
/// at random.
/// </summary>
public sealed class ComputerCornerTaker : CornerTaker
{
    private static readonly Vector2[] Spots = [new(11f, -2f), new(13f, 2f), new(8f, 0f)];

    /// <summary>The <see cref="MidfielderAi"/> on this object.</summary>
    public MidfielderAi? FieldPlayer { get; set; }

    protected override string TeamTag => GameTags.AIMidfielder;

    protected override Component? FieldPlayerComponent => FieldPlayer;

    protected override Vector2[] SupportSpots => Spots;

    protected override void OnStart()
    {
        base.OnStart();
        FieldPlayer = GetComponent<MidfielderAi>();
    }

    protected override bool TakesCorner(MatchState match) => match.IsCornerFor(Side.Computer);

    protected override bool IsFrozen() => false;

    protected override bool MayEnd() => FieldPlayer is null || !FieldPlayer.Enabled;

    protected override void Aim()
    {
        if (!Throwing)
        {
            StartKick(Kick());
        }
    }

    private IEnumerable<Wait> Kick()
    {
        var target = Receiver();
        Face(target.Position);
        yield return Wait.Seconds(KickDelay);
        Services.Get<GameSound>().PlayKickSound();
        BallPossession?.SetFree();
        Face(target.Position);
        Strike();
    }

    private Transform Receiver()
    {
        int pick = Random.Int(0, 2);
        return (pick == 0 ? Player2 : pick == 1 ? Player3 : Player4) ?? Transform;
    }
}
