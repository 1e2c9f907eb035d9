using SummitRun.Platform.Animation;

namespace SummitRun.Game.Course;

/// <summary>
/// The animation behind a door's or a lift car's animator: the triggers "Open" and "Close" slide its leaves apart
/// and back together. The animator's state names the position the leaves are heading for ("Opened" or "Closed").
/// </summary>
public sealed class DoorLeaves : Component
{
    /// <summary>The animator trigger that slides the leaves open; doors and lifts set it.</summary>
    internal static readonly int OpenId = Animator.StringToHash("Open");
    /// <summary>The animator trigger that slides the leaves shut.</summary>
    internal static readonly int CloseId = Animator.StringToHash("Close");

    /// <summary>The sliding leaves, in their closed place.</summary>
    public Transform[] leaves = Array.Empty<Transform>();

    /// <summary>How far each leaf slides to open, in its parent's units.</summary>
    public Vector3[] openOffsets = Array.Empty<Vector3>();

    /// <summary>Seconds to open or close.</summary>
    public float seconds = 0.6f;

    /// <summary>Whether the leaves start open.</summary>
    public bool startOpen;

    Animator? anim;
    Vector3[] closed = Array.Empty<Vector3>();

    protected override void OnCreated()
    {
        anim = GetComponent<Animator>();
        closed = new Vector3[leaves.Length];
        for (int i = 0; i < leaves.Length; i++) closed[i] = leaves[i].LocalPosition;
        if (startOpen)
            for (int i = 0; i < leaves.Length; i++) leaves[i].LocalPosition = closed[i] + Offset(i);
        anim?.Play(startOpen ? "Opened" : "Closed");
    }

    protected override void OnFrame()
    {
        if (anim == null) return;
        // Both in one frame: the door ends open, so nobody is shut in by a close and an open that arrived together.
        if (anim.ConsumeTrigger(CloseId)) Slide(open: false);
        if (anim.ConsumeTrigger(OpenId)) Slide(open: true);
    }

    void Slide(bool open)
    {
        anim!.Play(open ? "Opened" : "Closed");
        for (int i = 0; i < leaves.Length; i++)
        {
            Engine.Tweens.Kill(leaves[i]);
            Engine.Tweens.MoveLocal(leaves[i], open ? closed[i] + Offset(i) : closed[i], seconds).SetEase(Platform.Tweens.Ease.InOutSine);
        }
    }

    Vector3 Offset(int i) => i < openOffsets.Length ? openOffsets[i] : Vector3.Zero;
}
