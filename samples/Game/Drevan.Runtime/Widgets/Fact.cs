namespace Drevan;

/// <summary>
/// A card, 104 high, with one value under its title: <c>Fact: { Title: 版本, At: [0, 0, 240, 104] }</c>.
/// </summary>
public sealed class Fact : Card
{
    private Heading? line;

    public string? Value
    {
        get => line?.Text;
        set => (line ??= AddLine<Heading>(top: 48, height: 38)).Text = value;
    }
}
