/*
 * Builds the shop panel in code: a row of tabs, a page for each tab, and the cards on the pages.
 * Build creates the pages, passes them to the page methods, and attaches the ShopUI last, once
 * those methods have finished wiring it. Costume rows and the pet page share ItemCard, which picks
 * its layout from the card's height. Clicks are bound here for tabs, skin selection and item
 * cards, while the booster buttons are only handed on through ShopUI and Parts.
 */
using System.Globalization;
using SummitRun.Game.Catalog;
using SummitRun.Game.Art;
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>The shop's four pages under tabs: boosters, skins, costumes and pets, each entry with its picture.</summary>
public static class ShopPagesBuilder
{
    /// <summary>
    /// Collects the controls while the pages are built. Shop stays null until the end of Build, so
    /// the page methods take the ShopUI as an argument instead. Items is filled in build order:
    /// hats, shirts, trousers, then pets.
    /// </summary>
    public sealed class Parts
    {
        /// <summary>The shop panel's behaviour (tabs, booster sales, skin choice).</summary>
        public ShopUI Shop = null!;
        /// <summary>The four tab controls: abilities, characters, costumes, pets.</summary>
        public readonly UiButton[] Tabs = new UiButton[4];
        /// <summary>The abilities page's buy-with-money and advert buttons, by booster id − 1.</summary>
        public readonly UiButton[] BoosterBuy = new UiButton[3];
        public readonly UiButton[] BoosterAds = new UiButton[3];
        /// <summary>The characters page's select controls, by skin id.</summary>
        public readonly List<UiButton> SkinSelectButtons = new();
        /// <summary>Every costume and pet entry of the shop.</summary>
        public readonly List<ItemShop> Items = new();
    }

    /// <summary>
    /// The order is shared with the pages array in Build, where index 0 becomes abilityTab and
    /// index 3 petTab; reordering the names alone would put captions over the wrong pages.
    /// </summary>
    static readonly string[] TabNames = ["ABILITIES", "CHARACTERS", "COSTUMES", "PETS"];
    /// <summary>What each skin does, by skin id (the skin offer shows it too).</summary>
    public static readonly string[] SkinAbilities = ["", "Jumps higher", "Runs faster", "", "", ""];

    /// <summary>The shop's four pages under tabs: boosters, skins, costumes and pets, each entry with its picture.</summary>
    public static Parts Build(Engine engine, SceneObject shopRoot, RectTransform content, JumpBooster boosters, UiArt art, EconomyArt pictures,
        WardrobePictures wardrobe, PlaySceneUiRefs refs)
    {
        var parts = new Parts();
        // Kept unattached while the page methods fill its fields, and added to shopRoot only when
        // complete. The tab and skin handlers capture this instance.
        var shop = new ShopUI { boosters = boosters, playerSkin = refs.Wearer, tabOn = UiTheme.Gold, tabOff = UiTheme.Sky };
        var pages = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            var page = Stretch(engine, "Page" + TabNames[i], content.Transform);
            // Lowers the page's top edge by 110 units, leaving room for the 90-unit tabs and a
            // 20-unit gap.
            page.OffsetMax -= new Vector2(0, 110);
            pages[i] = page.Object;
            // Subtracting 1.5 centres four tabs: their x positions are -540, -180, 180 and 540,
            // and a width of 340 leaves 20 units between neighbours.
            var tab = Button(engine, "Tab" + TabNames[i], content.Transform, Top, new Vector2((i - 1.5f) * 360f, 0), new Vector2(340, 90),
                UiTheme.Sky, UiTheme.SkyDark, null, TabNames[i], 36);
            // A local of this iteration for the handler to capture. Reading pages[i] inside the
            // lambda would use the final i, which is 4 and out of range.
            var target = page.Object;
            tab.OnClick.AddListener(() => shop.ChangeTab(target));
            parts.Tabs[i] = tab;
            // Button sets TargetGraphic to the lighter face, not the lip, so a recolour through
            // tabFaces leaves the darker edge as it is.
            shop.tabFaces[i] = (UiImage)tab.TargetGraphic!;
        }
        shop.abilityTab = pages[0];
        shop.characterTab = pages[1];
        shop.costumeTab = pages[2];
        shop.petTab = pages[3];

