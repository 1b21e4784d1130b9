using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The throw-in of a computer midfielder, switched on by his <see cref="AI_MidfielderScript"/>
/// while a throw-in is pending. The thrower throws at once to one of the three support players,
/// chosen at random.
/// </summary>
public sealed class OpponentFoulHandler : FoulHandler
{
    /// <summary>A thrower farther than this from the throw-in spot is put back on it.</summary>
    public const float SpotLeash = 0.5f;

    private static readonly Vector2[] OwnSpots = [new(0f, 6f), new(6f, 4f), new(-6f, 4f)];
    private static readonly Vector2[] OtherSpots = [new(-3f, 4f), new(5f, 4f), new(-5f, 4f)];

    /// <summary>The <see cref="AI_MidfielderScript"/> on this object.</summary>
    public AI_MidfielderScript? playerScript;

    protected override string TeamTag => GameTags.AIMidfielder;

    protected override Component? NormalScript => playerScript;

    protected override Vector2[] OwnThrowSpots => OwnSpots;

    protected override Vector2[] OtherThrowSpots => OtherSpots;

    protected override void OnStart()
    {
        base.OnStart();
        playerScript = GetComponent<AI_MidfielderScript>();
    }

    protected override bool ThrowsIn(GameManager match) => match.PlayerMadeFoul;

    protected override bool IsFrozen() => false;

    protected override void TakeTheBall(GameManager match)
    {
        if (ballScript is not null && ballScript.ownerPlayer is null)
        {
            ballScript.ownerPlayer = LeftHand;
        }
        if (Vector3.Distance(Transform.Position, match.foulPosition) > SpotLeash)
        {
            Transform.Position = match.foulPosition;
        }
    }

    protected override void Thrower(GameManager match)
    {
        // The sequence would end at once while a throw is under way; not starting it saves the garbage.
        if (!throwing)
        {
            StartSequence(Throw());
        }
    }

    private IEnumerable<Wait> Throw()
    {
        if (throwing)
        {
            yield break;
        }
        var receiver = Receiver();
        Face(receiver.Position);
        throwing = true;
        yield return Wait.Seconds(ReleaseDelay);
        Release();
    }

    private Transform Receiver()
    {
        int pick = Random.Int(0, 2);
        return (pick == 0 ? player2 : pick == 1 ? player3 : player4) ?? Transform;
    }
}
