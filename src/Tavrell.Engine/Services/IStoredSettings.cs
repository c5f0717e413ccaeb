namespace Tavrell.Engine;

/// <summary>Small values that outlive a run. A write is kept at once; a value of the other type reads as absent.</summary>
public interface IStoredSettings
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void Delete(string key);
}
