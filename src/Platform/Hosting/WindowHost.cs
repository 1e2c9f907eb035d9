using Raylib_cs;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Hosting;

/// <summary>
/// Runs the engine in a desktop window: a resizable 1280×720 window titled after the game, F11 for fullscreen,
/// the engine's target frame rate, application pause while minimised or unfocused, and after every frame the 3D
/// scene then the UI. Fails with one clear line (exit code 1) when there is no display or no OpenGL 3.3.
/// </summary>
public sealed partial class WindowHost
{
    /// <summary>Text of the window's title bar, given by the game.</summary>
    public required string Title { get; init; }

    /// <summary>The short name that starts the one-line messages printed when the window cannot run.</summary>
    public required string Name { get; init; }

    /// <summary>The window's size when nothing else is asked for.</summary>
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    /// <summary>
    /// Window width in pixels when it opens (1280); from the first frame the engine's display settings decide
    /// (see <see cref="StartSize"/>), and the player may resize it.
    /// </summary>
    public int Width { get; init; } = DefaultWidth;
    /// <summary>Window height in pixels when it opens (720).</summary>
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Go to full screen as soon as the window is open, whatever the display settings say (F11 still switches back).</summary>
    public bool StartFullscreen { get; init; }

    /// <summary>Stay in a window, whatever the display settings say.</summary>
    public bool StartWindowed { get; init; }

    /// <summary>Open at <see cref="Width"/> × <see cref="Height"/>, whatever size the display settings keep.</summary>
    public bool StartSize { get; init; }

    /// <summary>
    /// Whether the window's frame is multisampled (4 samples a pixel), which smooths the edges of everything drawn
    /// in 3D; chosen when the window opens.
    /// </summary>
    public bool Multisample { get; init; }

    /// <summary>When set, write a PNG of the window after <see cref="ScreenshotAfter"/> seconds and stop.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of running before the screenshot is taken.</summary>
    public double ScreenshotAfter { get; init; } = 3;

    /// <summary>Aim at the engine's target frame rate (false: as fast as possible, for measuring).</summary>
    public bool LimitFrameRate { get; init; } = true;

    /// <summary>Open the audio device (false: the engine keeps its silent output).</summary>
    public bool EnableAudio { get; init; } = true;

    /// <summary>
    /// False when the engine's <see cref="Engine.FrameDriver"/> sets the pause state itself (a replay keeps the
    /// recorded one); the window's focus then pauses nothing.
    /// </summary>
    public bool FocusPauses { get; init; } = true;

    /// <summary>Called once the window and renderer exist, before the first frame (hook backends here).</summary>
    public Action<Engine, RaylibRenderer>? Started { get; init; }

    /// <summary>Called after each frame has been drawn, before it is shown (benchmarks measure here).</summary>
    public Action<Engine>? AfterDraw { get; init; }

    /// <summary>
    /// Whether a window with OpenGL 3.3 can be opened here, without opening one; the reason in
    /// <paramref name="error"/> when not (one line, for the user). After a yes, the check's display connection stays
    /// open until a window has been opened by <see cref="Run(Engine)"/> (call <see cref="ReleaseDisplayCheck"/> when none
    /// will be), so a display server that resets when its last client leaves cannot reset in between.
    /// </summary>
    public static bool CanOpenWindow(out string error)
    {
        NativeHeap.Configure();
        return DisplayProbe.CanOpenWindow(out error);
    }

    /// <summary>Closes the connection a successful <see cref="CanOpenWindow"/> kept open, when no window follows.</summary>
    public static void ReleaseDisplayCheck() => DisplayProbe.Release();

    /// <summary>Runs <paramref name="engine"/> until the window closes or the game quits; returns the exit code.</summary>
    public int Run(Engine engine) => Run(Task.FromResult(engine));

