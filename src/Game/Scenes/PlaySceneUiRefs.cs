using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Game.Player;

namespace SummitRun.Game.Scenes;

/// <summary>What the play scene hands the UI builder: the player whose revive methods the buttons call, and tuning.</summary>
public sealed class PlaySceneUiRefs
{
    /// <summary>The player character's controller (revive, back to start, back to checkpoint); null leaves those buttons unwired.</summary>
    public ThirdPersonController? Player;

    /// <summary>The player's input holder to feed from the on-screen controls; null makes one under the UI.</summary>
    public PlayerInputState? Input;

    /// <summary>The player's wearer, which the shop's skin choice and the skin offer dress; null leaves those unwired.</summary>
    public SummitRun.Game.Economy.ChangeSkins? Wearer;

    /// <summary>The coin flight after a watched interstitial; null uses the built-in one.</summary>
    public ObjectTemplate? FlyingMoney;

    /// <summary>Coins in the built-in coin flight.</summary>
    public int CoinCount = 10;

    /// <summary>Money each coin of the built-in flight pays.</summary>
    public float MoneyPerCoin = 2f;

    /// <summary>
    /// Base money prices of the boosters. A first booster costs about three or four minutes of play's earnings
    /// (a watched interstitial pays 30 about every 30–60 seconds).
    /// </summary>
    public float PriceHighJump = 120f, PriceDoubleJump = 150f, PriceBalloon = 180f;

    /// <summary>Whether the first exit from the start-game popup already asks for an interstitial.</summary>
    public bool AvailableInterAds;
}
