using System.Text;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Storage;

/// <summary>
/// The device identifier an application reports to its services: the machine id keyed with a salt of the
/// application's own (HMAC-SHA-256, lower-case hex), so it is stable on one machine, differs between machines and
/// between applications, and never reveals the machine id itself.
/// </summary>
public static class DeviceIdentity
{
    /// <summary>Where Linux keeps the machine id, in the order they are tried.</summary>
    public static readonly IReadOnlyList<string> MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    /// <summary>The file in the data folder holding a random id when the machine has none.</summary>
    public const string FallbackFileName = "device-id";

    /// <summary>
    /// The identifier of this device for the application salted <paramref name="salt"/>: from the first readable
    /// machine id file, else from a random id made once and kept in <paramref name="dataDir"/>.
    /// </summary>
    public static string Compute(string salt, string dataDir) => Compute(salt, MachineIdFiles, dataDir);

    /// <summary>As <see cref="Compute(string, string)"/>, reading the machine id from the given files (tests point them elsewhere).</summary>
    public static string Compute(string salt, IReadOnlyList<string> machineIdFiles, string dataDir)
    {
        ArgumentException.ThrowIfNullOrEmpty(salt);
        ArgumentNullException.ThrowIfNull(machineIdFiles);
        var key = Encoding.UTF8.GetBytes(salt);
        foreach (var file in machineIdFiles)
        {
            var id = ReadId(file);
            if (id != null) return Hash(key, id);
        }
        return Hash(key, FallbackId(dataDir));
    }

    /// <summary>The salted hash of a raw id, as hex.</summary>
    static string Hash(byte[] key, string rawId) =>
        Convert.ToHexStringLower(Sha256.HmacData(key, Encoding.UTF8.GetBytes(rawId)));

    static string? ReadId(string file)
    {
        try
        {
            if (!File.Exists(file)) return null;
            var text = File.ReadAllText(file).Trim();
            return text.Length == 0 ? null : text;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static string FallbackId(string dataDir)
    {
        var path = Path.Combine(dataDir, FallbackFileName);
        var existing = ReadId(path);
        if (existing != null) return existing;
        var id = Convert.ToHexStringLower(SecureRandom.GetBytes(16));
        try
        {
            Directory.CreateDirectory(dataDir);
            var temp = path + ".tmp";
            PrivateFile.WriteAllText(temp, id + "\n");
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"device id could not be saved in {dataDir} ({ex.Message}); this session uses a temporary one");
        }
        return id;
    }
}
