/*
 * Checks the process start data that LinkOpener builds for a link, and the refusal of anything but
 * http and https. Accepted links are only inspected through StartInfoFor; Open is called with
 * refused ones alone, so a test run brings up no browser.
 */
using Alefba.Desktop.Hosting;
using Alefba.Platform.Diagnostics;

namespace Alefba.Tests.Desktop;

/// <summary>How a link would be opened; nothing is launched.</summary>
public class LinkOpenerTests
{
    [Theory]
    [InlineData("https://example.org/alefba", "https://example.org/alefba")]
    [InlineData("http://example.org/a b", "http://example.org/a%20b")]
    // Shell characters stay inside the one argument; no shell ever reads it.
    [InlineData("https://example.org/?q=1;rm -rf ~&x=`id`$(id)", "https://example.org/?q=1;rm%20-rf%20~&x=%60id%60$(id)")]
    public void A_web_link_is_one_argument_of_the_system_opener_run_without_a_shell(string url, string passed)
    {
        var info = LinkOpener.StartInfoFor(url, out _);
        Assert.NotNull(info);
        Assert.False(info!.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.Equal([passed], info.ArgumentList);
        // ProcessStartInfo takes either Arguments or ArgumentList, and starting a process with
        // both filled throws, so the string form must stay empty.
        Assert.Equal("", info.Arguments);
    }

    /// <summary>
    /// The last three rows have no web scheme: a local path, a word the opener could take for an
    /// option, and an empty text.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/x")]
    [InlineData("mailto:a@example.org")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("")]
    public void Other_schemes_are_refused_with_one_line_and_nothing_is_started(string url)
    {
        Assert.Null(LinkOpener.StartInfoFor(url, out var problem));
        Assert.Contains("only http and https", problem);
        var log = new DevLog();
        var lines = new CaptureLogSink();
        log.AddSink(lines);
        LinkOpener.Open(url, log);
        Assert.Contains("Link was not opened", Assert.Single(lines.Lines));
    }
}
