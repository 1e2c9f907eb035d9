namespace SummitRun.LocalServices.Ads;

/// <summary>Why a load or a show failed.</summary>
public enum AdErrorCode
{
    /// <summary>No advert was available for the request.</summary>
    NoFill,
    /// <summary>The network did not answer in time.</summary>
    NetworkTimeout,
    /// <summary>The unit was shown while nothing was loaded.</summary>
    NotReady,
    /// <summary>The advert could not be put on screen.</summary>
    DisplayFailed,
    /// <summary>The network is not initialised yet.</summary>
    NotInitialized,
    /// <summary>Anything else.</summary>
    InternalError,
}
