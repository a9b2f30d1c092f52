/*
 * These tests check which addresses UrlOpener accepts and the form in which it hands them to the
 * opening program. Prepare builds the process start without running it, so accepted addresses can
 * be inspected without launching anything.
 */
using Curbline.Engine.Platform;

namespace Curbline.Engine.Tests.Platform;

public class UrlOpenerTests
{
    const string Opener = "/usr/bin/xdg-open";

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/Store", "https://example.com/Store")]
    // Shell-looking text can't break out: it is escaped and travels as one argument.
    [InlineData("https://example.com/a b?q=1;rm -rf /", "https://example.com/a%20b?q=1;rm%20-rf%20/")]
    [InlineData("https://example.com/\"$(id)\"`id`", "https://example.com/%22$(id)%22%60id%60")]
    public void Safe_addresses_become_exactly_one_argument_without_a_shell(string address, string expectedArgument)
    {
        var log = new RecordingLogSink();
        var start = new UrlOpener(Opener, new DebugLog(log)).Prepare(address);

        Assert.NotNull(start);
        Assert.Equal(Opener, start.FileName);
        Assert.False(start.UseShellExecute);
        // Arguments must stay empty because the address travels in ArgumentList, where one entry
        // reaches the program as one argument and is not split at spaces.
        Assert.Equal("", start.Arguments);
        Assert.Equal([expectedArgument], start.ArgumentList);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData(@"\\server\share")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com/page")]
    [InlineData("../settings")]
    [InlineData("--help")]
    [InlineData("http:///no-host")]
    [InlineData("https://x; rm -rf ~")]
    [InlineData("https://example.com\n--new-window")]
    public void Unsafe_addresses_are_refused_with_a_single_line_log(string? address)
    {
        var log = new RecordingLogSink();
        var opener = new UrlOpener(Opener, new DebugLog(log));

        Assert.Null(opener.Prepare(address));
        Assert.False(opener.Open(address));
        // Prepare and Open each log their own refusal, hence two lines. The address containing a
        // line break must not split its entry.
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.DoesNotContain('\n', line));
    }

    [Fact]
    public void Headless_device_follows_the_same_rule_and_records_what_it_opened()
    {
        var device = new HeadlessDevice();

        Assert.True(device.OpenAddress("https://example.com"));
        Assert.False(device.OpenAddress("file:///etc/passwd"));
        Assert.False(device.OpenAddress(null));

        // The recorded address is the normalised one, with its trailing slash, and the two refused
        // ones leave no trace.
        Assert.Equal(["https://example.com/"], device.OpenedAddresses);
    }
}
