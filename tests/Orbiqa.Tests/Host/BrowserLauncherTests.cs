/*
 * Checks how BrowserLauncher builds the command that opens a page, and that it runs one opener at
 * a time. The second test swaps the static Start delegate for one that launches a real sleeping
 * process, so it must put the real one back.
 */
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
        // The URI form escapes the blanks as %20, and the semicolon stays plain text because no
        // shell splits the line.
        Assert.Equal(new[] { uri.AbsoluteUri }, info.ArgumentList);
    }

    [Fact]
    public void Taps_while_an_opener_is_still_running_start_no_second_one()
    {
        var started = new List<System.Diagnostics.Process>();
        BrowserLauncher.Start = _ =>
        {
            // Sleeps far longer than the 20 taps take, so each tap finds it running.
            var p = System.Diagnostics.Process.Start("sleep", "30")!;
            started.Add(p);
            return p;
        };
        try
        {
            var page = new Uri("https://example.org/");
            for (int tap = 0; tap < 20; tap++) BrowserLauncher.Open(page);
            Assert.Single(started);

            started[0].Kill();
            // Kill returns before the process has ended, and Open has to see it ended to start
            // another.
            started[0].WaitForExit();
            BrowserLauncher.Open(page);
            BrowserLauncher.Open(page);
            Assert.Equal(2, started.Count);
        }
        finally
        {
            // The launcher disposes an opener it has seen end; only the running one is left to stop.
            started[^1].Kill();
            started[^1].WaitForExit();
            BrowserLauncher.Start = _ => null;
            BrowserLauncher.Open(new Uri("https://example.org/"));   // forgets the finished one
            BrowserLauncher.Start = System.Diagnostics.Process.Start;
        }
    }
}
