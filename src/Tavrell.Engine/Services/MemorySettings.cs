/*
 * Keeps settings in a JSON object; SetInt, SetString and Delete call OnChanged only after a real
 * change, which is where FileSettings saves.
 */
using System.Text.Json.Nodes;

namespace Tavrell.Engine;

/// <summary>Stored settings that last as long as the object does.</summary>
public class MemorySettings : IStoredSettings
{
    /// <summary>
    /// Set by FileSettings in its constructor, which loads stored values without triggering a save.
    /// </summary>
    protected JsonObject Values { get; init; } = [];

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        if (Values.Remove(key)) OnChanged();
    }

    protected virtual void OnChanged() { }

    /// <summary>
    /// A missing key or a value of another type gives the fallback: GetInt on the text "7" does not
    /// convert it.
    /// </summary>
    T Get<T>(string key, T fallback) => Values[key] is JsonValue value && value.TryGetValue(out T? found) ? found : fallback;

    void Set(string key, JsonNode value)
    {
        if (JsonNode.DeepEquals(Values[key], value)) return;
        Values[key] = value;
        OnChanged();
    }
}
