using Gravewall.Platform;

namespace Gravewall;

/// <summary>One ball: flies, bounces, damages what it touches and comes home.</summary>
public sealed class Ball : Behaviour
{
    public float speed = 5f;
}