        BuildAbilityPage(engine, pages[0].Transform, art, pictures, shop, boosters, parts);
        BuildCharacterPage(engine, pages[1].Transform, wardrobe, shop, parts);
        // Rows sit 190 units apart and cards are 176 high, which leaves 14 units between rows.
        BuildCostumeRow(engine, pages[2].Transform, art, wardrobe, typeCostume.hat, "HATS", 190f, parts);
        BuildCostumeRow(engine, pages[2].Transform, art, wardrobe, typeCostume.shirt, "SHIRTS", 0f, parts);
        BuildCostumeRow(engine, pages[2].Transform, art, wardrobe, typeCostume.trouser, "TROUSERS", -190f, parts);
        BuildPetPage(engine, pages[3].Transform, art, wardrobe, parts);
        // Starts at 1 so that the abilities page is the one left showing.
        for (int i = 1; i < 4; i++) pages[i].SetActive(false);
        parts.Shop = shopRoot.AddComponent(shop);
        return parts;
    }

    /// <summary>
    /// Builds a card per booster and then hands the controls to the named ShopUI fields. Index 0 is
    /// high jump, 1 double jump and 2 balloon; prices, names, colours, pictures and those
    /// assignments must all keep this order.
    /// </summary>
    static void BuildAbilityPage(Engine engine, Transform page, UiArt art, EconomyArt pictures, ShopUI shop, JumpBooster boosters, Parts parts)
    {
        var counts = new UiText[3];
        var ads = new SceneObject[3];
        float[] prices = [boosters.priceHighJump, boosters.priceDoubleJump, boosters.priceBalloon];
        for (int i = 0; i < 3; i++)
        {
            // Cards are centred at x -470, 0 and 470; at 440 wide they stand 30 units apart.
            var card = Box(engine, "Booster" + (i + 1).ToString(CultureInfo.InvariantCulture), page, Centre, new Vector2((i - 1) * 470f, 0), new Vector2(440, 560),
                BoosterBuilder.Faces[i].WithAlpha(0.3f), 30);
            // Booster pictures are asked for by id, which starts at 1, while the arrays here start
            // at 0.
            Picture(engine, "Icon", card.Transform, pictures.Booster(i + 1), Top, new Vector2(0, -20), 170);
            Label(engine, "Name", card.Transform, BoosterBuilder.Names[i], 44, Top, new Vector2(0, -200), new Vector2(420, 60), UiTextAlign.Center, UiTheme.Ink, 0);
            Label(engine, "Owned", card.Transform, "OWNED", 32, Top, new Vector2(-50, -262), new Vector2(200, 50), UiTextAlign.Center, UiTheme.Ink, 0);
            counts[i] = Label(engine, "Count", card.Transform, "0", 44, Top, new Vector2(80, -258), new Vector2(120, 56), UiTextAlign.Center, UiTheme.Green, 4);
            // The price is written once, from the value JumpBooster holds at build time. Invariant
            // formatting keeps a fractional price looking the same in every system language.
            var buy = Button(engine, "Buy", card.Transform, Bottom, new Vector2(0, 120), new Vector2(340, 100), UiTheme.Green, UiTheme.GreenDark,
                art.Coin, prices[i].ToString(CultureInfo.InvariantCulture), 44);
            parts.BoosterBuy[i] = buy;
            var ad = Button(engine, "Ads", card.Transform, Bottom, new Vector2(0, 14), new Vector2(340, 90), UiTheme.Purple, UiTheme.PurpleDark, art.Video, "FREE", 40);
            parts.BoosterAds[i] = ad;
            // ShopUI takes the advert button's whole object, while Parts keeps the button
            // component itself.
            ads[i] = ad.Object;
        }
        shop.highJumpQuanlityTxt = counts[0];
        shop.doubleJumpQuanlityTxt = counts[1];
        shop.balloonQuanlityTxt = counts[2];
        shop.highJumpBtn = parts.BoosterBuy[0];
        shop.doubleJumpBtn = parts.BoosterBuy[1];
        shop.balloonBtn = parts.BoosterBuy[2];
        shop.highJumpAdsBtn = ads[0];
        shop.doubleJumpAdsBtn = ads[1];
        shop.balloonAdsBtn = ads[2];
    }

    /// <summary>
    /// Lays out a card per catalogue skin. The loop index serves as the skin id, so
    /// SkinSelectButtons and SellectableItems end up indexed by id, and SkinAbilities and
    /// wardrobe.Skins need an entry for each catalogue skin.
    /// </summary>
    static void BuildCharacterPage(Engine engine, Transform page, WardrobePictures wardrobe, ShopUI shop, Parts parts)
    {
        int n = WardrobeCatalog.Skins.Length;
        for (int i = 0; i < n; i++)
        {
            var look = WardrobeCatalog.Skins[i];
            // The entry: child 0 is the "in use" mark, child 1 the select control.
            var entry = Box(engine, "Skin" + i.ToString(CultureInfo.InvariantCulture), page, Centre, new Vector2((i - (n - 1) / 2f) * 232f, 0), new Vector2(220, 540),
                UiTheme.Sky.WithAlpha(0.25f), 28);
            // The mark and the select control have the same position and size. Both must be
            // created before the picture and labels, or their child numbers shift.
            var mark = Box(engine, "InUse", entry.Transform, Bottom, new Vector2(0, 20), new Vector2(190, 80), UiTheme.Gold, 24);
            Label(engine, "Text", mark.Transform, "IN USE", 34, Centre, Vector2.Zero, new Vector2(180, 70));
            // A for loop's variable is shared by its lambdas, so without this copy each button
            // would pass the final count instead of its own id.
            int id = i;
            var select = Button(engine, "Select", entry.Transform, Bottom, new Vector2(0, 20), new Vector2(190, 80), UiTheme.Green, UiTheme.GreenDark, null, "USE", 38);
            select.OnClick.AddListener(() => shop.SellectSkin(id));
            parts.SkinSelectButtons.Add(select);
            shop.SellectableItems.Add(mark.Object);
            Picture(engine, "Picture", entry.Transform, wardrobe.Skins[i], Top, new Vector2(0, -20), 200);
            Label(engine, "Name", entry.Transform, look.Title, 32, Top, new Vector2(0, -236), new Vector2(215, 50), UiTextAlign.Center, UiTheme.Ink, 0);
            if (SkinAbilities[i].Length > 0)
                Label(engine, "Ability", entry.Transform, SkinAbilities[i], 26, Top, new Vector2(0, -292), new Vector2(215, 44), UiTextAlign.Center, UiTheme.PurpleDark, 0);
        }
    }

    /// <summary>
    /// Adds a titled row of cards for one costume slot. The title hangs from the page's left edge
    /// and the cards from its centre, but both anchors are at mid-height, so one y lines them up.
    /// </summary>
    static void BuildCostumeRow(Engine engine, Transform page, UiArt art, WardrobePictures wardrobe, typeCostume slot, string title, float y, Parts parts)
    {
        Label(engine, "Row" + title, page, title, 34, new Vector2(0f, 0.5f), new Vector2(0, y), new Vector2(190, 60), UiTextAlign.Left, UiTheme.Ink, 0);
        var items = WardrobeCatalog.Slot(slot);
        for (int i = 0; i < items.Length; i++)
        {
            // The first card is at x -390 and the next at -90; cards 285 wide leave 15 units
            // between them.
            var card = ItemCard(engine, page, art, wardrobe, items[i], new Vector2(-390f + i * 300f, y), new Vector2(285, 176), 116);
            parts.Items.Add(card);
        }
    }

    static void BuildPetPage(Engine engine, Transform page, UiArt art, WardrobePictures wardrobe, Parts parts)
    {
        var items = WardrobeCatalog.Pets;
        // Subtracting 1 centres a row of three pets, at x -460, 0 and 460. A different count needs
        // a different offset.
        for (int i = 0; i < items.Length; i++)
            parts.Items.Add(ItemCard(engine, page, art, wardrobe, items[i], new Vector2((i - 1) * 460f, 0), new Vector2(420, 520), 260));
    }

    /// <summary>
    /// A costume entry: its picture and name, the locked group (buy with money, watch an advert) and the owned group
    /// (wear it, or the "in use" mark).
    /// </summary>
    static ItemShop ItemCard(Engine engine, Transform page, UiArt art, WardrobePictures wardrobe, CostumeLook look, Vector2 at, Vector2 size, float picture)
    {
        // Pet cards (520 high) take the tall layout, with the picture on top and controls along
        // the bottom; costume cards (176 high) put the picture on the left and controls at the
        // bottom right.
        bool tall = size.Y > 300f;
        var card = Box(engine, look.Slot.ToString() + look.Id.ToString(CultureInfo.InvariantCulture), page, Centre, at, size, UiTheme.Orange.WithAlpha(0.22f), 26);
        var controlsAnchor = tall ? Bottom : BottomRight;
        var controlsAt = tall ? new Vector2(0, 16) : new Vector2(-12, 12);
        var controlSize = tall ? new Vector2(320, 90) : new Vector2(150, 70);
        if (tall)
        {
            Picture(engine, "Picture", card.Transform, wardrobe.Item(look.Slot, look.Id), Top, new Vector2(0, -20), picture);
            Label(engine, "Name", card.Transform, look.Title, 40, Top, new Vector2(0, -290), new Vector2(400, 56), UiTextAlign.Center, UiTheme.Ink, 0);
        }
        else
        {
            Picture(engine, "Picture", card.Transform, wardrobe.Item(look.Slot, look.Id), new Vector2(0f, 0.5f), new Vector2(10, 0), picture);
            Label(engine, "Name", card.Transform, look.Title, 26, TopRight, new Vector2(-10, -10), new Vector2(160, 40), UiTextAlign.Center, UiTheme.Ink, 0);
        }
        float font = tall ? 40 : 30;
        // The buy and advert buttons each fill this whole group, so they lie on top of one
        // another. ItemShop is given the groups but not the buttons inside, so check how it
        // reaches them before changing child names or order.
        var locked = Element(engine, "Locked", card.Transform, controlsAnchor, controlsAt, controlSize);
        var buy = Button(engine, "Buy", locked.Transform, Centre, Vector2.Zero, controlSize, UiTheme.Green, UiTheme.GreenDark, art.Coin, "BUY", font);
        var ad = Button(engine, "Ads", locked.Transform, Centre, Vector2.Zero, controlSize, UiTheme.Purple, UiTheme.PurpleDark, art.Video, "FREE", font);
        // The price shows while the item is locked, whether or not the player can pay it yet.
        var tag = Element(engine, "Price", locked.Transform, Top, tall ? new Vector2(0, 70) : new Vector2(0, 56), new Vector2(150, 44));
        Picture(engine, "Coin", tag.Transform, art.Coin, new Vector2(0f, 0.5f), new Vector2(6, 0), 40);
        var priceText = Label(engine, "PriceText", tag.Transform, "0", tall ? 38 : 30, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(100, 44),
            UiTextAlign.Left, UiTheme.GoldDark, 0);
        var owned = Element(engine, "Unlocked", card.Transform, controlsAnchor, controlsAt, controlSize);
        var wear = Button(engine, "Wear", owned.Transform, Centre, Vector2.Zero, controlSize, UiTheme.Sky, UiTheme.SkyDark, null, "WEAR", font);
        // The in-use mark takes the item off again (back to the default item of its slot) when tapped.
        var inUse = Button(engine, "InUse", owned.Transform, Centre, Vector2.Zero, controlSize, UiTheme.Gold, UiTheme.GoldDark, null, "IN USE", font, 22);
        var slot = look.Slot;
        // Goes through the event system rather than this card's ItemShop. Any hat's mark posts the
        // hat slot with id 0, whichever hat is worn.
        inUse.OnClick.AddListener(() => engine.Events.Post(EventID.OnChangeCostume, new MessageComstume(slot, 0)));
        // Where the price was, an owned item says so.
        Label(engine, "Owned", owned.Transform, "OWNED", tall ? 38 : 28, Top, tall ? new Vector2(0, 70) : new Vector2(0, 56), new Vector2(150, 44),
            UiTextAlign.Center, UiTheme.GreenDark, 0);
        var item = new ItemShop
        {
            item = look,
            priceTxt = priceText,
            locked = locked.Transform,
            unlocked = owned.Transform,
        };
        // The flag tells BuyItem how the item is obtained: false from the coin button, true from
        // the advert button.
        buy.OnClick.AddListener(() => item.BuyItem(false));
        ad.OnClick.AddListener(() => item.BuyItem(true));
        wear.OnClick.AddListener(item.ChooseItem);
        return card.Object.AddComponent(item);
    }
}
