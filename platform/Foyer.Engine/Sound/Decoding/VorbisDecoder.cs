using System.Reflection;
using NVorbis;
using IPacketProvider = NVorbis.Contracts.IPacketProvider;

namespace Foyer.Engine;

/// <summary>
/// Makes the library's decoder with a mapping of our own. The library's own decodes every residue over every channel,
/// which is right only for a stream of one submap: encoders give the low-frequency channel of 5.1 a submap of its own,
/// and the library turns such a stream into noise. Its parts are not public, so the mapping reaches them by name; a
/// test of 5.1 shows whether a new version of the library still has them.
/// </summary>
internal static class VorbisDecoder
{
    private static readonly Assembly Library = typeof(StreamDecoder).Assembly;

    private static readonly Type Factory = Part("NVorbis.Factory");

    private static readonly ConstructorInfo WithFactory = typeof(StreamDecoder).GetConstructor(
        BindingFlags.Instance | BindingFlags.NonPublic, [typeof(IPacketProvider), Contract("IFactory")])!;

    private static readonly MethodInfo Copy =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>A decoder of the stream that the packets carry, which reads their headers at once.</summary>
    public static StreamDecoder Open(IPacketProvider packets)
    {
        var factory = Activator.CreateInstance(Factory, nonPublic: true)!;
        var standin = Standin.For(Contract("IFactory"), (method, arguments) => method.Name == "CreateMapping"
            ? VorbisMapping.Create((VorbisPacket)arguments[0]!)
            : Standin.Call(method, factory, arguments));
        return (StreamDecoder)WithFactory.Invoke(BindingFlags.DoNotWrapExceptions, null, [packets, standin], null)!;
    }

    /// <summary>
    /// A residue that decodes so many channels. Of the channels, a residue keeps only their number, which it is made
    /// with for the whole stream; a copy with another number serves a submap, and shares the rest.
    /// </summary>
    public static object ResidueOf(object residue, int channels)
    {
        const BindingFlags OwnField = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var copy = Copy.Invoke(residue, null)!;
        for (var kind = copy.GetType(); kind is not null; kind = kind.BaseType)
        {
            // A residue that interleaves its channels keeps their number itself, and decodes one vector of them all.
            var field = kind.GetField("_channels", OwnField);
            if (field is not null)
            {
                field.SetValue(copy, channels);
                return copy;
            }
        }

        throw new MissingFieldException(residue.GetType().FullName, "_channels");
    }

    /// <summary>One of the library's interfaces.</summary>
    public static Type Contract(string name) => Part($"NVorbis.Contracts.{name}");

    /// <summary>A method of one of the library's interfaces.</summary>
    public static MethodInfo Method(string contract, string name) => Contract(contract).GetMethod(name)!;

    private static Type Part(string name) => Library.GetType(name, throwOnError: true)!;
}
