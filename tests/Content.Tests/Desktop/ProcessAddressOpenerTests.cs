/*
 * Checks that the start information built for an address carries it unaltered as the last
 * argument.
 */
using Desktop.Platform;

namespace Content.Tests.Desktop;

public class ProcessAddressOpenerTests
{
    [Theory]
    [InlineData("market://details?id=com.example.game")]
    [InlineData("https://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/Path?q=1#top")]
    [InlineData("https://example.com/a%20b?x=%2F")]
    [InlineData("itms-apps://apps.example.com/app/id123456")]
    public void The_handler_is_given_the_address_exactly_as_it_came(string address)
    {
        var start = ProcessAddressOpener.StartFor(new Uri(address));

        // Uri lower-cases scheme and host in its normalised form, so the upper-case row fails
        // unless the original text is used.
        Assert.Equal(address, start.ArgumentList[^1]);
        Assert.False(start.UseShellExecute);
    }
}
