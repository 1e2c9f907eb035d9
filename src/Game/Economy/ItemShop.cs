using System.Globalization;
using SummitRun.Game.Catalog;
using SummitRun.Game.Core;
using SummitRun.Game.Services;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Economy;

/// <summary>
/// One costume entry of the shop: a hat, shirt, trouser or pet item that is locked until bought with money or a
/// watched advert, then can be chosen, which tells every listener through "OnChangeCostume". Ownership is saved per
/// item; which item a slot wears is saved by the wearer.
/// </summary>
public sealed class ItemShop : Component
{
    /// <summary>The catalogue item this entry sells: its slot and id make the saved keys, its price is the cost.</summary>
    public CostumeLook item = null!;
    /// <summary>Item id within its slot, from 1.</summary>
    public int id => item.Id;
    public typeCostume type => item.Slot;
    public float price => item.Price;
    public bool isUsing;
    public bool isUnlocked;
    public UiText? priceTxt;
    /// <summary>The session whose money pays for the item.</summary>
    public GameManager? gameManager;
    /// <summary>Shown while not owned: child 0 buys with money, child 1 watches an advert.</summary>
    public Transform? locked;
    /// <summary>Shown while owned: child 0 chooses the item (while not worn), child 1 marks it in use.</summary>
    public Transform? unlocked;

    readonly Action<object?> updateUnlockItem;
    static readonly Action NoOp = () => { };

    public ItemShop() => updateUnlockItem = UpdateUnlockItem;

    /// <summary>When the entry shows: listens for choices and reads ownership and the worn item of its slot.</summary>
    protected override void OnEnabled()
    {
        Engine.Events.Register(EventID.OnChangeCostume, updateUnlockItem);
        var prefs = Engine.Prefs;
        isUnlocked = prefs.GetInt(SaveKeys.IsUnlocked(type, id), 0) == 1;
        int using_ = prefs.GetInt(SaveKeys.IsUsing(type), 0);
        isUsing = using_ == id;
        SetMarks(using_);
        RefreshLocked();
    }

    /// <summary>Before the first frame: the price label.</summary>
    protected override void OnFirstFrame()
    {
        if (priceTxt != null) priceTxt.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every frame: the locked or owned group, and money or advert purchase by what the player can afford.</summary>
    protected override void OnFrame() => RefreshLocked();

    /// <summary>When the entry hides: stops listening.</summary>
    protected override void OnDisabled() => Engine.Events.Remove(EventID.OnChangeCostume, updateUnlockItem);

    /// <summary>The choose control: wear this item.</summary>
    public void ChooseItem() => Engine.Events.Post(EventID.OnChangeCostume, new MessageComstume { type = type, id = id });

    /// <summary>The purchase controls: false pays money (when there is enough), true watches an advert instead.</summary>
    public void BuyItem(bool isWatchAds)
    {
        if (isWatchAds)
        {
            AdsManager.instance?.ShowReward(() => Unlock(0f), NoOp, type.ToString() + " " + id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var game = gameManager;
        if (game != null && price <= game.money) Unlock(price);
    }

    /// <summary>The event-bus handler: an item of this slot was chosen, so the in-use mark moves.</summary>
    public void UpdateUnlockItem(object? obj)
    {
        RefreshLocked();
        var message = (MessageComstume)obj!;
        if (message.type == type)
        {
            isUsing = message.id == id;
            SetMarks(message.id);
        }
    }

    void Unlock(float cost)
    {
        gameManager?.UpdateMoney(-cost);
        isUnlocked = true;
        Engine.Prefs.SetInt(SaveKeys.IsUnlocked(type, id), 1);
    }

    void SetMarks(int worn)
    {
        if (unlocked == null || unlocked.ChildCount < 2) return;
        unlocked.GetChild(0).Object.SetActive(worn != id);
        unlocked.GetChild(1).Object.SetActive(worn == id);
    }

    void RefreshLocked()
    {
        float money = gameManager?.money ?? 0f;
        locked?.Object.SetActive(!isUnlocked);
        unlocked?.Object.SetActive(isUnlocked);
        if (locked != null && locked.ChildCount >= 2)
        {
            locked.GetChild(0).Object.SetActive(price <= money);
            locked.GetChild(1).Object.SetActive(money < price);
        }
    }
}
