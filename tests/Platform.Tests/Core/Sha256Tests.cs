/*
 * Compares the platform's own SHA-256 and HMAC code with .NET's System.Security.Cryptography on
 * the same input, adds one fixed digest that relies on neither, and checks that SecureRandom gives
 * varying output.
 */
using System.Security.Cryptography;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tests.Core;

public sealed class Sha256Tests
{
    /// <summary>
    /// The fixed seed gives the same bytes on every run of a given runtime, so a failing length can
    /// be repeated.
    /// </summary>
    static byte[] Bytes(int length, int seed)
    {
        var b = new byte[length];
        new Random(seed).NextBytes(b);
        return b;
    }

    [Theory]
    // Around the one- and two-block padding edges (55/56, 63/64, 119/120) and longer.
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(1000)]
    public void Digests_match_the_system_library(int length)
    {
        // Padding adds at least 9 bytes (a marker and an 8-byte length): 55 + 9 fills one 64-byte
        // block exactly, while 56 spills into a second.
        var data = Bytes(length, length);
        Assert.Equal(SHA256.HashData(data), Sha256.HashData(data));
    }

    [Theory]
    // Keys shorter than, as long as and longer than a block (long keys are hashed first).
    [InlineData(1, 0)]
    [InlineData(23, 36)]
    [InlineData(64, 64)]
    [InlineData(65, 100)]
    [InlineData(200, 7)]
    public void Keyed_digests_match_the_system_library(int keyLength, int length)
    {
        // The key's seed is offset by 1000 so that key and data differ even when both are 64 bytes
        // long; equal arrays could hide swapped arguments.
        byte[] key = Bytes(keyLength, 1000 + keyLength), data = Bytes(length, length);
        Assert.Equal(HMACSHA256.HashData(key, data), Sha256.HmacData(key, data));
    }

    [Fact]
    public void The_standard_example_digest()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
            Convert.ToHexStringLower(Sha256.HashData("abc"u8)));
    }

    [Fact]
    public void Random_bytes_fill_the_span_and_differ_between_calls()
    {
        var a = SecureRandom.GetBytes(32);
        var b = SecureRandom.GetBytes(32);
        // xUnit compares arrays by content. Two equal 32-byte draws are possible in theory, but
        // the chance is 1 in 2^256.
        Assert.NotEqual(a, b);
        Assert.Contains(a, x => x != 0);
    }
}
