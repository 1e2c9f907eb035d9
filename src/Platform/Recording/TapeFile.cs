using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using SummitRun.Platform.Core;
using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Recording;

/// <summary>
/// A recording on disk: text facts (what made it, what it started from) and named binary sections (the packed
/// frames, anything else the caller keeps), each section deflated, the whole closed by its SHA-256, so a file cut
/// short, damaged or of another kind is told apart from a good one before anything reads it. Written owner-only
/// (0600) through a temporary file, so a crash never leaves half a recording under the real name.
/// </summary>
public sealed class TapeFile
{
    static readonly byte[] Magic = "SRTAPE"u8.ToArray();

    /// <summary>The layout of the file this code writes (and the only one it reads).</summary>
    public const ushort FormatVersion = 1;

    /// <summary>Largest file read (a recording of many hours is far smaller).</summary>
    public const long MaxBytes = 64L << 20;

    /// <summary>Text facts, by name.</summary>
    public Dictionary<string, string> Facts { get; } = new(StringComparer.Ordinal);

    /// <summary>Binary sections, by name.</summary>
    public Dictionary<string, byte[]> Sections { get; } = new(StringComparer.Ordinal);

    /// <summary>Writes the file to <paramref name="path"/>, replacing what was there only once it is whole.</summary>
    public void Write(string path)
    {
        using var body = new MemoryStream();
        body.Write(Magic);
        Span<byte> u16 = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(u16, FormatVersion);
        body.Write(u16);
        WriteCount(body, Facts.Count);
        foreach (var (name, value) in Facts) { WriteText(body, name); WriteText(body, value); }
        WriteCount(body, Sections.Count);
        foreach (var (name, data) in Sections)
        {
            WriteText(body, name);
            using var packed = new MemoryStream();
            using (var z = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(data);
            WriteCount(body, data.Length);
            WriteCount(body, (int)packed.Length);
            packed.Position = 0;
            packed.CopyTo(body);
        }
        var bytes = body.ToArray();
        var temp = path + ".writing";
        using (var f = PrivateFile.Create(temp))
        {
            f.Write(bytes);
            f.Write(Sha256.HashData(bytes));
            f.Flush(true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Reads a recording; a file that is not one, is cut short or damaged, or of another layout throws <see cref="TapeFileException"/> with the reason in a few words.</summary>
    public static TapeFile Read(string path)
    {
        byte[] all;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new TapeFileException("there is no such file");
            if (info.Length > MaxBytes) throw new TapeFileException("it is not a replay (far too big)");
            all = File.ReadAllBytes(path);
        }
        catch (IOException ex) { throw new TapeFileException($"it cannot be read ({ex.Message})"); }
        catch (UnauthorizedAccessException ex) { throw new TapeFileException($"it cannot be read ({ex.Message})"); }
        if (all.Length < Magic.Length + 2 || !all.AsSpan(0, Magic.Length).SequenceEqual(Magic)) throw new TapeFileException("it is not a replay");
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(all.AsSpan(Magic.Length));
        if (version != FormatVersion) throw new TapeFileException($"it was written in another replay format ({version}, this game reads {FormatVersion})");
        if (all.Length < Magic.Length + 2 + 32) throw new TapeFileException("it is cut short");
        var body = all.AsSpan(0, all.Length - 32);
        if (!Sha256.HashData(body).AsSpan().SequenceEqual(all.AsSpan(all.Length - 32))) throw new TapeFileException("it is cut short or damaged");
        var file = new TapeFile();
        try
        {
            int at = Magic.Length + 2;
            int facts = ReadCount(all, ref at);
            for (int i = 0; i < facts; i++) file.Facts[ReadText(all, ref at)] = ReadText(all, ref at);
            int sections = ReadCount(all, ref at);
            for (int i = 0; i < sections; i++)
            {
                var name = ReadText(all, ref at);
                int rawLength = ReadCount(all, ref at);
                int packedLength = ReadCount(all, ref at);
                if (packedLength > body.Length - at) throw new TapeFileException("it is damaged");
                var raw = new byte[rawLength];
                using var z = new DeflateStream(new MemoryStream(all, at, packedLength), CompressionMode.Decompress);
                z.ReadExactly(raw);
                at += packedLength;
                file.Sections[name] = raw;
            }
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException or ArgumentOutOfRangeException or OverflowException)
        {
            throw new TapeFileException("it is damaged");
        }
        return file;
    }

    static void WriteCount(Stream s, int n)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, n);
        s.Write(b);
    }

    static void WriteText(Stream s, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        WriteCount(s, bytes.Length);
        s.Write(bytes);
    }

    static int ReadCount(byte[] data, ref int at)
    {
        if (at + 4 > data.Length - 32) throw new TapeFileException("it is damaged");
        int n = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at));
        at += 4;
        if (n < 0 || n > MaxBytes * 8) throw new TapeFileException("it is damaged");
        return n;
    }

    static string ReadText(byte[] data, ref int at)
    {
        int n = ReadCount(data, ref at);
        if (n > data.Length - 32 - at) throw new TapeFileException("it is damaged");
        var text = Encoding.UTF8.GetString(data, at, n);
        at += n;
        return text;
    }
}
