using SummitRun.Game.Core;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Storage;
using SummitRun.Game.Scenes;

namespace SummitRun.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args, out var error);
        if (cl == null)
        {
            Console.Error.WriteLine($"{GameIdentity.Name}: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        var dataDir = DataFolder.Resolve(GameIdentity.FolderName, cl.DataDir);
        Log.OpenFile(Path.Combine(dataDir, "summit-run.log"));
        Log.Info($"{GameIdentity.Title} starting; data folder {dataDir}");
        try
        {
            var options = new EngineOptions
            {
                Seed = cl.Seed,
                Preferences = GameBoot.OpenPreferences(dataDir),
                DeviceId = GameBoot.DeviceId(dataDir),
            };
            if (cl.Headless) return RunHeadless(cl, options, dataDir);
            return GameBoot.RunWindow(cl, options, dataDir);
        }
        finally
        {
            Log.CloseFile();
        }
    }

    static int RunHeadless(CommandLine cl, EngineOptions options, string dataDir)
    {
        var host = new HeadlessHost(options);
        GameBoot.Register(host.Engine, cl.Demo);
        SummitRun.Game.Services.GameServices.InstallLocal(host.Engine, dataDir, settings: GameBoot.Settings(cl, dataDir));
        host.Engine.LoadSceneNow(cl.Scene ?? GameBoot.FirstScene);
        host.RunSeconds(cl.Seconds);
        Log.Info($"Headless run ended after {host.Engine.Time.FrameCount} frames ({host.Engine.Time.Elapsed:0.00} s of game time).");
        return 0;
    }
}
