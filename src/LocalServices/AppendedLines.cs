using SummitRun.Platform.Core;
using SummitRun.Platform.Storage;

namespace SummitRun.LocalServices;

/// <summary>
/// A file of the data folder that the local services append whole lines to. A write that fails is said once, as a
/// warning, and what is written meanwhile is dropped; the first write that works again says so. The game goes on
/// either way.
/// </summary>
internal sealed class AppendedLines
{
    readonly string subject;
    readonly string recovered;
    readonly string droppedItems;
    bool failed;

    /// <param name="path">The file.</param>
    /// <param name="subject">What the file holds, as the warning starts ("Analytics").</param>
    /// <param name="recovered">The line logged when writing works again ("Analytics are written again.").</param>
    /// <param name="droppedItems">What is lost while writes fail ("events").</param>
    public AppendedLines(string path, string subject, string recovered, string droppedItems)
    {
        Path = path;
        this.subject = subject;
        this.recovered = recovered;
        this.droppedItems = droppedItems;
    }

    /// <summary>The file written to.</summary>
    public string Path { get; }

    /// <summary>Appends the bytes of <paramref name="lines"/> (which end with a line break) whole or not at all.</summary>
    public void Append(MemoryStream lines)
    {
        try
        {
            // Whole lines or nothing: a disk that fills part way through a line leaves no half line behind.
            PrivateFile.AppendWhole(Path, lines.GetBuffer().AsSpan(0, (int)lines.Length));
            if (failed) Log.Info(recovered);
            failed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!failed) Log.Warn($"{subject} could not be written to {Path} ({PrivateFile.Describe(ex)}); {droppedItems} are dropped until it works again.");
            failed = true;
        }
    }
}
