using System.Buffers;
using NLayer;
using NVorbis;

namespace Foyer.Engine;

/// <summary>Turns the bytes of a sound file into a clip.</summary>
internal static class SoundFile
{
    private const int ChunkSamples = 4096;

    public static InvalidDataException Unsupported() => new("this is no WAV, Ogg Vorbis or MP3 sound");

    public static InvalidDataException Damaged(string how) => new($"the sound is damaged ({how})");

    public static AudioClip Decode(byte[] file, AudioFormat expected)
    {
        var format = FormatOf(file);
        if (expected != AudioFormat.Unknown && expected != format)
            throw new InvalidDataException($"this sound is {format}, not {expected}");

        try
        {
            var clip = format switch
            {
                AudioFormat.Wav => WavFile.Decode(file),
                AudioFormat.OggVorbis => DecodeVorbis(file),
                _ => DecodeMp3(file),
            };
            return clip.Samples > 0 ? clip : throw Damaged("it holds no samples");
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            // The decoders trip over bad bytes in any number of ways, none of which means anything to the reader.
            throw Damaged(failure.Message);
        }
    }

    private static AudioFormat FormatOf(ReadOnlySpan<byte> file) => file switch
    {
        _ when file.StartsWith("RIFF"u8) => AudioFormat.Wav,
        _ when file.StartsWith("OggS"u8) => AudioFormat.OggVorbis,
        _ when file.StartsWith("ID3"u8) || file is [0xFF, >= 0xE0, ..] => AudioFormat.Mp3,
        _ => throw Unsupported(),
    };

    private static AudioClip DecodeVorbis(byte[] file)
    {
        OggPages.Check(file);
        using var reader = new VorbisReader(new MemoryStream(file));
        return ReadToEnd(reader.ReadSamples, reader.Channels, reader.SampleRate);
    }

    private static AudioClip DecodeMp3(byte[] file)
    {
        using var reader = new MpegFile(new MemoryStream(file));
        return ReadToEnd(reader.ReadSamples, reader.Channels, reader.SampleRate);
    }

    // The length that a header claims is not trusted with an allocation.
    private static AudioClip ReadToEnd(Func<float[], int, int, int> read, int channels, int frequency)
    {
        var values = new ArrayBufferWriter<float>();
        var chunk = new float[ChunkSamples * channels];
        while (read(chunk, 0, chunk.Length) is > 0 and var count)
            values.Write(chunk.AsSpan(0, count));
        return new AudioClip(values.WrittenSpan.ToArray(), channels, frequency);
    }
}
