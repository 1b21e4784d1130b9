namespace SoccerCup.Engine;

/// <summary>
/// Objects a game keeps for the whole run of one engine, one per type, so components find them
/// through the engine they belong to instead of through statics: two engines share nothing.
/// Register at install time; look up once (in OnCreate or OnStart) and keep the reference, as
/// a lookup is a dictionary read.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Registers <paramref name="service"/> as the one <typeparamref name="T"/> of the run.</summary>
    /// <exception cref="InvalidOperationException">A <typeparamref name="T"/> is already registered.</exception>
    public void Add<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (!services.TryAdd(typeof(T), service))
        {
            throw new InvalidOperationException($"A {typeof(T).Name} is already registered.");
        }
    }

    /// <summary>The registered <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidOperationException">No <typeparamref name="T"/> is registered.</exception>
    public T Get<T>() where T : class =>
        TryGet<T>(out var service) ? service : throw new InvalidOperationException($"No {typeof(T).Name} is registered.");

    public bool TryGet<T>(out T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var found))
        {
            service = (T)found;
            return true;
        }
        service = null!;
        return false;
    }
}
