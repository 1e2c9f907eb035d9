using System.Runtime.InteropServices;

namespace SummitRun.Platform.Storage;

/// <summary>
/// What kind of thing a path names, following symbolic links: .NET reports a pipe or a device as an ordinary file,
/// and opening a pipe blocks until someone writes to it, so a reader must ask before it opens.
/// </summary>
public static unsafe partial class FileKind
{
    /// <summary>The kinds a reader tells apart.</summary>
    public enum Kind
    {
        /// <summary>Nothing is there (or a link that leads nowhere).</summary>
        Missing,
        /// <summary>A plain file of bytes on a disk.</summary>
        Regular,
        /// <summary>A folder.</summary>
        Folder,
        /// <summary>A pipe (FIFO): reading waits for a writer.</summary>
        Pipe,
        /// <summary>A device (/dev/zero, /dev/urandom, a terminal): it may never end.</summary>
        Device,
        /// <summary>A socket or anything else that is not a file of bytes.</summary>
        Other,
        /// <summary>The system cannot say here; treat it as a file, with a deadline on reading.</summary>
        Unknown,
    }

    const int AtFdCwd = -100;
    const uint StatxType = 0x1;
    // struct statx is the same on every Linux architecture: the 16-bit mode sits 28 bytes in.
    const int StatxModeOffset = 28, StatxSize = 256;
    const int TypeMask = 0xF000, Fifo = 0x1000, CharDevice = 0x2000, Directory = 0x4000, BlockDevice = 0x6000,
        RegularFile = 0x8000, Socket = 0xC000;

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, byte* buffer);

    static bool unavailable;

    /// <summary>What <paramref name="path"/> is, following links.</summary>
    public static Kind Of(string path)
    {
        if (System.IO.Directory.Exists(path)) return Kind.Folder;
        if (!File.Exists(path)) return Kind.Missing;
        if (!OperatingSystem.IsLinux() || unavailable || path.Contains('\0')) return Kind.Unknown;
        byte* buffer = stackalloc byte[StatxSize];
        try
        {
            if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return Kind.Unknown;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return Kind.Unknown;
        }
        return (*(ushort*)(buffer + StatxModeOffset) & TypeMask) switch
        {
            RegularFile => Kind.Regular,
            Directory => Kind.Folder,
            Fifo => Kind.Pipe,
            CharDevice or BlockDevice => Kind.Device,
            Socket => Kind.Other,
            _ => Kind.Other,
        };
    }
}
