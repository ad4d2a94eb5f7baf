/*
 * Keeps the scene's templates reachable through the inherited inst. The base Awake registers the
 * first instance and destroys the object of a later one, so templates set on a second copy are not
 * the ones inst gives.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The object templates that code instantiates, handed over by the scene.</summary>
public sealed class TemplateManager : SingletonComponent<TemplateManager>
{
    public Template? pBoarderItem;
    /// <summary>
    /// Starts empty, not null, so looping over it before it is filled does nothing.
    /// </summary>
    public Template[] pZombies = [];
    public Template[] pBlocks = [];
    public Template[] pBalls = [];
    public Template? pFatBulletExplosionBlue;
    public Template? pFatBulletExplosionGreen;
    public Template? pFatBulletExplosionModular;
    public Template? pFatBulletExplosionPurple;
    public Template? pFatBulletExplosionRed;
    public Template? pFatBulletExplosionYellow;
    public Template? pLineDraw;
    public Template? pBallTargets;
    public Template? pStar;
    public Template? pCoin;
    public Template? pBoltBlue;
    public Template? pBoltGreen;
    public Template? pBoltPurple;
    public Template? pBoltRed;
    public Template? pFloatingMsg;
}
