using System.Security.Cryptography;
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

    /// <summary>Takes the fingerprint of the course under <paramref name="root"/>, before anything on it has moved.</summary>
    public static void Take(Transform root)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var number = new byte[4];
        void Add(float v)
        {
            System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(number, BitConverter.SingleToInt32Bits(v));
            sha.AppendData(number);
        }
        void Walk(Transform t)
        {
            sha.AppendData(Encoding.UTF8.GetBytes(t.Object.Name));
            sha.AppendData(t.Object.ActiveSelf ? "+"u8 : "-"u8);
            var p = t.LocalPosition; Add(p.X); Add(p.Y); Add(p.Z);
            var r = t.LocalRotation; Add(r.X); Add(r.Y); Add(r.Z); Add(r.W);
            var s = t.LocalScale; Add(s.X); Add(s.Y); Add(s.Z);
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
            sha.AppendData("."u8);
        }
        Walk(root);
        hash.Value = Convert.ToHexString(sha.GetHashAndReset()).ToLowerInvariant()[..16];
    }
}
