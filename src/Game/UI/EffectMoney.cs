using SummitRun.Game.Core;
using SummitRun.Platform.Tweens;
using SummitRun.Platform.UI;
using SummitRun.Game.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// The coin flight after a watched interstitial: every child is a coin that flies along a curve to the money icon,
/// pays <see cref="moneyPercoin"/> when it lands and makes the icon pulse. The effect removes itself when the last
/// of its own coins has landed: each effect counts its coins, so flights that overlap never miscount each other.
/// </summary>
public sealed class EffectMoney : Component
{
    /// <summary>This effect's coins still in the air.</summary>
    int coinsFlying;

    /// <summary>The money icon the coins fly to (its first child pulses).</summary>
    public Transform? target;
    /// <summary>The session the landed coins pay.</summary>
    public GameManager? gameManager;

    /// <summary>Money each coin pays when it lands.</summary>
    public float moneyPercoin;

    /// <summary>This effect's coins still flying.</summary>
    public int CoinsFlying => coinsFlying;

    /// <summary>Sends every coin on its way to the money icon.</summary>
    protected override void OnEnabled()
    {
        coinsFlying = Transform.ChildCount;
        if (target == null) return;
        var targetRect = target.Object.GetComponent<RectTransform>();
        var end = targetRect != null ? targetRect.CanvasPosition : new Vector2(target.Position.X, target.Position.Y);
        Span<Vector3> waypoints = stackalloc Vector3[2];
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var coin = Transform.GetChild(i);
            var rect = coin.Object.GetComponent<RectTransform>();
            if (rect == null) continue;
            // Coins travel in canvas units; the local position carries the path and the layout follows it.
            var start = rect.CanvasPosition;
            coin.LocalPosition = new Vector3(start, 0f);
            var bend = InsideUnitCircle() * 5f;
            waypoints[0] = new Vector3(start + bend, 0f);
            waypoints[1] = new Vector3(end, 0f);
            float duration = Engine.Random.Range(1f, 2f);
            Engine.Tweens.LocalPath(coin, waypoints, duration, PathType.CatmullRom, PathMode.SideScroller2D, 10)
                .SetEase(Ease.Linear)
                .OnUpdate(() => Follow(rect))
                .OnComplete(Landed);
        }
    }

    void Follow(RectTransform rect)
    {
        var p = rect.Transform.LocalPosition;
        rect.AnchoredPosition = rect.AnchoredPositionForScreenPoint(Engine.Ui.CanvasToScreen(new Vector2(p.X, p.Y)));
    }

    void Landed()
    {
        if (target != null && target.ChildCount > 0)
        {
            var icon = target.GetChild(0);
            Engine.Tweens.Kill(icon);
            icon.LocalScale = Vector3.One;
            Engine.Tweens.Scale(icon, 1.25f, 0.5f)
                .OnComplete(() => Engine.Tweens.Scale(icon, 1f, 1f));
        }
        gameManager?.UpdateMoney(moneyPercoin);
        coinsFlying--;
        if (coinsFlying == 0) Engine.Destroy(Object);
    }

    Vector2 InsideUnitCircle()
    {
        float r = MathF.Sqrt(Engine.Random.Value);
        float a = Engine.Random.Value * MathF.PI * 2f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }
}
