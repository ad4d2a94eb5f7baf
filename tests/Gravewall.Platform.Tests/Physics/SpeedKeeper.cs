namespace Gravewall.Platform.Tests.Physics;

/// <summary>
/// The game's ball rule: on every contact, put the ball back to its set speed. It also notes how far
/// the raw bounce had drifted from that speed, which should be nowhere.
/// </summary>
internal sealed class SpeedKeeper : Behaviour
{
    public float Speed { get; set; }
    public int Contacts { get; private set; }
    public float WorstRawSpeedError { get; private set; }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var body = GetComponent<Rigidbody>()!;
        WorstRawSpeedError = MathF.Max(WorstRawSpeedError, MathF.Abs(body.Velocity.Length() - Speed));
        body.Velocity = Vector3.Normalize(body.Velocity) * Speed;
        Contacts++;
    }
}
