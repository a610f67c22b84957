/*
 * Makes the patch window in a host that is given just the assemblies the client lists for it, so a
 * library missing from that list shows up as a logged failure or a missing component.
 */
using System.Reflection;
using EasyAsset;

namespace Foyer.Client.Tests;

/// <summary>The client warms up the patch window's libraries ahead of its first frame, by name.</summary>
public sealed class LibraryTests
{
    [Fact]
    public void The_patch_window_is_made_from_its_own_libraries_alone()
    {
        var own = Libraries("OfPatchWindow");
        using var game = new TestHost(options => options with { Libraries = own });

        var window = Resources.Load<Exemplar>("PatchWindow")?.Instantiate();

        Assert.Empty(game.Log.Failures);
        Assert.NotNull(window?.GetComponent<ResourceUpdate>());
        Assert.Contains(typeof(Launch).Assembly, own);
    }

    /// <summary>
    /// Reads the client's list by reflection; a renamed type or property fails here at run time,
    /// not in the build.
    /// </summary>
    private static Assembly[] Libraries(string which) =>
    [
        .. (IEnumerable<Assembly>)Assembly.Load("foyer").GetType("Foyer.Client.Libraries", throwOnError: true)!
            .GetProperty(which, BindingFlags.Public | BindingFlags.Static)!
            .GetValue(null)!,
    ];
}
