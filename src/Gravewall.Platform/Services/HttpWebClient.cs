using System.Globalization;
using System.Net;

namespace Gravewall.Platform;

/// <summary>
/// GET requests over HTTP and HTTPS with a time limit. The HTTP client is made on the first request,
/// so a game that never asks for anything never opens a connection.
/// </summary>
public sealed class HttpWebClient : IWebClient
{
    /// <summary>A reply larger than this is refused rather than read into memory.</summary>
    public const int MaxReplyBytes = 1 << 20;

    private HttpClient? client;

    /// <summary>How long a request may take, from sending to the last byte of the reply.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    public WebGet Get(string url)
    {
        if (!WebAddress.IsOpenable(url, out var uri))
            return new WebGet(url, Task.FromResult(WebReply.Failed($"'{url}' is not an http or https address; nothing was sent")));
        client ??= new HttpClient
        {
            // Each request carries its own limit, so the limit can change between requests.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };
        return new WebGet(url, Fetch(client, uri!, Timeout));
    }

    public string Escape(string text) => Uri.EscapeDataString(text);

    private static async Task<WebReply> Fetch(HttpClient client, Uri uri, TimeSpan timeout)
    {
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, limit.Token).ConfigureAwait(false);
            string text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? new WebReply(text, "") : new WebReply(text, StatusError(response));
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            return WebReply.Failed($"the request to {uri.Host} timed out after {timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
        }
        catch (HttpRequestException e)
        {
            return WebReply.Failed(e.Message);
        }
    }

    private static string StatusError(HttpResponseMessage response) =>
        $"HTTP {((int)response.StatusCode).ToString(CultureInfo.InvariantCulture)} {response.ReasonPhrase ?? ((HttpStatusCode)response.StatusCode).ToString()}";
}
