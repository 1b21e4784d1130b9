using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// The throw-in of a computer midfielder, switched on by his <see cref="MidfielderAi"/>
/// while a throw-in is pending. The thrower throws at once to one of the three support players,
/// chosen at random.
/// </summary>
public sealed class ComputerThrowInTaker : ThrowInTaker
{
    /// <summary>A thrower farther than this from the throw-in spot is put back on it.</summary>
    public const float SpotLeash = 0.5f;

    private static readonly Vector2[] OwnSpots = [new(0f, 6f), new(6f, 4f), new(-6f, 4f)];
    private static readonly Vector2[] OtherSpots = [new(-3f, 4f), new(5f, 4f), new(-5f, 4f)];

    /// <summary>The <see cref="MidfielderAi"/> on this object.</summary>
    public MidfielderAi? FieldPlayer { get; set; }

    protected override string TeamTag => GameTags.AIMidfielder;

    protected override Component? FieldPlayerComponent => FieldPlayer;

    protected override Vector2[] OwnThrowSpots => OwnSpots;

    protected override Vector2[] OtherThrowSpots => OtherSpots;

    /// <summary>Off the line the user's thrower faces as he takes the ball (<see cref="ThrowLine"/>).</summary>
    protected override Vector3 KeepOutOfTheThrow(Vector3 spot, Vector3 standing) => ThrowLine.KeepOff(spot, standing);

    protected override void OnStart()
    {
        base.OnStart();
        FieldPlayer = GetComponent<MidfielderAi>();
    }

    protected override bool ThrowsIn(MatchState match) => match.IsThrowInFor(Side.Computer);

    protected override bool IsFrozen() => false;

    protected override void TakeTheBall(MatchState match)
    {
        if (BallPossession is not null && BallPossession.Owner is null)
        {
            BallPossession.Owner = LeftHand;
        }
        if (Vector3.Distance(Transform.Position, match.RestartPosition) > SpotLeash)
        {
            Transform.Position = match.RestartPosition;
        }
    }

    protected override void Thrower(MatchState match)
    {
        // The sequence would end at once while a throw is under way; not starting it saves the garbage.
        if (!Throwing)
        {
            StartSequence(Throw());
        }
    }

    private IEnumerable<Wait> Throw()
    {
        if (Throwing)
        {
            yield break;
        }
        var receiver = Receiver();
        Face(receiver.Position);
        Throwing = true;
        yield return Wait.Seconds(ReleaseDelay);
        Release();
    }

    private Transform Receiver()
    {
        int pick = Random.Int(0, 2);
        return (pick == 0 ? Player2 : pick == 1 ? Player3 : Player4) ?? Transform;
    }
}
