using Gravewall.Platform;

namespace Gravewall;

/// <summary>The frame-rate read-out shown over the game.</summary>
public sealed class OrnFrameCounter : Behaviour
{
}
