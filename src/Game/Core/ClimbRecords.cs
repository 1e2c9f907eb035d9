using SummitRun.Platform.Storage;

namespace SummitRun.Game.Core;

/// <summary>
/// Where this engine keeps its climbs and their splits: the data folder's "climbs.db" in the game (set at start-up),
/// a store in memory otherwise (tests, replays), so nothing of a test or a replay reaches the player's records.
/// </summary>
public static class ClimbRecords
{
    /// <summary>The file of the data folder that holds the climbs and their splits.</summary>
    public const string FileName = "climbs.db";

    static readonly EngineLocal<SplitStore?> store = new(null);

    /// <summary>The climbs of this engine (made in memory the first time when none was set).</summary>
    public static SplitStore Store
    {
        get => store.Value ??= SplitStore.InMemory();
        set => store.Value = value;
    }

    /// <summary>Gives <paramref name="engine"/> the climbs kept in the data folder <paramref name="dataDir"/>; the caller disposes the store when the engine is done.</summary>
    public static SplitStore OpenIn(Engine engine, string dataDir)
    {
        var opened = SplitStore.OpenFile(System.IO.Path.Combine(dataDir, FileName));
        store[engine] = opened;
        return opened;
    }
}
