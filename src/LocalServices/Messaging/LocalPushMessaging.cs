using System.Text;
using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.Messaging;

/// <summary>
/// The local push messaging service: issues one random registration token per run (kept in memory only) and
/// delivers messages handed to <see cref="Deliver"/>. Everything is raised on the main thread.
/// </summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    readonly Engine engine;
    readonly string token;
    Action<string>? tokenReceived;
    Action<PushMessage>? messageReceived;

    public LocalPushMessaging(Engine engine)
    {
        this.engine = engine;
        token = Convert.ToHexString(SecureRandom.GetBytes(32)).ToLowerInvariant();
    }

    /// <summary>A short fingerprint of a token, safe to log (never the token itself).</summary>
    public static string Fingerprint(string token) =>
        Convert.ToHexString(Sha256.HashData(Encoding.UTF8.GetBytes(token)), 0, 4).ToLowerInvariant();

    public event Action<string>? TokenReceived
    {
        add
        {
            if (value == null) return;
            tokenReceived += value;
            engine.RunOnMainThread(() =>
            {
                if (tokenReceived == null || Array.IndexOf(tokenReceived.GetInvocationList(), value) < 0) return;
                Log.Info($"Push messaging token issued (fingerprint {Fingerprint(token)}).");
                value(token);
            });
        }
        remove => tokenReceived -= value;
    }

    public event Action<PushMessage>? MessageReceived
    {
        add => messageReceived += value;
        remove => messageReceived -= value;
    }

    /// <summary>Delivers a message at the start of the next frame; callable from any thread.</summary>
    public void Deliver(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        engine.RunOnMainThread(() => messageReceived?.Invoke(message));
    }
}
