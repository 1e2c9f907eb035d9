/*
 * Turns the parsed root object of the settings text into property values on a `ServiceSettings`
 * that already holds its defaults. `Parse` calls `Read`, which sends each top-level member to a
 * section reader or a single-value check; the section readers walk their own members the same way.
 * `Number` and `Text` call the setter they are given only once a value has passed, so a refused
 * value leaves the property untouched. Checks that span several values, such as the revenue pair,
 * run after their section's loop.
 */
using System.Text.Json;
using SummitRun.Platform.Core;

namespace SummitRun.LocalServices;

// Reading the file member by member, so one bad value costs only itself: a wrong type or a value out of range is
// named in one warning and the default stays. Values of the ads section are credentials and never logged.
public sealed partial class ServiceSettings
{
    /// <summary>
    /// Needs a JSON object, since `EnumerateObject` throws `InvalidOperationException` on other
    /// kinds and `Parse` catches only `JsonException`; `Parse` checks the kind first. A repeated
    /// member is applied in file order, so a later usable value replaces an earlier one.
    /// </summary>
    void Read(JsonElement root)
    {
        foreach (var member in root.EnumerateObject())
        {
            var v = member.Value;
            // Names match whatever their case, so `case` labels here and in the section readers
            // must be all lower case; a label with a capital would never match.
            switch (member.Name.ToLowerInvariant())
            {
                case "ads": Section(v, "ads", ReadAds); break;
                case "sandbox": Section(v, "sandbox", ReadSandbox); break;
                case "remoteconfig": Section(v, "remoteConfig", ReadRemoteConfig); break;
                case "analyticsenabled":
                    if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) AnalyticsEnabled = v.GetBoolean();
                    else WrongType("analyticsEnabled", "true or false", v);
                    break;
                case "event": Text(v, "event", ReadEvent); break;
                default: Unknown(member.Name); break;
            }
        }
    }

    /// <summary>
    /// Stores the trimmed, lower-case form, so " Halloween " becomes "halloween" and readers of
    /// `Event` can compare exactly.
    /// </summary>
    void ReadEvent(string text)
    {
        var season = text.Trim().ToLowerInvariant();
        if (season is "normal" or "halloween") Event = season;
        else Log.Warn("Service settings: \"event\" must be \"normal\" or \"halloween\"; using \"normal\".");
    }

    /// <summary>
    /// Guards the section readers, which enumerate their element without checking its kind.
    /// </summary>
    static void Section(JsonElement v, string key, Action<JsonElement> read)
    {
        // A null section counts as absent and passes silently, whereas a null single value gets a
        // wrong-type warning.
        if (v.ValueKind == JsonValueKind.Null) return;
        if (v.ValueKind != JsonValueKind.Object)
        {
            WrongType(key, "an object", v);
            return;
        }
        read(v);
    }

    void ReadAds(JsonElement section)
    {
        // The setters write into the existing object, so members the file leaves out keep what it
        // already holds.
        var a = Ads;
        foreach (var m in section.EnumerateObject())
        {
            string key = "ads." + m.Name;
            switch (m.Name.ToLowerInvariant())
            {
                case "sdkkey": Text(m.Value, key, t => a.SdkKey = t); break;
                case "interstitialunitid": Text(m.Value, key, t => a.InterstitialUnitId = t); break;
                case "rewardedunitid": Text(m.Value, key, t => a.RewardedUnitId = t); break;
                case "bannerunitid": Text(m.Value, key, t => a.BannerUnitId = t); break;
                case "appopenunitid": Text(m.Value, key, t => a.AppOpenUnitId = t); break;
                case "bannerplacement": Text(m.Value, key, t => a.BannerPlacement = t); break;
                case "providername": Text(m.Value, key, t => a.ProviderName = t); break;
                case "appopennetworkunitid": Text(m.Value, key, t => a.AppOpenNetworkUnitId = t); break;
                case "appopennetworktestunitid": Text(m.Value, key, t => a.AppOpenNetworkTestUnitId = t); break;
                default: Unknown(key); break;
            }
        }
    }

    void ReadSandbox(JsonElement section)
    {
        var s = Sandbox;
        foreach (var m in section.EnumerateObject())
        {
            string key = "sandbox." + m.Name;
            switch (m.Name.ToLowerInvariant())
            {
                case "seed":
                    // Tells three failures apart: "7" in quotes is a wrong type, 1.5 has a
                    // fraction, and 3000000000 is whole but does not fit an int.
                    if (m.Value.ValueKind != JsonValueKind.Number) WrongType(key, "a whole number", m.Value);
                    else if (m.Value.TryGetInt32(out var seed)) s.Seed = seed;
                    else if (m.Value.TryGetDouble(out var n) && double.IsFinite(n) && Math.Floor(n) != n)
                        Log.Warn($"Service setting {key} is not a whole number (it has a fraction); keeping the default.");
                    else OutOfRange(key, $"a whole number from {int.MinValue} to {int.MaxValue}");
                    break;
                case "initlatencyseconds": Number(m.Value, key, 0, 60, n => s.InitLatencySeconds = (float)n); break;
                case "loadlatencyseconds": Number(m.Value, key, 0, 60, n => s.LoadLatencySeconds = (float)n); break;
                case "fillrate": Number(m.Value, key, 0, 1, n => s.FillRate = n); break;
                case "displayfailurerate": Number(m.Value, key, 0, 1, n => s.DisplayFailureRate = n); break;
                case "rewardwatchseconds": Number(m.Value, key, 0, 120, n => s.RewardWatchSeconds = (float)n); break;
                case "closedelayseconds": Number(m.Value, key, 0, 60, n => s.CloseDelaySeconds = (float)n); break;
                case "revenuemin": Number(m.Value, key, 0, 1000, n => s.RevenueMin = n); break;
                case "revenuemax": Number(m.Value, key, 0, 1000, n => s.RevenueMax = n); break;
                case "networks": ReadNetworks(m.Value, key); break;
                default: Unknown(key); break;
            }
        }
        // Compared only after the loop, because the two members may come in either order or alone.
        // A lone revenueMin of 0.05 passes its own range but exceeds the default maximum of 0.02,
        // so both return to 0.0005 and 0.02. Equal values are accepted.
        if (s.RevenueMin > s.RevenueMax)
        {
            var d = new SandboxNetworkSettings();
            Log.Warn($"Service setting sandbox.revenueMin is above sandbox.revenueMax; using the defaults {d.RevenueMin} and {d.RevenueMax}.");
            s.RevenueMin = d.RevenueMin;
            s.RevenueMax = d.RevenueMax;
        }
    }

    /// <summary>
    /// All or nothing: an empty list, or one blank or non-text item, refuses the whole list.
    /// </summary>
    void ReadNetworks(JsonElement v, string key)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() == 0)
        {
            WrongType(key, "a list of network names", v);
            return;
        }
        var names = new string[v.GetArrayLength()];
        int i = 0;
        foreach (var item in v.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(item.GetString()))
            {
                WrongType(key, "a list of network names", v);
                return;
            }
            names[i++] = item.GetString()!;
        }
        // Assigned only once every item has passed, so an early return never leaves a half-filled
        // array in the settings.
        Sandbox.Networks = names;
    }

    void ReadRemoteConfig(JsonElement section)
    {
        var r = RemoteConfig;
        foreach (var m in section.EnumerateObject())
        {
            string key = "remoteConfig." + m.Name;
            switch (m.Name.ToLowerInvariant())
            {
                case "source": Text(m.Value, key, t => ReadSource(key, t)); break;
                case "timeoutseconds": Number(m.Value, key, RemoteConfigSettings.MinTimeoutSeconds, RemoteConfigSettings.MaxTimeoutSeconds, n => r.TimeoutSeconds = (float)n); break;
                default: Unknown(key); break;
            }
        }
    }

    /// <summary>A source the remote config service could not use is refused here, so the default one stays.</summary>
    void ReadSource(string key, string text)
    {
        // The full name is needed because plain `RemoteConfig` means this class's property here,
        // not the namespace. The parsed result serves only as a check and is dropped.
        if (SummitRun.LocalServices.RemoteConfig.RemoteConfigSource.TryParse(text, AppContext.BaseDirectory, out var problem) == null)
        {
            Log.Warn($"Service setting {key} is not a usable file path or http(s) URL ({problem}); keeping the default.");
            return;
        }
        // Keeps the text as written, so a relative path stays relative and must be resolved again
        // when used.
        RemoteConfig.Source = text;
    }

    /// <summary>
    /// Both bounds are inclusive: with 0 to 1, a value of 1 is set and 1.01 is refused. Setters
    /// that narrow to float therefore only see finite values in range.
    /// </summary>
    static void Number(JsonElement v, string key, double min, double max, Action<double> set)
    {
        if (v.ValueKind != JsonValueKind.Number)
        {
            WrongType(key, "a number", v);
            return;
        }
        // A number too large for a double (1e999) is out of range like any other.
        if (!v.TryGetDouble(out var n) || !double.IsFinite(n) || n < min || n > max)
        {
            OutOfRange(key, $"from {min} to {max}");
            return;
        }
        set(n);
    }

    static void OutOfRange(string key, string range) =>
        Log.Warn($"Service setting {key} is out of range (it must be {range}); keeping the default.");

    /// <summary>
    /// Blank text is refused, but accepted text is passed on untrimmed; a setter that cares about
    /// outer spaces must trim, as `ReadEvent` does.
    /// </summary>
    static void Text(JsonElement v, string key, Action<string> set)
    {
        if (v.ValueKind != JsonValueKind.String)
        {
            WrongType(key, "a text", v);
            return;
        }
        if (string.IsNullOrWhiteSpace(v.GetString()))
        {
            Log.Warn($"Service setting {key} is blank; keeping the default.");
            return;
        }
        set(v.GetString()!);
    }

    /// <summary>
    /// Takes the whole element but logs only its kind, which keeps a mistyped credential out of the
    /// log.
    /// </summary>
    static void WrongType(string key, string expected, JsonElement found) =>
        Log.Warn($"Service setting {key} has the wrong type (it must be {expected}, found {Describe(found.ValueKind)}); keeping the default.");

    static void Unknown(string key) => Log.Warn($"Service setting {key} is not known; it is ignored.");

    /// <summary>
    /// JSON has separate kinds for true and false, so both share one wording. `Parse` also uses
    /// this to describe a root that is not an object.
    /// </summary>
    static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
