namespace Gravewall.Platform;

/// <summary>HTTP GET requests. Nothing leaves the machine until <see cref="Get"/> is called.</summary>
public interface IWebClient
{
    /// <summary>Starts a GET of <paramref name="url"/> at once; it finishes by itself, with a reply or an error, and never throws.</summary>
    WebGet Get(string url);

    /// <summary><paramref name="text"/> made safe to stand as one part of an address.</summary>
    string Escape(string text);
}

/// <summary>What a finished request brought back: the body, and an error text that is empty when all went well.</summary>
public sealed record WebReply(string Text, string Error)
{
    public static WebReply Failed(string error) => new("", error);
}

/// <summary>One GET on its way. Read it from the frame loop: it is done once <see cref="IsDone"/> says so.</summary>
public sealed class WebGet
{
    private readonly Task<WebReply> reply;

    public WebGet(string url, Task<WebReply> reply)
    {
        Url = url;
        this.reply = reply;
    }

    public string Url { get; }

    public bool IsDone => reply.IsCompleted;

    /// <summary>The body of the reply; empty until done.</summary>
    public string Text => Finished?.Text ?? "";

    /// <summary>Why the request failed; empty until done, and when it did not fail.</summary>
    public string Error => Finished?.Error ?? "";

    /// <summary>Yield this from a routine to wait until the request has finished.</summary>
    public WaitUntil Completion() => new(() => IsDone);

    private WebReply? Finished => reply.IsCompletedSuccessfully ? reply.Result : reply.IsCompleted ? WebReply.Failed("the request broke off") : null;
}
