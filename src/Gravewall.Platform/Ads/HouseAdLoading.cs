namespace Gravewall.Platform;

/// <summary>
/// The loading of one house ad: a load takes <see cref="HouseAdNetwork.LoadSeconds"/> of real time and
/// then succeeds or fails. A new load replaces one still under way.
/// </summary>
internal sealed class HouseAdLoading
{
    private float remaining;

    public bool InProgress { get; private set; }
    public bool IsLoaded { get; private set; }

    public void Start()
    {
        InProgress = true;
        IsLoaded = false;
        remaining = HouseAdNetwork.LoadSeconds;
    }

    /// <summary>Runs down the load; true on the frame it comes to an end.</summary>
    public bool Advance(float realDelta)
    {
        if (!InProgress)
            return false;
        remaining -= realDelta;
        if (remaining > 0f)
            return false;
        InProgress = false;
        return true;
    }

    public void Succeed() => IsLoaded = true;

    /// <summary>A shown ad is used up: the next showing needs a new load.</summary>
    public void Consume() => IsLoaded = false;
}
