/*
 * Checks how a WebRequest ends: when its result becomes visible, which error text each failure
 * gives, and which addresses are turned away unasked. Each test gets its own PromoServer on the
 * local machine and its own TestHost, whose frames deliver the results. Tests add replies to
 * server.Routes before requesting them, and Finish steps the host until the request is done.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Net;
using Quadform.PromoService;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Net;

public sealed class WebRequestTests : IDisposable
{
    readonly PromoServer server = new();
    readonly TestHost t = new();

    /// <summary>
    /// The host goes first, while the server its requests talk to is still up.
    /// </summary>
    public void Dispose()
    {
        t.Dispose();
        server.Dispose();
    }

    WebRequest Finish(WebRequest r)
    {
        t.UntilDownloaded(() => r.isDone, 5);
        return r;
    }

    [Fact]
    public void A_result_arrives_between_frames_never_during_one()
    {
        var r = WebRequest.GetText(server.Host + PromoContent.FeedPath);
        // Waits for the network without stepping a frame, so the answer is already in when isDone
        // is checked; only the frame below may publish it.
        Assert.True(Web.WaitForIdle(TimeSpan.FromSeconds(10)));
        Assert.False(r.isDone, "the answer waits for the next frame");
        Assert.Equal("", r.text);
        t.Frames(1);
        Assert.True(r.isDone);
        Assert.Null(r.error);
        Assert.Equal(200, r.responseCode);
        Assert.Equal(server.Feed, r.text);
    }

    [Theory]
    [InlineData("/big", "response larger than 262144 bytes")]
    [InlineData("/big-undeclared", "response larger than 262144 bytes")]
    [InlineData("/cut", "connection closed before the whole response came")]
    [InlineData("/hang", "request timeout")]
    [InlineData("/to-file", "redirect to a non-web address refused: file:///etc/passwd")]
    [InlineData("/to-ftp", "redirect to a non-web address refused: ftp://127.0.0.1/x")]
    [InlineData("/loop", "too many redirects")]
    [InlineData("/missing", "HTTP/1.1 404 Not Found")]
    [InlineData("/broken", "HTTP/1.1 500 Internal Server Error")]
    public void Every_failure_ends_the_request_with_a_line_of_text_and_no_body(string path, string error)
    {
        server.Routes["/big"] = Reply.Json(new string('x', Web.MaxTextBytes + 1));
        // The cut falls at the body's full length, so no byte is missing and the size limit has to
        // be what is reported.
        server.Routes["/big-undeclared"] = Reply.Json(new string('x', Web.MaxTextBytes + 1)) with { cutAfter = Web.MaxTextBytes + 1 };
        server.Routes["/cut"] = Reply.Json(new string('x', 5000)) with { cutAfter = 2500 };
        server.Routes["/hang"] = Reply.NeverAnswers();
        server.Routes["/to-file"] = Reply.Redirect("file:///etc/passwd");
        server.Routes["/to-ftp"] = Reply.Redirect("ftp://127.0.0.1/x");
        server.Routes["/loop"] = Reply.Redirect("/loop");
        // This reply has a body of three bytes, yet the request's data must stay empty.
        server.Routes["/broken"] = new Reply(500, "text/plain", [1, 2, 3]);
        // Keeps the /hang case short. It is set after the host exists, because a new host puts the
        // default back.
        Web.timeout = TimeSpan.FromSeconds(0.3);
        var r = Finish(WebRequest.GetText(server.Host + path));
        Assert.Equal(error, r.error);
        Assert.Empty(r.data);
        Assert.Equal("", r.text);
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/games/getjson")]
    [InlineData("")]
    public void Addresses_that_are_not_http_or_https_are_never_requested(string url)
    {
        var r = Finish(WebRequest.GetBytes(url));
        Assert.StartsWith("not an http or https address", r.error);
        // The error text alone wouldn't prove that nothing was sent; the server's count does.
        Assert.Equal(0, server.RequestCount);
    }

    [Fact]
    public void A_port_nothing_listens_on_cannot_be_connected_to_and_a_redirect_to_the_web_is_followed()
    {
        int port;
        // Starting and disposing a server yields a port number that was free a moment ago, so the
        // connection should be refused.
        using (var probe = new PromoServer()) port = probe.Port;
        Assert.Equal("cannot connect to destination host", Finish(WebRequest.GetText($"http://127.0.0.1:{port}/")).error);

        server.Routes["/moved"] = Reply.Redirect(server.Host + "/pictures/tintide_icon.png");
        var r = Finish(WebRequest.GetBytes(server.Host + "/moved"));
        Assert.Null(r.error);
        Assert.Equal(new PromoContent().pictures["tintide_icon.png"], r.data);
    }

    [Fact]
    public void Each_new_world_starts_with_the_default_timeout()
    {
        // The timeout is static and would otherwise carry over from one world to the next.
        Web.timeout = TimeSpan.FromSeconds(1);
        using var next = new TestHost();
        Assert.Equal(Web.DefaultTimeout, Web.timeout);
        Assert.Equal(TimeSpan.FromSeconds(10), Web.DefaultTimeout);
    }
}
