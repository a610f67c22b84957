using System.Text;

namespace Foyer.Engine;

/// <summary>The fields of a form, posted URL-encoded in the order they were added.</summary>
public sealed class WebForm
{
    private readonly List<string> fields = [];

    /// <summary>Adds a field; a name may come more than once.</summary>
    public void Add(string name, string value) =>
        fields.Add($"{Uri.EscapeDataString(name)}={Uri.EscapeDataString(value)}");

    internal byte[] Encode() => Encoding.ASCII.GetBytes(string.Join('&', fields));
}
