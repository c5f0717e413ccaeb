using System.Collections;

namespace Tavrell.Realtime;

/// <summary>A list of typed values, which need not share one type. Getters give the default for a missing or mistyped element.</summary>
public sealed class DataArray : IReadOnlyList<object>
{
    readonly List<object> values = [];

    public DataArray() { }

    public DataArray(IEnumerable<object> items) => values.AddRange(items.Select(DataValue.Checked));

    public int Count => values.Count;

    public object this[int index] => values[index];

    public IEnumerable<DataObject> Objects => values.OfType<DataObject>();

    public void Add(object value) => values.Add(DataValue.Checked(value));

    public int GetInt(int index) => Get<int>(index);
    public long GetLong(int index) => Get<long>(index);
    public string? GetString(int index) => Get<string>(index);
    public DataObject? GetObject(int index) => Get<DataObject>(index);
    public DataArray? GetArray(int index) => Get<DataArray>(index);

    public T? Get<T>(int index) => values.ElementAtOrDefault(index) is T value ? value : default;

    /// <summary>JSON for the log, with secret values masked.</summary>
    public override string ToString() => LogJson.Write(this);

    public IEnumerator<object> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
