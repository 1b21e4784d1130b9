namespace SoccerCup.Engine;

/// <summary>
/// Named float parameters of a blended figure. Each blend clip is weighted by its parameter's
/// value; with every weight at 0 the figure shows <see cref="BaseClip"/>.
/// </summary>
public sealed class AnimatorParameters : Component
{
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    private readonly List<(string Parameter, AnimationClip Clip)> blends = new();

    /// <summary>The pose shown when no blend has weight.</summary>
    public AnimationClip? BaseClip { get; set; }

    /// <summary>Seconds the blend has been playing (all clips loop on it).</summary>
    public float PlayTime { get; private set; }

    public IReadOnlyList<(string Parameter, AnimationClip Clip)> Blends => blends;

    public void SetFloat(string name, float value) => values[name] = value;

    public float GetFloat(string name) => values.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Adds a clip whose weight is the value of <paramref name="parameter"/>.</summary>
    public void AddBlend(string parameter, AnimationClip clip)
    {
        blends.Add((parameter, clip));
        if (!values.ContainsKey(parameter))
        {
            values[parameter] = 0f;
        }
    }

    protected internal override void OnFrame() => PlayTime += Time.Delta;
}
