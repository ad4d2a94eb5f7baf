namespace Gravewall.Platform.Tests.Physics;

/// <summary>Records every collision callback its object receives, in order.</summary>
internal sealed class ContactProbe : Behaviour
{
    public List<(bool Begins, Collision Collision)> Events { get; } = new();

    /// <summary>Runs inside OnCollisionEnter, after the event is recorded.</summary>
    public Action<Collision>? OnEnter { get; set; }

    public int Enters => Events.Count(e => e.Begins);
    public int Exits => Events.Count(e => !e.Begins);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add((true, collision));
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionExit(Collision collision) => Events.Add((false, collision));

    public static ContactProbe On(Component component) => component.GameObject.AddComponent<ContactProbe>();
}
