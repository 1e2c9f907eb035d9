using System.Diagnostics;

namespace SummitRun.TestSupport;

/// <summary>
/// A real, small filesystem of the test's own (a tmpfs mounted on a fresh temp folder) that a test can fill to the
/// last byte and empty again, to see what a full disk does. Mounting needs root; where it is not allowed the tests
/// that need one are skipped with <see cref="SkipReason"/>. Unmounted on dispose, whatever the test did.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    static readonly Lazy<string?> skipReason = new(Probe);

    readonly TempFolder mountPoint = new();
    bool mounted;

    /// <summary>Mounts a tmpfs of <paramref name="kilobytes"/> KiB; throws when mounting fails (check <see cref="SkipReason"/> first).</summary>
    public SmallDisk(int kilobytes = 1024)
    {
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0777", "tmpfs", mountPoint.Path);
        if (code != 0)
        {
            mountPoint.Dispose();
            throw new InvalidOperationException($"could not mount a small disk: {output}");
        }
        mounted = true;
    }

    /// <summary>Why a small disk cannot be mounted here (not root, no mount allowed), or null when it can.</summary>
    public static string? SkipReason => skipReason.Value;

    /// <summary>The mounted filesystem's root.</summary>
    public string Path => mountPoint.Path;

    string FillPath => System.IO.Path.Combine(Path, ".fill");

    /// <summary>Writes a file until the disk refuses another byte.</summary>
    public void Fill()
    {
        var block = new byte[4096];
        using var f = new FileStream(FillPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 1);
        try
        {
            while (true) f.Write(block);
        }
        catch (IOException) { }
        // Then the last bytes of a page that a block could not take.
        for (int size = 2048; size >= 1; size /= 2)
            try { while (true) f.Write(block, 0, size); }
            catch (IOException) { }
    }

    /// <summary>Gives the room back.</summary>
    public void Free() => File.Delete(FillPath);

    public void Dispose()
    {
        if (mounted)
        {
            // A child that still has a file open keeps a plain unmount busy: the lazy one detaches it at once.
            if (Run("umount", Path).Code != 0) Run("umount", "-l", Path);
            mounted = false;
        }
        mountPoint.Dispose();
    }

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "A small disk needs Linux (a tmpfs mount).";
        try
        {
            using var disk = new SmallDisk(64);
            return null;
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"Cannot mount a small tmpfs here (needs root and mount rights): {ex.Message}. The full-disk test runs only where it can.";
        }
    }

    static (int Code, string Output) Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardError.ReadToEnd() + p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output.Trim());
    }
}
