namespace Foyer.Sample;

internal sealed record Account(long Id, string Name, string Password)
{
    public string Birthday { get; set; } = "";

    public int Binding { get; set; }

    public object Details => new
    {
        id = Id,
        mobile = Name,
        nickname = $"旅人{Id}",
        birthday = Birthday,
        isRealName = Birthday == "" ? 0 : 1,
        is_bind_buid = Binding,
    };
}
