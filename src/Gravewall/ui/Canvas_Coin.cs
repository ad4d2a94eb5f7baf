using Gravewall.Platform;

namespace Gravewall;

/// <summary>The coin counter, shown in the lobby and in play.</summary>
public sealed class Canvas_Coin : CanvasWindow<Canvas_Coin>
{
    public Animator? Animator_CoinTarget;
    public Text? Text_CoinText;
    public readonly int tHashCode = Animator.StringToHash("t");

    public void UpdateCoin(int coin)
    {
        if (Text_CoinText is not null)
            Text_CoinText.SetNumber(coin);
    }
}
