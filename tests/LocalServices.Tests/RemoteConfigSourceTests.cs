/*
 * Checks that RemoteConfigSource.TryParse turns a configured source into either a web address or a
 * file path with an empty error, and answers a source it refuses with null and a non-empty error.
 */
using SummitRun.LocalServices.RemoteConfig;

namespace SummitRun.LocalServices.Tests;

public class RemoteConfigSourceTests
{
    [Theory]
    [InlineData("http://127.0.0.1:8080/values.json", "http://127.0.0.1:8080/values.json", null)]
    [InlineData("https://config.example.org/v", "https://config.example.org/v", null)]
    [InlineData("Content/remote-config.json", null, "/base/Content/remote-config.json")]
    [InlineData("/etc/summit/values.json", null, "/etc/summit/values.json")]
    [InlineData("file:///tmp/values.json", null, "/tmp/values.json")]
    public void Http_urls_and_file_paths_are_accepted(string source, string? url, string? path)
    {
        var s = RemoteConfigSource.TryParse(source, "/base", out var error);
        Assert.NotNull(s);
        Assert.Equal("", error);
        // An accepted source sets one of Url and FilePath and leaves the other null. A relative
        // path is joined to the base folder, so "Content/remote-config.json" under "/base" becomes
        // "/base/Content/remote-config.json", while an absolute path ignores the base.
        Assert.Equal(url, s.Url?.ToString());
        Assert.Equal(path, s.FilePath);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/values.json")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:application/json,{}")]
    [InlineData("file://otherhost/share/values.json")]
    [InlineData("http:///nohost")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a\u0000b")]
    [InlineData("/tmp/a\u0000b.json")]
    [InlineData("values\n.json")]
    public void Other_schemes_empty_sources_and_control_characters_are_refused_without_throwing(string source)
    {
        Assert.Null(RemoteConfigSource.TryParse(source, "/base", out var error));
        Assert.NotEqual("", error);
    }
}
