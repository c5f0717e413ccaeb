using System.Collections;

namespace Tavrell.Realtime;

/// <summary>
/// Typed values by key. Nothing is converted: a getter on an absent key, or on a value of another type, gives the default.
/// Build one as <c>new DataObject { ["gid"] = 5, ["chip"] = 100L }</c>.
/// </summary>
public sealed class DataObject : IEnumerable<KeyValuePair<string, object>>
{
    readonly OrderedDictionary<string, object> values = [];

    public int Count => values.Count;

    /// <summary>Writing null removes the key; writing a type that the wire cannot carry throws.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (value is null) values.Remove(key);
            else values[key] = DataValue.Checked(value);
        }
    }

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public bool GetBool(string key) => Get<bool>(key);
    public byte GetByte(string key) => Get<byte>(key);
    public short GetShort(string key) => Get<short>(key);
    public int GetInt(string key) => Get<int>(key);
    public long GetLong(string key) => Get<long>(key);
    public float GetFloat(string key) => Get<float>(key);
    public double GetDouble(string key) => Get<double>(key);
    public string? GetString(string key) => Get<string>(key);
    public DataObject? GetObject(string key) => Get<DataObject>(key);
    public DataArray? GetArray(string key) => Get<DataArray>(key);

    public T? Get<T>(string key) => this[key] is T value ? value : default;

    /// <summary>A copy that shares nested values with this object.</summary>
    public DataObject Copy()
    {
        var copy = new DataObject();
        foreach (var (key, value) in values) copy.values[key] = value;
        return copy;
    }

    /// <summary>JSON for the log, with secret values masked.</summary>
    public override string ToString() => LogJson.Write(this);

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
