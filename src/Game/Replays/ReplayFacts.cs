/*
 * Turns what a replay file keeps into text or bytes and back again. The constants name the facts
 * and sections, while the methods come in pairs: one packs a value and its partner reads back the
 * same layout, so a change to one side needs the same change to the other. Nothing here holds
 * state. Unreadable point text gives false, whereas byte data found damaged raises a
 * TapeFileException.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using SummitRun.Platform.Recording;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Replays;

/// <summary>The names under which a replay file keeps what it knows, and the packing of its starting save and its arrivals.</summary>
public static class ReplayFacts
{
    public const string Game = "game", Version = "version", Course = "course", Seed = "seed", Args = "args", Settings = "settings",
        Frames = "frames", End = "end", Screen = "screen", ClimbSeconds = "climb-seconds";

    public const string FramesSection = "frames", PrefsSection = "prefs", ArrivalsSection = "arrivals", GhostSection = "ghost";

    /// <summary>The command-line arguments of the recorded start, kept one per line.</summary>
    public static string JoinArgs(IReadOnlyList<string> args) => string.Join('\n', args);

    /// <summary>
    /// Undoes JoinArgs. Empty text is handled apart because Split would return one empty argument
    /// instead of none.
    /// </summary>
    public static string[] SplitArgs(string text) => text.Length == 0 ? [] : text.Split('\n');

    /// <summary>A position, exactly (round-trip text).</summary>
    public static string Point(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:R} {p.Y:R} {p.Z:R}");

    /// <summary>
    /// Reads what Point writes: three numbers parted by single spaces, in the invariant culture so
    /// that a decimal comma on the machine changes nothing. "1 2" or a doubled space fails on the
    /// number of parts.
    /// </summary>
    public static bool TryPoint(string? text, out Vector3 p)
    {
        p = default;
        var parts = text?.Split(' ');
        // Null text leaves parts null, which this pattern rejects along with any count but three.
        if (parts is not { Length: 3 }) return false;
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)) return false;
        if (!float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)) return false;
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var z)) return false;
        // Assigned only once all three numbers have parsed, so a failure leaves the zero vector
        // and never half a point.
        p = new Vector3(x, y, z);
        return true;
    }

    /// <summary>The save the recording started from, every value exactly.</summary>
    public static byte[] PackPrefs(IReadOnlyList<KeyValuePair<string, object>> values)
    {
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m, Encoding.UTF8);
        w.Write(values.Count);
        foreach (var (key, value) in values)
        {
            w.Write(key);
            // The byte before each value tells UnpackPrefs which type to read. A float goes as its
            // raw bits to return unchanged; a value that is neither int nor float is stored as its
            // text and comes back as a string.
            switch (value)
            {
                case int i: w.Write((byte)0); w.Write(i); break;
                case float f: w.Write((byte)1); w.Write(BitConverter.SingleToInt32Bits(f)); break;
                default: w.Write((byte)2); w.Write(value.ToString() ?? ""); break;
            }
        }
        w.Flush();
        return m.ToArray();
    }

    /// <summary>A store holding the save a recording started from.</summary>
    public static MemoryPreferences UnpackPrefs(byte[] data)
    {
        var prefs = new MemoryPreferences();
        try
        {
            using var r = new BinaryReader(new MemoryStream(data), Encoding.UTF8);
            // Reads in the order PackPrefs wrote: the count, then key, type byte and value. Data
            // that ends early is reported with the same exception as an unknown type byte.
            int n = r.ReadInt32();
            for (int i = 0; i < n; i++)
            {
                var key = r.ReadString();
                switch (r.ReadByte())
                {
                    case 0: prefs.SetInt(key, r.ReadInt32()); break;
                    case 1: prefs.SetFloat(key, BitConverter.Int32BitsToSingle(r.ReadInt32())); break;
                    case 2: prefs.SetString(key, r.ReadString()); break;
                    default: throw new TapeFileException("it is damaged (its starting save)");
                }
            }
        }
        catch (EndOfStreamException) { throw new TapeFileException("it is damaged (its starting save)"); }
        return prefs;
    }

    /// <summary>
    /// Writes a 4-byte count, then 24 bytes per arrival: frame (8), checkpoint (4) and X, Y, Z (4
    /// each), all little-endian. Two arrivals take 4 + 2 * 24 = 52 bytes.
    /// </summary>
    public static byte[] PackArrivals(IReadOnlyList<CheckPointArrival> arrivals)
    {
        var data = new byte[4 + arrivals.Count * 24];
        BinaryPrimitives.WriteInt32LittleEndian(data, arrivals.Count);
        for (int i = 0; i < arrivals.Count; i++)
        {
            var a = arrivals[i];
            var s = data.AsSpan(4 + i * 24);
            BinaryPrimitives.WriteInt64LittleEndian(s, a.Frame);
            BinaryPrimitives.WriteInt32LittleEndian(s[8..], a.CheckPoint);
            BinaryPrimitives.WriteSingleLittleEndian(s[12..], a.Position.X);
            BinaryPrimitives.WriteSingleLittleEndian(s[16..], a.Position.Y);
            BinaryPrimitives.WriteSingleLittleEndian(s[20..], a.Position.Z);
        }
        return data;
    }

    public static List<CheckPointArrival> UnpackArrivals(byte[] data)
    {
        if (data.Length < 4) throw new TapeFileException("it is damaged (its checkpoints)");
        int n = BinaryPrimitives.ReadInt32LittleEndian(data);
        // The length must fit the count exactly, checked before the list is sized from it. The
        // product is a long because an int would wrap: a count of 178956971 times 24 would become
        // 8, and 12 bytes of data would pass.
        if (n < 0 || data.Length != 4 + (long)n * 24) throw new TapeFileException("it is damaged (its checkpoints)");
        var list = new List<CheckPointArrival>(n);
        for (int i = 0; i < n; i++)
        {
            var s = data.AsSpan(4 + i * 24);
            list.Add(new CheckPointArrival(BinaryPrimitives.ReadInt64LittleEndian(s), BinaryPrimitives.ReadInt32LittleEndian(s[8..]),
                new Vector3(BinaryPrimitives.ReadSingleLittleEndian(s[12..]), BinaryPrimitives.ReadSingleLittleEndian(s[16..]),
                    BinaryPrimitives.ReadSingleLittleEndian(s[20..]))));
        }
        return list;
    }
}
