namespace Foyer.Engine;

/// <summary>
/// Checks the three headers of a Vorbis stream before the decoder reads them. The decoder allocates for each count
/// that a header declares before it reads what is counted, so every count is held to what the packet can hold and to
/// a bound that real streams stay far below.
/// </summary>
internal static class VorbisHeaders
{
    // The values of all codebooks together: their code words, and the cells of the tables that give code words their
    // vectors. The decoder keeps about 60 bytes for each code word, and one codebook can declare 16 million of them
    // in a few bytes. Encoders write some ten thousand.
    private const long MostCodebookValues = 1 << 20;

    // The format gives a place to each of up to eight channels; more are no sound for a game.
    private const int MostChannels = 8;

    private const int ShortestBlockBits = 6;
    private const int LongestBlockBits = 13;
    private const int CodebookSync = 0x564342;
    private const int MostFloorPoints = 65;

    /// <summary>The stream's channels, its samples a second, and the samples that one packet gives at most.</summary>
    public static (int Channels, int Frequency, int MostSamplesAPacket) Check(IReadOnlyList<byte[]> packets)
    {
        if (packets.Count < 3)
            throw SoundFile.Damaged("a header is missing");

        var (channels, frequency, longestBlock) = Identification(Header(packets[0], 1));
        Comments(Header(packets[1], 3));
        Setup(Header(packets[2], 5), channels, longestBlock);
        return (channels, frequency, longestBlock / 2);
    }

    private static VorbisPacket Header(byte[] packet, byte kind)
    {
        if (packet is not [var first, .. var rest] || first != kind || !rest.AsSpan().StartsWith("vorbis"u8))
            throw SoundFile.Damaged("a header is missing");

        var bits = new VorbisPacket(packet, isLast: false);
        bits.SkipBits(8 * 7);
        return bits;
    }

    private static (int Channels, int Frequency, int LongestBlock) Identification(VorbisPacket bits)
    {
        var (version, channels, frequency) = (bits.ReadBits(32), bits.Read(8), bits.ReadBits(32));
        bits.SkipBits(3 * 32);
        var (shortBlock, longBlock) = (bits.Read(4), bits.Read(4));
        Require(bits, version == 0 && frequency is > 0 and <= int.MaxValue && bits.Read(1) == 1);
        Require(bits, shortBlock is >= ShortestBlockBits and <= LongestBlockBits);
        Require(bits, longBlock is >= ShortestBlockBits and <= LongestBlockBits && shortBlock <= longBlock);
        if (channels is 0 or > MostChannels)
            throw SoundFile.Damaged($"it has {channels} channels, and at most {MostChannels} are read");

        return (channels, (int)frequency, 1 << longBlock);
    }

    private static void Comments(VorbisPacket bits)
    {
        Skip(bits, bits.ReadBits(32) * 8);
        var count = bits.ReadBits(32);
        Claim(bits, count * 32);
        for (var i = 0UL; i < count; i++)
            Skip(bits, bits.ReadBits(32) * 8);
        Require(bits, true);
    }

    private static void Setup(VorbisPacket bits, int channels, int longestBlock)
    {
        var books = bits.Read(8) + 1;
        var values = 0L;
        for (var book = 0; book < books; book++)
            values = Codebook(bits, values);

        // Time domain transforms are placeholders that must be zero.
        Repeat(bits, 6, () => Require(bits, bits.Read(16) == 0));
        var floors = Repeat(bits, 6, () => Floor(bits, books));
        var residues = Repeat(bits, 6, () => Residue(bits, books, channels * longestBlock / 2));
        var mappings = Repeat(bits, 6, () => Mapping(bits, channels, floors, residues));
        Repeat(bits, 6, () =>
        {
            bits.SkipBits(1);
            Require(bits, bits.Read(16) == 0 && bits.Read(16) == 0 && bits.Read(8) < mappings);
        });
        Require(bits, bits.Read(1) == 1);
    }

    /// <summary>Passes over one codebook, and adds what it declares to the values of those before it.</summary>
    private static long Codebook(VorbisPacket bits, long values)
    {
        Require(bits, bits.Read(24) == CodebookSync);
        var (dimensions, entries) = (bits.Read(16), bits.Read(24));
        values += entries;
        if (bits.Read(1) == 0)
        {
            // Each entry has a length of five bits, or a bit that says that it is unused.
            var isSparse = bits.Read(1) == 1;
            Claim(bits, (ulong)entries * (isSparse ? 1UL : 5UL));
            for (var entry = 0; entry < entries; entry++)
            {
                if (!isSparse || bits.Read(1) == 1)
                    bits.SkipBits(5);
            }
        }
        else
        {
            // Entries in order of length: for each length, how many have it.
            var length = bits.Read(5) + 1;
            for (var entry = 0; entry < entries; length++)
            {
                entry += bits.Read(BitsFor(entries - entry));
                Require(bits, entry <= entries && length <= 32);
            }
        }

        var lookup = bits.Read(4);
        Require(bits, lookup <= 2 && (lookup == 0 || dimensions > 0));
        if (lookup > 0)
        {
            bits.SkipBits(2 * 32);
            var valueBits = bits.Read(4) + 1;
            bits.SkipBits(1);
            var cells = lookup == 1 ? LookupValues(entries, dimensions) : (long)entries * dimensions;
            Claim(bits, (ulong)cells * (ulong)valueBits);
            bits.SkipBits((int)(cells * valueBits));

            // The decoder unpacks every entry's vector.
            values += (long)entries * dimensions;
        }

        return values <= MostCodebookValues
            ? values
            : throw SoundFile.Damaged($"its codebooks declare more than {MostCodebookValues} values");
    }

