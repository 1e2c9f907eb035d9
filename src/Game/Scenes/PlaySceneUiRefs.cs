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

    /// <summary>The player character's object (the test panel moves it); null leaves the teleports unwired.</summary>
    public SceneObject? PlayerObject;

    /// <summary>How many checkpoints the course has (the test panel offers a teleport to each).</summary>
    public int CheckPointCount;

    /// <summary>The seasonal mode: the pumpkin hunt is set up only during the Halloween event.</summary>
    public SummitRun.Game.Core.CurrentEvent Season = SummitRun.Game.Core.CurrentEvent.Normal;

    /// <summary>Price of a money spin of the fortune wheel: about one watched interstitial's pay-out and a little more.</summary>
    public float TurnPrice = 40f;

    /// <summary>The burst where a pumpkin is picked up.</summary>
    public ObjectTemplate? PumpkinEffect;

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
