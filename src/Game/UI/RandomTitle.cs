using SummitRun.Game.Core;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// The title that greets a newly reached checkpoint: one of four cheers at random, or a special one at the
/// checkpoints 7, 10 and 15 (without the backing picture). It fades in for a second, holds a second, fades out
/// over three and then switches itself off.
/// </summary>
public sealed class RandomTitle : Component
{
    /// <summary>Title pictures: 0–3 the random cheers, 4–6 the specials for checkpoints 7, 10 and 15.</summary>
    public Texture[] title = [];
    /// <summary>The backing picture on this object.</summary>
    public UiImage? img;

    CanvasGroup? group;
    readonly Action hide;

    public RandomTitle() => hide = () => Object.SetActive(false);

    protected override void OnCreated()
    {
        img ??= GetComponent<UiImage>();
        group = GetComponent<CanvasGroup>();
    }

    /// <summary>Picks the title for the checkpoint reached and starts the fade in, hold and fade out.</summary>
    protected override void OnEnabled()
    {
        int checkPoint = Engine.Prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault);
        int special = checkPoint switch { 7 => 4, 10 => 5, 15 => 6, _ => -1 };
        int pick = special >= 0 ? special : Engine.Random.Range(0, 4);
        if (img != null) img.Enabled = special < 0;
        if (pick < title.Length && Transform.ChildCount > 0)
        {
            var picture = Transform.GetChild(0).Object.GetComponent<UiImage>();
            if (picture != null)
            {
                picture.Texture = title[pick];
                picture.SetNativeSize();
            }
        }
        if (group == null) return;
        group.Alpha = 0f;
        Engine.Tweens.To(group, static g => g.Alpha, static (g, v) => g.Alpha = v, 1f, 1f);
        Engine.Tweens.To(group, static g => g.Alpha, static (g, v) => g.Alpha = v, 0f, 3f).SetDelay(2f).OnComplete(hide);
    }

    /// <summary>Switched off early: the fades stop and nothing else happens.</summary>
    protected override void OnDisabled()
    {
        if (group != null) Engine.Tweens.Kill(group);
    }
}
