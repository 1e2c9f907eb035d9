using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Economy;

/// <summary>The real play scene with the wardrobe on the player and the shop's entries at hand.</summary>
public sealed class WardrobeFixture
{
    public WardrobeFixture(IPreferences? prefs = null, bool withAds = false, CurrentEvent season = CurrentEvent.Normal)
    {
        Play = new PlayFixture(prefs, withAds: withAds);
        Player = Play.Engine.FindWithTag("Player")!;
        Wearer = Player.GetComponent<ChangeSkins>()!;
        Controller = Player.GetComponent<ThirdPersonController>()!;
        GameManager.instance!.Event = season;
        Play.StartPlaying();
        Shop = UIManager.instance!.ShopUI!.GetComponent<ShopUI>()!;
        UIManager.instance.ShopUI.GetComponentsInChildren(Items, includeInactive: true);
    }

    public PlayFixture Play { get; }
    public SceneObject Player { get; }
    public ChangeSkins Wearer { get; }
    public ThirdPersonController Controller { get; }
    public ShopUI Shop { get; }
    public List<ItemShop> Items { get; } = new();
    public IPreferences Prefs => Play.Prefs;
    public GameManager Game => GameManager.instance!;

    public ItemShop Item(typeCostume slot, int id) => Items.Find(i => i.type == slot && i.id == id)!;

    /// <summary>Opens the shop on a page: 0 abilities, 1 characters, 2 costumes, 3 pets.</summary>
    public void OpenShop(int page)
    {
        if (!UIManager.instance!.ShopUI!.ActiveSelf) UIManager.instance.OpenShop();
        Play.Host.Step();
        var pages = new[] { Shop.abilityTab!, Shop.characterTab!, Shop.costumeTab!, Shop.petTab! };
        Shop.ChangeTab(pages[page]);
        Play.Host.Step();
    }

    public void SetMoney(float money) => Game.UpdateMoney(money - Game.money);

    /// <summary>(buy control, advert control, owned group, choose control, in-use mark) of an entry, as shown.</summary>
    public static (bool Buy, bool Advert, bool Owned, bool Choose, bool InUse) Marks(ItemShop item) =>
        (item.locked!.Object.ActiveSelf && item.locked.GetChild(0).Object.ActiveSelf,
         item.locked.Object.ActiveSelf && item.locked.GetChild(1).Object.ActiveSelf,
         item.unlocked!.Object.ActiveSelf,
         item.unlocked.Object.ActiveSelf && item.unlocked.GetChild(0).Object.ActiveSelf,
         item.unlocked.Object.ActiveSelf && item.unlocked.GetChild(1).Object.ActiveSelf);

    /// <summary>Whether the wearer shows the piece of item <paramref name="id"/> of a slot (0 the default item).</summary>
    public static bool Shows(ChangeSkins wearer, typeCostume slot, int id) => wearer.Piece(slot, id)!.Object.ActiveSelf;

    /// <summary>How many of a slot's shop items (not its default item) the wearer shows.</summary>
    public static int ShownCount(ChangeSkins wearer, typeCostume slot)
    {
        int n = 0;
        foreach (var piece in wearer.pieces)
            if (piece.item!.Slot == slot && piece.item.Id != 0 && piece.Object.ActiveSelf) n++;
        return n;
    }
}
