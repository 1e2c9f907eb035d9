namespace SummitRun.Platform.Recording;

/// <summary>A recording that cannot be read: the message says why in a few words ("it is not a replay", "it is cut short or damaged").</summary>
public sealed class TapeFileException(string reason) : Exception(reason);