    /// <summary>
    /// Opens the window at once and runs the engine that <paramref name="build"/> makes meanwhile on a worker thread,
    /// until the window closes or the game quits; returns the exit code. The window, its GL context, shaders and font
    /// come up while the game builds its services and first scene, so the first frame is on the screen sooner.
    /// <paramref name="build"/> must not touch the window or raylib; it has finished (or failed, and its exception
    /// comes out of here) by the time this returns, whatever happened to the window.
    /// </summary>
    public int Run(Func<Engine> build) =>
        Run(Task.Factory.StartNew(build, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    int Run(Task<Engine> building)
    {
        if (!OpenWindow(out var error))
        {
            Settle(building);
            Console.Error.WriteLine($"{Name}: {error}");
            return 1;
        }
        RaylibRenderer? renderer = null;
        Engine? engine = null;
        try
        {
            renderer = new RaylibRenderer();
            // A display may have no multisampled frame to give (a virtual one, say): then edges stay as they are.
            int samples = renderer.FrameSamples;
            if (Multisample && samples < 2) Log.Info("multisampling was asked for, but the display gave a frame without it; edges are drawn unsmoothed");
            else if (Multisample) Log.Info($"the window's frame is multisampled, {samples} samples a pixel");
            engine = building.GetAwaiter().GetResult();
            engine.MakeCurrent();
            HookBackends(engine);
            Started?.Invoke(engine, renderer);
            return Loop(engine, renderer);
        }
        catch (InvalidOperationException ex)
        {
            Console.Error.WriteLine($"{Name}: {ex.Message}");
            return 1;
        }
        finally
        {
            (engine ?? Settle(building))?.Audio.Shutdown();
            renderer?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Waits for an engine the window will not run (its failure, if any, is not the one to report).</summary>
    static Engine? Settle(Task<Engine> building)
    {
        try { building.Wait(); }
        catch (AggregateException) { return null; }
        return building.Result;
    }

    bool OpenWindow(out string error)
    {
        NativeHeap.Configure();
        if (!DisplayProbe.CanOpenWindow(out error)) return false;
        RaylibLog.Install();
        // Rasterising the font needs no window: it runs beside the window's creation (its messages go to our log).
        FontAtlas.Prepare();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (Multisample ? ConfigFlags.Msaa4xHint : 0));
        try { Raylib.InitWindow(Width, Height, Title); }
        finally { DisplayProbe.Release(); }
        if (!Raylib.IsWindowReady())
        {
            error = "could not open a window with OpenGL 3.3 (is a GL 3.3 driver installed?)";
            return false;
        }
        if (Rlgl.GetVersion() < GlVersion.OpenGl33)
        {
            Raylib.CloseWindow();
            error = "OpenGL 3.3 is needed; this display offers less";
            return false;
        }
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    void HookBackends(Engine engine)
    {
        engine.Input.SetBackend(new RaylibInputBackend());
        if (EnableAudio) engine.Audio.SetBackend(RaylibAudioBackend.OpenOrSilent());
    }

    int Loop(Engine engine, RaylibRenderer renderer)
    {
        int exitCode = 0;
        var pacer = new FramePacer();
        // Raylib's own pacing is off: the pacer keeps the cap, so that it can be changed from frame to frame.
        Raylib.SetTargetFPS(0);
        ApplyStartDisplay(engine);
        bool first = true;
        double elapsed = 0;
        var recent = new float[600];
        long frames = 0;
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
        {
            int wanted = LimitFrameRate ? Math.Max(0, engine.TargetFrameRate) : 0;
            ApplyDisplay(engine.Display);
            NoticeResize(engine.Display);
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen(engine.Display);
            // Unfocused pauses the game; minimised or hidden is also the background. A screenshot run plays on unfocused.
            if (FocusPauses)
                engine.SetWindowState(focused: Raylib.IsWindowFocused() || ScreenshotPath != null,
                    shown: !Raylib.IsWindowMinimized() && !Raylib.IsWindowHidden());

            float delta = first ? 0f : MathF.Min(Raylib.GetFrameTime(), 0.25f);
            first = false;
            elapsed += delta;
            if (delta > 0f) recent[frames++ % recent.Length] = delta;
            engine.Ui.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            engine.RunFrame(delta);

            Raylib.BeginDrawing();
            renderer.Render(engine);
            AfterDraw?.Invoke(engine);
            bool shoot = ScreenshotPath != null && elapsed >= ScreenshotAfter;
            if (shoot && !TryWriteScreenshot(ScreenshotPath!)) exitCode = 1;
            Raylib.EndDrawing();
            double wait = pacer.WaitAfterFrame(Raylib.GetTime(), wanted);
            if (wait > 0 && !shoot) Raylib.WaitTime(wait);
            if (frames == 0 && !loggedFirst) LogFirstFrame();
            if (engine.CurrentSceneIndex != shownScene) CompactAfterLoad(engine, elapsed);
            else if (settleAt >= 0 && elapsed >= settleAt) CompactWhenSettled();
            if (shoot) break;
        }
        LogFrameTimes(recent, frames);
        // Leaving the window is the desktop's "going to the background": the game keeps what it keeps on a pause.
        engine.SetApplicationPaused(true);
        engine.Audio.Shutdown();
        return exitCode;
    }

    /// <summary>Writes the screenshot; a failure (a disk that filled, a folder gone meanwhile) is one error line.</summary>
    bool TryWriteScreenshot(string path)
    {
        try
        {
            WriteScreenshot(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the screenshot {path} ({PrivateFile.Describe(ex)})");
            return false;
        }
    }

    bool loggedFirst;
    int shownScene = -1;
    // When the scene shown last is compacted once more (seconds of play; -1 once done).
    double settleAt = -1;

    /// <summary>
    /// Seconds after a scene is first shown when the heap is collected a second time: its first seconds finish
    /// what its loading started (pictures painted ahead on another thread, pictures and meshes uploaded as they
    /// first come into view) and leave garbage of their own, and the collector hands back the free space the
    /// first collection kept only at a later collection, which steady-state frames never cause. About 2 MB of
    /// the play scene's resident memory, for some 5 ms once.
    /// </summary>
    const double SettleSeconds = 3;

    /// <summary>
    /// Once a newly loaded scene has been drawn, collects and compacts the managed heap: building a scene leaves
    /// a heap of garbage that steady-state frames (which allocate nothing) would never clear, and without this the
    /// process keeps that memory for as long as the scene runs. Another collection follows when it has settled.
    /// </summary>
    void CompactAfterLoad(Engine engine, double now)
    {
        shownScene = engine.CurrentSceneIndex;
        settleAt = now + SettleSeconds;
        Compact();
    }

    void CompactWhenSettled()
    {
        settleAt = -1;
        Compact();
    }

    static void Compact()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>How long the process took to put its first frame on the screen (read by the start-up benchmark).</summary>
    void LogFirstFrame()
    {
        loggedFirst = true;
        Log.Info($"First frame presented {ProcessClock.MillisecondsSinceStart():0} ms after the process started.");
    }

    static void LogFrameTimes(float[] recent, long frames)
    {
        int n = (int)Math.Min(frames, recent.Length);
        if (n == 0) return;
        Array.Sort(recent, 0, n);
        Log.Info($"Window closed after {frames} frames; median frame time of the last {n}: {recent[n / 2] * 1000f:0.0} ms.");
    }

    /// <summary>F11: full screen from a window, back to a window from full screen or borderless; the game's display settings learn of it.</summary>
    static void ToggleFullscreen(DisplaySettings display)
    {
        display.ToggledByKey(display.Mode == WindowMode.Windowed ? WindowMode.Fullscreen : WindowMode.Windowed);
    }

    WindowMode shownMode = WindowMode.Windowed;
    int shownVersion = -1;
    bool shownVSync;

    /// <summary>The command line's full screen and size win over saved display settings for the first frame.</summary>
    void ApplyStartDisplay(Engine engine)
    {
        var d = engine.Display;
        if (StartFullscreen) d.Mode = WindowMode.Fullscreen;
        if (StartWindowed) d.Mode = WindowMode.Windowed;
        if (StartSize) { d.WindowWidth = Width; d.WindowHeight = Height; }
        d.Changed();
    }

    /// <summary>Seconds after the host changed the window (or it was not a plain window) in which size changes are its own.</summary>
    const double ResizeSettle = 0.5;
    double settleUntil;
    int knownWidth, knownHeight;

    /// <summary>
    /// Tells the display settings when the player resized the plain window: a size that changed while the window
    /// was windowed, not minimised, and not just changed by the host (a mode switch or a size asked for takes a
    /// few frames to arrive, and is absorbed).
    /// </summary>
    void NoticeResize(DisplaySettings d)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        double now = Raylib.GetTime();
        bool plain = shownMode == WindowMode.Windowed && !Raylib.IsWindowFullscreen() && !Raylib.IsWindowMinimized()
            && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!plain) settleUntil = now + ResizeSettle;
        if (now < settleUntil || (w == knownWidth && h == knownHeight))
        {
            knownWidth = w;
            knownHeight = h;
            return;
        }
        knownWidth = w;
        knownHeight = h;
        d.ResizedByUser(w, h);
    }

    /// <summary>Brings the window to what the display settings ask, when they changed since the last frame.</summary>
    void ApplyDisplay(DisplaySettings d)
    {
        if (d.Version == shownVersion) return;
        shownVersion = d.Version;
        settleUntil = Raylib.GetTime() + ResizeSettle;
        if (d.VSync != shownVSync)
        {
            if (d.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            shownVSync = d.VSync;
        }
        if (d.Mode != shownMode)
        {
            // Back to a plain window first, then into the mode asked for.
            if (shownMode == WindowMode.Fullscreen) Raylib.ToggleFullscreen();
            else if (shownMode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
            if (d.Mode == WindowMode.Fullscreen)
            {
                int m = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
                Raylib.ToggleFullscreen();
            }
            else if (d.Mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
            shownMode = d.Mode;
            Log.Info($"Window mode: {d.Mode}.");
        }
        if (d.Mode == WindowMode.Windowed && (Raylib.GetScreenWidth() != d.WindowWidth || Raylib.GetScreenHeight() != d.WindowHeight))
        {
            Raylib.SetWindowSize(d.WindowWidth, d.WindowHeight);
            KeepOnMonitor(d.WindowWidth, d.WindowHeight);
        }
    }

    /// <summary>A window made larger than the room left on its monitor moves so that it lies on the monitor again.</summary>
    static void KeepOnMonitor(int width, int height)
    {
        int m = Raylib.GetCurrentMonitor();
        var at = Raylib.GetWindowPosition();
        var monitor = Raylib.GetMonitorPosition(m);
        int x = (int)at.X, y = (int)at.Y;
        var (nx, ny) = WindowPlacement.Fit(x, y, width, height, (int)monitor.X, (int)monitor.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        if (nx != x || ny != y) Raylib.SetWindowPosition(nx, ny);
    }

    /// <summary>Writes what has been drawn this frame as a PNG (before it is shown).</summary>
    public static void WriteScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        // The read-back and the compressor need a few megabytes for a moment: free pages go back first, so the
        // process makes room for them instead of growing.
        NativeHeap.Trim();
        if (!WriteScreenRows(full))
        {
            // Made owner-only first: the exporter then writes into it and keeps its mode.
            ScreenshotFile.Create(full).Dispose();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (!Raylib.ExportImage(image, full)) throw new IOException($"could not write the screenshot {full}");
            }
            finally { Raylib.UnloadImage(image); }
        }
        Log.Info($"Screenshot written to {full}");
    }

    /// <summary>
    /// Reads the frame back one row at a time into a PNG, so the picture is never held whole (false, with nothing
    /// written, when the GL library cannot be reached for it).
    /// </summary>
    static unsafe bool WriteScreenRows(string file)
    {
        var readPixels = SystemGl.ReadPixels;
        var pixelStore = SystemGl.PixelStorei;
        if (readPixels == null || pixelStore == null) return false;
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var row = new byte[width * 3];
        pixelStore(SystemGl.PackAlignment, 1);
        using var stream = ScreenshotFile.Create(file);
        using var png = new PngWriter(stream, width, height);
        // GL's rows count from the bottom; a picture's from the top.
        fixed (byte* p = row)
            for (int y = height - 1; y >= 0; y--)
            {
                readPixels(0, y, width, 1, SystemGl.Rgb, SystemGl.UnsignedByte, p);
                png.WriteRow(row);
            }
        return true;
    }
}
