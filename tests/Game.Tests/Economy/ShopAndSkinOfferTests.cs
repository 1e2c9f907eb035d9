/*
 * Exercises the shop's skins, boosters and tabs, and the skin offers met on the course, all in the
 * real play scene. A WardrobeFixture starts play and hands over the shop, the wearer and the
 * money; its OpenShop selects a page and steps the host so that the controls match the current
 * state. A skin selected in the shop is written to the preferences, whereas one taken from an
 * offer is paid for with an advert and is not saved. To imitate a restart, tests build a second
 * fixture over the same preferences.
 */
using SummitRun.Game.Catalog;
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Storage;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.Economy;

public class ShopAndSkinOfferTests
{
    static bool Marked(ShopUI shop, int id) => shop.SellectableItems[id].ActiveSelf;

    /// <summary>
    /// The select control is reached as the second child of the mark's parent, so reordering an
    /// entry's children in the scene breaks this lookup. For a given skin, either the mark or this
    /// control is expected to show, not both.
    /// </summary>
    static bool SelectShown(ShopUI shop, int id) => shop.SellectableItems[id].Transform.Parent!.GetChild(1).Object.ActiveSelf;

    [Fact]
    public void Selecting_a_skin_wears_it_moves_the_mark_and_is_saved_for_the_next_start()
    {
        var prefs = new MemoryPreferences();
        var f = new WardrobeFixture(prefs);
        f.OpenShop(1);
        Assert.True(Marked(f.Shop, 0) && !SelectShown(f.Shop, 0));
        Assert.True(!Marked(f.Shop, 1) && SelectShown(f.Shop, 1));

        f.Shop.SellectSkin(1);

        Assert.True(!Marked(f.Shop, 0) && SelectShown(f.Shop, 0));
        Assert.True(Marked(f.Shop, 1) && !SelectShown(f.Shop, 1));
        Assert.True(f.Wearer.skins[1].ActiveSelf);
        Assert.Equal(1, prefs.GetInt(SaveKeys.CurrentSkin, 0));

        // A new fixture over the same preferences stands for the next start: skin 1 can only come
        // from the saved id.
        var again = new WardrobeFixture(prefs);
        again.OpenShop(1);
        Assert.True(again.Wearer.skins[1].ActiveSelf);
        Assert.True(Marked(again.Shop, 1) && !SelectShown(again.Shop, 1));
        Assert.False(Marked(again.Shop, 0));
    }

    /// <summary>
    /// The rows step over the base prices 120, 150 and 180. Having exactly the price is enough: at
    /// 120 the high jump's advert button is gone and its money button is live, while the other two
    /// still offer adverts.
    /// </summary>
    [Theory]
    [InlineData(119f, true, true, true)]
    [InlineData(120f, false, true, true)]
    [InlineData(150f, false, false, true)]
    [InlineData(180f, false, false, false)]
    public void The_shop_advert_buttons_show_and_the_money_buttons_grey_out_while_money_is_below_a_booster_base_price(float money, bool high, bool dbl, bool balloon)
    {
        var f = new WardrobeFixture();
        f.SetMoney(money);
        f.OpenShop(0);
        Assert.Equal((high, dbl, balloon), (f.Shop.highJumpAdsBtn!.ActiveSelf, f.Shop.doubleJumpAdsBtn!.ActiveSelf, f.Shop.balloonAdsBtn!.ActiveSelf));
        // Each money button is the exact opposite of its advert button, so a booster always has
        // one usable way to get it.
        Assert.Equal((!high, !dbl, !balloon), (f.Shop.highJumpBtn!.Interactable, f.Shop.doubleJumpBtn!.Interactable, f.Shop.balloonBtn!.Interactable));
        // Money that comes in while the shop is open lights them at once.
        f.SetMoney(200f);
        f.Play.Host.Step();
        Assert.True(f.Shop.highJumpBtn.Interactable && f.Shop.doubleJumpBtn.Interactable && f.Shop.balloonBtn.Interactable);
    }

