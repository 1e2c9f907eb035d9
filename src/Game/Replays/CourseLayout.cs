using System.Buffers;
using System.Text;

namespace SummitRun.Game.Replays;

/// <summary>
/// A fingerprint of the course as built: every object under its root with its name, place, turn, size and whether it
/// is on. A replay keeps the fingerprint of the course it was played on, so a replay of a course that has changed
/// since says so instead of drifting without a word.
/// </summary>
public static class CourseLayout
{
    static readonly EngineLocal<string?> hash = new(null);

    /// <summary>The fingerprint of the course of this engine's play scene (null before one is built).</summary>
    public static string? Hash => hash.Value;

    /// <summary>
    /// Takes the fingerprint of the course under <paramref name="root"/>, before anything on it has moved. The
    /// walk's bytes are gathered and hashed in plain code: the system's cryptography library, loaded for this one
    /// digest, would stay mapped for the whole run (some 4 MB of resident memory, headless or not).
    /// </summary>
    public static void Take(Transform root)
    {
        var bytes = new ArrayBufferWriter<byte>(64 * 1024);
        void Append(ReadOnlySpan<byte> data) => bytes.Write(data);
        void Add(float v)
        {
            Span<byte> number = stackalloc byte[4];
            System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(number, BitConverter.SingleToInt32Bits(v));
            Append(number);
        }
        void Walk(Transform t)
        {
            Append(Encoding.UTF8.GetBytes(t.Object.Name));
            Append(t.Object.ActiveSelf ? "+"u8 : "-"u8);
            var p = t.LocalPosition; Add(p.X); Add(p.Y); Add(p.Z);
            var r = t.LocalRotation; Add(r.X); Add(r.Y); Add(r.Z); Add(r.W);
            var s = t.LocalScale; Add(s.X); Add(s.Y); Add(s.Z);
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
            Append("."u8);
        }
        Walk(root);
        hash.Value = Convert.ToHexString(Sha256.HashData(bytes.WrittenSpan)).ToLowerInvariant()[..16];
    }
}
