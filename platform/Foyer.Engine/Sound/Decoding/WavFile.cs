using static System.Buffers.Binary.BinaryPrimitives;

namespace Foyer.Engine;

/// <summary>Reads uncompressed WAV: a list of chunks, of which "fmt " describes "data".</summary>
internal static class WavFile
{
    private const int Integers = 1;
    private const int Floats = 3;
    private const int Extensible = 0xFFFE;

    // What a recorder writes while it does not know how long the sound will be.
    private const uint OpenEnded = uint.MaxValue;

    public static AudioClip Decode(ReadOnlySpan<byte> file)
    {
        var format = Chunk(file, "fmt "u8);
        var encoding = ReadUInt16LittleEndian(format);
        if (encoding == Extensible)
            encoding = ReadUInt16LittleEndian(format[24..]);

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

        SoundFile.Hold(data.Length / width / channels, channels);
        var values = new float[data.Length / width];
        for (var i = 0; i < values.Length; i++)
            values[i] = read(data[(i * width)..]);
        return new AudioClip(values, channels, ReadInt32LittleEndian(format[4..]));
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (long at = 12; at + 8 <= file.Length;)
        {
            var chunk = file[(int)at..];
            var size = ReadUInt32LittleEndian(chunk[4..]);
            if (chunk.StartsWith(name) && size == OpenEnded)
                return chunk[8..];
            if (chunk.StartsWith(name) && size <= chunk.Length - 8)
                return chunk.Slice(8, (int)size);

            at += 8L + size + (size % 2);
        }

        throw SoundFile.Damaged("it is cut short");
    }
}
