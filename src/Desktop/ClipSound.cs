using Raylib_cs;

namespace SoccerCup.Desktop;

/// <summary>A clip loaded as a raylib sound, with a small ring of aliases for overlapping one-shots.</summary>
internal sealed class ClipSound : IDisposable
{
    private readonly Sound[] shots;
    private int next;

    public ClipSound(Sound sound, int shotCount)
    {
        Sound = sound;
        shots = new Sound[shotCount];
        for (int i = 0; i < shots.Length; i++)
        {
            shots[i] = Raylib.LoadSoundAlias(sound);
        }
    }

    public Sound Sound { get; }

    /// <summary>An alias that is free, or else the one started longest ago.</summary>
    public Sound NextShot()
    {
        for (int i = 0; i < shots.Length; i++)
        {
            int k = (next + i) % shots.Length;
            if (!Raylib.IsSoundPlaying(shots[k]))
            {
                next = (k + 1) % shots.Length;
                return shots[k];
            }
        }
        var oldest = shots[next];
        next = (next + 1) % shots.Length;
        return oldest;
    }

    public void Dispose()
    {
        foreach (var s in shots)
        {
            Raylib.StopSound(s);
            Raylib.UnloadSoundAlias(s);
        }
        Raylib.UnloadSound(Sound);
    }
}
