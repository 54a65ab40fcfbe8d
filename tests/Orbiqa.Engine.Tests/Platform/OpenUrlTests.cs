/*
 * Checks which addresses Application.OpenURL passes on to Application.UrlOpener, and what it
 * returns and logs otherwise. The constructor sets an opener that collects URIs in a list; two
 * tests replace it with a failing one or with null.
 */
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Platform;

public class OpenUrlTests : IDisposable
{
    readonly EngineHarness _h = new();
    readonly List<Uri> _opened = new();

    public OpenUrlTests() => Application.UrlOpener = _opened.Add;

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The rows show the clean-up: outer spaces go, scheme and host become lower case while the
    /// path keeps its case, a bare host gets a slash, and a space or quote is percent-encoded.
    /// </summary>
    [Theory]
    [InlineData("https://www.example.org/channel", "https://www.example.org/channel")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("  HTTPS://Example.org/Page?q=1  ", "https://example.org/Page?q=1")]
    [InlineData("https://example.org/a b\"c", "https://example.org/a%20b%22c")]
    public void Web_addresses_reach_the_opener_as_checked_URIs(string address, string expected)
    {
        Assert.True(Application.OpenURL(address));

        var uri = Assert.Single(_opened);
        Assert.Equal(expected, uri.AbsoluteUri);
    }

    /// <summary>
    /// A right scheme isn't enough without a host, nor is a web address somewhere inside a longer
    /// text.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript://example.org/%0aalert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("//example.org/share")]
    [InlineData("www.example.org")]
    [InlineData("channel/videos")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("ftp://example.org/file")]
    [InlineData("http://")]
    [InlineData("https:///no-host")]
    [InlineData("xdg-open https://example.org")]
    public void Anything_but_a_web_address_is_refused_and_logged(string? address)
    {
        Assert.False(Application.OpenURL(address));

        Assert.Empty(_opened);
        Assert.True(Log.Contains("only http and https web addresses can be opened"));
    }

    [Fact]
    public void A_failing_opener_is_logged_and_reported()
    {
        // The exception must not reach the caller; it turns into false and a log line.
        Application.UrlOpener = _ => throw new InvalidOperationException("no browser");

        Assert.False(Application.OpenURL("https://example.org"));
        Assert.True(Log.Contains("no browser"));
    }

    [Fact]
    public void Without_an_opener_the_address_is_only_logged()
    {
        // Having no opener counts as success, unlike an opener that fails.
        Application.UrlOpener = null;

        Assert.True(Application.OpenURL("https://example.org/page"));
        Assert.True(Log.Contains("Opening https://example.org/page"));
    }
}
