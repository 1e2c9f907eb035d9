using System.Collections;
using SummitRun.Game.Core;
using SummitRun.Game.Services;
using SummitRun.Platform.Animation;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Tweens;

namespace SummitRun.Game.Course;

/// <summary>
/// A lift the player rides up for a rewarded advert: it closes, rises to the stop after its own entry in
/// <see cref="GameManager.elevatorPos"/>, opens there for 10 seconds and comes home by itself, carrying whatever stands
/// in it both ways. A whole ride is 2 + 5 s up, 10 s open, 2 + 5 s down: 24 seconds.
/// </summary>
public sealed class Elevator : Component
{
    const string Placement = "rv_ingame_elavator";

    /// <summary>What a lift does when its advert earns nothing: nothing. One action for every lift.</summary>
    static readonly Action NoReward = static () => { };

    /// <summary>True from the granted ride until the car is home again.</summary>
    public bool isMoving;

    /// <summary>The car's animator ("Open" / "Close").</summary>
    public Animator? anim;

    /// <summary>The waiting zone of this lift.</summary>
    public Waiter? waiter;

    /// <summary>The car's world position when the ride was granted (its home stop).</summary>
    public Vector3 temp;

    Collider? rider;
    Action? onReward, onTop, onHome;

    protected override void OnCreated()
    {
        onReward = RideGranted;
        onTop = ReachedTop;
        onHome = ReachedHome;
    }

    protected override void OnFirstFrame() => anim = GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (isMoving) return;
        var ads = AdsManager.instance;
        if (ads == null) return;
        rider = other;
        ads.ShowReward(onReward, NoReward, Placement);
    }

    protected override void OnTriggerStay(Collider other) => other.Transform.SetParent(Transform, true);

    protected override void OnTriggerExit(Collider other) => other.Transform.SetParent(null, true);

    void RideGranted()
    {
        // A lift with no stop after it in the list has nowhere to go: it stays, open, rather than fly off.
        if (!TryFindStop(out var destination))
        {
            Log.Warn($"Lift '{Object.Name}' has no stop after it in the lift list; it stays where it is.");
            return;
        }
        temp = Transform.Position;
        anim?.SetTrigger(DoorLeaves.CloseId);
        isMoving = true;
        Engine.Tweens.Move(Transform, destination, 5f).SetDelay(2f).SetSnapping(false)
            .SetUpdate(TweenUpdate.Physics).OnComplete(onTop);
    }

    bool TryFindStop(out Vector3 destination)
    {
        destination = default;
        var stops = GameManager.instance?.elevatorPos;
        if (stops == null) return false;
        int at = Array.IndexOf(stops, Transform);
        if (at < 0 || at + 1 >= stops.Length || stops[at + 1] == null) return false;
        destination = stops[at + 1].Position;
        return true;
    }

    void ReachedTop()
    {
        anim?.SetTrigger(DoorLeaves.OpenId);
        rider?.Transform.SetParent(null, true);
        StartRoutine(DelayGoBack());
    }

    IEnumerator DelayGoBack()
    {
        yield return new WaitSeconds(10f);
        anim?.SetTrigger(DoorLeaves.CloseId);
        Engine.Tweens.Move(Transform, temp, 5f).SetDelay(2f).SetSnapping(false)
            .SetUpdate(TweenUpdate.Physics).OnComplete(onHome);
    }

    void ReachedHome()
    {
        if (waiter != null)
        {
            waiter.waiter1?.SetActive(true);
            waiter.waiter2?.SetActive(false);
        }
        anim?.SetTrigger(DoorLeaves.OpenId);
        isMoving = false;
    }
}
