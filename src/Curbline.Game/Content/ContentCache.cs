using System.Collections.Concurrent;

namespace Curbline.Game.Content;

/// <summary>
/// Makes each asset once, on first request, and hands out the same instance afterwards. Safe for the main thread
/// and a background loader asking at the same time: the second caller waits for the first one's result.
/// </summary>
public sealed class ContentCache<TKey, TValue>(Func<TKey, TValue> create) where TKey : notnull
{
    readonly ConcurrentDictionary<TKey, Lazy<TValue>> entries = new();

    public TValue Get(TKey key) =>
        entries.GetOrAdd(key, k => new Lazy<TValue>(() => create(k), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
}
