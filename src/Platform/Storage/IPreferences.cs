namespace SummitRun.Platform.Storage;

/// <summary>
/// The preferences store: a flat map of keys to 32-bit ints, 32-bit floats and strings that survives restarts.
/// Every read passes the default a fresh install sees; every write is durable when the call returns.
/// Reading a key with another type than it was written with gives the default.
/// </summary>
public interface IPreferences
{
    /// <summary>The int stored under <paramref name="key"/>; <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>The float stored under <paramref name="key"/>; <paramref name="defaultValue"/> when the key is missing or holds another type (an int is not converted).</summary>
    float GetFloat(string key, float defaultValue = 0f);
    /// <summary>The string stored under <paramref name="key"/>; <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    string GetString(string key, string defaultValue = "");
    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any type; durable when the call returns.</summary>
    void SetInt(string key, int value);
    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type; durable when the call returns.</summary>
    void SetFloat(string key, float value);
    /// <summary>Stores a string (not null) under <paramref name="key"/>, replacing any value of any type; durable when the call returns.</summary>
    void SetString(string key, string value);
    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Deletes <paramref name="key"/> (a missing key is no mistake): the next read gives the default; durable when the call returns.</summary>
    void DeleteKey(string key);

    /// <summary>Deletes every key.</summary>
    void DeleteAll();
}
