namespace Gravewall.Platform;

public sealed class PhysicsWorld
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    internal void Step(float dt)
    {
        _ = engine;
        _ = dt;
    }
}
