using System.Collections;
using SummitRun.Game.Services;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Splines;

namespace SummitRun.Game.Course;

/// <summary>
/// The mine cart: whatever stays in it for 2 seconds is offered a rewarded advert, and a granted ride carries its
/// riders along the whole rail, speeding up to a cruise and crawling over the last 40 units, rests 5 seconds at the
/// end and jumps back to the start. Its first two children are its wheels.
/// </summary>
public sealed class TestRay : Component
{
    const float Cruise = 20f, Crawl = 0.1f, SlowStretch = 40f, Catch = 0.01f;

    /// <summary>What the cart does when its advert earns nothing: nothing. One action for every cart.</summary>
    static readonly Action NoReward = static () => { };

    /// <summary>The positioner on the cart's rail (found before the first frame).</summary>
    public SplinePositioner? spline;

    /// <summary>Distance travelled along the rail, from its start.</summary>
    public float temp;

    /// <summary>A ride has been granted and is not over.</summary>
    public bool isMoving;

    /// <summary>The pending 2-second wait before the advert; it stays set until something leaves the cart.</summary>
    public RoutineHandle? delayShowAds;

    /// <summary>The wheels turn while set.</summary>
    public bool rotateWheels;

    /// <summary>Current speed along the rail, units per second.</summary>
    public float tempSpeed;

    Action? onReward;

    protected override void OnCreated() => onReward = RideGranted;

    protected override void OnFirstFrame() => spline = GetComponent<SplinePositioner>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (delayShowAds == null) delayShowAds = StartRoutine(rewardCart());
    }

    protected override void OnTriggerStay(Collider other) => other.Transform.SetParent(Transform, true);

    protected override void OnTriggerExit(Collider other)
    {
        if (delayShowAds != null) StopRoutine(delayShowAds);
        delayShowAds = null;
        other.Transform.SetParent(null, true);
    }

    protected override void OnFrame()
    {
        if (!rotateWheels || Transform.ChildCount < 2) return;
        var turn = new Vector3(Time.Delta * tempSpeed * 10f, 0f, 0f);
        Transform.GetChild(0).Rotate(turn);
        Transform.GetChild(1).Rotate(turn);
    }

    IEnumerator rewardCart()
    {
        yield return new WaitSeconds(2f);
        var ads = AdsManager.instance;
        if (!isMoving && ads != null) ads.ShowReward(onReward, NoReward, "");
    }

    void RideGranted()
    {
        StartRoutine(MoveCart());
        isMoving = true;
    }

    IEnumerator MoveCart()
    {
        yield return new WaitSeconds(1f);
        temp = 1f;
        tempSpeed = 0f;
        if (spline != null && temp < spline.Length - 1f)
        {
            // The ride itself runs in the physics step, so riders and the cart's body move together.
            yield return Wait.PhysicsStep;
            while (temp < spline.Length - 1f)
            {
                rotateWheels = true;
                temp += Time.FixedDelta * tempSpeed;
                float target = temp > spline.Length - SlowStretch ? Crawl : Cruise;
                tempSpeed += (target - tempSpeed) * Catch;
                spline.SetDistance(temp);
                yield return Wait.PhysicsStep;
            }
        }
        rotateWheels = false;
        yield return new WaitSeconds(5f);
        spline?.SetDistance(1f);
        isMoving = false;
    }
}
