/*
 * Checks which links LinkOpener passes to its launcher and how they are escaped, using a lambda
 * that records the link and reports success.
 */
using Microsoft.Extensions.Logging.Abstractions;

namespace Tavrell.Engine.Tests;

public sealed class LinkOpenerTests
{
    /// <summary>
    /// A null expectation means that the launcher is not called and Open returns false. A trailing
    /// carriage return is dropped, but a line break inside a link refuses it.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b?id=vn.tavrell", "https://example.org/a%20b?id=vn.tavrell")]
    [InlineData("tel://19001234\r", "tel://19001234")]
    [InlineData("sms:9029?body=NAP 10 \"tí\"", "sms:9029?body=NAP%2010%20%22t%C3%AD%22")]
    [InlineData("tel://", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("/usr/bin/env", null)]
    [InlineData("--new-window https://example.org", null)]
    [InlineData("https://example.org/\n--flag", null)]
    [InlineData("", null)]
    public void OnlyEscapedWebAndPhoneLinksReachTheSystem(string link, string? expected)
    {
        string? launched = null;

        var opened = new LinkOpener(url => (launched = url) is not null, NullLogger.Instance).Open(link);

        Assert.Equal((expected, expected is not null), (launched, opened));
    }
}
