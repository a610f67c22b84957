namespace Foyer.Sample;

/// <summary>The one folder that holds all that the sample generates.</summary>
public sealed record SampleFolder(string Root)
{
    /// <summary>What a player installs: the settings and the base build.</summary>
    public string Install => Path.Combine(Root, "install");

    /// <summary>The client's persistent data.</summary>
    public string Data => Path.Combine(Root, "data");

    /// <summary>What the server serves, laid out as any static host would hold it.</summary>
    public string Site => Path.Combine(Root, "site");

    /// <summary>Every release in full, from which the patches are worked out.</summary>
    internal string Builds => Path.Combine(Root, "builds");

    internal string KeysFile => Path.Combine(Root, "keys.json");

    internal string AccountKeysFile => Path.Combine(Root, "account-keys.json");

    /// <summary>Makes the voice choice for a player who has not made it, so that no start waits for a click.</summary>
    public void ChooseDefaultVoice()
    {
        var choice = Path.Combine(Directory.CreateDirectory(Data).FullName, "ExtraAssets");
        if (!File.Exists(choice))
            File.WriteAllText(choice, "ChineseSimplified");
    }
}
