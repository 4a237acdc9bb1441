using System.Collections;
using System.Numerics;

namespace Stickabout.Game.State;

/// <summary>
/// A string-keyed table whose values are strings, bools, 32-bit integers, 3D positions or null.
/// Keys are compared exactly, case included. Any other kind of value is refused when stored, so
/// the table can always be saved and read back.
/// </summary>
public sealed class KeyedStore : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly Dictionary<string, object?> entries = new(StringComparer.Ordinal);

    public int Count => entries.Count;

    /// <summary>Goes up whenever an entry is added, changes its value or the table is emptied; watchers compare it instead of the table.</summary>
    public int Version { get; private set; }
    public IEnumerable<string> Keys => entries.Keys;

    public bool ContainsKey(string key) => entries.ContainsKey(key);

    /// <summary>The stored value, or null for an absent key; storing adds the key or replaces its value.</summary>
    public object? this[string key]
    {
        get => entries.GetValueOrDefault(key);
        set
        {
            if (!IsStorable(value))
                throw new ArgumentException($"the keyed store cannot hold a {value!.GetType().Name} (under \"{key}\")", nameof(value));
            if (entries.TryGetValue(key, out var old) && Equals(old, value)) return;
            entries[key] = value;
            Version++;
        }
    }

    public void Clear()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        Version++;
    }

    public static bool IsStorable(object? value) => value is null or string or bool or int or Vector3;

    /// <summary>The name of a value's kind, as the dump and the save file write it.</summary>
    public static string KindOf(object? value) => value switch
    {
        null => "null",
        string => "string",
        bool => "bool",
        int => "int",
        Vector3 => "position",
        _ => value.GetType().Name,
    };

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => entries.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
