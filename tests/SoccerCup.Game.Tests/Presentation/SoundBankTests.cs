/*
 * Checks the game's generated sounds as raw samples, without playing them. Each case names a
 * SoundBank property, which Clip reads by reflection, since attribute arguments must be constants
 * and cannot hold a clip.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

public sealed class SoundBankTests
{
    [Theory]
    [InlineData(nameof(SoundBank.Kick), 0.15f, 0.4f)]
    [InlineData(nameof(SoundBank.ResumeWhistle), 0.3f, 0.5f)]
    [InlineData(nameof(SoundBank.PauseWhistle), 1f, 1.4f)]
    [InlineData(nameof(SoundBank.GoalRoar), 2.5f, 3.5f)]
    [InlineData(nameof(SoundBank.TimeOver), 0.8f, 1.2f)]
    [InlineData(nameof(SoundBank.CrowdAmbience), 6f, 8f)]
    [InlineData(nameof(SoundBank.MenuMusic), 15f, 17f)]
    public void Sound_Synthesized_IsAudibleCleanAndOfItsLength(string sound, float shortest, float longest)
    {
        var clip = Clip(sound);

        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        // The lower bound catches a clip that is almost silent, the upper one a clip that is loud
        // throughout; a full-scale sine wave would measure about 0.71.
        Assert.InRange(Rms(clip.Samples), 0.05f, 0.5f);
    }

    [Theory]
    [InlineData(nameof(SoundBank.Kick))]
    [InlineData(nameof(SoundBank.ResumeWhistle))]
    [InlineData(nameof(SoundBank.PauseWhistle))]
    [InlineData(nameof(SoundBank.GoalRoar))]
    [InlineData(nameof(SoundBank.TimeOver))]
    [InlineData(nameof(SoundBank.CrowdAmbience))]
    [InlineData(nameof(SoundBank.MenuMusic))]
    public void Sound_Ends_StartAndStopNearZeroSoNothingClicks(string sound)
    {
        var samples = Clip(sound).Samples;

        // A jump from silence to a large first sample, or back from a large last one, is heard as
        // a click.
        Assert.InRange(samples[0], -0.02f, 0.02f);
        Assert.InRange(samples[^1], -0.02f, 0.02f);
    }

    [Fact]
    public void NoiseBasedSound_RenderedTwice_IsTheSame()
    {
        // The arrays are compared sample by sample, so the noise has to come out identical on each
        // call.
        Assert.Equal(CrowdAmbienceSound.Render(SoundBank.SampleRate), CrowdAmbienceSound.Render(SoundBank.SampleRate));
    }

    private static AudioClip Clip(string sound) => (AudioClip)typeof(SoundBank).GetProperty(sound)!.GetValue(null)!;

    private static float Rms(float[] samples)
    {
        // Summed in double because clips hold many samples and small squares would lose precision
        // in a float.
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
