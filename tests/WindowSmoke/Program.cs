/*
 * Renders one run of the smoke scene in a window, then judges nothing itself: it prints
 * measurements taken from the saved PNG. Main gives the window host two callbacks, one that builds
 * the scene on start and one that records the window size after each draw. Once the host returns
 * with success, Report loads the screenshot, projects known scene points to pixels through the
 * scene's camera and prints their colours. The expected places come from the live scene objects,
 * so moving something in SmokeScene moves its probe too.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using Transform = SummitRun.Platform.Core.Transform;

namespace SummitRun.WindowSmoke;

/// <summary>
/// Opens a real window on the smoke scene, writes a screenshot and reports the colours at known places of it
/// (lines "probe NAME X Y R G B", "ink NAME COUNT AREA") for the window smoke test to judge.
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 2 for missing arguments, the host's own code when that is not zero, 1 when the host
    /// succeeded but the scene was never built, and 0 once the report is printed.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: SummitRun.WindowSmoke OUTPUT.png [SECONDS]");
            return 2;
        }
        string png = Path.GetFullPath(args[0]);
        // Parsed with the invariant culture, so "0.5" means one half on any machine; text that is
        // not a number throws before a window opens.
        double after = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 0.5;
        Log.EchoToConsole = false;
        var engine = new Engine(new EngineOptions { StrictErrors = true });
        SmokeScene? scene = null;
        // Filled while drawing, because Report needs the window size after the host has returned.
        int w = 0, h = 0;
        var host = new WindowHost
        {
            Title = "Summit Run window smoke",
            Name = "SummitRun",
            ScreenshotPath = png,
            EnableAudio = false,
            ScreenshotAfter = after,
            Started = (e, _) => scene = SmokeScene.Build(e),
            AfterDraw = _ => { w = Raylib.GetScreenWidth(); h = Raylib.GetScreenHeight(); },
        };
        int code = host.Run(engine);
        if (code != 0 || scene == null) return code == 0 ? 1 : code;
        Report(png, scene, w, h);
        return 0;
    }

    static void Report(string png, SmokeScene s, int w, int h)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            Console.WriteLine($"size {image.Width} {image.Height}");
            var cam = s.Camera;
            // Turns a point in an object's local space into window pixels. Boxes are addressed
            // with faces at 0.5 from the centre, and z = -0.5 is the side towards the camera
            // unless the box is turned.
            Vector2 At(Transform t, Vector3 local) { var p = cam.WorldToScreenPoint(t.TransformPoint(local), w, h); return new(p.X, p.Y); }
            void Probe(string name, Vector2 p)
            {
                // A point outside the picture reads the nearest edge pixel instead of failing.
                int x = Math.Clamp((int)p.X, 0, image.Width - 1), y = Math.Clamp((int)p.Y, 0, image.Height - 1);
                var c = Raylib.GetImageColor(image, x, y);
                Console.WriteLine($"probe {name} {x} {y} {c.R} {c.G} {c.B}");
            }
            Probe("sky_top", new(w * 0.5f, 3));
            Probe("sky_low", new(w * 0.5f, h * 0.40f));
            // The box's 40 degree yaw shows the camera two of its sides, which meet the sun at
            // different angles.
            Probe("lit_face", At(s.LitBox, new Vector3(0.5f, 0.1f, 0)));
            Probe("dim_face", At(s.LitBox, new Vector3(0, 0.1f, -0.5f)));
            // Off centre on purpose: x/z is about 3.06/8.2 = 0.37 here, just right of the pane's
            // edge at 1.83/5.35 = 0.34, so no glass covers it.
            Probe("red", At(s.RedBox, new Vector3(0.35f, 0.2f, -0.5f)));
            var redCentre = At(s.RedBox, new Vector3(0, 0, -0.5f));
            // The same height on the other side of the middle, where the lit box stands; red here
            // would mean a mirrored picture.
            Probe("red_mirrored", new(w - redCentre.X, redCentre.Y));
            Probe("glass_over_red", redCentre);
            // The pane's upper left corner, left of and above the red box as seen from the camera,
            // so only sky lies behind it.
            Probe("glass_over_sky", At(s.GlassPane, new Vector3(-0.4f, 0.45f, -0.5f)));
            var shadow = s.Ball.Object.GetComponent<SummitRun.Platform.Rendering.BlobShadow>()!;
            // Without ground under the ball both path lines are left out of the output.
            if (shadow.HasGround)
            {
                var below = cam.WorldToScreenPoint(shadow.GroundPoint + new Vector3(0, 0, -0.05f), w, h);
                // One unit left is x = -0.5: outside the shadow's 0.45 radius, yet still on the
                // path, which reaches to -1.6.
                var beside = cam.WorldToScreenPoint(shadow.GroundPoint + new Vector3(-1.0f, 0, -0.05f), w, h);
                Probe("path_under_ball", new(below.X, below.Y));
                Probe("path_beside_ball", new(beside.X, beside.Y));
            }
            Probe("far_box", At(s.FarBox, new Vector3(0, 0, -0.5f)));
            Console.WriteLine($"red_centre_x {redCentre.X.ToString(CultureInfo.InvariantCulture)} of {w}");
            var bar = s.Bar.GetScreenRect();
            // The bar is filled to 0.5, so a quarter along is inside the fill and three quarters
            // along is past it.
            Probe("bar_start", new(bar.X + bar.Width * 0.25f, bar.Y + bar.Height * 0.5f));
            Probe("bar_end", new(bar.X + bar.Width * 0.75f, bar.Y + bar.Height * 0.5f));
            var timer = s.Timer.GetScreenRect();
            // Upper right and then upper left of the dial. Each point is about 0.35 of the width
            // from the centre, inside the disc's radius of 0.5.
            Probe("timer_first_quarter", new(timer.X + timer.Width * 0.75f, timer.Y + timer.Height * 0.25f));
            Probe("timer_last_quarter", new(timer.X + timer.Width * 0.25f, timer.Y + timer.Height * 0.25f));
            Ink("title", image, s.Title.GetScreenRect(), SmokeScene.TitleColor);
            Ink("button_label", image, s.Button.GetScreenRect(), SummitRun.Platform.Core.Color.White);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Counts pixels of the rectangle close to the text colour.</summary>
    static void Ink(string name, Image image, SummitRun.Platform.UI.UiRect r, SummitRun.Platform.Core.Color colour)
    {
        // Clipped to the image, so the printed area counts only pixels that were looked at.
        int x0 = Math.Max(0, (int)r.X), y0 = Math.Max(0, (int)r.Y);
        int x1 = Math.Min(image.Width, (int)(r.X + r.Width)), y1 = Math.Min(image.Height, (int)(r.Y + r.Height));
        int count = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // Sum of the three channel differences in byte steps. The title colour becomes 25,
                // 51, 96, so a pixel of 45, 71, 115 differs by 59 and counts, while one more step
                // would not.
                int d = Math.Abs(c.R - (int)(colour.R * 255)) + Math.Abs(c.G - (int)(colour.G * 255)) + Math.Abs(c.B - (int)(colour.B * 255));
                if (d < 60) count++;
            }
        Console.WriteLine($"ink {name} {count} {(x1 - x0) * (y1 - y0)}");
    }
}
