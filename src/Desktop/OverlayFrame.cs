namespace SoccerCup.Desktop;

/// <summary>The overlay's steps for one frame and the screen size they were laid out for, kept to tell whether a frame repeats the last.</summary>
internal sealed class OverlayFrame
{
    private OverlayStep[] steps = new OverlayStep[128];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Count { get; private set; }

    public ref readonly OverlayStep this[int index] => ref steps[index];

    /// <summary>Starts a new frame, dropping the old one's references to textures and texts.</summary>
    public void Start(int width, int height)
    {
        Array.Clear(steps, 0, Count);
        Width = width;
        Height = height;
        Count = 0;
    }

    public void Add(in OverlayStep step)
    {
        if (Count == steps.Length)
        {
            Array.Resize(ref steps, steps.Length * 2);
        }
        steps[Count++] = step;
    }

    /// <summary>Whether both frames draw the same steps, in the same order, on a screen of the same size.</summary>
    public bool SameAs(OverlayFrame other)
    {
        if (Width != other.Width || Height != other.Height || Count != other.Count)
        {
            return false;
        }
        for (int i = 0; i < Count; i++)
        {
            if (!steps[i].Equals(other.steps[i]))
            {
                return false;
            }
        }
        return true;
    }
}
