/*
 * Runs the web client against small servers on the same machine: one that replies, one that never
 * answers. Get returns a request object straight away, and the outcome is read from its IsDone,
 * Text and Error once AwaitDone has polled it to the end. Failures arrive as text in Error rather
 * than as exceptions.
 */
using System.Diagnostics;

namespace Gravewall.Platform.Tests.Services;

public sealed class HttpWebClientTests
{
    /// <summary>Polls the request from here, as a routine would from the frame loop, for at most ten seconds of wall time.</summary>
    private static void AwaitDone(WebGet request)
    {
        var clock = Stopwatch.StartNew();
        // The time limit turns a request that hangs into a failed assertion instead of a stuck
        // test run.
        while (!request.IsDone && clock.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(5);
        Assert.True(request.IsDone, $"the request to {request.Url} did not finish");
    }

    [Fact]
    public void A_reply_brings_its_text_and_no_error_from_the_escaped_address()
    {
        using var server = LocalHttpServer.Replying(200, "OK", "best 42 최고");
        var client = new HttpWebClient();

        var request = client.Get(server.Address + "code/pipe-get/" + client.Escape("A B/ç?&"));
        Assert.Equal("", request.Text);
        AwaitDone(request);

        Assert.Equal("", request.Error);
        Assert.Equal("best 42 최고", request.Text);
        // The slash is escaped too, so the text stays a single path segment; ç becomes its two
        // UTF-8 bytes, %C3%A7.
        Assert.Equal(["/code/pipe-get/A%20B%2F%C3%A7%3F%26"], server.Requests);
    }

    [Fact]
    public void A_refused_status_is_an_error_that_names_it()
    {
        using var server = LocalHttpServer.Replying(404, "Not Found", "no such board");
        var request = new HttpWebClient().Get(server.Address + "missing");

        AwaitDone(request);

        Assert.Equal("HTTP 404 Not Found", request.Error);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_with_an_error()
    {
        using var server = LocalHttpServer.Stalling();
        var client = new HttpWebClient { Timeout = TimeSpan.FromMilliseconds(300) };

        var request = client.Get(server.Address + "slow");
        AwaitDone(request);

        // The limit of 300 ms is reported in seconds.
        Assert.Contains("timed out after 0.3 s", request.Error);
        Assert.Equal("", request.Text);
        // On a busy machine the client may give up before the request is even sent; it never tries twice.
        Assert.True(server.Requests.Count <= 1, $"{server.Requests.Count} requests");
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1:{0}/scores")]
    [InlineData("javascript:alert(1)")]
    [InlineData("127.0.0.1:{0}/scores")]
    [InlineData("")]
    public void Only_http_and_https_addresses_are_requested(string address)
    {
        using var server = LocalHttpServer.Stalling();
        // Splitting at the colons gives scheme, host and port, and the port loses its trailing
        // slash. Addresses without a placeholder pass through unchanged.
        string url = string.Format(address, server.Address.Split(':')[2].TrimEnd('/'));

        var request = new HttpWebClient().Get(url);

        Assert.True(request.IsDone, "a refused address is answered at once, without a request");
        Assert.Contains("not an http or https address", request.Error);
        // Gives a connection opened by mistake time to reach the server before the count is read.
        Thread.Sleep(50);
        Assert.Equal(0, server.Connections);
    }
}
