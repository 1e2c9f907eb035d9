namespace SummitRun.Game.Services;

/// <summary>Which of its events a <see cref="MediationUnit"/> writes to the log, each as its name followed by the event.</summary>
[Flags]
internal enum MediationUnitLines
{
    None = 0,
    /// <summary>"… loaded".</summary>
    Loaded = 1,
    /// <summary>"… failed to load with error code: " and the error's message.</summary>
    LoadFailed = 2,
    /// <summary>"… failed to load with error code: " and the error code's name (instead of the message).</summary>
    LoadFailedCode = 4,
    /// <summary>"… displayed".</summary>
    Displayed = 8,
    /// <summary>"… clicked".</summary>
    Clicked = 16,
    /// <summary>"… dismissed".</summary>
    Dismissed = 32,
}
