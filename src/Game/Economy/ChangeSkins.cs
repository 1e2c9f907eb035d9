using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Economy;

/// <summary>
/// Dresses the player: one skin model out of <see cref="skins"/> and one item per costume slot on top, restored from
/// the saved choices at start. Costumes change through the event bus ("OnChangeCostume"); skins through the shop
/// and the skin offers. The skins named "leaper" and "sprinter" jump higher and run faster.
/// </summary>
public sealed class ChangeSkins : Component
{
    ThirdPersonController? playerSkins;

    /// <summary>Skin models, index = skin id; 0 is the default skin.</summary>
    /// <summary>The session object: the player character worn on and the seasonal mode.</summary>
    public GameManager? gameManager;
    public SceneObject[] skins = Array.Empty<SceneObject>();
    /// <summary>The face, shown only with skin 0.</summary>
    public SceneObject? face;
    /// <summary>The seasonal coat, worn over the default shirt during the Halloween event.</summary>
    public SceneObject? coat;
    /// <summary>Every costume piece it can wear, the default items (id 0) among them; each says which item it is.</summary>
    public readonly List<ChangeCostume> pieces = new();

    readonly Action<object?> change;

    public ChangeSkins() => change = Change;

    /// <summary>The controller whose renderers and skin abilities this wearer sets (taken before the first frame).</summary>
    public ThirdPersonController? Controller => playerSkins;

    /// <summary>Starts listening for costume choices.</summary>
    protected override void OnEnabled() => Engine.Events.Register(EventID.OnChangeCostume, change);

    /// <summary>Stops listening for costume choices.</summary>
    protected override void OnDisabled() => Engine.Events.Remove(EventID.OnChangeCostume, change);

    /// <summary>Before the first frame: takes the controller, then puts on the saved skin and the saved item of each slot.</summary>
    protected override void OnFirstFrame()
    {
        playerSkins = gameManager?.Player?.GetComponent<ThirdPersonController>() ?? GetComponent<ThirdPersonController>();
        var prefs = Engine.Prefs;
        ChangeSkin(prefs.GetInt(SaveKeys.CurrentSkin, SaveKeys.CurrentSkinDefault));
        LoadCostume(typeCostume.hat, prefs.GetInt(SaveKeys.IsUsing(typeCostume.hat), 0));
        LoadCostume(typeCostume.shirt, prefs.GetInt(SaveKeys.IsUsing(typeCostume.shirt), 0));
        LoadCostume(typeCostume.trouser, prefs.GetInt(SaveKeys.IsUsing(typeCostume.trouser), 0));
        LoadCostume(typeCostume.pet, prefs.GetInt(SaveKeys.IsUsing(typeCostume.pet), 0));
    }

    /// <summary>Shows skin <paramref name="id"/> alone (not saved) and hands its renderers and abilities to the controller.</summary>
    public void ChangeSkin(int id)
    {
        for (int i = 0; i < skins.Length; i++) skins[i].SetActive(false);
        // A saved id the wardrobe no longer has falls back to the default skin rather than leaving the player bare.
        if ((uint)id >= (uint)skins.Length) id = 0;
        if (skins.Length > 0) skins[id].SetActive(true);
        face?.SetActive(id < 1);
        GetCurrentSkinInfo();
    }

    /// <summary>The first active skin: its renderers go to the controller, and its name decides the skin abilities.</summary>
    public void GetCurrentSkinInfo()
    {
        for (int i = 0; i < skins.Length; i++)
        {
            var model = skins[i];
            if (!model.ActiveSelf) continue;
            if (playerSkins == null) return;
            playerSkins.currentSkin = model.GetComponent<MeshRenderer>();
            playerSkins.hair = model.Transform.ChildCount > 0 ? model.Transform.GetChild(0).Object.GetComponent<MeshRenderer>() : null;
            switch (model.Name)
            {
                case "leaper":
                    playerSkins.jumpSkin = 0.2f * playerSkins.JumpHeight;
                    playerSkins.runSkin = 0f;
                    break;
                case "sprinter":
                    playerSkins.jumpSkin = 0f;
                    playerSkins.runSkin = 0.2f * playerSkins.MoveSpeed;
                    break;
                default:
                    playerSkins.jumpSkin = 0f;
                    playerSkins.runSkin = 0f;
                    break;
            }
            return;
        }
    }

    /// <summary>The event-bus handler: wears the item of the <see cref="MessageComstume"/> posted.</summary>
    public void Change(object? obj)
    {
        var message = (MessageComstume)obj!;
        LoadCostume(message.type, message.id);
    }

    /// <summary>Wears item <paramref name="id"/> of a slot (0 = the default item; an id the wardrobe lacks shows nothing) and saves it.</summary>
    public void LoadCostume(typeCostume type, int id)
    {
        if (type < typeCostume.hat || type > typeCostume.pet) return;
        for (int i = 0; i < pieces.Count; i++)
        {
            var item = pieces[i].item;
            if (item != null && item.Slot == type) pieces[i].Object.SetActive(item.Id == id);
        }
        if (type == typeCostume.shirt)
            coat?.SetActive(id == 0 && gameManager?.Event == CurrentEvent.Halloween);
        Engine.Prefs.SetInt(SaveKeys.IsUsing(type), id);
    }

    /// <summary>The piece of item <paramref name="id"/> of a slot (0 the default item); null when it has none.</summary>
    public ChangeCostume? Piece(typeCostume slot, int id)
    {
        for (int i = 0; i < pieces.Count; i++)
            if (pieces[i].item?.Is(slot, id) == true) return pieces[i];
        return null;
    }
}
