namespace Gravewall.Platform;

/// <summary>JSON text that cannot be loaded into an object; the message names the member and the problem.</summary>
public sealed class JsonStoreException : Exception
{
    public JsonStoreException(string message)
        : base(message)
    {
    }

    public JsonStoreException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
