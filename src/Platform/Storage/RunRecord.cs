namespace SummitRun.Platform.Storage;

/// <summary>One timed run of a <see cref="SplitStore"/>: its id, whether it finished and in what total, the recording it was played in, and its splits by mark.</summary>
public sealed record RunRecord(long Id, bool Finished, double Total, string? Recording, SortedDictionary<int, double> Splits);
