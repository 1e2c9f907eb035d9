/*
 * Keeps preferences in one dictionary that the setters, getters and deletes share, and copies it
 * out sorted by key on request.
 */
namespace SummitRun.Platform.Storage;

/// <summary>An in-memory preferences store for tests and benchmarks (same semantics, nothing on disk).</summary>
public sealed class MemoryPreferences : IPreferences, IPreferenceSnapshot
{
    /// <summary>
    /// The boxed value's runtime type serves as its type tag: after SetInt("a", 1), GetFloat("a",
    /// 0.5f) fails the float pattern and returns 0.5.
    /// </summary>
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    /// <inheritdoc/>
    public void SetInt(string key, int value) => values[key] = value;
    /// <inheritdoc/>
    public void SetFloat(string key, float value) => values[key] = value;
    /// <inheritdoc/>
    public void SetString(string key, string value) => values[key] = value;
    /// <inheritdoc/>
    public bool HasKey(string key) => values.ContainsKey(key);
    /// <inheritdoc/>
    public void DeleteKey(string key) => values.Remove(key);
    /// <inheritdoc/>
    public void DeleteAll() => values.Clear();

    /// <inheritdoc/>
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot()
    {
        // Copies the pairs, so later writes to the store do not change a snapshot already handed
        // out.
        var list = new List<KeyValuePair<string, object>>(values);
        // Dictionary order is unspecified, so the sort makes the result repeatable; ordinal
        // comparison puts "B" before "a".
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }
}