    [Fact]
    public void Buying_in_the_shop_pays_the_base_price_shows_the_count_and_leaves_the_play_price()
    {
        var f = new WardrobeFixture();
        f.SetMoney(500f);
        f.OpenShop(0);
        var boost = f.Shop.boosters!;
        // Read before the purchase, so that the comparison below shows a shop sale leaves the
        // price asked during play alone.
        float playPrice = boost.InPlayPrice(2);
        f.Shop.doubleJumpBtn!.Click();
        f.Play.Host.Step();
        Assert.Equal(500f - boost.priceDoubleJump, f.Game.money);
        Assert.Equal(1, boost.Count(2));
        Assert.Equal("1", f.Shop.doubleJumpQuanlityTxt!.Text);
        Assert.Equal(playPrice, boost.InPlayPrice(2));
        f.SetMoney(10f);
        // No frame runs between the money dropping to 10 and this click, so the refusal cannot
        // depend on a frame having greyed the button. Neither the count nor the money may change.
        f.Shop.balloonBtn!.Click();
        Assert.Equal(0, boost.Count(3));
        Assert.Equal(10f, f.Game.money);
    }

    [Fact]
    public void The_tabs_show_one_page_at_a_time_and_light_the_tab_of_the_page_showing()
    {
        var f = new WardrobeFixture();
        f.OpenShop(0);
        var pages = new[] { f.Shop.abilityTab!, f.Shop.characterTab!, f.Shop.costumeTab!, f.Shop.petTab! };
        var faces = f.Shop.tabFaces;
        for (int p = 0; p < 4; p++)
        {
            f.Shop.ChangeTab(pages[p]);
            for (int q = 0; q < 4; q++)
            {
                Assert.Equal(p == q, pages[q].ActiveSelf);
                // Tab faces are in the same order as the pages, so face q must light exactly when
                // page q is the one chosen.
                Assert.Equal(p == q ? f.Shop.tabOn : f.Shop.tabOff, faces[q]!.Color);
            }
        }
        // Were the two colours equal, the colour checks above would pass whichever tab was lit.
        Assert.NotEqual(f.Shop.tabOn, f.Shop.tabOff);
    }

    [Fact]
    public void The_shop_opened_for_the_first_time_lights_the_tab_of_its_first_page()
    {
        var f = new WardrobeFixture();
        // The fixture's own OpenShop is avoided because it calls ChangeTab, which would light the
        // tab itself and hide a missing first-time setup.
        UIManager.instance!.OpenShop();
        f.Play.Host.RunFrames(3);
        Assert.True(f.Shop.abilityTab!.ActiveSelf);
        Assert.Equal(f.Shop.tabOn, f.Shop.tabFaces[0]!.Color);
        for (int q = 1; q < 4; q++) Assert.Equal(f.Shop.tabOff, f.Shop.tabFaces[q]!.Color);
    }

    /// <summary>
    /// Sees a rewarded advert through to its end. The first step lets the advert come up, as
    /// otherwise the wait could finish at once with none showing; the last step lets the game act
    /// on the result.
    /// </summary>
    static void WatchReward(WardrobeFixture f)
    {
        f.Play.Host.Step();
        f.Play.Host.RunUntil(() => f.Play.Presenter.Current == null, 1200, "advert closed");
        f.Play.Host.Step();
    }

