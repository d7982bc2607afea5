/*
 * Builds CsCheck generators of broken input for parser tests. Of picks a position in a valid file
 * and applies one of five kinds of damage there. For a non-empty input the result always differs
 * from it, which lets a test demand that every sample is rejected.
 */
using CsCheck;

namespace Quillo.Tests;

/// <summary>Random bytes, and damaged copies of a valid file: bytes changed, cut off, inserted, removed or repeated.</summary>
internal static class ByteMutations
{
    public static readonly Gen<byte[]> RandomBytes = Gen.Byte.Array[0, 2048];

    public static Gen<byte[]> Of(byte[] valid)
    {
        // The Max keeps the range legal for an empty array.
        var position = Gen.Int[0, Math.Max(0, valid.Length - 1)];
        var changed = Gen.Select(position, Gen.Byte, Gen.Int[1, 8], (at, value, count) =>
        {
            var copy = (byte[])valid.Clone();
            for (var i = 0; i < count && at + i < copy.Length; i++)
            {
                // Setting the lowest bit makes the mask non-zero, so XOR changes each byte it
                // touches: a value of 0 becomes 1.
                copy[at + i] ^= (byte)(value | 1);
            }
            return copy;
        });
        var cut = position.Select(at => valid[..at]);
        var inserted = Gen.Select(position, Gen.Byte.Array[1, 16], (at, bytes) => (byte[])[.. valid[..at], .. bytes, .. valid[at..]]);
        var removed = Gen.Select(position, Gen.Int[1, 64], (at, count) => (byte[])[.. valid[..at], .. valid[Math.Min(valid.Length, at + count)..]]);
        var repeated = Gen.Select(position, Gen.Int[1, 64], (at, count) => (byte[])[.. valid[..at], .. valid[at..Math.Min(valid.Length, at + count)], .. valid[at..]]);
        return Gen.OneOf(changed, cut, inserted, removed, repeated);
    }
}