    private static void Floor(VorbisPacket bits, int books)
    {
        var kind = bits.Read(16);
        Require(bits, kind <= 1);
        if (kind == 0)
        {
            bits.SkipBits(8 + 16 + 16 + 6 + 8);
            Repeat(bits, 4, () => Require(bits, bits.Read(8) < books));
            return;
        }

        var partitions = new int[bits.Read(5)];
        for (var i = 0; i < partitions.Length; i++)
            partitions[i] = bits.Read(4);

        var dimensions = new int[partitions.Length == 0 ? 0 : partitions.Max() + 1];
        for (var i = 0; i < dimensions.Length; i++)
        {
            dimensions[i] = bits.Read(3) + 1;
            var subclasses = bits.Read(2);
            Require(bits, subclasses == 0 || bits.Read(8) < books);
            for (var j = 0; j < 1 << subclasses; j++)
                Require(bits, bits.Read(8) - 1 < books);
        }

        bits.SkipBits(2);
        var rangeBits = bits.Read(4);
        var points = 2 + partitions.Sum(partition => dimensions[partition]);
        Require(bits, points <= MostFloorPoints);
        bits.SkipBits((points - 2) * rangeBits);
    }

    private static void Residue(VorbisPacket bits, int books, int longestVector)
    {
        Require(bits, bits.Read(16) <= 2);
        var (begin, end) = (bits.Read(24), bits.Read(24));
        bits.SkipBits(24);
        var classifications = bits.Read(6) + 1;
        Require(bits, begin <= end && end <= longestVector && bits.Read(8) < books);

        var cascades = new int[classifications];
        for (var i = 0; i < classifications; i++)
            cascades[i] = bits.Read(3) | (bits.Read(1) == 1 ? bits.Read(5) << 3 : 0);
        foreach (var cascade in cascades)
        {
            for (var pass = 0; pass < BitOperations.PopCount((uint)cascade); pass++)
                Require(bits, bits.Read(8) < books);
        }
    }

    private static void Mapping(VorbisPacket bits, int channels, int floors, int residues)
    {
        Require(bits, bits.Read(16) == 0);
        var submaps = bits.Read(1) == 1 ? bits.Read(4) + 1 : 1;
        if (bits.Read(1) == 1)
        {
            Repeat(bits, 8, () =>
            {
                var (magnitude, angle) = (bits.Read(BitsFor(channels - 1)), bits.Read(BitsFor(channels - 1)));
                Require(bits, magnitude != angle && magnitude < channels && angle < channels);
            });
        }

        Require(bits, bits.Read(2) == 0);
        for (var channel = 0; submaps > 1 && channel < channels; channel++)
            Require(bits, bits.Read(4) < submaps);
        for (var submap = 0; submap < submaps; submap++)
        {
            bits.SkipBits(8);
            Require(bits, bits.Read(8) < floors && bits.Read(8) < residues);
        }
    }

    /// <summary>Reads a count of so many bits, less one, and does something that many times.</summary>
    private static int Repeat(VorbisPacket bits, int countBits, Action once)
    {
        var count = bits.Read(countBits) + 1;
        for (var i = 0; i < count; i++)
            once();
        return count;
    }

    /// <summary>The largest whole number whose power of the dimensions is no more than the entries.</summary>
    private static long LookupValues(int entries, int dimensions)
    {
        var root = (long)Math.Floor(Math.Pow(entries, 1.0 / dimensions));
        while (Math.Pow(root + 1, dimensions) <= entries)
            root++;
        while (root > 0 && Math.Pow(root, dimensions) > entries)
            root--;
        return root;
    }

    private static int BitsFor(int value) => value <= 0 ? 0 : BitOperations.Log2((uint)value) + 1;

    private static void Skip(VorbisPacket bits, ulong count)
    {
        Claim(bits, count);
        bits.SkipBits((int)count);
    }

    /// <summary>Refuses a count of bits that the rest of the packet cannot hold.</summary>
    private static void Claim(VorbisPacket bits, ulong count)
    {
        if (count > (ulong)bits.BitsRemaining)
            throw SoundFile.Damaged("a header claims more than it holds");
    }

    private static void Require(VorbisPacket bits, bool isSound)
    {
        if (bits.IsShort)
            throw SoundFile.Damaged("a header is cut short");
        if (!isSound)
            throw SoundFile.Damaged("a header is malformed");
    }
}
