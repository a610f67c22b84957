using System.Buffers.Binary;

namespace Foyer.Engine.Tests;

public sealed class SoundFileTests : IDisposable
{
    private readonly TestHost host = new();

    [Theory]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    public void A_compressed_file_gives_its_two_tones(string file)
    {
        host.Install.Write($"Resources/{file}", Fixture(file));

        var clip = Resources.Load<AudioClip>("tone")!;

        // Half a second, of 440 Hz on the left and 880 Hz on the right. An MP3 encoder adds some silence.
        Assert.Equal((2, 44_100), (clip.Channels, clip.Frequency));
        Assert.InRange(clip.Length, 0.5, 0.58);
        var middle = clip.Pieces(0.1).ElementAt(2);
        Assert.Equal(1, middle.Level(440, channel: 0), 0.1);
        Assert.Equal(1, middle.Level(880, channel: 1), 0.1);
        Assert.Equal(0, middle.Level(880, channel: 0), 0.1);
    }

    // A tone for each speaker of 5.1, in the order of WAV: front left, front right, centre, low frequency, back left and
    // back right. A WAV names its speakers by a mask, or else lists them in that order.
    private static readonly double[] Surround = [400, 600, 800, 100, 1000, 1200];

    [Theory]
    [InlineData("mono", 1)]
    [InlineData("stereo", 2)]
    [InlineData("5.1 WAV", 2)]
    [InlineData("5.1 WAV with its speakers named", 2)]
    [InlineData("5.1 Ogg Vorbis", 2)]
    public void Each_speaker_is_heard_on_its_side_and_the_clip_holds_what_is_heard(string layout, int channels)
    {
        var file = layout switch
        {
            "mono" => Tone.Wav([400]),
            "stereo" => Tone.Wav([400, 600]),
            "5.1 WAV" => Tone.Wav(Surround),
            "5.1 WAV with its speakers named" => Tone.Wav(Surround, mask: 0x60F),
            _ => Fixture("surround.ogg"),
        };
        var clip = AudioClip.Decode(file);
        TestHost.Spawn<AudioSource>(source => source.Clip = clip);

        var heard = host.Listen(0.5).Pieces(0.25).Last();

        // A side speaker is heard at 1 on its side and a middle one at -3 dB on both; a mix of 5.1 is scaled down by
        // the most that adds up on one side, 1 + 2 x 0.71, so that it cannot clip. The low-frequency channel is left out.
        (double Hertz, double Left, double Right)[] expected = layout switch
        {
            "mono" => [(400, 1, 1)],
            "stereo" => [(400, 1, 0), (600, 0, 1)],
            _ => [(400, 0.41, 0), (600, 0, 0.41), (800, 0.29, 0.29), (100, 0, 0), (1000, 0.29, 0), (1200, 0, 0.29)],
        };
        Assert.All(expected, tone =>
        {
            Assert.Equal(tone.Left, heard.Level(tone.Hertz, channel: 0), 0.03);
            Assert.Equal(tone.Right, heard.Level(tone.Hertz, channel: 1), 0.03);
        });
        Assert.Equal(channels, clip.Channels);
    }

    [Theory]
    [InlineData(1, "40C0")]
    [InlineData(1, "00C00040")]
    [InlineData(1, "0000C0000040")]
    [InlineData(1, "000000C000000040")]
    [InlineData(3, "000000BF0000003F")]
    public void Wav_is_read_at_every_width_and_past_chunks_of_odd_length(byte encoding, string twoValues)
    {
        var data = Convert.FromHexString(twoValues);
        byte[] file =
        [
            .. "RIFF\0\0\0\0WAVE"u8, .. "note"u8, 1, 0, 0, 0, 7, 0,
            .. "fmt "u8, 16, 0, 0, 0, encoding, 0, 1, 0, 100, 0, 0, 0, 0, 0, 0, 0, 0, 0, (byte)(4 * data.Length), 0,
            .. "data"u8, (byte)data.Length, 0, 0, 0, .. data,
        ];

        Assert.Equal([-0.5f, 0.5f], AudioClip.Decode(file).Data.ToArray());
    }

    [Fact]
    public void A_damaged_or_unknown_file_gives_no_clip_and_says_why()
    {
        (string File, byte[] Bytes, string Reason)[] cases =
        [
            ("a.wav", Tone.Wav(440)[..1000], "damaged"),
            ("b.ogg", Fixture("tone.ogg")[..200], "cut short"),
            ("c.ogg", [.. Fixture("tone.ogg")[..^1], 0x55], "checksum"),
            ("d.mp3", [.. "ID3"u8, .. new byte[500]], "Not a valid MPEG file"),
            ("e.wav", [.. "<html>"u8], "no WAV, Ogg Vorbis or MP3"),
            ("f.flac", [.. "fLaC"u8], "no WAV, Ogg Vorbis or MP3"),
        ];
        foreach (var (file, bytes, _) in cases)
            host.Install.Write($"Resources/{file}", bytes);

        Assert.Empty(Resources.LoadAll<AudioClip>(""));
        Assert.Equal(cases.Length, host.Log.Failures.Length);
        Assert.All(cases.Zip(host.Log.Failures), it =>
            Assert.Matches($"{it.First.File}.*{it.First.Reason}", it.Second));
    }

