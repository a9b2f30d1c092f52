namespace Curbline.Engine.Core;

/// <summary>
/// The services of one world, one per type: the engine's systems and registries, the package settings and
/// the game's store, device, random source and managers. Everything a behaviour needs beyond its own object is
/// resolved here by type, so two worlds in one process never share state.
/// </summary>
public sealed class WorldServices
{
    readonly World world;
    readonly Dictionary<Type, object> byType = [];
    readonly List<Behaviour> waiting = [];

    internal WorldServices(World world) => this.world = world;

    /// <summary>The service of type T; a missing one is a wiring fault, reported loudly.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}; bind one when the game starts");

    /// <summary>The service of type T, or null when none is bound.</summary>
    public T? Find<T>() where T : class => byType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of type T, made by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<World, T> create) where T : class
    {
        if (byType.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create(world);
        byType[typeof(T)] = made;
        return made;
    }

    /// <summary>Binds <paramref name="service"/> as this world's T, replacing any earlier one.</summary>
    public void Set<T>(T service) where T : class => byType[typeof(T)] = service;

    /// <summary>Unbinds T, whatever is bound.</summary>
    public void Clear<T>() where T : class => byType.Remove(typeof(T));

    internal void SetAs(Type type, object service) => byType[type] = service;

    /// <summary>A living service behaviour takes its type's place, or waits while another one holds it.</summary>
    internal void Register(Behaviour service)
    {
        var type = service.GetType();
        if (!byType.TryGetValue(type, out var held)) byType[type] = service;
        else if (held != service && !waiting.Contains(service)) waiting.Add(service);
    }

    /// <summary>A destroyed service behaviour leaves; the oldest one waiting for its type takes over.</summary>
    internal void Unregister(Behaviour service)
    {
        waiting.Remove(service);
        var type = service.GetType();
        if (!byType.TryGetValue(type, out var held) || held != service) return;
        byType.Remove(type);
        if (waiting.Find(w => w.GetType() == type) is { } next)
        {
            waiting.Remove(next);
            byType[type] = next;
        }
    }
}
