namespace Gravewall.Platform;

/// <summary>What one ad load asks the network for: extras in the order they were added, and test devices.</summary>
public sealed class AdRequest
{
    private AdRequest(IReadOnlyList<KeyValuePair<string, string>> extras, IReadOnlyList<string> testDevices)
    {
        Extras = extras;
        TestDevices = testDevices;
    }

    public IReadOnlyList<KeyValuePair<string, string>> Extras { get; }
    public IReadOnlyList<string> TestDevices { get; }

    public sealed class Builder
    {
        private readonly List<KeyValuePair<string, string>> extras = new();
        private readonly List<string> testDevices = new();

        public Builder AddExtra(string key, string value)
        {
            extras.Add(new(key, value));
            return this;
        }

        /// <summary>A development device that gets test ads whatever the unit.</summary>
        public Builder AddTestDevice(string deviceId)
        {
            testDevices.Add(deviceId);
            return this;
        }

        public AdRequest Build() => new(extras.ToArray(), testDevices.ToArray());
    }
}
