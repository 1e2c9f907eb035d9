/*
 * Pins down the exact bytes behind the course fingerprint. A three-object tree with an inactive
 * leaf goes through CourseLayout.Take, and the test builds the same digest by hand with its own
 * SHA-256 and compares it with CourseLayout.Hash.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using SummitRun.Game.Replays;
using SummitRun.Platform.Hosting;

namespace SummitRun.Game.Tests.Replays;

public class CourseLayoutTests
{
    [Fact]
    public void The_fingerprint_is_the_sha_256_of_every_objects_name_state_and_placement_in_walk_order()
    {
        // Replays saved by earlier builds keep fingerprints taken this way: any change to the walk or the digest
        // would make every one of them read as played on another course.
        var host = new HeadlessHost();
        var root = host.Engine.CreateObject("Course").Transform;
        var pad = host.Engine.CreateObject("Pad").Transform;
        pad.SetParent(root, keepWorldPosition: false);
        // Position, rotation and scale all differ from their defaults, so a field left out or
        // swapped changes the digest.
        pad.LocalPosition = new Vector3(1.5f, -2f, 30f);
        pad.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f);
        pad.LocalScale = new Vector3(2f, 1f, 2f);
        var hidden = host.Engine.CreateObject("Hidden").Transform;
        hidden.SetParent(pad, keepWorldPosition: false);
        hidden.Object.SetActive(false);

        CourseLayout.Take(root);

        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Adds one object: its UTF-8 name, a plus or minus for its own active state, then ten
        // floats as little-endian bit patterns.
        void Object(string name, bool on, Vector3 p, Quaternion r, Vector3 s)
        {
            sha.AppendData(Encoding.UTF8.GetBytes(name));
            sha.AppendData(on ? "+"u8 : "-"u8);
            foreach (var v in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W, s.X, s.Y, s.Z])
            {
                var number = new byte[4];
                BinaryPrimitives.WriteInt32LittleEndian(number, BitConverter.SingleToInt32Bits(v));
                sha.AppendData(number);
            }
        }
        // Parents come before their children, and the inactive object is included.
        Object("Course", true, root.LocalPosition, root.LocalRotation, root.LocalScale);
        Object("Pad", true, pad.LocalPosition, pad.LocalRotation, pad.LocalScale);
        Object("Hidden", false, hidden.LocalPosition, hidden.LocalRotation, hidden.LocalScale);
        // Three dots, as many as there are objects, follow the last one; nothing separates the
        // objects before it.
        sha.AppendData("..."u8);
        // The first 16 lower-case hex digits are kept, which is 8 bytes of the digest.
        var expected = Convert.ToHexString(sha.GetHashAndReset()).ToLowerInvariant()[..16];
        Assert.Equal(expected, CourseLayout.Hash);
    }
}
