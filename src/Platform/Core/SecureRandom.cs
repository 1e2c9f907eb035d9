using System.Security.Cryptography;

namespace SummitRun.Platform.Core;

/// <summary>
/// Unpredictable bytes from the operating system's generator (/dev/urandom where there is one), for ids and
/// tokens. Reading the device directly spares loading the system's cryptography library for a few random bytes.
/// </summary>
public static class SecureRandom
{
    const string Device = "/dev/urandom";

    /// <summary>Fills <paramref name="bytes"/> with random bytes.</summary>
    public static void Fill(Span<byte> bytes)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(Device))
        {
            using var device = new FileStream(Device, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            device.ReadExactly(bytes);
            return;
        }
        FromLibrary(bytes);
    }

    // Apart, so that the cryptography library is loaded only where there is no device to read.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void FromLibrary(Span<byte> bytes) => RandomNumberGenerator.Fill(bytes);

    /// <summary><paramref name="count"/> random bytes.</summary>
    public static byte[] GetBytes(int count)
    {
        var bytes = new byte[count];
        Fill(bytes);
        return bytes;
    }
}
