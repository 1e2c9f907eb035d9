namespace SummitRun.Platform.Storage;

/// <summary>What came of claiming a data folder for this process (<see cref="DataFolder.TryClaim"/>).</summary>
public enum DataFolderClaim
{
    /// <summary>The folder is usable and held by this process.</summary>
    Ready,

    /// <summary>The folder cannot be used (not a folder, cannot be written, no home).</summary>
    Unusable,

    /// <summary>Another process holds the folder: a copy of the program is already running with it.</summary>
    InUse,
}
