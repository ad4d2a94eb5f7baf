using Gravewall.Platform;

namespace Gravewall;

/// <summary>A particle burst played where the player touches.</summary>
public sealed class TouchEffect : Behaviour
{
    public ParticleSystem? ps;

    public void PlayParticle(Vector3 position)
    {
        if (ps is null)
            return;
        // Moved before it wakes, so nothing it starts on waking shows at the old spot.
        Transform.Position = position;
        GameObject.SetActive(true);
        ps.Play();
    }
}
