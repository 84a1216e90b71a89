using Engine.Diagnostics;
using Engine.Platform;
using Engine.Tests.Core;

namespace Engine.Tests.Platform;

public class OpenAddressTests
{
    [Theory]
    [InlineData("https://example.com/privacy")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/Path?q=1#top")]
    [InlineData("market://details?id=com.example.game")]
    [InlineData("itms-apps://apps.example.com/app/id123456")]
    public void Web_and_store_addresses_are_handed_to_the_opener(string address)
    {
        var t = new TestWorld();
        var opener = new RecordingAddressOpener();
        var platform = new PlatformServices(t.World, opener);

        Assert.True(platform.OpenAddress(address));
        Assert.Single(opener.Opened);
        Assert.Empty(t.Lines.At(LogLevel.Error));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("relative/page.html")]
    [InlineData("example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("https://")]
    [InlineData("https://exa mple.com")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("https://user:secret@example.com/")]
    [InlineData("market://")]
    [InlineData("data:text/html,<b>hi</b>")]
    public void Anything_else_is_refused_with_an_error_line_and_nothing_is_opened(string? address)
    {
        var t = new TestWorld();
        var opener = new RecordingAddressOpener();
        var platform = new PlatformServices(t.World, opener);

        Assert.False(platform.OpenAddress(address));
        Assert.Empty(opener.Opened);
        string error = Assert.Single(t.Lines.At(LogLevel.Error));
        Assert.StartsWith("Refused to open the address", error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void An_opener_that_fails_costs_an_error_line_not_a_crash()
    {
        var t = new TestWorld();
        var platform = new PlatformServices(t.World, new FailingOpener());

        Assert.False(platform.OpenAddress("https://example.com"));
        Assert.Contains("Could not open the address https://example.com: no handler", Assert.Single(t.Lines.At(LogLevel.Error)), StringComparison.Ordinal);
    }

    private sealed class FailingOpener : IAddressOpener
    {
        public void Open(Uri address) => throw new InvalidOperationException("no handler");
    }
}
