using SummitRun.Platform.Storage;

namespace SummitRun.Bench;

/// <summary>
/// The preferences store on disk: one durable write (its own synced transaction) and one read, as the game does them
/// when a value changes. Run in a temp folder (or the folder given as the first argument).
/// </summary>
public static class PrefsBench
{
    public static int Run(string[] args)
    {
        var dir = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "summit-run-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, SqlitePreferences.FileName);
        try
        {
            using var store = new SqlitePreferences(path);
            for (int i = 0; i < 40; i++) store.SetInt("isUnlockedshirt" + i, 1);
            int n = 0;
            var (writeUs, writeAlloc) = Measure.Run(() => store.SetInt("CheckPoint", n++), warmup: 200, samples: 2000);
            var (floatUs, _) = Measure.Run(() => store.SetFloat("money", n++ * 0.5f), warmup: 200, samples: 2000);
            var (readUs, readAlloc) = Measure.Run(() => n += store.GetInt("CheckPoint"), warmup: 1000, samples: 100_000);
            Console.WriteLine($"prefs_write_int_us={writeUs:0.0}");
            Console.WriteLine($"prefs_write_float_us={floatUs:0.0}");
            Console.WriteLine($"prefs_write_alloc_bytes={writeAlloc:0}");
            Console.WriteLine($"prefs_read_us={readUs:0.000}");
            Console.WriteLine($"prefs_read_alloc_bytes={readAlloc:0}");
        }
        finally
        {
            if (args.Length == 0) Directory.Delete(dir, recursive: true);
        }
        return 0;
    }
}
