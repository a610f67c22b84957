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

    public void Dispose() => host.Dispose();

    private static byte[] Fixture(string file) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Sounds", file));
}
