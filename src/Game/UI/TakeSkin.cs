using SummitRun.Game.Services;
using SummitRun.Platform.UI;
using SummitRun.Game.Economy;

namespace SummitRun.Game.UI;

/// <summary>
/// The skin offer popup: shows the offered skin under <see cref="spawnPos"/> and, for a watched advert, puts it on
/// the player for this run. The offer shown last is the one taken; the taken skin is not saved, so the next start
/// wears the shop's choice again.
/// </summary>
public sealed class TakeSkin : Component
{
    public Transform? spawnPos;
    /// <summary>Models of the skins, index = skin id.</summary>
    public ObjectTemplate[] skins = Array.Empty<ObjectTemplate>();
    public UiButton? takeHimBtn;
    public ChangeSkins? playerSkin;

    const string Placement = "OnTakeSkin";
    static readonly Action NoOp = () => { };

    /// <summary>The skin the take button offers now (-1 before any offer).</summary>
    public int OfferedSkin { get; private set; } = -1;

    /// <summary>When the popup shows: the model stands upright again.</summary>
    protected override void OnEnabled()
    {
        if (spawnPos != null) spawnPos.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    /// <summary>Shows skin <paramref name="id"/> and binds the take button to it, replacing any earlier offer.</summary>
    public void ShowPopUp(int id)
    {
        if (spawnPos != null)
        {
            if (spawnPos.ChildCount > 0) Engine.Destroy(spawnPos.GetChild(0).Object);
            if ((uint)id < (uint)skins.Length) Engine.Instantiate(skins[id], spawnPos);
        }
        OfferedSkin = id;
        if (takeHimBtn == null) return;
        takeHimBtn.OnClick.RemoveAllListeners();
        takeHimBtn.OnClick.AddListener(() => AdsManager.instance?.ShowReward(() => Taken(id), NoOp, Placement));
    }

    void Taken(int id)
    {
        playerSkin?.ChangeSkin(id);
        Object.SetActive(false);
    }
}
