using SummitRun.LocalServices;
using SummitRun.LocalServices.Analytics;
using SummitRun.LocalServices.Messaging;

namespace SummitRun.Game.Services;

/// <summary>
/// Starts the analytics, remote configuration and push messaging services once their dependency check has passed,
/// and turns game facts (screens, buttons, advert requests and outcomes, level progress) into analytics events.
/// </summary>
public sealed partial class AnalyticManager : Component
{
    /// <summary>The services' default application, kept once the dependency check passed.</summary>
    public ServiceApp? app;

    IPushMessaging? subscribed;

    /// <summary>Starts the dependency check; its result is handled on the main thread.</summary>
    protected override void OnFirstFrame()
    {
        var hub = GameServices.Hub;
        if (hub == null)
        {
            Log.Error("Could not resolve all service dependencies: no service hub is installed.");
            return;
        }
        hub.CheckAndFixDependenciesAsync().ContinueOnMainThread(Engine, task => DependenciesChecked(hub, task));
    }

    void DependenciesChecked(IServiceHub hub, Task<DependencyStatus> task)
    {
        if (Object.IsDestroyed) return;
        var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all service dependencies: {status}");
            return;
        }
        app = hub.DefaultInstance;
        RemoteConfigManager.instance?.InitData();
        var messaging = GameServices.Messaging;
        if (messaging == null) return;
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;
        subscribed = messaging;
    }

    /// <summary>Stops listening to the messaging service.</summary>
    protected override void OnDestroyed()
    {
        if (subscribed == null) return;
        subscribed.TokenReceived -= OnTokenReceived;
        subscribed.MessageReceived -= OnMessageReceived;
        subscribed = null;
    }

    /// <summary>The registration token arrived; it is a credential, so it is neither logged nor kept.</summary>
    public void OnTokenReceived(string token) { }

    /// <summary>A pushed message arrived.</summary>
    public void OnMessageReceived(PushMessage message) => Log.Info("Received a new message from: " + message.From);
}
