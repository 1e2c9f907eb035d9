using System.Collections;
using SummitRun.Game.Economy;
using SummitRun.Platform.Events;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Sky;
using SummitRun.Platform.UI;
using SummitRun.Game.Services;
using SummitRun.Game.UI;

namespace SummitRun.Game.Core;

/// <summary>
/// The session object of the play scene: the player's money, the course checkpoints and the furthest one reached
/// (coloured with the marker material), the seasonal event mode and the cheat-mode flag.
/// </summary>
public sealed class GameManager : Component
{
    static readonly EngineLocal<GameManager?> live = new(null);
    static readonly EngineLocal<bool> cheatMode = new(false);

    /// <summary>The live session object, set when it is created.</summary>
    public static GameManager? instance { get => live.Value; set => live.Value = value; }

    /// <summary>Cheat mode: adverts off for the rest of the run (not saved).</summary>
    public static bool CHEATMODEON { get => cheatMode.Value; set => cheatMode.Value = value; }

    public CurrentEvent Event = CurrentEvent.Normal;
    public float money;
    public UiText? moneyTxt;
    /// <summary>
    /// Raised whenever the money changes (and once when the saved money is loaded): what shows an offer by what the
    /// player can afford listens, so an advert is never offered for something the money already pays for.
    /// </summary>
    public SceneEvent OnMoneyChanged = new();
    public Transform[] elevatorPos = Array.Empty<Transform>();
    public SceneObject? Player;
    public Transform[] checkPoints = Array.Empty<Transform>();
    public Transform? currentCheckPoint;
    public Material? currentCheckPointColor;
    /// <summary>The marker material of a checkpoint not reached yet (put back when a new climb starts).</summary>
    public Material? checkPointIdleColor;
    public SceneObject? BackBtn;
    /// <summary>The UI shell, whose congratulation panel opens when a new checkpoint is reached.</summary>
    public UIManager? uiManager;
    public float temp;
    public SkyController? sky;
    public float time = 60f;
    public bool isDay = true;

    protected override void OnCreated()
    {
        live[Engine] = this;
        var prefs = Engine.Prefs;
        int saved = prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault);
        if (currentCheckPoint == null && checkPoints.Length > 0)
        {
            // A saved index beyond the list (the course got shorter) resumes at the last checkpoint there is.
            int index = Math.Clamp(saved, 0, checkPoints.Length - 1);
            if (index != saved) Log.Warn($"Saved checkpoint {saved} is not on this course; resuming at checkpoint {index}.");
            currentCheckPoint = checkPoints[index];
        }
        UpdatePumpkinButton(saved);
        if (currentCheckPoint != null)
        {
            MarkCheckPoint(currentCheckPoint);
            int current = Array.IndexOf(checkPoints, currentCheckPoint);
            for (int i = 0; i < current; i++) MarkCheckPoint(checkPoints[i]);
        }
        AdsManager.instance?.ShowBanner();
    }

    protected override void OnFirstFrame()
    {
        money = SavedMoney(Engine.Prefs.GetFloat(SaveKeys.Money, SaveKeys.MoneyDefault));
        if (moneyTxt != null) moneyTxt.Text = CurrencyManager.Convert(money);
        OnMoneyChanged.Invoke();
    }

    /// <summary>The widest text the money bar has room for: the widest short form, "99,9aa".</summary>
    public const int MoneyTextRoom = 6;

    /// <summary>
    /// The saved money when the bar can show it; otherwise (not a number, infinite, or so far below zero that its
    /// digits overflow the bar; a save edited by hand or by another program) one warning and the default.
    /// </summary>
    static float SavedMoney(float saved)
    {
        string? wrong = float.IsNaN(saved) ? "is not a number"
            : float.IsInfinity(saved) ? $"is {(saved > 0 ? "" : "minus ")}infinity (too large for the money bar)"
            : CurrencyManager.Convert(saved).Length > MoneyTextRoom ? $"is {saved.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}, more than the money bar can show"
            : null;
        if (wrong == null) return saved;
        Log.Warn($"The saved \"{SaveKeys.Money}\" {wrong}; using the default {SaveKeys.MoneyDefault.ToString(System.Globalization.CultureInfo.InvariantCulture)} instead.");
        return SaveKeys.MoneyDefault;
    }

    protected override void OnDestroyed()
    {
        if (live[Engine] == this) live[Engine] = null;
    }

    /// <summary>Adds <paramref name="num"/> (negative to spend), saves and refreshes the label. Spenders check the price first.</summary>
    public void UpdateMoney(float num)
    {
        money += num;
        Engine.Prefs.SetFloat(SaveKeys.Money, money);
        if (moneyTxt != null) moneyTxt.Text = CurrencyManager.Convert(money);
        OnMoneyChanged.Invoke();
    }

    /// <summary>A checkpoint's trigger was entered by the player: record it when it is further than any reached so far.</summary>
    public void CheckLastCheckPoint(Transform transform)
    {
        int index = Array.IndexOf(checkPoints, transform);
        int current = currentCheckPoint == null ? -1 : Array.IndexOf(checkPoints, currentCheckPoint);
        if (index <= current) return;
        currentCheckPoint = transform;
        Engine.Prefs.SetInt(SaveKeys.CheckPoint, index);
        UpdatePumpkinButton(index);
        MarkCheckPoint(currentCheckPoint);
        uiManager?.congratUI?.SetActive(true);
        if (SoundManager.sound) SoundManager.instance?.PlaySound(3);
    }

    /// <summary>
    /// A fresh climb after the summit: checkpoint 0 is the current one again (saved), and the checkpoints beyond it
    /// go back to the look of one not yet reached (<see cref="checkPointIdleColor"/>).
    /// </summary>
    public void RestartClimb()
    {
        if (checkPoints.Length == 0) return;
        currentCheckPoint = checkPoints[0];
        Engine.Prefs.SetInt(SaveKeys.CheckPoint, 0);
        UpdatePumpkinButton(0);
        for (int i = 1; i < checkPoints.Length; i++) PaintMarker(checkPoints[i], checkPointIdleColor);
        MarkCheckPoint(currentCheckPoint);
    }

    /// <summary>Moves the sky's time of day one step a second, turning at either end (not started by the game itself).</summary>
    public IEnumerator changeSkyBox()
    {
        if (sky != null) sky.timeOfDay += isDay ? 1f / time : -1f / time;
        yield return new WaitSeconds(1f);
        if (sky != null && (sky.timeOfDay >= 1f || sky.timeOfDay <= 0f)) isDay = !isDay;
        StartRoutine(changeSkyBox());
    }

    /// <summary>The pumpkin button follows the checkpoint reached (the Halloween manager decides).</summary>
    static void UpdatePumpkinButton(int checkpointIndex) => HalloweenManager.instance?.ToggleOn(checkpointIndex);

    /// <summary>Puts the reached-checkpoint material in slot 1 of the marker renderer (first child's first child).</summary>
    void MarkCheckPoint(Transform checkPoint) => PaintMarker(checkPoint, currentCheckPointColor);

    void PaintMarker(Transform checkPoint, Material? material)
    {
        if (material == null || checkPoint.ChildCount == 0) return;
        var holder = checkPoint.GetChild(0);
        if (holder.ChildCount == 0) return;
        var renderer = holder.GetChild(0).Object.GetComponent<MeshRenderer>();
        if (renderer == null || renderer.Materials.Count < 2) return;
        var materials = renderer.Materials;
        materials[1] = material;
        renderer.Materials = materials;
    }
}
