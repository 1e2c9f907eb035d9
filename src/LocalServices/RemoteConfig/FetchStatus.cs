namespace SummitRun.LocalServices.RemoteConfig;

/// <summary>The outcome of the last fetch of remote values.</summary>
public enum FetchStatus
{
    /// <summary>No fetch has finished yet.</summary>
    Pending,
    Success,
    /// <summary>The source could not be read, answered with an error, or sent something that is not a JSON object.</summary>
    Failure,
    /// <summary>The source did not answer within the timeout.</summary>
    Timeout,
}
