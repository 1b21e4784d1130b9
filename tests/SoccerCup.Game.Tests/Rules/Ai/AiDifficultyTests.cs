using System.Numerics;

namespace SoccerCup.Game.Tests.Rules.Ai;

public sealed class AiDifficultyTests
{
    // The level is read from the store as the options leave it; a damaged value plays as Normal.
    [Theory]
    [InlineData(null, 5f, 3f)]
    [InlineData((int)DifficultyLevel.Easy, 4.5f, 3.75f)]
    [InlineData((int)DifficultyLevel.Normal, 5f, 3f)]
    [InlineData((int)DifficultyLevel.Expert, 5.75f, 2.1f)]
    [InlineData(99, 5f, 3f)]
    public void StoredLevel_ComputerPlayerStarts_RunsAndStaysCalmByItsFactors(int? stored, float runSpeed, float calm)
    {
        using var pitch = AiPitch.Create();
        if (stored is { } value)
        {
            pitch.Host.Engine.Store.SetInt(SavedKeys.Difficulty, value);
        }
        var player = pitch.Midfielder(Vector3.Zero);

        pitch.Start();

        Assert.Equal(runSpeed, player.RunSpeed, 4);
        Assert.Equal(calm, player.CalmPhaseLength, 4);
    }
}
