using SummitRun.Game.Core;
using SummitRun.Platform.UI;
using SummitRun.Game.Economy;

namespace SummitRun.Game.UI;

/// <summary>
/// The shop panel: four tabs (abilities, characters, costumes, pets); sells the boosters at their base price or for
/// an advert, shows how many of each are owned, and chooses the character skin ("CurrentSkin"). The costume and pet
/// tabs hold <see cref="ItemShop"/> entries.
/// </summary>
public sealed class ShopUI : Component
{
    public SceneObject? abilityTab, characterTab, costumeTab, petTab;
    /// <summary>The face of each tab in the order of the pages above, lit while its page shows.</summary>
    public UiImage?[] tabFaces = new UiImage?[4];
    public Color tabOn = Color.White, tabOff = Color.Gray;
    /// <summary>The session whose money decides whether the advert buttons show.</summary>
    public GameManager? gameManager;
    public JumpBooster? boosters;
    int doubleJumpQuanlity = -1, highJumpQuanlity = -1, balloonQuanlity = -1;
    public UiText? doubleJumpQuanlityTxt, highJumpQuanlityTxt, balloonQuanlityTxt;
    /// <summary>Per skin id, the "selected" mark of that skin's entry; the entry's child 1 is its select control.</summary>
    public List<SceneObject> SellectableItems = new();
    public SceneObject? SellectedItem;
    public ChangeSkins? playerSkin;
    float doubleJumpPrice, highJumpPrice, balloonPrice;
    public UiButton? doubleJumpBtn, highJumpBtn, balloonBtn;
    public SceneObject? doubleJumpAdsBtn, highJumpAdsBtn, balloonAdsBtn;

    /// <summary>Before the first frame: the base prices, the purchase buttons, and the saved skin marked.</summary>
    protected override void OnFirstFrame()
    {
        if (boosters != null)
        {
            doubleJumpPrice = boosters.priceDoubleJump;
            highJumpPrice = boosters.priceHighJump;
            balloonPrice = boosters.priceBalloon;
            var b = boosters;
            doubleJumpBtn?.OnClick.AddListener(() => b.HandleOnBuyItem(2, doubleJumpPrice, 1));
            highJumpBtn?.OnClick.AddListener(() => b.HandleOnBuyItem(1, highJumpPrice, 1));
            balloonBtn?.OnClick.AddListener(() => b.HandleOnBuyItem(3, balloonPrice, 1));
            AdvertButton(doubleJumpAdsBtn)?.OnClick.AddListener(() => b.HandleRewardOnBuyitem(2));
            AdvertButton(highJumpAdsBtn)?.OnClick.AddListener(() => b.HandleRewardOnBuyitem(1));
            AdvertButton(balloonAdsBtn)?.OnClick.AddListener(() => b.HandleRewardOnBuyitem(3));
        }
        LightTabs();
        int skin = Engine.Prefs.GetInt(SaveKeys.CurrentSkin, SaveKeys.CurrentSkinDefault);
        SellectedItem = (uint)skin < (uint)SellectableItems.Count ? SellectableItems[skin] : null;
        for (int i = 0; i < SellectableItems.Count; i++) SellectableItems[i].SetActive(false);
        if (SellectedItem != null)
        {
            SellectedItem.SetActive(true);
            SelectControl(SellectedItem)?.SetActive(false);
        }
    }

    /// <summary>
    /// Every frame: the owned counts, and the advert buttons while money is short of a booster's base price; the
    /// money buttons grey out meanwhile, as a press on them would buy nothing.
    /// </summary>
    protected override void OnFrame()
    {
        if (boosters == null) return;
        ShowCount(ref highJumpQuanlity, boosters.highJumpCount, highJumpQuanlityTxt);
        ShowCount(ref doubleJumpQuanlity, boosters.doubleJumpCount, doubleJumpQuanlityTxt);
        ShowCount(ref balloonQuanlity, boosters.balloonCount, balloonQuanlityTxt);
        float money = gameManager?.money ?? 0f;
        doubleJumpAdsBtn?.SetActive(money < doubleJumpPrice);
        highJumpAdsBtn?.SetActive(money < highJumpPrice);
        balloonAdsBtn?.SetActive(money < balloonPrice);
        if (doubleJumpBtn != null) doubleJumpBtn.Interactable = money >= doubleJumpPrice;
        if (highJumpBtn != null) highJumpBtn.Interactable = money >= highJumpPrice;
        if (balloonBtn != null) balloonBtn.Interactable = money >= balloonPrice;
    }

    /// <summary>A skin entry's select control: wears skin <paramref name="id"/> and saves it as the choice for later starts.</summary>
    public void SellectSkin(int id)
    {
        for (int i = 0; i < SellectableItems.Count; i++)
        {
            SellectableItems[i].SetActive(false);
            SelectControl(SellectableItems[i])?.SetActive(true);
        }
        playerSkin?.ChangeSkin(id);
        if ((uint)id < (uint)SellectableItems.Count)
        {
            SellectedItem = SellectableItems[id];
            SellectedItem.SetActive(true);
            SelectControl(SellectedItem)?.SetActive(false);
        }
        Engine.Prefs.SetInt(SaveKeys.CurrentSkin, id);
    }

    /// <summary>A tab control: shows <paramref name="page"/> alone.</summary>
    public void ChangeTab(SceneObject page)
    {
        abilityTab?.SetActive(false);
        characterTab?.SetActive(false);
        costumeTab?.SetActive(false);
        petTab?.SetActive(false);
        page.SetActive(true);
        LightTabs();
    }

    void LightTabs()
    {
        Light(0, abilityTab);
        Light(1, characterTab);
        Light(2, costumeTab);
        Light(3, petTab);
    }

    void Light(int i, SceneObject? page)
    {
        if (tabFaces[i] is { } face) face.Color = page != null && page.ActiveSelf ? tabOn : tabOff;
    }

    // Counts change rarely; the label is rewritten only when its number does.
    static void ShowCount(ref int shown, int count, UiText? label)
    {
        if (shown == count) return;
        shown = count;
        if (label != null) label.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static SceneObject? SelectControl(SceneObject mark)
    {
        var entry = mark.Transform.Parent;
        return entry != null && entry.ChildCount > 1 ? entry.GetChild(1).Object : null;
    }

    static UiButton? AdvertButton(SceneObject? o) => o?.GetComponent<UiButton>() ?? o?.GetComponentInChildren<UiButton>(true);
}
