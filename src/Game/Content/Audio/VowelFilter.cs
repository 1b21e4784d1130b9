namespace SoccerCup.Game.Content.Audio;

/// <summary>Three formant band-passes that give buzz or noise the colour of an open "ah" sung by many people.</summary>
internal struct VowelFilter
{
    private Biquad first;
    private Biquad second;
    private Biquad third;

    public VowelFilter(int sampleRate, float f1, float f2, float f3)
    {
        first = Biquad.BandPass(f1, 2.2f, sampleRate);
        second = Biquad.BandPass(f2, 3f, sampleRate);
        third = Biquad.BandPass(f3, 4f, sampleRate);
    }

    public float Process(float x) => first.Process(x) + 0.6f * second.Process(x) + 0.25f * third.Process(x);
}
