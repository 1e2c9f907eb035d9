namespace SummitRun.Platform.Storage;

/// <summary>A preferences store that can list what it holds (for a recording's starting state).</summary>
public interface IPreferenceSnapshot
{
    /// <summary>Every key with its value (an <c>int</c>, a <c>float</c> or a <c>string</c>), in ordinal order of the keys.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Snapshot();
}
