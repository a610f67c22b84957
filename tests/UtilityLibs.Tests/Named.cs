/*
 * Carries a name and an id, which is zero until set.
 */
namespace UtilityLibs.Tests;

internal sealed class Named(string name) : INamable, IIdentifiable
{
    public string Name { get; set; } = name;

    public int Id { get; set; }
}
