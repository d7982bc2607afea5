/*
 * Turns the bytes of a WAV file into float samples for tests. ReadSamples walks the chunks, takes
 * the sample format from the fmt chunk and hands the first data chunk to Decode. The fmt chunk has
 * to come before the data, or the defaults of 16-bit integers apply.
 */
using System.Buffers.Binary;

namespace Quillo.Tests.Engine.Audio;

/// <summary>
/// Reads the samples of a WAV file as OpenAL Soft's wave driver writes it: 16-bit integer or 32-bit float
/// samples, plain or extensible header, and a data chunk whose size may never have been filled in.
/// </summary>
internal static class WaveFile
{
    public static float[] ReadSamples(byte[] file)
    {
        if (file.Length < 12 || !file.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !file.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a WAV file");
        }
        var isFloat = false;
        var bits = 16;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            var id = file.AsSpan(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(offset + 4));
            var body = offset + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                int format = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 14));
                // 0xFFFE marks the extensible header, where the real format code is the first two
                // bytes of the sub-format at offset 24.
                if (format == 0xFFFE)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 24));
                }
                isFloat = format == 3;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A size of zero or one reaching past the end means the rest of the file. The sum
                // is done in long because a size such as 0xFFFFFFFF would not fit an int.
                var end = size == 0 || body + (long)size > file.Length ? file.Length : body + (int)size;
                return Decode(file.AsSpan(body, end - body), isFloat, bits);
            }
            // Chunks are padded to an even length: a size of 5 moves on by 6.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, bool isFloat, int bits)
    {
        var width = bits / 8;
        var samples = new float[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * width, width);
            samples[i] = isFloat && bits == 32
                ? BinaryPrimitives.ReadSingleLittleEndian(sample)
                : bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f : throw new InvalidDataException($"{bits}-bit samples");
        }
        return samples;
    }
}
