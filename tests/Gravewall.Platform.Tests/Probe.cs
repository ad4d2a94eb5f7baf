namespace Gravewall.Platform.Tests;

/// <summary>
/// A behaviour that writes every life call it gets, as "label.Call", into a list kept per engine, so
/// tests running side by side never see each other's calls.
/// </summary>
public class Probe : Behaviour
{
    private static readonly EngineLocal<List<string>> calls = new(() => new List<string>());

    /// <summary>Defaults to the object's name; set it while a template builds to show fields land before Awake.</summary>
    public string? Label { get; set; }

    /// <summary>Runs inside the next Update call, letting a test act in the middle of a frame.</summary>
    public Action? DuringUpdate { get; set; }

    /// <summary>The calls so far, forgotten once taken, so a test can check one phase at a time.</summary>
    public static string[] Take()
    {
        var taken = calls.Value.ToArray();
        calls.Value.Clear();
        return taken;
    }

    private void Record(string call) => calls.Value.Add($"{Label ?? GameObject.Name}.{call}");

    protected internal override void Awake() => Record(nameof(Awake));
    protected internal override void OnEnable() => Record(nameof(OnEnable));
    protected internal override void Start() => Record(nameof(Start));
    protected internal override void LateUpdate() => Record(nameof(LateUpdate));
    protected internal override void OnDisable() => Record(nameof(OnDisable));
    protected internal override void OnDestroy() => Record(nameof(OnDestroy));

    protected internal override void Update()
    {
        Record(nameof(Update));
        var action = DuringUpdate;
        DuringUpdate = null;
        action?.Invoke();
    }
}
