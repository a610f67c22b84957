using static System.Buffers.Binary.BinaryPrimitives;

namespace Foyer.Engine;

/// <summary>Reads uncompressed WAV: a list of chunks, of which "fmt " describes "data".</summary>
internal static class WavFile
{
    private const int Integers = 1;
    private const int Floats = 3;
    private const int Extensible = 0xFFFE;

    // What a writer leaves in the size of the data when it cannot go back to fill it in, as one that writes to a pipe
    // cannot: 2 GiB or 4 GiB, less a byte. A file that claims less than it holds is cut short; one that claims as much
    // is read to its end, and a clip could not hold so much data anyway.
    private const uint Unfilled = int.MaxValue;

    public static AudioClip Decode(ReadOnlySpan<byte> file)
    {
        var format = Chunk(file, "fmt "u8);
        var (encoding, mask) = (ReadUInt16LittleEndian(format), 0u);
        if (encoding == Extensible)
            (encoding, mask) = (ReadUInt16LittleEndian(format[24..]), ReadUInt32LittleEndian(format[20..]));

        var bits = ReadUInt16LittleEndian(format[14..]);
        Func<ReadOnlySpan<byte>, float> read = (encoding, bits) switch
        {
            (Integers, 8) => static bytes => (bytes[0] - 128) / 128f,
            (Integers, 16) => static bytes => ReadInt16LittleEndian(bytes) / 32768f,
            (Integers, 24) => static bytes => (bytes[0] | (ReadInt16LittleEndian(bytes[1..]) << 8)) / 8388608f,
            (Integers, 32) => static bytes => ReadInt32LittleEndian(bytes) / 2147483648f,
            (Floats, 32) => ReadSingleLittleEndian,
            _ => throw new InvalidDataException($"WAV of encoding {encoding} with {bits} bits is not supported"),
        };

        var data = Chunk(file, "data"u8);
        var (width, channels) = (bits / 8, ReadUInt16LittleEndian(format[2..]));
        if (channels == 0)
            throw SoundFile.Damaged("it has no channels");

        var samples = data.Length / width / channels;
        var clip = new ClipWriter(Speakers.OfWav(channels, mask), ReadInt32LittleEndian(format[4..]), samples);
        var chunk = new float[SoundFile.ChunkSamples * channels];
        for (var at = 0; at < samples; at += SoundFile.ChunkSamples)
        {
            var values = chunk.AsSpan(0, Math.Min(SoundFile.ChunkSamples, samples - at) * channels);
            var bytes = data[(at * channels * width)..];
            for (var i = 0; i < values.Length; i++)
                values[i] = read(bytes[(i * width)..]);
            clip.Write(values);
        }

        return clip.Finish();
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (long at = 12; at + 8 <= file.Length;)
        {
            var chunk = file[(int)at..];
            var size = ReadUInt32LittleEndian(chunk[4..]);
            if (chunk.StartsWith(name) && size <= chunk.Length - 8)
                return chunk.Slice(8, (int)size);
            if (chunk.StartsWith(name) && size >= Unfilled)
                return chunk[8..];

            at += 8L + size + (size % 2);
        }

        throw SoundFile.Damaged("it is cut short");
    }
}
