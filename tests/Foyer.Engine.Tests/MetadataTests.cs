/*
 * Checks which module images HotUpdate.SupplementMetadata accepts, using the engine's own
 * assembly, an altered copy of it and images that do not fit.
 */
namespace Foyer.Engine.Tests;

public sealed class MetadataTests
{
    private static readonly byte[] Engine = File.ReadAllBytes(typeof(Host).Assembly.Location);

    [Fact]
    public void Another_build_of_a_module_fits_as_a_superset_but_not_exactly()
    {
        var rebuilt = Engine.ToArray();
        // One flipped bit in the module version id makes the copy count as another build, while
        // the rest of it stays the same.
        rebuilt[rebuilt.AsSpan().IndexOf(typeof(Host).Module.ModuleVersionId.ToByteArray())] ^= 1;

        Assert.Equal(MetadataResult.Ok, HotUpdate.SupplementMetadata(Engine, MetadataMode.Exact));
        Assert.Equal(MetadataResult.Ok, HotUpdate.SupplementMetadata(rebuilt, MetadataMode.Superset));
        Assert.Equal(MetadataResult.Mismatch, HotUpdate.SupplementMetadata(rebuilt, MetadataMode.Exact));
    }

    [Fact]
    public void What_does_not_fit_gives_a_code()
    {
        byte[][] images =
        [
            EmittedModule.WithComponent("Foyer.Engine", "Lone", typeof(Behaviour)),
            EmittedModule.WithComponent("Stranger", "Lone", typeof(Behaviour)),
            Engine[..1000],
            [],
        ];

        // Results match the images by position: the engine's name on other content, a name the
        // build lacks, a cut-off image and an empty one.
        Assert.Equal(
            [MetadataResult.Mismatch, MetadataResult.NotInBuild, MetadataResult.NotAModule, MetadataResult.NotAModule],
            images.Select(image => HotUpdate.SupplementMetadata(image, MetadataMode.Superset)));
    }
}
