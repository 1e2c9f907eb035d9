using SummitRun.Game.Core;
using SummitRun.Game.Services;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Economy;

/// <summary>
/// The fortune wheel screen: a spin paid with money or watched for an advert. The winning sector is drawn by
/// weight before the wheel moves; the wheel then turns five times less twenty degrees over four seconds, easing in
/// and out, and lands on it, and the sector's reward is paid.
/// </summary>
public sealed class FortuneWheelManager : Component
{
    public UiButton? PaidTurnButton;
    public UiButton? FreeTurnButton;
    public UiButton? btnClose;
    /// <summary>The wheel, turned about its z axis.</summary>
    public SceneObject? Circle;
    public FortuneWheelSector[] Sectors = Array.Empty<FortuneWheelSector>();
    public float turnPrice = 200f;
    public JumpBooster? booster;
    /// <summary>Says what the last spin won ("+50", "High jump +1") once the wheel has stopped; empty while it turns.</summary>
    public UiText? ResultText;

    bool _isStarted;
    float _startAngle;
    float _finalAngle;
    float _currentLerpRotationTime;
    FortuneWheelSector? _finalSector;

    const float SpinSeconds = 4f;
    /// <summary>Degrees a spin stops short of its sector's angle: five whole turns, then this much back.</summary>
    public const float SettleBack = 20f;
    const string Placement = "spin";
    static readonly Action NoOp = () => { };
    readonly Action adSpin;

    public FortuneWheelManager() => adSpin = () => TurnWheel(true);

    /// <summary>Whether a spin is in progress.</summary>
    public bool IsSpinning => _isStarted;

    /// <summary>The sector drawn for the current or last spin.</summary>
    public FortuneWheelSector? FinalSector => _finalSector;

    /// <summary>The angle the current or last spin ends at, in degrees.</summary>
    public float FinalAngle => _finalAngle;

    /// <summary>The first spin starts from where the wheel stands as built.</summary>
    protected override void OnCreated()
    {
        if (Circle != null) _startAngle = Circle.Transform.LocalEulerAngles.Z;
    }

    /// <summary>When the screen shows: the spin buttons by what the player can afford, the sector values, no result yet.</summary>
    protected override void OnEnabled()
    {
        ShowResult("");
        RefreshStatus();
    }

    /// <summary>The money spin.</summary>
    public void TurnWheelForFree() => TurnWheel(false);

    /// <summary>The advert spin: a watched advert spins the wheel at no cost.</summary>
    public void TurnWheelForAds() => AdsManager.instance?.ShowReward(adSpin, NoOp, Placement);

    /// <summary>Draws the winning sector, sets the spin going and, unless it is free, takes the price.</summary>
    public void TurnWheel(bool isFree)
    {
        _currentLerpRotationTime = 0f;
        int n = Sectors.Length;
        if (n == 0) return;
        int step = 360 / n;
        float total = 0f;
        for (int i = 0; i < n; i++) total += Sectors[i].Probability;
        float r = Engine.Random.Range(0f, total);
        int winner = 0;
        float running = 0f;
        for (int i = 0; i < n; i++)
        {
            running += Sectors[i].Probability;
            if (r <= running) { winner = i; break; }
        }
        _finalSector = Sectors[winner];
        _isStarted = true;
        _finalAngle = SectorAngle(winner, step) + 1800f - SettleBack;
        SetInteractable(false);
        ShowResult("");
        if (!isFree)
        {
            GameManager.instance?.UpdateMoney(-turnPrice);
            RefreshStatus();
        }
    }

    /// <summary>The angle of sector <paramref name="index"/>: its position from 1 times the whole-degree step.</summary>
    public static float SectorAngle(int index, int step) => (index + 1) * step;

    /// <summary>Every frame while spinning: the eased turn, then the stop and the reward.</summary>
    protected override void OnFrame()
    {
        if (!_isStarted) return;
        _currentLerpRotationTime += Time.Delta;
        float z = Circle != null ? Circle.Transform.LocalEulerAngles.Z : 0f;
        if (_currentLerpRotationTime <= SpinSeconds && z != _finalAngle)
        {
            float t = _currentLerpRotationTime / SpinSeconds;
            float s = Math.Clamp(t * t * t * (t * (6f * t - 15f) + 10f), 0f, 1f);
            SetAngle(_startAngle + (_finalAngle - _startAngle) * s);
            return;
        }
        _isStarted = false;
        _currentLerpRotationTime = SpinSeconds;
        SetInteractable(true);
        _startAngle = _finalAngle % 360f;
        if (_finalSector != null) ShowResult(WonText(_finalSector));
        _finalSector?.RewardCallback.Invoke();
    }

    /// <summary>
    /// A sector's reward: its money, or the costume it unlocks (the same key the shop reads). A costume the player
    /// owns already pays the sector's money value instead, and the result says so.
    /// </summary>
    public void RewardCoins()
    {
        var sector = _finalSector;
        if (sector == null) return;
        if (sector.type == typeCostume.none)
        {
            GameManager.instance?.UpdateMoney(sector.RewardValue);
            return;
        }
        string key = SaveKeys.IsUnlocked(sector.type, sector.RewardValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (sector.OwnedValue > 0f && Engine.Prefs.GetInt(key, 0) == 1)
        {
            GameManager.instance?.UpdateMoney(sector.OwnedValue);
            ShowResult(OwnedText(sector));
            return;
        }
        Engine.Prefs.SetInt(key, 1);
    }

    /// <summary>A sector's reward: one free booster of kind <paramref name="id"/>.</summary>
    public void RewardBooster(int id) => booster?.HandleOnBuyItem(id, 0f, 1);

    /// <summary>What a sector reads when won: its own text, or "+" and the money it pays.</summary>
    public static string WonText(FortuneWheelSector sector) =>
        sector.RewardText.Length > 0 ? sector.RewardText : "+" + CurrencyManager.Convert(sector.RewardValue);

    /// <summary>What a costume sector reads when the costume is owned already: its own text, or "+" and the money it pays instead.</summary>
    public static string OwnedText(FortuneWheelSector sector) =>
        sector.OwnedText.Length > 0 ? sector.OwnedText : "+" + CurrencyManager.Convert(sector.OwnedValue);

    /// <summary>
    /// The spin buttons by what the player can afford now, and the sector values. The screen refreshes when it
    /// shows and after a money spin; the scene also calls it whenever money changes, so a reward that makes the
    /// money spin affordable takes the advert spin away at once.
    /// </summary>
    public void RefreshStatus()
    {
        float money = GameManager.instance?.money ?? 0f;
        PaidTurnButton?.Object.SetActive(money < turnPrice);
        FreeTurnButton?.Object.SetActive(turnPrice <= money);
        for (int i = 0; i < Sectors.Length; i++)
        {
            var label = Sectors[i].ValueTextObject?.GetComponent<UiText>();
            if (label != null) label.Text = "+" + CurrencyManager.Convert(Sectors[i].RewardValue);
        }
    }

    void ShowResult(string text)
    {
        if (ResultText == null) return;
        ResultText.Text = text;
        ResultText.Object.SetActive(text.Length > 0);
    }

    void SetInteractable(bool on)
    {
        if (FreeTurnButton != null) FreeTurnButton.Interactable = on;
        if (PaidTurnButton != null) PaidTurnButton.Interactable = on;
        if (btnClose != null) btnClose.Interactable = on;
    }

    void SetAngle(float degrees)
    {
        if (Circle != null) Circle.Transform.LocalRotation = MathUtil.Euler(0f, 0f, degrees);
    }
}
