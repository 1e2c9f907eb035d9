/*
 * Pins the exact wording of remote config failures and the reading of input that starts with a
 * byte-order mark. The failure tests each set up one broken source and pass it to FailedFetch,
 * which fetches, checks the status and returns the single logged line for comparison. The
 * byte-order mark test runs the same content over HTTP and from a file, and expects an empty log.
 */
using SummitRun.LocalServices.RemoteConfig;

namespace SummitRun.LocalServices.Tests;

/// <summary>
/// A failed fetch says what went wrong in words an operator can act on, never an exception's type name; line
/// numbers count from 1; and an answer or file that starts with a byte-order mark is read like any other.
/// </summary>
public sealed class RemoteConfigMessageTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly TempFolder folder = new();
    readonly LogCapture log = new("Remote config");

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    static LocalRemoteConfig Config(string source) =>
        new(new RemoteConfigSettings { Source = source, TimeoutSeconds = 10 }, baseDir: Path.GetTempPath());

    /// <summary>
    /// Expects exactly one line in the log captured for the whole test, so it can be called only
    /// once per test.
    /// </summary>
    async Task<string> FailedFetch(string source)
    {
        using var config = Config(source);
        await config.FetchAsync(TimeSpan.Zero).WaitAsync(Patience);
        Assert.Equal(FetchStatus.Failure, config.Info.LastFetchStatus);
        var line = Assert.Single(log.Lines);
        Assert.DoesNotContain("Exception", line);
        return line;
    }

    [Fact]
    public async Task Invalid_json_names_its_line_counted_from_1()
    {
        using var server = LoopbackServer.Answering("{\n  \"a\": 1,\n  oops\n}");
        Assert.Equal("warning: Remote config fetch failed: the answer is not valid JSON (line 3)", await FailedFetch(server.Url));
    }

    [Fact]
    public async Task An_answer_cut_off_part_way_says_the_connection_broke()
    {
        using var server = new LoopbackServer(async ctx =>
        {
            // Promises 10,000 bytes but sends 11, so the client can tell that the answer is
            // incomplete.
            ctx.Response.ContentLength64 = 10_000;
            await ctx.Response.OutputStream.WriteAsync("{\"Inter_Ads"u8.ToArray());
            // Flushed so that the headers and first bytes go out before the abort; otherwise the
            // client might see no answer at all.
            await ctx.Response.OutputStream.FlushAsync();
            ctx.Response.Abort();
        });
        Assert.Equal("warning: Remote config fetch failed: the connection broke before the whole answer came", await FailedFetch(server.Url));
    }

    [Fact]
    public async Task A_path_too_long_for_the_system_says_so()
    {
        // A 300-character folder name is over the 255 that common file systems allow for one name.
        var path = Path.Combine(folder.Path, new string('a', 300), "values.json");
        Assert.Equal("warning: Remote config fetch failed: the file path is too long", await FailedFetch(path));
    }

    [Fact]
    public async Task Nothing_listening_says_the_server_could_not_be_reached()
    {
        var line = await FailedFetch($"http://127.0.0.1:{LoopbackServer.FreePort()}/config.json");
        // Only the beginning is compared, which leaves room for further detail after it.
        Assert.StartsWith("warning: Remote config fetch failed: the server could not be reached", line);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_answer_or_file_starting_with_a_byte_order_mark_is_read(bool overHttp)
    {
        // In UTF-8 the leading character becomes the bytes EF BB BF, the byte-order mark.
        const string body = "\uFEFF{\"Inter_Ads_Interval\": {\"MinInterval\": 20}}";
        using var server = overHttp ? LoopbackServer.Answering(body) : null;
        var file = folder.File("values.json");
        // The encoder adds no mark of its own, so the file starts with just the one from the text.
        if (!overHttp) File.WriteAllText(file, body, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        using var config = Config(server?.Url ?? file);

        await config.FetchAsync(TimeSpan.Zero).WaitAsync(Patience);

        Assert.Equal(FetchStatus.Success, config.Info.LastFetchStatus);
        Assert.True(await config.ActivateAsync());
        Assert.Equal("""{"MinInterval": 20}""", config.GetValue("Inter_Ads_Interval").StringValue);
        // The mark is accepted silently, without even a warning.
        Assert.Empty(log.Lines);
    }
}
