/*
 * Checks unique naming, name sorting and the id registry, using simple named items and, for
 * naming, scene objects as well. The naming test runs both overloads on the same names and expects
 * one answer from them. The registry test is a single sequence in which later ids depend on the
 * earlier calls.
 */
namespace UtilityLibs.Tests;

public sealed class IdentityTests
{
    /// <summary>
    /// For the first row Slot and Slot1 are taken, which leaves Slot2. Numbering stops at the old
    /// name even if another item bears it, case counts, and the item's own present name is no
    /// obstacle.
    /// </summary>
    [Theory]
    [InlineData("Slot", "Box", "Slot2")]
    [InlineData("Slot", "Slot", "Slot")]
    [InlineData("Slot", "Slot1", "Slot1")]
    [InlineData("slot", "Box", "slot")]
    [InlineData("Own", "Box", "Own")]
    [InlineData("", "Box", "Item1")]
    public void A_name_is_numbered_until_no_other_item_bears_it(string newName, string oldName, string expected)
    {
        using var host = new TestHost();
        string[] names = ["Own", "Slot1", "Slot", "Item"];
        var items = Array.ConvertAll(names, name => new Named(name));
        // The null and the destroyed object, which bears the very name expected, must both be
        // passed over.
        List<SceneObject?> objects = [.. names.Select(name => new SceneObject(name)), null, new SceneObject(expected)];
        objects[^1]!.DestroyNow();

        items[0].SetUniqueName(newName, oldName, "Item", items);
        objects[0]!.SetUniqueName(newName, oldName, "Item", objects);

        Assert.Equal([expected, expected], [items[0].Name, objects[0]!.Name]);
    }

    [Fact]
    public void Sorting_keeps_every_item_and_the_order_of_equal_names()
    {
        Named b1 = new("b"), b2 = new("b"), a = new("a"), c = new("C");
        List<Named> items = [c, b1, a, b2];

        // Called as a static method because List's own Sort would win over an extension.
        INamableExtensions.Sort(items);
        Assert.Equal([a, b1, b2, c], items);

        c.Name = null!;
        Assert.Throws<ArgumentNullException>(() => INamableExtensions.Sort(items));
        Assert.Equal([a, b1, b2, c], items);
    }

    [Fact]
    public void Ids_count_up_and_come_back_only_with_a_reset()
    {
        Named p = new("p"), q = new("q"), r = new("r");
        var registry = new IdManager<Named>();

        registry.SetUniqueIds([p, q]);
        registry.RemoveId(2);
        // Asking for an id uses it up: 3 goes to nobody, and r gets 4.
        Assert.Equal(3, registry.GetUniqueId());
        registry.SetUniqueId(r);
        Assert.Equal([1, 4], registry.GetIds());
        Assert.Throws<KeyNotFoundException>(() => registry.GetIdentifiableWithId(2));

        // Adding q under an id already in use displaces r.
        q.Id = 4;
        registry.AddIdentifiable(q);
        Assert.False(registry.ContainsIdentifiable(r));

        registry.ResetUniqueIds([r, p]);
        Assert.Equal([(1, r), (2, p)], registry.GetIds().Zip(registry.GetIdentifiables()));
    }
}
