using SummitRun.Game.Core;

namespace SummitRun.Game.Course;

/// <summary>
/// After each new checkpoint, a gold arrow springs up on it pointing to the next one, and goes after a few
/// seconds: the way on is never in doubt. The arrow (child 0, carrying its spring-in) is switched on afresh each time.
/// </summary>
public sealed class WayPointer : Component
{
    public Transform[] checkPoints = [];
    /// <summary>The arrow, a child of this object; switched on to spring in.</summary>
    public SceneObject? arrow;
    /// <summary>Seconds the arrow stays.</summary>
    public float showSeconds = 4f;

    float left;
    int shownFor = -1;

    protected override void OnFirstFrame()
    {
        arrow?.SetActive(false);
        shownFor = Engine.Prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault);
    }

    /// <summary>A checkpoint's trigger was entered (wired after the session object's own handling).</summary>
    public void OnCheckPointReached()
    {
        int index = Engine.Prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault);
        // Only for a checkpoint newly reached (stepping back onto one changes nothing); a fresh climb starts over.
        if (index < shownFor) shownFor = index - 1;
        if (arrow == null || index <= shownFor || index + 1 >= checkPoints.Length) return;
        shownFor = index;
        var here = checkPoints[index].Position;
        var next = checkPoints[index + 1].Position;
        Transform.Position = here;
        Transform.Rotation = MathUtil.Euler(0f, MathF.Atan2(next.X - here.X, next.Z - here.Z) * MathUtil.Rad2Deg, 0f);
        arrow.SetActive(false);
        arrow.SetActive(true);
        left = showSeconds;
    }

    /// <summary>Every frame while shown: counts down, then hides the arrow.</summary>
    protected override void OnFrame()
    {
        if (left <= 0f) return;
        left -= Time.Delta;
        if (left <= 0f) arrow?.SetActive(false);
    }
}
