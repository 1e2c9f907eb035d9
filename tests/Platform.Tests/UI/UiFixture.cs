using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Tests.UI;

/// <summary>A headless engine with helpers to build UI elements and drive the pointer.</summary>
internal sealed class UiFixture
{
    public readonly HeadlessHost Host = new();
    public Engine Engine => Host.Engine;
    public ScriptedInputBackend Input => Engine.Input.Scripted;

    public RectTransform Element(string name, Transform? parent = null, Vector2? size = null, Vector2? anchor = null, Vector2? position = null)
    {
        var obj = Engine.CreateObject(name, parent);
        var rt = obj.AddComponent(new RectTransform
        {
            SizeDelta = size ?? new Vector2(100, 100),
            AnchorMin = anchor ?? new Vector2(0.5f, 0.5f),
            AnchorMax = anchor ?? new Vector2(0.5f, 0.5f),
            AnchoredPosition = position ?? Vector2.Zero,
        });
        return rt;
    }

    public UiButton Button(string name, Transform? parent = null, Vector2? size = null, Vector2? position = null)
    {
        var rt = Element(name, parent, size, null, position);
        rt.Object.AddComponent(new UiImage());
        return rt.Object.AddComponent(new UiButton());
    }

    /// <summary>Presses at a screen point for one frame, releases it the next.</summary>
    public void Tap(Vector2 screen)
    {
        Input.MoveMouse(screen);
        Input.PressMouse();
        Host.Step();
        Input.ReleaseMouse();
        Host.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames, holding.</summary>
    public void PressAndDrag(Vector2 from, Vector2 to, int steps)
    {
        Input.MoveMouse(from);
        Input.PressMouse();
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            Input.MoveMouse(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
    }
}
