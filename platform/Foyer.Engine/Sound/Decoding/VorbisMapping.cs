/*
 * Stands in for the mapping step of the Vorbis decoder, which turns one packet into a block of
 * samples for each channel. Create hands out a proxy whose calls reach a private instance: Init
 * reads the rest of the mapping header and fills the fields, so it must come before the first
 * packet is decoded. Each packet then passes through floors, residues, uncoupling and the inverse
 * transform, in that order, within the caller's buffers. The library's types are handled as plain
 * objects, through methods looked up once by name.
 */
using System.Reflection;
using NVorbis.Contracts;

namespace Foyer.Engine;

/// <summary>
/// Turns a packet's floors and residues into the channels' samples, as the format lays down: each submap's residue is
/// decoded over the channels of that submap alone, in their order.
/// </summary>
internal sealed class VorbisMapping
{
    private static readonly MethodInfo Unpack = VorbisDecoder.Method("IFloor", "Unpack");
    private static readonly MethodInfo Apply = VorbisDecoder.Method("IFloor", "Apply");
    private static readonly MethodInfo HasEnergy = VorbisDecoder.Method("IFloorData", "get_ExecuteChannel");
    private static readonly MethodInfo Decode = VorbisDecoder.Method("IResidue", "Decode");
    private static readonly MethodInfo Reverse = VorbisDecoder.Method("IMdct", "Reverse");

    private (int Magnitude, int Angle)[] couplings = [];
    private object[] floors = [];
    /// <summary>
    /// For each submap, its channels in ascending order and a residue that decodes just that many.
    /// </summary>
    private (int[] Channels, object Residue)[] submaps = [];
    private object mdct = null!;

    /// <summary>A mapping, made where its header begins, that the decoder goes on to read.</summary>
    public static object Create(VorbisPacket header)
    {
        if (header.ReadBits(16) != 0)
            throw SoundFile.Damaged("a header is malformed");

        var mapping = new VorbisMapping();
        // The function holds on to this one mapping, so what Init stores is there for each later
        // packet. A call by any name but Init is taken as a packet to decode.
        return Standin.For(VorbisDecoder.Contract("IMapping"), (method, arguments) =>
        {
            if (method.Name == "Init")
            {
                var (floors, residues) = ((Array)arguments[2]!, (Array)arguments[3]!);
                mapping.Init((VorbisPacket)arguments[0]!, (int)arguments[1]!, floors, residues, arguments[4]!);
            }
            else
            {
                mapping.DecodePacket((IPacket)arguments[0]!, (int)arguments[1]!, (float[][])arguments[3]!);
            }

            return null;
        });
    }

    // The header has been checked whole before the decoder reads it, so its numbers are within their bounds here.
    private void Init(VorbisPacket header, int channels, Array allFloors, Array residues, object transform)
    {
        var submapCount = header.Read(1) == 1 ? header.Read(4) + 1 : 1;
        // The width of a channel number, enough for the highest one: 6 channels give Log2(5) + 1 =
        // 3 bits.
        var bits = channels > 1 ? BitOperations.Log2((uint)(channels - 1)) + 1 : 0;
        couplings = new (int, int)[header.Read(1) == 1 ? header.Read(8) + 1 : 0];
        for (var i = 0; i < couplings.Length; i++)
            couplings[i] = (header.Read(bits), header.Read(bits));

        header.SkipBits(2);
        var submapOf = new int[channels];
        // With a single submap the header holds no such numbers, and each channel stays in submap
        // 0.
        for (var channel = 0; submapCount > 1 && channel < channels; channel++)
            submapOf[channel] = header.Read(4);

        floors = new object[channels];
        submaps = new (int[], object)[submapCount];
        for (var submap = 0; submap < submapCount; submap++)
        {
            header.SkipBits(8);
            var (floor, residue) = (allFloors.GetValue(header.Read(8))!, residues.GetValue(header.Read(8))!);
            int[] served = [.. Enumerable.Range(0, channels).Where(channel => submapOf[channel] == submap)];
            foreach (var channel in served)
                floors[channel] = floor;
            // A copy is made because another submap may use the same residue with a different
            // number of channels.
            var ownResidue = served.Length == channels ? residue : VorbisDecoder.ResidueOf(residue, served.Length);
            submaps[submap] = (served, ownResidue);
        }

        mdct = transform;
    }

    private void DecodePacket(IPacket packet, int blockSize, float[][] buffer)
    {
        var curves = new object[floors.Length];
        var silent = new bool[floors.Length];
        for (var channel = 0; channel < floors.Length; channel++)
        {
            // Floors of all the channels come before any residue in the packet, so this loop must
            // end before residues are decoded.
            curves[channel] = Standin.Call(Unpack, floors[channel], packet, blockSize, channel)!;
            silent[channel] = !(bool)Standin.Call(HasEnergy, curves[channel])!;
            // Residue is added up over several passes, so the half block of spectrum must start
            // from zero.
            Array.Clear(buffer[channel], 0, blockSize / 2);
        }

        // A channel of a coupled pair carries residue when the other has a floor, even if it has none itself.
        var noResidue = (bool[])silent.Clone();
        foreach (var (magnitude, angle) in couplings)
        {
            if (!silent[magnitude] || !silent[angle])
                noResidue[magnitude] = noResidue[angle] = false;
        }

        foreach (var (channels, residue) in submaps)
        {
            bool[] skipped = [.. channels.Select(channel => noResidue[channel])];
            float[][] vectors = [.. channels.Select(channel => buffer[channel])];
            Standin.Call(Decode, residue, packet, skipped, blockSize, vectors);
        }

        // Undone last to first, since a channel may belong to more than one pair.
        for (var i = couplings.Length - 1; i >= 0; i--)
            Uncouple(buffer[couplings[i].Magnitude], buffer[couplings[i].Angle], blockSize / 2);

        for (var channel = 0; channel < floors.Length; channel++)
        {
            if (silent[channel])
            {
                // The whole block is cleared, not half, as the transform that would fill it is
                // skipped and uncoupling may have left values here.
                Array.Clear(buffer[channel], 0, blockSize);
                continue;
            }

            // The floor scales the spectrum, so it goes before the transform turns blockSize / 2
            // values into blockSize samples.
            Standin.Call(Apply, floors[channel], curves[channel], blockSize, buffer[channel]);
            Standin.Call(Reverse, mdct, buffer[channel], blockSize);
        }
    }

    /// <summary>Turns a pair's magnitude and angle back into its two channels.</summary>
    private static void Uncouple(float[] magnitudes, float[] angles, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Both are read first, as the results overwrite them. Magnitude 5 with angle 2 gives 5
            // and 3, and with angle -2 gives 3 and 5; magnitude -5 with angle 2 gives -5 and -3.
            var (magnitude, angle) = (magnitudes[i], angles[i]);
            (magnitudes[i], angles[i]) = (magnitude > 0, angle > 0) switch
            {
                (true, true) => (magnitude, magnitude - angle),
                (true, false) => (magnitude + angle, magnitude),
                (false, true) => (magnitude, magnitude + angle),
                (false, false) => (magnitude - angle, magnitude),
            };
        }
    }
}
