using SummitRun.Platform.Tweens;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>A short line of news over the play screen (an advert skipped, so no reward), gone after a few seconds.</summary>
public sealed partial class UIManager
{
    /// <summary>The notice strip; its label shows the text.</summary>
    public SceneObject? notice;

    /// <summary>The notice's label.</summary>
    public UiText? noticeText;

    /// <summary>Seconds a notice stays readable before it fades.</summary>
    public float noticeTime = 2.5f;

    /// <summary>The line shown when a rewarded advert is closed before its end.</summary>
    public const string SkippedAdvertNotice = "Advert skipped: no reward this time";

    /// <summary>Shows <paramref name="text"/> for a few seconds (on real time, so a paused game still shows it).</summary>
    public void ShowNotice(string text)
    {
        if (notice == null) return;
        if (noticeText != null) noticeText.Text = text;
        notice.SetActive(true);
        var group = notice.GetComponent<CanvasGroup>();
        if (group == null) return;
        Engine.Tweens.Kill(group);
        group.Alpha = 1f;
        var o = notice;
        Engine.Tweens.To(group, static g => g.Alpha, static (g, v) => g.Alpha = v, 0f, 0.5f)
            .SetDelay(noticeTime)
            .SetUpdate(TweenUpdate.Unscaled)
            .OnComplete(() => o.SetActive(false));
    }

    /// <summary>The notice showing now, or null.</summary>
    public string? NoticeShowing => notice != null && notice.ActiveSelf ? noticeText?.Text : null;
}
