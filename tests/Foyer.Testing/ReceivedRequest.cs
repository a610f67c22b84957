using System.Text;

namespace Foyer.Testing;

/// <summary>A request as it reached a <see cref="TestServer"/>. The path is unescaped, with its query.</summary>
public sealed record ReceivedRequest(string Method, string Path, Dictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);
}
