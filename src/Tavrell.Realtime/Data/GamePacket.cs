namespace Tavrell.Realtime;

/// <summary>
/// A command name with its parameters: one request or one answer. Getters convert nothing and give defaults for absent keys.
/// </summary>
public sealed class GamePacket(string cmd, DataObject param)
{
    public GamePacket(string cmd) : this(cmd, new DataObject()) { }

    public string cmd { get; } = cmd;

    public DataObject param { get; } = param;

    /// <summary>
    /// Stores a number, flag, text, an array of them or a nested object or array under its run-time type; null leaves the key out, so
    /// that an optional value can be passed as it is. A value that the wire cannot carry throws rather than going missing unseen.
    /// </summary>
    public GamePacket Put(string key, object? value)
    {
        if (value is not null) param[key] = value;
        return this;
    }

    public bool ContainKey(string key) => param.ContainsKey(key);

    public bool GetBool(string key) => param.GetBool(key);
    public byte GetByte(string key) => param.GetByte(key);
    public short GetShort(string key) => param.GetShort(key);
    public int GetInt(string key) => param.GetInt(key);
    public long GetLong(string key) => param.GetLong(key);
    public float GetFloat(string key) => param.GetFloat(key);
    public double GetDouble(string key) => param.GetDouble(key);
    public string? GetString(string key) => param.GetString(key);

    public bool[]? GetBoolArray(string key) => param.Get<bool[]>(key);
    public short[]? GetShortArray(string key) => param.Get<short[]>(key);
    public int[]? GetIntArray(string key) => param.Get<int[]>(key);
    public long[]? GetLongArray(string key) => param.Get<long[]>(key);
    public float[]? GetFloatArray(string key) => param.Get<float[]>(key);
    public double[]? GetDoubleArray(string key) => param.Get<double[]>(key);
    public string[]? GetStringArray(string key) => param.Get<string[]>(key);

    public DataArray? GetSFSArray(string key) => param.GetArray(key);
    public DataObject? GetSFSObject(string key) => param.GetObject(key);

    public override string ToString() => $"{cmd} {param}";
}
