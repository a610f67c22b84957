/*
 * Loads each assembly by name and lists every reference outside its allowed set, so a failure
 * names both ends of the unwanted reference. System and Microsoft assemblies are passed over by
 * the first part of their name.
 */
using System.Reflection;

namespace Foyer.Client.Tests;

/// <summary>References point one way: from the client to the libraries, and from those to the platform.</summary>
public sealed class ReferenceTests
{
    /// <summary>
    /// The lists are separated by single spaces, as the test splits them, and each wider layer
    /// includes the ones below it.
    /// </summary>
    private const string Formats = "SkiaSharp YamlDotNet NVorbis NLayer";
    private const string Platform = $"Foyer.Engine Foyer.UI Foyer.Tweening Foyer.Binding {Formats}";
    private const string Shared = $"Errors UtilityLibs {Platform}";
    private const string Delivery = "BuildTool.Runtime EasyAsset.Runtime Launch";
    private const string AudioAndUI = "Audio BindingAdditions UITween UICustom.Runtime EffectTool";

    /// <summary>
    /// A group that appears in its own allowed list, as Delivery does, may refer among its members;
    /// Foyer.UI, Foyer.Tweening and Foyer.Binding may not.
    /// </summary>
    [Theory]
    [InlineData("Foyer.Engine", Formats)]
    [InlineData("Foyer.UI Foyer.Tweening Foyer.Binding", Platform)]
    [InlineData("Foyer.Desktop", "Foyer.Engine MonoGame.Framework")]
    [InlineData("Errors", "")]
    [InlineData("NetAioLib", "Errors")]
    [InlineData("UtilityLibs NuboSdk.Runtime", Shared)]
    [InlineData(Delivery, $"{Delivery} {Shared}")]
    [InlineData(AudioAndUI, $"{AudioAndUI} {Shared}")]
    [InlineData("foyer", $"Foyer.Desktop NetAioLib {Delivery} {Shared}")]
    public void An_assembly_uses_only_what_lies_below_it(string assemblies, string allowed) =>
        Assert.Empty(
            from assembly in assemblies.Split(' ')
            from used in Assembly.Load(assembly).GetReferencedAssemblies()
            where used.Name!.Split('.')[0] is not ("System" or "Microsoft") && !allowed.Split(' ').Contains(used.Name)
            select $"{assembly} uses {used.Name}");
}
