namespace Curbline.Engine.Core;

/// <summary>
/// An event with reactions: reactions configured in the scene always run; listeners added by code at run time
/// come after them and can be removed without touching the configured ones.
/// </summary>
public sealed class Reactions
{
    readonly List<Action> configured = [];
    readonly List<Action> listeners = [];

    /// <summary>A reaction that is part of the scene data and stays for the object's life.</summary>
    public void Configure(Action reaction) => configured.Add(reaction);

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every run-time listener; configured reactions stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Drops the run-time listeners and leaves exactly this one.</summary>
    public void ReplaceListeners(Action listener)
    {
        listeners.Clear();
        listeners.Add(listener);
    }

    public void Invoke()
    {
        foreach (var reaction in configured.ToArray()) reaction();
        foreach (var listener in listeners.ToArray()) listener();
    }
}

/// <summary>An event with reactions that carries a value.</summary>
public sealed class Reactions<T>
{
    readonly List<Action<T>> configured = [];
    readonly List<Action<T>> listeners = [];

    public void Configure(Action<T> reaction) => configured.Add(reaction);
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    internal void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void Invoke(T value)
    {
        foreach (var reaction in configured.ToArray()) reaction(value);
        foreach (var listener in listeners.ToArray()) listener(value);
    }
}
