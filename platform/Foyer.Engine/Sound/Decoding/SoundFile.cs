using System.Globalization;
using NLayer;
using NVorbis.Contracts;
using IPacketProvider = NVorbis.Contracts.IPacketProvider;

namespace Foyer.Engine;

/// <summary>Turns the bytes of a sound file into a clip.</summary>
internal static class SoundFile
{
    /// <summary>The samples a channel that a decoder hands over at once.</summary>
    public const int ChunkSamples = 4096;

    /// <summary>
    /// The most values that a clip holds: 512 MiB, or 25 minutes of stereo at 44.1 kHz. A clip is held whole, and a
    /// small file can claim or expand to any length.
    /// </summary>
    public const int MostValues = 1 << 27;

    public static InvalidDataException Unsupported() => new("this is no WAV, Ogg Vorbis or MP3 sound");

    public static InvalidDataException Damaged(string how) => new($"the sound is damaged ({how})");

    /// <summary>Refuses a clip of more samples than are decoded, with the longest that its rate allows.</summary>
    public static void Hold(long samples, int channels, int frequency)
    {
        if (samples <= MostValues / channels)
            return;

        var seconds = MostValues / channels / frequency;
        var longest = seconds >= 60 ? $"{seconds / 60:N0} minutes" : $"{seconds:N0} seconds";
        throw new InvalidDataException(string.Create(
            CultureInfo.InvariantCulture,
            $"the sound is longer than a clip can be ({MostValues} values): a clip may last at most {longest} at "
                + $"{frequency:N0} Hz in {(channels == 1 ? "mono" : "stereo")}"));
    }

    /// <summary>Decodes a whole file; a decoder that is cancelled stops at its next chunk.</summary>
    public static AudioClip Decode(byte[] file, AudioFormat expected, CancellationToken cancellation = default)
    {
        var format = FormatOf(file);
        if (expected != AudioFormat.Unknown && expected != format)
            throw new InvalidDataException($"this sound is {format}, not {expected}");

        try
        {
            var clip = format switch
            {
                AudioFormat.Wav => WavFile.Decode(file),
                AudioFormat.OggVorbis => DecodeVorbis(file, cancellation),
                _ => DecodeMp3(file, cancellation),
            };
            return clip.Samples > 0 ? clip : throw Damaged("it holds no samples");
        }
        catch (Exception failure) when (failure is not (InvalidDataException or OperationCanceledException))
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

    private static AudioClip DecodeVorbis(byte[] file, CancellationToken cancellation)
    {
        var (packets, length) = OggPages.Read(file);
        var (channels, frequency, mostSamplesAPacket) = VorbisHeaders.Check(packets);
        Hold(length ?? 0, Math.Min(channels, 2), frequency);

        // The packets go to the decoder from here, so that none is read twice and the samples that they give can be
        // held to what they can hold.
        var provider = new VorbisPackets(packets);
        using var decoder = VorbisDecoder.Open(provider);
        decoder.ClipSamples = true;
        var budget = length * channels ?? long.MaxValue;
        var clip = new ClipWriter(
            Speakers.OfVorbis(channels), frequency, Math.Min(length ?? 0, (long)packets.Count * mostSamplesAPacket));
        return ReadToEnd(
            (chunk, offset, count) =>
            {
                var read = budget > 0 ? decoder.Read(chunk, offset, (int)Math.Min(count, budget)) : 0;
                budget -= read;
                if (decoder.SamplePosition > (long)provider.HandedOut * mostSamplesAPacket)
                    throw Damaged("it gives more samples than its packets hold");
                return read;
            },
            clip,
            cancellation);
    }

    private static AudioClip DecodeMp3(byte[] file, CancellationToken cancellation)
    {
        CheckTags(file);
        using var reader = new MpegFile(new MemoryStream(file));

        // No frame gives more than 24 samples a byte (576 in 24 bytes, at 8 kbit/s and 24 kHz), and a header's claim of
        // more is not believed.
        var declared = reader.Length / sizeof(float) / reader.Channels;
        var clip = new ClipWriter(
            Speakers.Plain(reader.Channels), reader.SampleRate, Math.Clamp(declared, 0, 24L * file.Length));
        return ReadToEnd(reader.ReadSamples, clip, cancellation);
    }

    /// <summary>
    /// The decoder reads an ID3 tag whole, at the length that it claims, wherever it meets one as it looks for frames:
    /// so each place where it would see one is checked, as the decoder tells a tag from other bytes.
    /// </summary>
    private static void CheckTags(ReadOnlySpan<byte> file)
    {
        for (var at = file.IndexOf("ID3"u8); at >= 0;)
        {
            if (TagLength(file[at..]) > file.Length - at)
                throw Damaged("a tag claims more than the file holds");

            var next = file[(at + 1)..].IndexOf("ID3"u8);
            at = next < 0 ? -1 : at + 1 + next;
        }
    }

    /// <summary>
    /// The bytes of a tag with its header, or 0 for bytes that the decoder does not take for a tag. The decoder counts
    /// no footer: the footer that a tag of version 4 may have is to it bytes after the tag.
    /// </summary>
    private static long TagLength(ReadOnlySpan<byte> tag)
    {
        const int HeaderSize = 10;
        var isSound = tag.Length >= HeaderSize && tag[4] != byte.MaxValue;
        if (!isSound || tag.Slice(6, 4).ContainsAnyInRange((byte)0x80, byte.MaxValue))
            return 0;

        // Each version has flags of its own, and a flag that it does not have is no tag.
        var unknownFlags = tag[3] switch { 2 => 0x3F, 3 => 0x1F, 4 => 0x0F, _ => -1 };
        if (unknownFlags < 0 || (tag[5] & unknownFlags) != 0)
            return 0;

        // Seven bits a byte, so that the size never looks like the start of a frame.
        return HeaderSize + ((tag[6] << 21) | (tag[7] << 14) | (tag[8] << 7) | tag[9]);
    }

    private static AudioClip ReadToEnd(
        Func<float[], int, int, int> read, ClipWriter clip, CancellationToken cancellation)
    {
        var chunk = new float[ChunkSamples * clip.SourceChannels];
        while (read(chunk, 0, chunk.Length) is > 0 and var count)
        {
            cancellation.ThrowIfCancellationRequested();
            clip.Write(chunk.AsSpan(0, count));
        }

        return clip.Finish();
    }

    /// <summary>Hands a stream's packets to the decoder one by one, and counts them.</summary>
    private sealed class VorbisPackets(List<byte[]> packets) : IPacketProvider
    {
        private readonly VorbisPacket[] all =
            [.. packets.Select((packet, index) => new VorbisPacket(packet, isLast: index == packets.Count - 1))];

        public int HandedOut { get; private set; }

        public bool CanSeek => false;

        public int StreamSerial => 0;

        public IPacket GetNextPacket()
        {
            var packet = PeekNextPacket();
            HandedOut += packet is null ? 0 : 1;
            return packet!;
        }

        public IPacket PeekNextPacket() => HandedOut < all.Length ? all[HandedOut] : null!;

        public long SeekTo(long granulePos, int preRoll, GetPacketGranuleCount getPacketGranuleCount) =>
            throw new NotSupportedException("A clip is decoded from its start to its end.");

        public long GetGranuleCount() => 0;
    }
}
