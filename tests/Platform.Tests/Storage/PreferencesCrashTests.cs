using System.Diagnostics;
using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Tests.Storage;

/// <summary>
/// A writer process is killed (SIGKILL) in the middle of its writes; the store must open cleanly and hold exactly the
/// writes made before the kill. The writer sets key0..key3 to r in round r, in that order, and prints r after each
/// round, so after the kill the keys read (r, …, r, r−1, …, r−1) with r at least the last round printed.
/// </summary>
public sealed class PreferencesCrashTests : IDisposable
{
    const int Keys = 4;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    [InlineData(900)]
    public void A_writer_killed_in_the_middle_of_its_writes_leaves_a_store_holding_every_write_it_made(int killAfterRound)
    {
        var path = folder.File(SqlitePreferences.FileName);
        using var log = new LogCapture(path);

        int lastPrinted = RunWriterAndKill(path, killAfterRound);

        using var store = new SqlitePreferences(path);
        Assert.True(store.IsPersistent);
        Assert.Null(store.MovedAsidePath);
        Assert.Empty(log.Lines);

        var values = new int[Keys];
        for (int k = 0; k < Keys; k++) values[k] = store.GetInt("key" + k, -1);
        int round = values[0];
        Assert.True(round >= lastPrinted, $"key0 holds {round}, but round {lastPrinted} had been reported written");
        for (int k = 1; k < Keys; k++)
        {
            Assert.True(values[k] == round || values[k] == round - 1, $"key{k} holds {values[k]} beside key0 {round}");
            Assert.True(values[k] <= values[k - 1], $"key{k} ({values[k]}) is ahead of key{k - 1} ({values[k - 1]})");
        }
    }

    /// <summary>Starts the writer, waits until it has reported <paramref name="killAfterRound"/>, kills it; returns that round.</summary>
    static int RunWriterAndKill(string storePath, int killAfterRound)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterDll());
        start.ArgumentList.Add(storePath);
        using var writer = Process.Start(start)!;
        try
        {
            Assert.Equal("started", writer.StandardOutput.ReadLine());
            var target = killAfterRound.ToString(System.Globalization.CultureInfo.InvariantCulture);
            string? line;
            while ((line = writer.StandardOutput.ReadLine()) != null && line != target) { }
            if (line != target) Assert.Fail($"the writer stopped before round {target}: {writer.StandardError.ReadToEnd()}");
            writer.Kill();
            writer.WaitForExit();
            Assert.NotEqual(0, writer.ExitCode);
            return killAfterRound;
        }
        finally
        {
            if (!writer.HasExited) writer.Kill();
        }
    }

    /// <summary>The writer's build output: the same configuration and framework folder as this test assembly's.</summary>
    static string WriterDll()
    {
        var own = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var tests = own.Parent!.Parent!.Parent!.Parent!.FullName;
        var dll = Path.Combine(tests, "StoreWriter", "bin", own.Parent.Name, own.Name, "SummitRun.StoreWriter.dll");
        Assert.True(File.Exists(dll), "store writer not built at " + dll);
        return dll;
    }
}
