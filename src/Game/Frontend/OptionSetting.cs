using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// One value of the options screen: an index into its labels, kept in the store under its key
/// and saved the moment it changes. A missing value, or one out of range (a damaged store),
/// reads as the default.
/// </summary>
public sealed class OptionSetting
{
    private readonly string[] labels;

    public OptionSetting(string key, string title, string[] labels, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(labels);
        ArgumentOutOfRangeException.ThrowIfNegative(defaultValue);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(defaultValue, labels.Length);
        Key = key;
        Title = title;
        this.labels = labels;
        Default = defaultValue;
    }

    public string Key { get; }

    /// <summary>The row's name on the options screen.</summary>
    public string Title { get; }

    public int Default { get; }

    public int Count => labels.Length;

    /// <summary>The value's text on screen.</summary>
    public string Label(int value) => labels[Math.Clamp(value, 0, labels.Length - 1)];

    public int Read(Store store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.HasKey(Key))
        {
            return Default;
        }
        int value = store.GetInt(Key);
        return value >= 0 && value < labels.Length ? value : Default;
    }

    /// <summary>Stores the value, held inside the range, and saves the store at once.</summary>
    public void Write(Store store, int value)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(Key, Math.Clamp(value, 0, labels.Length - 1));
        store.Save();
    }
}
