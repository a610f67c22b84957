/*
 * Starts the real client with bad arguments, settings or folders and checks that it refuses to
 * run. Each case ends in AssertRefused, which holds the common contract: exit code 2, an empty log
 * and one line of explanation. The installation is made anew for each case, so a case spoils just
 * its own copy.
 */
namespace Foyer.Client.Tests;

[Collection(Lanes.OtherProcesses)]
public sealed class RefusalTests : IDisposable
{
    private readonly Installation install = new();

    /// <summary>
    /// The line is split at spaces alone, so "--full\nscreen" stays one argument; its line break
    /// must come back as a space to keep the message on one line.
    /// </summary>
    [Theory]
    [InlineData("", "--install is required")]
    [InlineData("--install", "--install needs a value")]
    [InlineData("--install . --data --headless", "--data needs a value")]
    [InlineData("--install . --full\nscreen", "no option '--full screen'")]
    [InlineData("--install . --time-scale fast", "--time-scale needs a number")]
    [InlineData("--install . --time-scale -1", "--time-scale needs a number")]
    [InlineData("--install . --time-scale Infinity", "--time-scale needs a number")]
    [InlineData("--install nowhere", "settings.json cannot be read")]
    public void A_bad_command_line(string line, string reason) =>
        AssertRefused(new ClientProcess(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)), reason);

    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData($"{{\n\"launchKey\": {Installation.Secret} }}", "mend line 2")]
    [InlineData("[]", "one JSON object")]
    public void A_malformed_settings_file(string content, string reason)
    {
        install.Folder.Write("settings.json", content);

        AssertRefused(install.Start(), reason);
    }

    /// <summary>
    /// The values are raw JSON, so a string carries its own quotes, and the text "null" is a JSON
    /// null, unlike the C# null of the first case. The settings file serves as a certificate that
    /// exists but cannot be read as one.
    /// </summary>
    [Theory]
    [InlineData("patchBaseUrl", null)]
    [InlineData("patchBaseUrl", "\"http://example.test\"")]
    [InlineData("staticBaseUrl", "\"https://\"")]
    [InlineData("launchKey", "\"\"")]
    [InlineData("launchIv", "16")]
    [InlineData("launchXorKey", "null")]
    [InlineData("accountBaseUrl", "\"http://example.test/\"")]
    [InlineData("accountBaseUrl", "\"https://example.test\"")]
    [InlineData("trustedCertificate", "\"missing.pem\"")]
    [InlineData("trustedCertificate", "\"settings.json\"")]
    [InlineData("textSalt", $"\"{Installation.Secret}!\"")]
    [InlineData("mobileData", "\"yes\"")]
    public void A_bad_setting(string key, string? json)
    {
        install.Set(key, json);

        AssertRefused(install.Start(), $"set \"{key}\" to ");
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_to()
    {
        // A plain file stands where a parent folder is needed, so the data folder cannot be
        // created.
        var file = install.Data.Write("file", "");

        AssertRefused(ClientProcess.Start(install.Folder.Path, $"{file}/data", null), "cannot be written to");
    }

    [Fact]
    public void A_data_folder_in_use_but_not_one_that_a_killed_client_held()
    {
        // The first client holds the data folder until this statement disposes it; the start after
        // it must then succeed on the same folder.
        using (install.StartAndWait())
            AssertRefused(install.Start(), "is in use");

        install.StartAndWait().Dispose();
    }

    [LinuxFact]
    public void No_display() =>
        AssertRefused(new ClientProcess(["--install", install.Folder.Path, "--data", install.Data.Path]), "--headless");

    public void Dispose() => install.Dispose();

    /// <summary>
    /// Takes over the client and disposes it. The secret is checked in every case, as any message
    /// might quote a setting.
    /// </summary>
    private static void AssertRefused(ClientProcess client, string reason)
    {
        using (client)
        {
            Assert.Equal(2, client.WaitForExit());
            Assert.Empty(client.Lines);
            var line = Assert.Single(client.ErrorLines);
            Assert.Contains(reason, line);
            Assert.DoesNotContain(Installation.Secret, line);
        }
    }
}
