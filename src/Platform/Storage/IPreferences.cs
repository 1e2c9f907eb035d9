namespace SummitRun.Platform.Storage;

/// <summary>
/// The preferences store: a flat map of keys to 32-bit ints, 32-bit floats and strings that survives restarts.
/// Every read passes the default a fresh install sees; every write is durable when the call returns.
/// Reading a key with another type than it was written with gives the default.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>Deletes every key.</summary>
    void DeleteAll();
}
