namespace Lanterns.Game;

/// <summary>A map with two keys. Reading a first key makes its inner map.</summary>
public sealed class MultiKeyDictionary<T1, T2, T3> : Dictionary<T1, Dictionary<T2, T3>>
    where T1 : notnull
    where T2 : notnull
{
    public new Dictionary<T2, T3> this[T1 key] => TryGetValue(key, out var inner) ? inner : base[key] = [];

    public bool ContainsKey(T1 k1, T2 k2) => TryGetValue(k1, out var inner) && inner.ContainsKey(k2);
}
