using System.Text.Json;
using SummitRun.LocalServices;
using SummitRun.LocalServices.RemoteConfig;

namespace SummitRun.Game.Services;

/// <summary>
/// Holds the one remotely tuned value of the game, the interstitial interval record, and refreshes it once from the
/// remote config service after the services have started. Until then (and whenever a fetch fails) the scene's
/// record stays.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    static readonly EngineLocal<RemoteConfigManager?> live = new(null);

    /// <summary>The live manager, set when it is created.</summary>
    public static RemoteConfigManager? instance { get => live.Value; set => live.Value = value; }

    /// <summary>The remote key of the interval record.</summary>
    public const string Key_ConfigAds = "Inter_Ads_Interval";

    /// <summary>The default value of the key: the JSON of the scene's record.</summary>
    public string default_ads_interval = "{\"MinInterval\":30,\"MaxInterval\":60,\"DeltaInterval\":10}";

    /// <summary>The current interval record, read by the UI manager and the advert facade.</summary>
    public Interstitial_Ads_Interval _Ads_Interval = new(30, 60, 10);

    /// <summary>The last fetch with its hand-over to the main thread, started by <see cref="FetchDataAsync"/> (tests wait on it).</summary>
    internal Task? LastFetch { get; private set; }

    /// <summary>
    /// The activation a successful fetch starts, with its hand-over to the main thread (tests wait on it: the values
    /// are installed on the first frame after it completes).
    /// </summary>
    internal Task? LastActivation { get; private set; }

    /// <summary>Publishes the manager in <see cref="instance"/>.</summary>
    protected override void OnCreated() => live[Engine] = this;

    /// <summary>Clears <see cref="instance"/> when the manager goes away.</summary>
    protected override void OnDestroyed()
    {
        if (live[Engine] == this) live[Engine] = null;
    }

    /// <summary>Hands the defaults to the service and fetches; called once the services' dependency check passed.</summary>
    public void InitData()
    {
        var service = GameServices.RemoteConfig;
        if (service == null)
        {
            Log.Warn("No remote config service; the interstitial interval keeps its scene value.");
            return;
        }
        var defaults = new Dictionary<string, object> { [Key_ConfigAds] = default_ads_interval };
        _ = service.SetDefaultsAsync(defaults);
        FetchDataAsync();
    }

    /// <summary>
    /// Fetches fresh values (no cache) and continues with <see cref="FetchComplete"/> on the main thread; the task
    /// completes when the continuation is queued.
    /// </summary>
    public Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        var service = GameServices.RemoteConfig;
        if (service == null) return Task.CompletedTask;
        var fetched = service.FetchAsync(TimeSpan.Zero).ContinueOnMainThread(Engine, FetchComplete);
        LastFetch = fetched;
        return fetched;
    }

    void FetchComplete(Task fetchTask)
    {
        if (!fetchTask.IsCompleted)
        {
            Log.Error("Retrieval hasn't finished.");
            return;
        }
        var service = GameServices.RemoteConfig;
        if (service == null) return;
        var info = service.Info;
        if (info.LastFetchStatus != FetchStatus.Success)
        {
            Log.Error(string.Format("{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", info.LastFetchStatus));
            return;
        }
        LastActivation = service.ActivateAsync().ContinueOnMainThread(Engine, _ =>
        {
            Log.Info($"Remote data loaded and ready for use. Last fetch time {service.Info.FetchTime}.");
            SetData();
        });
    }

    /// <summary>Installs the record read from the key's current value (the default when the remote side has none).</summary>
    void SetData()
    {
        Log.Info("Load remote config success === assign data ");
        var text = GameServices.RemoteConfig?.GetValue(Key_ConfigAds).StringValue ?? "";
        var parsed = Parse(text);
        if (parsed == null)
        {
            Log.Warn($"The value of {Key_ConfigAds} is not a record of whole numbers of seconds (MinInterval, MaxInterval, DeltaInterval, none negative); keeping {_Ads_Interval}.");
            return;
        }
        _Ads_Interval = parsed;
        if (Oddity(parsed) is { } odd) Log.Warn($"{Key_ConfigAds} {parsed} {odd}.");
    }

    /// <summary>
    /// What an operator should hear about a record that is applied as it is but plays oddly, or null: a first
    /// interval of 0 leaves no play before an offer, and a first interval above the bound never grows.
    /// </summary>
    internal static string? Oddity(Interstitial_Ads_Interval r)
    {
        if (r.MinInterval == 0)
            return "has MinInterval 0: interstitial offers will come with no play before them, the five-second countdown starting as soon as play does";
        if (r.MinInterval > r.MaxInterval)
            return $"has MinInterval above MaxInterval: the interval never grows, so interstitial offers will come every {r.MinInterval} seconds of play";
        return null;
    }

    /// <summary>
    /// The record in <paramref name="json"/> (absent members read as 0), or null when it is not such a record: not a
    /// JSON object, none of the three members present (an empty or misspelt record would offer an interstitial every
    /// few seconds), a member that is not a whole number, or a negative interval.
    /// </summary>
    internal static Interstitial_Ads_Interval? Parse(string json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            // Read member by member (names as written, the last of a repeated one counts): the reflection-based
            // serializer would load code generation and its caches for three numbers.
            var record = new Interstitial_Ads_Interval();
            bool any = false;
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                int value;
                switch (member.Name)
                {
                    case nameof(Interstitial_Ads_Interval.MinInterval): if (!Whole(member.Value, out value)) return null; record.MinInterval = value; break;
                    case nameof(Interstitial_Ads_Interval.MaxInterval): if (!Whole(member.Value, out value)) return null; record.MaxInterval = value; break;
                    case nameof(Interstitial_Ads_Interval.DeltaInterval): if (!Whole(member.Value, out value)) return null; record.DeltaInterval = value; break;
                    default: continue;
                }
                any = true;
            }
            if (!any || record.MinInterval < 0 || record.MaxInterval < 0 || record.DeltaInterval < 0) return null;
            return record;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A JSON number that is a whole 32-bit value.</summary>
    static bool Whole(JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }
}
