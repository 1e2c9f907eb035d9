using System.Runtime.InteropServices;

namespace SummitRun.Game.Core;

/// <summary>
/// Turns the other ways a desktop ends the game — Ctrl+C in its terminal (SIGINT), the terminal closing (SIGHUP), a
/// log-out or a plain <c>kill</c> (SIGTERM) — into the game's own quit: the frame loop ends as when the window is
/// closed, and the game keeps what it keeps on going to the background (the climb's time, where the player stands).
/// A signal that comes while the engine is still being built quits it as soon as it is given.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    readonly object gate = new();
    Engine? engine;
    bool asked;

    /// <summary>Starts listening for the quitting signals.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try { signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
        return signals;
    }

    /// <summary>The engine a signal quits (once it exists).</summary>
    public void Attach(Engine running)
    {
        bool quitNow;
        lock (gate)
        {
            engine = running;
            quitNow = asked;
        }
        if (quitNow) running.RunOnMainThread(running.Quit);
    }

    void OnSignal(PosixSignalContext context)
    {
        // The process stays up: the game's own quit ends it, once the frame in hand is done.
        context.Cancel = true;
        Engine? running;
        lock (gate)
        {
            asked = true;
            running = engine;
        }
        Log.Info($"{context.Signal} received: quitting.");
        running?.RunOnMainThread(running.Quit);
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
