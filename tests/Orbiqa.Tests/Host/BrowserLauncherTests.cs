using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class BrowserLauncherTests
{
    [Theory]
    [InlineData("https://example.org/page?a=1&b=2")]
    [InlineData("https://example.org/a b;rm -rf ~")]
    public void The_address_is_one_argument_without_a_shell(string address)
    {
        var uri = new Uri(address);
        var info = BrowserLauncher.StartInfo(uri);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { uri.AbsoluteUri }, info.ArgumentList);
    }
}
