using System.Reflection;
using NVorbis;
using IPacketProvider = NVorbis.Contracts.IPacketProvider;

namespace Foyer.Engine;

/// <summary>
/// Makes the library's decoder with a mapping of our own. The library's own decodes every residue over every channel,
/// which is right only for a stream of one submap: encoders give the low-frequency channel of 5.1 a submap of its own,
/// and the library turns such a stream into noise. Its parts are not public, so the mapping reaches them by name.
/// </summary>
internal static class VorbisDecoder
{
    private static readonly Assembly Library = typeof(StreamDecoder).Assembly;

    private static readonly Type Factory = Part("NVorbis.Factory");

    private static readonly ConstructorInfo WithFactory = typeof(StreamDecoder).GetConstructor(
        BindingFlags.Instance | BindingFlags.NonPublic, [typeof(IPacketProvider), Contract("IFactory")])!;

    /// <summary>A decoder of the stream that the packets carry, which reads their headers at once.</summary>
    public static StreamDecoder Open(IPacketProvider packets)
    {
        var factory = Activator.CreateInstance(Factory, nonPublic: true)!;
        var (books, residues) = (new List<object>(), new List<VorbisPacket>());
        var standin = Standin.For(Contract("IFactory"), (method, arguments) =>
        {
            switch (method.Name)
            {
                case "CreateMapping":
                    return VorbisMapping.Create((VorbisPacket)arguments[0]!, Rebuild);
                case "CreateResidue":
                    // Kept, so that the residue can be read again for the channels of each submap that it serves.
                    residues.Add(((VorbisPacket)arguments[0]!).Copy());
                    return Standin.Call(method, factory, arguments);
                default:
                    var made = Standin.Call(method, factory, arguments);
                    if (method.Name == "CreateCodebook")
                        books.Add(made!);
                    return made;
            }
        });

        return (StreamDecoder)WithFactory.Invoke(BindingFlags.DoNotWrapExceptions, null, [packets, standin], null)!;

        object Rebuild(int residue, int channels)
        {
            var header = residues[residue].Copy();
            var rebuilt = Standin.Call(Method("IFactory", "CreateResidue"), factory, header)!;
            var codebooks = Array.CreateInstance(Contract("ICodebook"), books.Count);
            for (var i = 0; i < books.Count; i++)
                codebooks.SetValue(books[i], i);
            Standin.Call(Method("IResidue", "Init"), rebuilt, header, channels, codebooks);
            return rebuilt;
        }
    }

    /// <summary>One of the library's interfaces.</summary>
    public static Type Contract(string name) => Part($"NVorbis.Contracts.{name}");

    /// <summary>A method of one of the library's interfaces.</summary>
    public static MethodInfo Method(string contract, string name) => Contract(contract).GetMethod(name)!;

    private static Type Part(string name) => Library.GetType(name, throwOnError: true)!;
}
