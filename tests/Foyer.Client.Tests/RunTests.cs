/*
 * Runs the real client as a process of its own, without a window or in a virtual display, and
 * judges it by its log, its exit code and the pixels it draws. Each test prepares the shared
 * installation before it starts the client, then ends the run by a signal or by closing the window
 * and expects exit code 0.
 */
namespace Foyer.Client.Tests;

[Collection(Lanes.OtherProcesses)]
public sealed class RunTests : IDisposable
{
    private static readonly PackedColor Green = new(0, 255, 0, 255);

    private readonly Installation install = new();

    [LinuxFact]
    public void A_headless_client_takes_optional_settings_logs_as_it_goes_and_quits_when_told_to()
    {
        using var server = new TestServer();
        install.Folder.Write("roots/server.pem", server.Certificate.ExportCertificatePem());
        install.Set("trustedCertificate", "\"roots/server.pem\"");
        install.Set("accountBaseUrl", "\"https://example.test/\"");
        install.Set("textKey", "\"AAECAw==\"");
        using var client = install.StartAndWait();
        // Linux lists here the files mapped into the process, so this shows that a headless client
        // has not loaded SDL. It must be read while the client still runs.
        Assert.DoesNotContain("SDL", File.ReadAllText($"/proc/{client.Id}/maps"));

        client.Signal("TERM");

        Assert.Equal(0, client.WaitForExit());
        Assert.StartsWith("ERROR ", client.Lines[0]);
        Assert.Empty(client.ErrorLines);
    }

    [LinuxFact]
    public void Without_a_Chinese_font_the_client_warns_once_naming_the_package_and_runs_on()
    {
        // A font configuration without folders is a machine on which no font is installed.
        var noFonts = install.Folder.Write("fonts.conf", "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
        // Starting through env sets the variable for the client alone and leaves the test process
        // as it is.
        install.Command =
            ["/usr/bin/env", $"FONTCONFIG_FILE={noFonts}", Path.Combine(AppContext.BaseDirectory, "foyer")];
        // The title mixes Chinese and Latin text, so drawing it needs a font that the machine
        // seems to lack.
        install.ShowAtStart("""
            name: Window
            components: [Canvas]
            children:
              - { name: Title, components: [RectTransform, { Label: { Text: 补丁 Patch } }] }
            """);
        using var client = install.Start();
        client.WaitForLine("fonts-wqy-microhei");

        client.Signal("TERM");

        Assert.Equal(0, client.WaitForExit());
        // Comparing the whole list of warnings, not searching it, is what proves that there is
        // just one.
        Assert.Equal(
            ["WARN No font with Chinese characters is installed; install the package fonts-wqy-microhei."],
            client.Lines.Where(line => line.StartsWith("WARN ", StringComparison.Ordinal)));
        Assert.Empty(client.ErrorLines);
    }

    [LinuxFact]
    public void A_click_in_the_window_shows_Chinese_text_and_closing_it_quits()
    {
        install.ShowAtStart("""
            name: Window
            components: [Canvas]
            children:
              - name: Button
                components:
                  - RectTransform: { AnchoredPosition: [0, -200], SizeDelta: [200, 80] }
                  - Image: { Color: '#00ff00' }
                  - Button: { Clicked: [{ target: 'Answer:Label', call: Text, with: 一国 }] }
              - name: Answer
                components:
                  - RectTransform: { SizeDelta: [400, 200] }
                  - Label: { FontSize: 100 }
            """);
        using var display = new VirtualDisplay();
        using var client = install.Start(display);
        var window = display.WaitForWindow();
        // The points follow from the layout around a window centre of (667, 375). The button lies
        // 200 below it, at y 575. Two characters of size 100, centred, begin at x 567 and 667.
        // Waiting for green makes sure that the button is drawn before it is clicked.
        var before = window.WaitFor(shot => shot[667, 575] == Green);
        // The label is still empty, so ink found later must come from the click.
        Assert.Equal(0, InkedRows(before, 567) + InkedRows(before, 667));

        window.Click(667, 575);

        // Boxes in place of the two characters would be of one height; 一 is a single stroke and 国 fills its square.
        var after = window.WaitFor(shot => InkedRows(shot, 667) > 70 && InkedRows(shot, 567) > 0);
        // A single stroke is a few rows high, far below the more than 70 rows that its neighbour
        // fills.
        Assert.InRange(InkedRows(after, 567), 4, 20);

        window.Close();
        Assert.Equal(0, client.WaitForExit());
    }

    public void Dispose() => install.Dispose();

    /// <summary>How many rows of pixels the character that begins at a column has ink in.</summary>
    private static int InkedRows(Screenshot shot, int left) =>
        Enumerable.Range(275, 200).Count(y => shot.Region(left, y, 100, 1).Any(pixel => pixel.R > 128));
}
