/*
 * Checks how a device id is derived from a list of machine id files, a salt and a data folder. The
 * first file with content is hashed with the salt; if there is none, a random id saved in the data
 * folder is used. Most tests hand Compute their own files, so the results do not depend on the
 * machine, while the last one lets it find its sources itself.
 */
using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Tests.Storage;

public sealed class DeviceIdentityTests : IDisposable
{
    const string Salt = "tests/device-identity/1";

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string MachineIdFile(string name, string content)
    {
        var file = folder.File(name);
        File.WriteAllText(file, content);
        return file;
    }

    /// <summary>
    /// SHA-256 gives 32 bytes, which makes 64 lowercase hex digits.
    /// </summary>
    static void AssertHexHash(string id) => Assert.Matches("^[0-9a-f]{64}$", id);

    [Fact]
    public void The_id_is_a_salted_hash_of_the_machine_id_stable_on_one_machine_and_different_on_another()
    {
        const string raw = "4c4c4544004b4d1080364ac04f4e5032";
        // The file ends in a newline but the expected hash below is taken over the bare id, so the
        // content has to be trimmed before hashing.
        var a = MachineIdFile("a", raw + "\n");
        var b = MachineIdFile("b", "0123456789abcdef0123456789abcdef\n");

        var id = DeviceIdentity.Compute(Salt, [a], folder.Path);

        AssertHexHash(id);
        // The same id as ever: HMAC-SHA-256 of the machine id keyed with the salt.
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.HMACSHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Salt), System.Text.Encoding.UTF8.GetBytes(raw))), id);
        Assert.DoesNotContain(raw, id);
        // An unsalted hash would come out the same for any application, so the id must differ from
        // it.
        Assert.NotEqual(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(raw))), id);
        Assert.Equal(id, DeviceIdentity.Compute(Salt, [a], folder.Path));
        Assert.NotEqual(id, DeviceIdentity.Compute(Salt, [b], folder.Path));
        Assert.NotEqual(id, DeviceIdentity.Compute("another application", [a], folder.Path));
        // A usable machine id must leave no fallback file behind.
        Assert.False(File.Exists(folder.File(DeviceIdentity.FallbackFileName)));
    }

    [Fact]
    public void A_missing_or_empty_machine_id_file_is_skipped_for_the_next_one()
    {
        // Spaces and a newline count as empty, because the check is made on the trimmed text.
        var empty = MachineIdFile("empty", "  \n");
        var second = MachineIdFile("second", "0123456789abcdef0123456789abcdef");

        var id = DeviceIdentity.Compute(Salt, [folder.File("missing"), empty, second], folder.Path);

        Assert.Equal(DeviceIdentity.Compute(Salt, [second], folder.Path), id);
    }

    [Fact]
    public void Without_a_machine_id_a_random_id_is_kept_in_the_data_folder_and_reused()
    {
        // Neither folder exists yet: Compute has to create it to save the random id there.
        var dataA = Path.Combine(folder.Path, "a");
        var dataB = Path.Combine(folder.Path, "b");

        var first = DeviceIdentity.Compute(Salt, [folder.File("missing")], dataA);
        var again = DeviceIdentity.Compute(Salt, [folder.File("missing")], dataA);
        var elsewhere = DeviceIdentity.Compute(Salt, [folder.File("missing")], dataB);

        AssertHexHash(first);
        Assert.Equal(first, again);
        Assert.NotEqual(first, elsewhere);
        var saved = File.ReadAllText(Path.Combine(dataA, DeviceIdentity.FallbackFileName)).Trim();
        // The saved value is 32 hex digits and the returned id 64, because the random id is hashed
        // as well and does not appear in the result.
        Assert.Matches("^[0-9a-f]{32}$", saved);
        Assert.DoesNotContain(saved, first);
    }

    [Fact]
    public void This_machine_gets_a_hashed_id()
    {
        AssertHexHash(DeviceIdentity.Compute(Salt, folder.Path));
    }
}