    [Fact]
    public void A_count_that_the_file_cannot_hold_is_refused_before_anything_is_allocated()
    {
        var tone = OggFile.Packets(Fixture("tone.ogg"));
        byte[] comments = [3, .. "vorbis"u8, 0, 0, 0, 0, 0, 0, 0, 4, 1];
        byte[] codebook =
        [
            5, .. "vorbis"u8,
            .. OggFile.Bits((0, 8), (0x564342, 24), (1, 16), (0xFFFFFF, 24), (1, 1), (23, 5), (0xFFFFFF, 24), (0, 4)),
        ];
        byte[] tag = [.. "ID3"u8, 4, 0, 0, 0x7F, 0x7F, 0x7F, 0x7F];
        var nine = tone[0][..];
        nine[11] = 9;
        (byte[] File, string Reason)[] cases =
        [
            (OggFile.Build([tone[0], comments, .. tone[2..]], 22_050), "a header claims more than it holds"),
            (OggFile.Build([tone[0], tone[1], codebook], 0), "its codebooks declare more than 1048576 values"),
            (OggFile.Build([nine, .. tone[1..]], 22_050), "it has 9 channels, and at most 8 are read"),
            (OggFile.Build(tone, 1L << 40), "the sound is longer than a clip can be (134217728 values)"),
            ([.. tag, .. Fixture("tone.mp3")], "a tag claims more than the file holds"),

            // A tag of version 3 has no footer, nor a flag for one: the decoder passes over its bytes, and meets the
            // second tag, which claims 256 MiB.
            (Convert.FromHexString("494433030010000000004944330300007f7f7f7f"), "a tag claims more than the file holds"),
            (OggFile.Build(Surround51(), 30L * 60 * 44_100), "a clip may last at most 25 minutes at 44,100 Hz in stereo"),
        ];

        Assert.All(cases, it =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var failure = Assert.Throws<InvalidDataException>(() => AudioClip.Decode(it.File));
            Assert.Contains(it.Reason, failure.Message);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        });
    }

    [Fact]
    public void A_clip_of_more_than_two_channels_is_held_to_the_length_of_stereo()
    {
        // Ten minutes of 5.1 would be more values than a clip holds, but it holds the two channels that are heard.
        var clip = AudioClip.Decode(OggFile.Build(Surround51(), 10L * 60 * 44_100));

        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 1, 1.05);
    }

    [Fact]
    public void A_clip_of_more_than_two_channels_is_mixed_into_one_array_of_what_is_heard()
    {
        // A minute of 5.1, whose six channels would take three times what the stereo clip holds.
        var file = Tone.Wav(Surround, seconds: 60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var clip = AudioClip.Decode(file);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var stereo = (long)clip.Samples * 2 * sizeof(float);
        Assert.InRange(allocated, stereo, stereo * 13 / 10);
        Assert.Equal((2, 60), (clip.Channels, (int)Math.Round(clip.Length)));
    }

    [Fact]
    public void A_wav_whose_writer_could_not_go_back_to_its_sizes_reaches_to_its_end()
    {
        // What a decoder writes into a pipe: the sizes of the whole and of the data are left at their largest.
        var file = Tone.Wav(440);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), 0x80000023);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(40), 0x7FFFFFFF);

        var clip = AudioClip.Decode(file);

        Assert.Equal(AudioClip.Decode(Tone.Wav(440)).Data.ToArray(), clip.Data.ToArray());
    }

    [Fact]
    public void A_stream_whose_packets_give_more_than_its_length_ends_at_its_length()
    {
        // Blocks of 4096 samples both short and long, where the encoder used 256 and 2048: each packet now gives
        // far more samples, and all of them more than the stream's length.
        var packets = OggFile.Packets(Fixture("tone.ogg"));
        packets[0][28] = 0xCC;
        var file = OggFile.Build(packets, 22_050);

        // On a thread of its own, so that a decoder that never returns fails the test rather than hanging it; the test
        // itself stays on the host's main thread, where the host must be disposed.
        AudioClip? clip = null;
        var decoding = new Thread(() => clip = AudioClip.Decode(file)) { IsBackground = true };
        decoding.Start();

        Assert.True(decoding.Join(TimeSpan.FromSeconds(30)), "The decoder did not return.");
        Assert.Equal((22_050, 2), (clip!.Samples, clip.Channels));
    }

    public void Dispose() => host.Dispose();

    /// <summary>The packets of a second of 5.1, made by an encoder from <see cref="Surround"/>.</summary>
    private static List<byte[]> Surround51() => OggFile.Packets(Fixture("surround.ogg"));

    private static byte[] Fixture(string file) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Sounds", file));
}
