/*
 * Checks that pressing A, B or C sets one of three warm-up parameters to 0.2 and the other two to
 * 0, first on a bare stage and then in the full match scene.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

public sealed class WarmUpBlendTests
{
    [Theory]
    [InlineData("A", 0.2f, 0f, 0f)]
    [InlineData("B", 0f, 0.2f, 0f)]
    [InlineData("C", 0f, 0f, 0.2f)]
    [InlineData("AC", 0f, 0f, 0.2f)]
    public void WarmUpFigure_KeyPressed_SelectsItsBlend(string keys, float warmup1, float warmup2, float warmup3)
    {
        using var stage = new Stage();
        var figure = stage.Create("WarmUp", Vector3.Zero);
        var blend = figure.AddComponent<AnimatorParameters>();
        // Starts warmup1 at 0.5, a value no row expects, so a component that leaves it alone fails
        // them all.
        blend.SetFloat("warmup1", 0.5f);
        figure.AddComponent<WarmUpBlend>();
        stage.Host.Step();

        // For "AC" both keys go down before the same step, and the expected row is C's.
        foreach (char key in keys)
        {
            stage.Host.Input.PressKey(Enum.Parse<Key>(key.ToString()));
        }
        stage.Host.Step();

        Assert.Equal(new[] { warmup1, warmup2, warmup3 }, new[] { blend.GetFloat("warmup1"), blend.GetFloat("warmup2"), blend.GetFloat("warmup3") });
    }

    [Fact]
    public void MatchScene_KeyC_SwitchesTheWarmUpPlayerToTheSquats()
    {
        using var host = GameFixture.StartMatch();
        var blend = host.Engine.Scenes.Find(WarmUpFigure.Name)!.GetComponent<AnimatorParameters>()!;

        host.Input.PressKey(Key.C);
        host.Step();

        Assert.Equal(new[] { 0f, 0f, 0.2f }, new[] { blend.GetFloat("warmup1"), blend.GetFloat("warmup2"), blend.GetFloat("warmup3") });
    }
}
