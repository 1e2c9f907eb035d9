using SummitRun.Game.UI;
using SummitRun.Platform.Events;

namespace SummitRun.Game.Core;

/// <summary>
/// Times the climb from checkpoint 0 to the summit and counts the falls on the way, over as many sessions as it
/// takes (kept in the store at each checkpoint, on going to the background and at the top; the window's closing and
/// the game's quit go to the background first). It stands still in the background, so what was kept there is the
/// whole climb so far, however the game then ends. On the summit it shows the finish
/// panel with the time, the best time and the falls; "Climb again" starts a fresh climb from checkpoint 0 with
/// money, wardrobe and boosters kept.
/// </summary>
public sealed class ClimbClock : Component
{
    /// <summary>Index of the summit's checkpoint.</summary>
    public int summitIndex;
    public IClimber? player;
    public IFinishPanel? finishPanel;
    /// <summary>The session object: the checkpoint a new climb starts from.</summary>
    public GameManager? gameManager;
    /// <summary>The UI shell: the clock waits behind the main menu, and the finish panel opens as its modal.</summary>
    public UIManager? uiManager;
    /// <summary>Shows each new checkpoint's split and its difference from the best (optional).</summary>
    public ISplitDisplay? splitDisplay;
    /// <summary>The climb's recording, named with the finished climb (optional).</summary>
    public Func<string?>? recordingName;
    /// <summary>A new climb starts (the side routes' coins come back).</summary>
    public SceneEvent OnClimbAgain = new();

    /// <summary>Seconds of this climb so far.</summary>
    public float climbTime;
    /// <summary>Falls in this climb so far.</summary>
    public int falls;
    /// <summary>The best finished climb in seconds (0 = none yet).</summary>
    public float bestTime;
    /// <summary>True from reaching the summit until the next climb starts.</summary>
    public bool finished;

    bool wasDown;
    bool panelWaiting;
    int lastSplit;
    bool followsOpenRun;

    protected override void OnFirstFrame()
    {
        var prefs = Engine.Prefs;
        climbTime = prefs.GetFloat(SaveKeys.ClimbTime, 0f);
        falls = prefs.GetInt(SaveKeys.ClimbFalls, 0);
        bestTime = prefs.GetFloat(SaveKeys.BestClimbTime, 0f);
        int reached = prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault);
        finished = reached >= summitIndex && summitIndex > 0;
        // A climb under way goes on from where it was kept; a fresh one (or one the records do not follow) starts
        // its splits afresh at its first checkpoint.
        var open = ClimbRecords.Store.OpenRun;
        lastSplit = reached;
        followsOpenRun = open != null && open.Splits.Count > 0 && open.Splits.Keys.Max() == reached;
    }

    /// <summary>Every frame: the clock runs while the climb is being played (not in the menu, not at the top, not in the background).</summary>
    protected override void OnFrame()
    {
        if (panelWaiting) OpenPanel();
        if (finished) return;
        var ui = uiManager;
        if (ui?.MainMenuUI != null && ui.MainMenuUI.ActiveSelf) return;
        if (!Engine.ApplicationPaused) climbTime += Time.Delta;
        bool down = player != null && player.IsDead;
        if (down && !wasDown)
        {
            falls++;
            // In the background nothing else would keep it before the game ends.
            if (Engine.ApplicationPaused) Save();
        }
        wasDown = down;
    }

    /// <summary>A new checkpoint was reached (wired after the session object's own handling).</summary>
    public void OnCheckPointReached()
    {
        int index = Engine.Prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault);
        if (index > lastSplit && !finished) KeepSplit(index);
        if (index >= summitIndex && !finished) Finish();
        else Save();
    }

    /// <summary>The time of play at a newly reached checkpoint, against the best there before it.</summary>
    void KeepSplit(int index)
    {
        var store = ClimbRecords.Store;
        var open = store.OpenRun;
        // Records of another climb (the saves were wiped, or the climb went back to the start) are left behind.
        if (!followsOpenRun || open == null) store.BeginRun();
        followsOpenRun = true;
        double? best = store.BestSplit(index);
        store.RecordSplit(index, climbTime);
        lastSplit = index;
        splitDisplay?.ShowSplit(index, climbTime, best is { } b ? (float)b : null);
    }

    void Finish()
    {
        finished = true;
        // The reward of the top: the view back down the whole climb, towards the start.
        player?.TurnView(0f, 8f);
        bool newBest = bestTime <= 0f || climbTime < bestTime;
        if (newBest) bestTime = climbTime;
        Save();
        Engine.Prefs.SetFloat(SaveKeys.BestClimbTime, bestTime);
        var store = ClimbRecords.Store;
        var table = SplitTable(store);
        if (store.OpenRun != null) store.FinishRun(climbTime, recordingName?.Invoke());
        if (finishPanel == null) return;
        finishPanel.Show(climbTime, bestTime, falls, newBest);
        finishPanel.ShowSplits(table, store.SumOfBest(summitIndex) is { } sum ? (float)sum : 0f);
        panelWaiting = true;
        OpenPanel();
    }

    /// <summary>The finish panel is modal: it opens once no other panel is open.</summary>
    void OpenPanel()
    {
        if (finishPanel == null) return;
        var ui = uiManager;
        if (ui != null ? ui.TryOpenModal(finishPanel.Object) : Activate(finishPanel.Object)) panelWaiting = false;
    }

    /// <summary>This climb's time at each checkpoint it reached, beside the best there (this climb included).</summary>
    List<ClimbSplit> SplitTable(SummitRun.Platform.Storage.SplitStore store)
    {
        var table = new List<ClimbSplit>();
        if (store.OpenRun == null) return table;
        foreach (var (checkPoint, seconds) in store.OpenRun.Splits)
            table.Add(new ClimbSplit(checkPoint, (float)seconds, (float)(store.BestSplit(checkPoint) ?? seconds)));
        return table;
    }

    static bool Activate(SceneObject panel)
    {
        panel.SetActive(true);
        return true;
    }

    /// <summary>"Climb again": back to checkpoint 0 with the clock and falls reset; the best time stays.</summary>
    public void ClimbAgain()
    {
        finishPanel?.Object.SetActive(false);
        panelWaiting = false;
        climbTime = 0f;
        falls = 0;
        finished = false;
        wasDown = false;
        lastSplit = 0;
        followsOpenRun = false;
        Save();
        OnClimbAgain.Invoke();
        gameManager?.RestartClimb();
        player?.PlaceAt(gameManager?.currentCheckPoint?.Position ?? System.Numerics.Vector3.Zero);
    }

    void Save()
    {
        var prefs = Engine.Prefs;
        prefs.SetFloat(SaveKeys.ClimbTime, climbTime);
        prefs.SetInt(SaveKeys.ClimbFalls, falls);
    }

    /// <summary>Going to the background keeps the clock where it stands.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }
}
