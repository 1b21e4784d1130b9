using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The corner of a computer midfielder, switched on by his <see cref="AI_MidfielderScript"/> while
/// a corner is pending. The taker kicks at once toward one of the three support players, chosen
/// at random.
/// </summary>
public sealed class OCornerKickHandler : CornerKickHandler
{
    private static readonly Vector2[] Spots = [new(11f, -2f), new(13f, 2f), new(8f, 0f)];

    /// <summary>The <see cref="AI_MidfielderScript"/> on this object.</summary>
    public AI_MidfielderScript? playerScript;

    protected override string TeamTag => GameTags.AIMidfielder;

    protected override Component? NormalScript => playerScript;

    protected override Vector2[] SupportSpots => Spots;

    protected override void OnStart()
    {
        base.OnStart();
        playerScript = GetComponent<AI_MidfielderScript>();
    }

    protected override bool TakesCorner(GameManager match) => match.OpponentGotCornerKick;

    protected override bool IsFrozen() => false;

    protected override bool MayEnd() => playerScript is null || !playerScript.Enabled;

    protected override void Aim()
    {
        if (!throwing)
        {
            StartKick(Kick());
        }
    }

    private IEnumerable<Wait> Kick()
    {
        var target = Receiver();
        Face(target.Position);
        yield return Wait.Seconds(KickDelay);
        AudioManager.PlayKickSound();
        ballScript?.SetFree();
        Face(target.Position);
        Strike();
    }

    private Transform Receiver()
    {
        int pick = Random.Int(0, 2);
        return (pick == 0 ? player2 : pick == 1 ? player3 : player4) ?? Transform;
    }
}
