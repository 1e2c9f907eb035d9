/*
 * Checks how costume entries in the shop react to money, adverts and saved preferences, and how a
 * choice reaches the dressed player. Most tests build a WardrobeFixture, prepare money or
 * preferences, call OpenShop so that the entries refresh, act on an ItemShop, then compare the
 * saved keys, the entry's marks and what the Wearer shows. The five marks come in a fixed order:
 * buy with money, buy by advert, owned, choose, in use. Tests that need a costume worn from the
 * start fill the preferences before they build the fixture.
 */
using SummitRun.Game.Catalog;
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Platform.Storage;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.Economy;

public class ItemShopTests
{
    [Theory]
    [InlineData(typeCostume.hat, 1)]
    [InlineData(typeCostume.shirt, 2)]
    [InlineData(typeCostume.trouser, 3)]
    public void Money_exactly_the_price_shows_the_buy_control_and_buys_without_wearing(typeCostume slot, int id)
    {
        var f = new WardrobeFixture();
        var item = f.Item(slot, id);
        // Money equal to the price is the boundary case: it must count as enough, so the buy
        // control shows and the purchase leaves exactly 0.
        f.SetMoney(item.price);
        f.OpenShop(2);
        Assert.Equal((true, false, false, false, false), WardrobeFixture.Marks(item));

        item.BuyItem(false);
        f.Play.Host.Step();

        Assert.Equal(0f, f.Game.money);
        Assert.Equal(1, f.Prefs.GetInt(SaveKeys.IsUnlocked(slot, id), 0));
        // Spells the key out, for example "isUnlockedhat1", so that a change to SaveKeys which
        // would orphan existing saves fails here.
        Assert.Equal(1, f.Prefs.GetInt("isUnlocked" + slot.ToString() + id.ToString(), 0));
        Assert.Equal((false, false, true, true, false), WardrobeFixture.Marks(item));
        Assert.Equal(0, f.Prefs.GetInt(SaveKeys.IsUsing(slot), 0));
    }

    [Fact]
    public void With_money_short_the_advert_control_shows_and_buying_with_money_does_nothing()
    {
        var f = new WardrobeFixture();
        var item = f.Item(typeCostume.pet, 1);
        // One unit below the price is enough to swap the buy control for the advert control.
        f.SetMoney(item.price - 1f);
        f.OpenShop(3);
        Assert.Equal((false, true, false, false, false), WardrobeFixture.Marks(item));
        item.BuyItem(false);
        Assert.Equal(item.price - 1f, f.Game.money);
        Assert.Equal(0, f.Prefs.GetInt(SaveKeys.IsUnlocked(typeCostume.pet, 1), 0));
    }

    [Fact]
    public void A_watched_advert_unlocks_the_item_for_nothing_under_the_slot_and_id_placement()
    {
        var f = new WardrobeFixture(withAds: true);
        var ads = f.Play.Engine.FindComponent<SummitRun.Game.Services.IntergrateMediation>()!;
        // BuyItem(true) needs a loaded advert to show, so the test waits for one before it touches
        // the shop.
        f.Play.Host.RunUntil(() => ads.CheckRewardReady(), 600, "rewarded loaded");
        var item = f.Item(typeCostume.hat, 3);
        f.OpenShop(2);
        item.BuyItem(true);
        f.Play.Host.Step();
        f.Play.Host.RunUntil(() => f.Play.Presenter.Current == null, 1200, "advert closed");
        f.Play.Host.Step();
        Assert.Equal(1, f.Prefs.GetInt(SaveKeys.IsUnlocked(typeCostume.hat, 3), 0));
        // The test sets no money, so 100 is the fixture's starting amount, and the advert must
        // leave it alone.
        Assert.Equal(100f, f.Game.money);
        var placements = f.Play.Analytics.Events().FindAll(e => e.Name == "show_rewarded_ads")
            .ConvertAll(e => e.Parameters.First(p => p.Name == "placement").Text);
        Assert.Contains("hat 3", placements);
    }

    [Fact]
    public void An_item_unlocked_elsewhere_shows_as_owned_the_next_time_its_entry_shows()
    {
        var f = new WardrobeFixture();
        var item = f.Item(typeCostume.shirt, 4);
        f.OpenShop(2);
        Assert.False(item.isUnlocked);
        // Writes the preference behind the entry's back. The entry holds its own isUnlocked, so
        // the test moves to another tab and back to make it read the key again.
        f.Prefs.SetInt(SaveKeys.IsUnlocked(typeCostume.shirt, 4), 1);
        f.OpenShop(0);
        f.OpenShop(2);
        Assert.True(item.isUnlocked);
        Assert.Equal((false, false, true, true, false), WardrobeFixture.Marks(item));
    }