    [Fact]
    public void Taking_a_skin_offer_wears_the_last_skin_offered_for_this_run_only()
    {
        var prefs = new MemoryPreferences();
        var f = new WardrobeFixture(prefs, withAds: true);
        var ads = f.Play.Engine.FindComponent<SummitRun.Game.Services.IntergrateMediation>()!;
        // The offer's button needs a loaded advert, so the click has to wait for this.
        f.Play.Host.RunUntil(() => ads.CheckRewardReady(), 600, "rewarded loaded");
        var ui = UIManager.instance!;
        var offer = ui.skinPopUp!.GetComponent<TakeSkin>()!;

        ui.ShowTakeSkinPopUp(2);
        Assert.True(ui.skinPopUp.ActiveSelf);
        Assert.Equal("sprinter", offer.spawnPos!.GetChild(0).Object.Name);
        // A second offer made while the first is open replaces it: the sprinter model gives way to
        // the knight, leaving one child, and skin 4 is the one worn after the advert.
        offer.ShowPopUp(4);
        Assert.Equal(1, offer.spawnPos.ChildCount);
        Assert.Equal("knight", offer.spawnPos.GetChild(0).Object.Name);

        offer.takeHimBtn!.Click();
        WatchReward(f);

        Assert.True(f.Wearer.skins[4].ActiveSelf);
        Assert.False(ui.skinPopUp.ActiveSelf);
        // The saved skin is still 0 although skin 4 is worn, which is why the fresh fixture below
        // starts in skin 0.
        Assert.Equal(0, prefs.GetInt(SaveKeys.CurrentSkin, 0));
        var placements = f.Play.Analytics.Events().FindAll(e => e.Name == "show_rewarded_ads")
            .ConvertAll(e => e.Parameters.First(p => p.Name == "placement").Text);
        Assert.Contains("OnTakeSkin", placements);

        var again = new WardrobeFixture(prefs);
        Assert.True(again.Wearer.skins[0].ActiveSelf);
    }

    [Fact]
    public void A_skipped_skin_advert_leaves_the_skin_and_the_popup()
    {
        var f = new WardrobeFixture(withAds: true);
        // The advert now closes before its reward is earned. The popup must stay open and skin 0
        // stay on.
        f.Play.Presenter.Behaviour = SummitRun.LocalServices.Ads.HeadlessAdBehaviour.CloseEarly;
        var ads = f.Play.Engine.FindComponent<SummitRun.Game.Services.IntergrateMediation>()!;
        f.Play.Host.RunUntil(() => ads.CheckRewardReady(), 600, "rewarded loaded");
        var ui = UIManager.instance!;
        ui.ShowTakeSkinPopUp(1);
        ui.skinPopUp!.GetComponent<TakeSkin>()!.takeHimBtn!.Click();
        WatchReward(f);
        Assert.True(f.Wearer.skins[0].ActiveSelf);
        Assert.True(ui.skinPopUp.ActiveSelf);
    }

    [Fact]
    public void Walking_into_a_skin_offer_zone_opens_the_popup_with_its_skin()
    {
        var f = new WardrobeFixture();
        SceneObject? zone = null;
        foreach (var o in f.Play.Engine.Objects) if (o.GetComponent<ShowPopUp>() != null) { zone = o; break; }
        Assert.NotNull(zone);
        // The skin id is the second word of the zone's name, so zones must keep a name with a
        // number after the first space.
        int id = int.Parse(zone!.Name.Split(' ')[1]);
        var capsule = f.Player.GetComponent<CharacterController>()!;
        // The controller is off during the teleport and on again before the frames that let the
        // zone notice the player.
        capsule.Enabled = false;
        f.Player.Transform.Position = zone.Transform.Position;
        capsule.Enabled = true;
        f.Play.Host.RunFrames(3);
        var ui = UIManager.instance!;
        Assert.True(ui.skinPopUp!.ActiveSelf);
        Assert.Equal(id, ui.skinPopUp.GetComponent<TakeSkin>()!.OfferedSkin);
        Assert.Equal(WardrobeCatalog.Skins[id].Name, ui.skinPopUp.GetComponent<TakeSkin>()!.spawnPos!.GetChild(0).Object.Name);
    }

    [Fact]
    public void The_course_has_at_least_two_skin_offer_zones()
    {
        var f = new WardrobeFixture();
        int zones = 0;
        // Zones are recognised by their ShowPopUp component and not by name.
        foreach (var o in f.Play.Engine.Objects) if (o.GetComponent<ShowPopUp>() != null) zones++;
        Assert.True(zones >= 2, $"{zones} zones");
    }
}
