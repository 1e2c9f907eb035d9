using SummitRun.Platform.Recording;

namespace SummitRun.Game.Replays;

/// <summary>
/// The data folder's "replays" folder: every climb's recording, the newest <see cref="Kept"/> kept and older ones
/// cleared away, except the one of the best climb, which is always kept (the ghost races it).
/// </summary>
public static class ReplayArchive
{
    public const string FolderName = "replays";
    public const string Extension = ".replay";

    /// <summary>How many of the newest recordings stay.</summary>
    public const int Kept = 20;

    /// <summary>The replays folder of <paramref name="dataDir"/>, made owner-only when missing.</summary>
    public static string Folder(string dataDir)
    {
        var dir = Path.Combine(dataDir, FolderName);
        if (!Directory.Exists(dir))
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
            else Directory.CreateDirectory(dir, SummitRun.Platform.Storage.PrivateFile.FolderMode);
        }
        return dir;
    }

    /// <summary>Clears away all but the newest <see cref="Kept"/> recordings and <paramref name="keep"/> (file names).</summary>
    public static void Prune(string folder, IReadOnlyCollection<string> keep)
    {
        try
        {
            var files = new DirectoryInfo(folder).GetFiles("*" + Extension);
            Array.Sort(files, (a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc) is var c and not 0 ? c : string.CompareOrdinal(b.Name, a.Name));
            for (int i = Kept; i < files.Length; i++)
            {
                if (keep.Contains(files[i].Name)) continue;
                files[i].Delete();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"old replays in {folder} could not be cleared away ({ex.Message})");
        }
    }

    /// <summary>The ghost's path kept in the replay <paramref name="fileName"/> of <paramref name="dataDir"/>, or null (none, or unreadable: said once in the log).</summary>
    public static GhostTrack? LoadGhost(string dataDir, string? fileName)
    {
        if (fileName == null) return null;
        // Only a plain name inside the folder: the records never lead the game elsewhere.
        if (fileName != Path.GetFileName(fileName) || !fileName.EndsWith(Extension, StringComparison.Ordinal)) return null;
        var path = Path.Combine(dataDir, FolderName, fileName);
        if (!File.Exists(path)) return null;
        try
        {
            var file = TapeFile.Read(path);
            return file.Sections.TryGetValue(ReplayFacts.GhostSection, out var ghost) ? GhostTrack.Unpack(ghost) : null;
        }
        catch (Exception ex) when (ex is TapeFileException or InvalidDataException)
        {
            Log.Warn($"the best climb's replay {path} cannot be read ({ex.Message}); no ghost this time");
            return null;
        }
    }
}
