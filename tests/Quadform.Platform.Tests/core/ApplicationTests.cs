/*
 * Checks which addresses Application.OpenUrl passes to its opener and how it logs a refused one,
 * using a replaced opener and a log capture.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Core;

public class ApplicationTests
{
    /// <summary>
    /// Outer whitespace is dropped, an inner newline becomes %0A and a space %20, and scheme and
    /// host turn to lower case. A null means refused: other schemes, relative paths and empty text.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store", "https://example.org/store")]
    [InlineData(" https://example.org/store", "https://example.org/store")]
    [InlineData("https://example.org/store\n", "https://example.org/store")]
    [InlineData("https://example.org/a\nb", "https://example.org/a%0Ab")]
    [InlineData("https://example.org/a b?q=x y", "https://example.org/a%20b?q=x%20y")]
    [InlineData("HTTP://Example.ORG", "http://example.org/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("\nfile:///etc/passwd", null)]
    [InlineData("relative/page", null)]
    [InlineData("", null)]
    public void TheOpenerGetsTheParsedAddressNeverTheCallersText(string given, string? opened)
    {
        var seen = new List<string>();
        var saved = Application.urlOpener;
        // Records addresses instead of launching a browser. The opener is static, so the finally
        // block puts the saved one back.
        Application.urlOpener = seen.Add;
        try
        {
            Assert.Equal(opened != null, Application.OpenUrl(given));
        }
        finally
        {
            Application.urlOpener = saved;
        }
        // A refused address must not reach the opener at all, hence the empty list.
        Assert.Equal(opened == null ? [] : [opened], seen);
    }

    [Fact]
    public void A_refused_address_cannot_forge_log_lines()
    {
        using var log = new LogCapture();
        Assert.False(Application.OpenUrl("file:///x\nERROR: forged"));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("WARNING: not opening \"file:///x\\u000aERROR: forged\"", line);
    }
}
