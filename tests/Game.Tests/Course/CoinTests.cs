/*
 * Checks that a coin pays once, stays taken in a later session and returns with a new climb, and
 * that the early coins are worth enough to buy something. The tests find coins by their numbered
 * names and collect them by putting the player on them. Preferences live in one in-memory store
 * per test, and building a second fixture on that store stands for the next session.
 */
using System.Numerics;
using SummitRun.Game.Catalog;
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Course;

/// <summary>The coins on the side routes: paid once per climb, kept across sessions, back for the next climb.</summary>
public class CoinTests
{
    readonly MemoryPreferences prefs = new();

    /// <summary>The side routes' coins in course order ("Coin 1", "Coin 2", ...).</summary>
    static Coin[] Coins(PlayFixture play)
    {
        var coins = new List<Coin>();
        // Counting stops at the first number with no coin, so a gap in the numbering would hide
        // the coins after it.
        for (int n = 1; play.Engine.Find($"Coin {n}") is { } coin; n++) coins.Add(coin.GetComponent<Coin>()!);
        Assert.NotEmpty(coins);
        return coins.ToArray();
    }

    /// <summary>
    /// Sets the player 0.9 below the coin, so that the body and not the feet meets it. The capsule
    /// is off during the move, and the frames afterwards let the touch register.
    /// </summary>
    static void Touch(PlayFixture play, Coin coin)
    {
        var player = play.Engine.FindWithTag("Player")!;
        var capsule = player.GetComponent<CharacterController>()!;
        capsule.Enabled = false;
        player.Transform.Position = coin.Transform.Position - new Vector3(0f, 0.9f, 0f);
        capsule.Enabled = true;
        play.Host.RunFrames(3);
    }

    [Fact]
    public void A_coin_pays_once_with_a_chime_and_a_burst_and_stays_taken_in_the_next_session()
    {
        var play = new PlayFixture(prefs);
        play.StartPlaying();
        // The switch is static, so it is set here to keep the chime check independent of what an
        // earlier test left in it.
        SoundManager.sound = true;
        var coin = Coins(play)[0];
        float before = GameManager.instance!.money;
        // Sounds played during the start are dropped, so a chime found later comes from the touch.
        play.Audio.Clear();
        Touch(play, coin);
        Assert.Equal(before + coin.value, GameManager.instance.money);
        Assert.True(coin.Taken);
        Assert.False(coin.look!.ActiveSelf);
        Assert.True(coin.burst!.IsPlaying);
        Assert.Contains(play.Audio.Played, p => p.Clip.Name == "Coin");
        Assert.Equal(1, prefs.GetInt(Coin.Key(coin.number), 0));
        // Touching where it was pays nothing more.
        Touch(play, coin);
        Assert.Equal(before + coin.value, GameManager.instance.money);

        var next = new PlayFixture(prefs);
        next.StartPlaying();
        next.Host.Step();
        var again = Coins(next)[0];
        Assert.True(again.Taken);
        // Money is read again through the static instance, because the second session has its own
        // manager and its own balance.
        float money = GameManager.instance!.money;
        Touch(next, again);
        Assert.Equal(money, GameManager.instance.money);
    }

    [Fact]
    public void A_new_climb_brings_the_taken_coins_back()
    {
        var play = new PlayFixture(prefs);
        play.StartPlaying();
        var coin = Coins(play)[3];
        Touch(play, coin);
        Assert.True(coin.Taken);
        play.Engine.Find("ClimbClock")!.GetComponent<ClimbClock>()!.ClimbAgain();
        Assert.False(coin.Taken);
        Assert.True(coin.look!.ActiveSelf);
        // The default of -1 tells a stored 0 from a missing key, so the new climb must have
        // written the coin back as not taken.
        Assert.Equal(0, prefs.GetInt(Coin.Key(coin.number), -1));
    }

    [Fact]
    public void The_coins_of_the_first_two_stages_buy_the_cheapest_costume_on_top_of_the_starting_money()
    {
        var play = new PlayFixture(prefs);
        var checkPoints = GameManager.instance!.checkPoints;
        // Coins before the temple (checkpoint 11): the meadow's side route and the works' ledge stair.
        float early = 0f;
        int count = 0;
        foreach (var coin in Coins(play))
        {
            // The course runs towards negative Z, so a coin with a smaller Z than checkpoint 11
            // lies beyond it and is left out.
            if (coin.Transform.Position.Z < checkPoints[11].Position.Z) continue;
            early += coin.value;
            count++;
        }
        float cheapest = float.MaxValue;
        foreach (var slot in new[] { WardrobeCatalog.Hats, WardrobeCatalog.Shirts, WardrobeCatalog.Trousers, WardrobeCatalog.Pets })
            foreach (var item in slot) if (item.Price > 0f) cheapest = MathF.Min(cheapest, item.Price);
        Assert.True(count >= 8, $"{count} coins in the first two stages");
        Assert.True(SaveKeys.MoneyDefault + early >= cheapest, $"{SaveKeys.MoneyDefault} + {early} < {cheapest}");
        Assert.True(Coins(play).Length >= 15);
    }
}