    [Fact]
    public void Choosing_a_hat_moves_the_in_use_mark_among_hats_only_and_dresses_the_player()
    {
        var prefs = new MemoryPreferences();
        // The shirt is owned and worn as a control: choosing a hat must leave its mark as it was.
        foreach (var (slot, id) in new[] { (typeCostume.hat, 1), (typeCostume.hat, 2), (typeCostume.shirt, 1) }) prefs.SetInt(SaveKeys.IsUnlocked(slot, id), 1);
        prefs.SetInt(SaveKeys.IsUsing(typeCostume.shirt), 1);
        prefs.SetInt(SaveKeys.IsUsing(typeCostume.hat), 1);
        var f = new WardrobeFixture(prefs);
        f.OpenShop(2);
        var hat1 = f.Item(typeCostume.hat, 1);
        var hat2 = f.Item(typeCostume.hat, 2);
        var shirt1 = f.Item(typeCostume.shirt, 1);
        Assert.Equal((true, false), (WardrobeFixture.Marks(hat1).InUse, WardrobeFixture.Marks(hat2).InUse));

        hat2.ChooseItem();

        Assert.Equal((false, false, true, true, false), WardrobeFixture.Marks(hat1));
        Assert.Equal((false, false, true, false, true), WardrobeFixture.Marks(hat2));
        Assert.Equal((false, false, true, false, true), WardrobeFixture.Marks(shirt1));
        // Each slot stores the id in use under one key, so going from 1 to 2 moves the mark
        // without a second write to clear hat 1.
        Assert.Equal(2, f.Prefs.GetInt(SaveKeys.IsUsing(typeCostume.hat), 0));
        Assert.True(WardrobeFixture.Shows(f.Wearer, typeCostume.hat, 2));
        Assert.Equal(1, WardrobeFixture.ShownCount(f.Wearer, typeCostume.hat));
        // Index 0 is the slot's default look. ShownCount leaves it out, which is why taking a pet
        // off gives a count of 0 while index 0 shows.
        Assert.False(WardrobeFixture.Shows(f.Wearer, typeCostume.hat, 0));
    }

    [Fact]
    public void Tapping_the_in_use_mark_takes_the_item_off_and_wears_the_default()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SaveKeys.IsUnlocked(typeCostume.pet, 2), 1);
        prefs.SetInt(SaveKeys.IsUsing(typeCostume.pet), 2);
        var f = new WardrobeFixture(prefs);
        f.OpenShop(3);
        var kitty = f.Item(typeCostume.pet, 2);
        Assert.True(WardrobeFixture.Marks(kitty).InUse);
        Assert.False(WardrobeFixture.Shows(f.Wearer, typeCostume.pet, 0));

        // Clicks the second child of the owned group, the in-use mark, so the button's wiring is
        // tested too. Reordering those children breaks this lookup.
        kitty.unlocked!.GetChild(1).Object.GetComponent<UiButton>()!.Click();

        Assert.Equal((false, false, true, true, false), WardrobeFixture.Marks(kitty));
        Assert.True(WardrobeFixture.Shows(f.Wearer, typeCostume.pet, 0));
        Assert.Equal(0, WardrobeFixture.ShownCount(f.Wearer, typeCostume.pet));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, f.Prefs.GetInt(SaveKeys.IsUsing(typeCostume.pet), -1));
    }

    [Fact]
    public void A_payload_that_is_not_a_costume_message_is_a_cast_failure()
    {
        var f = new WardrobeFixture();
        Assert.Throws<InvalidCastException>(() => f.Item(typeCostume.hat, 1).UpdateUnlockItem("hat"));
        Assert.Throws<InvalidCastException>(() => f.Wearer.Change(42));
    }

    [Theory]
    [InlineData(500f, "500")]
    [InlineData(1.5f, "1.5")]
    [InlineData(150f, "150")]
    public void The_price_label_shows_the_price_as_plain_decimal_text(float price, string text)
    {
        var ui = new SummitRun.Game.Tests.UI.UiFixture();
        var label = ui.Engine.CreateObject("Price").AddComponent(new UiText());
        // The with expression copies the catalogue entry and changes only the price, so the shared
        // catalogue stays intact for other tests.
        ui.Engine.CreateObject("Entry").AddComponent(new ItemShop { item = WardrobeCatalog.Hats[0] with { Price = price }, priceTxt = label });
        ui.Host.Step();
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void Every_shop_entry_sells_its_catalogue_item_under_that_item_s_name_and_picture()
    {
        var f = new WardrobeFixture();
        Assert.Equal(4 + 4 + 3 + 3, f.Items.Count);
        foreach (var entry in f.Items)
        {
            // Assert.Same compares references, so the entry must hold the catalogue's own object,
            // not an equal copy.
            Assert.Same(WardrobeCatalog.Item(entry.type, entry.id), entry.item);
            var card = entry.Transform;
            Assert.Equal(entry.item.Title, card.Find("Name")!.Object.GetComponent<UiText>()!.Text);
            var picture = card.Find("Picture")!.Object.GetComponent<UiImage>()!.Texture!;
            Assert.Equal("item-" + entry.type.ToString() + entry.id.ToString(System.Globalization.CultureInfo.InvariantCulture), picture.Name);
        }
    }
}
