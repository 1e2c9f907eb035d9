namespace SummitRun.LocalServices.Messaging;

/// <summary>
/// Push messaging: the registration token of this install and incoming messages, both raised on the main thread.
/// The token is a credential: never write it to the log or a file in the clear.
/// </summary>
public interface IPushMessaging
{
    /// <summary>Raised when a registration token is issued (also to a handler that subscribes after it was issued).</summary>
    event Action<string>? TokenReceived;

    /// <summary>Raised for every message received.</summary>
    event Action<PushMessage>? MessageReceived;
}
