using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Support;

/// <summary>A store that passes everything to another and keeps the key of every read, to show what a frame reads.</summary>
public sealed class ReadCountingPreferences(IPreferences inner) : IPreferences
{
    /// <summary>The keys read, in order, one entry a read.</summary>
    public List<string> Reads { get; } = new();

    public int GetInt(string key, int defaultValue = 0) { Reads.Add(key); return inner.GetInt(key, defaultValue); }
    public float GetFloat(string key, float defaultValue = 0f) { Reads.Add(key); return inner.GetFloat(key, defaultValue); }
    public string GetString(string key, string defaultValue = "") { Reads.Add(key); return inner.GetString(key, defaultValue); }
    public bool HasKey(string key) { Reads.Add(key); return inner.HasKey(key); }
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public void SetFloat(string key, float value) => inner.SetFloat(key, value);
    public void SetString(string key, string value) => inner.SetString(key, value);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
}
