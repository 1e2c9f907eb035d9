/*
 * Puts the remote config client up against hostile or odd sources: endless data, a pipe without a
 * writer, redirects and extreme timeouts. Each test fetches once through a fresh client and checks
 * the status; most of the failing cases also check the log for exactly one line. The log capture
 * and temp folder are fields, which xUnit creates anew for each test and releases through Dispose.
 * Size tests use a long timeout and the pipe test a short one, so that only the intended limit can
 * end the fetch.
 */
using System.Runtime.InteropServices;
using SummitRun.LocalServices.RemoteConfig;

namespace SummitRun.LocalServices.Tests;

/// <summary>Sources that never end, never answer or point elsewhere: each fetch ends with a status and one line.</summary>
public sealed partial class RemoteConfigLimitsTests : IDisposable
{
    /// <summary>
    /// Ends the test's own wait if the client's limits do not work.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly TempFolder folder = new();
    readonly LogCapture log = new("Remote config");

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    static LocalRemoteConfig Config(string source, float timeout = 10f) =>
        new(new RemoteConfigSettings { Source = source, TimeoutSeconds = timeout }, baseDir: Path.GetTempPath());

    static Task Fetch(IRemoteConfig config) => config.FetchAsync(TimeSpan.Zero).WaitAsync(Patience);

    [Fact]
    public async Task An_endless_chunked_answer_is_cut_off_at_the_size_cap()
    {
        // Shared between the server's handler and the test, hence the Interlocked access
        // throughout.
        long sent = 0;
        using var server = new LoopbackServer(async ctx =>
        {
            ctx.Response.SendChunked = true;
            var chunk = new byte[16 * 1024];
            // Spaces are legal before a JSON value, so a parser has no syntax error to stop at and
            // only the size can end the read.
            Array.Fill(chunk, (byte)' ');
            // Writes until the client hangs up, or far beyond any sane answer.
            while (Interlocked.Read(ref sent) < 512L * 1024 * 1024)
            {
                await ctx.Response.OutputStream.WriteAsync(chunk);
                Interlocked.Add(ref sent, chunk.Length);
            }
        });
        // Long enough that the size cap, not the clock, should end the fetch.
        using var config = Config(server.Url, timeout: 60f);

        await Fetch(config);

        Assert.Equal(FetchStatus.Failure, config.Info.LastFetchStatus);
        Assert.Equal(["warning: Remote config fetch failed: the answer is too large"], log.Lines);
        // Sent bytes include what sits in network buffers, so the bound is a loose 64 MiB, far
        // under the 512 MiB the server would write.
        Assert.True(Interlocked.Read(ref sent) < 64L * 1024 * 1024, $"the client read on to {Interlocked.Read(ref sent)} bytes");
    }

    [Fact]
    public async Task A_file_that_never_ends_is_cut_off_at_the_size_cap()
    {
        // This device has no useful length to check beforehand, so the cap has to count the bytes
        // as they are read.
        using var config = Config("/dev/zero", timeout: 60f);
        await Fetch(config);
        Assert.Equal(FetchStatus.Failure, config.Info.LastFetchStatus);
        Assert.Equal(["warning: Remote config fetch failed: the file is too large"], log.Lines);
    }

    [Fact]
    public async Task A_file_nobody_writes_to_times_out_like_a_silent_server()
    {
        var fifo = folder.File("values.json");
        // The mode is octal 600, read and write for the owner; mkfifo returns 0 on success.
        Assert.Equal(0, mkfifo(fifo, 0b110_000_000));
        using var config = Config(fifo, timeout: 0.5f);
        try
        {
            // Opening a FIFO for reading blocks until a writer opens it, so the timeout must cover
            // the open as well as the read.
            await Fetch(config);
            Assert.Equal(FetchStatus.Timeout, config.Info.LastFetchStatus);
            Assert.Equal(["warning: Remote config fetch timed out after 0.5 s."], log.Lines);
        }
        finally
        {
            // Lets the blocked open finish, so no thread stays parked on the FIFO.
            var release = Task.Run(() => { using var writer = new FileStream(fifo, FileMode.Open, FileAccess.Write); });
            // Opening for writing blocks in turn when no reader is left, so this wait is bounded
            // and its timeout ignored.
            try { await release.WaitAsync(TimeSpan.FromSeconds(10)); }
            catch (TimeoutException) { }
        }
    }

    [Theory]
    [InlineData("file:///etc/passwd", "file")]
    [InlineData("ftp://127.0.0.1/values.json", "ftp")]
    public async Task A_redirect_to_another_scheme_is_refused_with_one_line(string target, string scheme)
    {
        using var server = new LoopbackServer(ctx =>
        {
            ctx.Response.StatusCode = 302;
            ctx.Response.RedirectLocation = target;
            ctx.Response.Close();
            return Task.CompletedTask;
        });
        using var config = Config(server.Url);

        await Fetch(config);

        Assert.Equal(FetchStatus.Failure, config.Info.LastFetchStatus);
        var line = Assert.Single(log.Lines);
        // The message names the refused scheme, so the reason is clear from the log alone.
        Assert.Contains($"redirects to a '{scheme}' address, which is refused", line);
    }

    [Fact]
    public async Task A_redirect_to_another_http_address_is_followed()
    {
        using var target = LoopbackServer.Answering("""{"title": "moved"}""");
        using var server = new LoopbackServer(ctx =>
        {
            ctx.Response.StatusCode = 301;
            // Here the target is http as well, so the values must come from the second server.
            ctx.Response.RedirectLocation = target.Url;
            ctx.Response.Close();
            return Task.CompletedTask;
        });
        using var config = Config(server.Url);
        await Fetch(config);
        Assert.Equal(FetchStatus.Success, config.Info.LastFetchStatus);
        Assert.True(await config.ActivateAsync());
        Assert.Equal("moved", config.GetValue("title").StringValue);
    }

    [Theory]
    [InlineData(1e12f)]
    [InlineData(1e7f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    public async Task Any_timeout_setting_still_gives_a_fetch_that_ends(float timeout)
    {
        using var server = LoopbackServer.Answering("""{"title": "hi"}""");
        // 1e12 s is more than a TimeSpan can hold, and 1e7 s is 1e10 ms, more than an int of
        // milliseconds; infinity, NaN and -3 are no usable durations at all. None may throw or cut
        // short a prompt answer.
        using var config = Config(server.Url, timeout);
        await Fetch(config);
        Assert.Equal(FetchStatus.Success, config.Info.LastFetchStatus);
    }

    /// <summary>
    /// The marshalling code is generated at build time, which is why both the method and its class
    /// are partial.
    /// </summary>
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int mkfifo(string path, uint mode);
}
