/*
 * Sets up the client, server and window that the hot update tests share. The constructor points a
 * host at the server and publishes a chain with empty patch lists, which a test then replaces
 * through Publish, Upload or Server.On. Play restarts the client, spawns the window and runs until
 * there is something to look at; Click answers it, and Settle runs on from there. Results are read
 * through Fetched, Stored, Question and HasLaunched.
 */
using Foyer.UI;
using UtilityLibs;

namespace EasyAsset.Tests;

/// <summary>
/// A player with version 1 and Chinese voices, a real server whose chain leads 1, 2, 3, and a plain patch window that
/// is answered as the launcher answers it.
/// </summary>
public abstract class PatchFixture : IDisposable
{
    protected const string ChainPath = "/static/Android/versions_correlation_manifest.yaml";
    protected const string Patches = "/patch/Android/Patches/";
    protected const string RetryQuestion = "下载失败，是否重试？";

    /// <summary>
    /// The window's fields are tied to parts by name. The parts that a player presses have separate
    /// 100 by 100 areas, so that a click at a centre hits just one. The voice controls name the
    /// method they call, while Yes and No carry no call here.
    /// </summary>
    private const string WindowDocument = """
        name: Window
        components:
          - Canvas
          - ResourceUpdate:
              { title: Title, tip: Tip, slider: Bar, Logo: Logo, Desc: Desc, LogoBg: Splash, voiceSelectUI: Voices,
                MessgeBox: Box, MexssgeBoxContent: Question, MessgeButton: Yes, MessgeButtonNo: No }
        children:
          - { name: Title, components: [Label] }
          - { name: Tip, components: [Label] }
          - { name: Bar, components: [Slider] }
          - { name: Splash, children: [{ name: Logo }, { name: Desc }] }
          - name: Voices
            components: [RectTransform]
            children:
              - name: Japanese
                components:
                  - RectTransform: { AnchoredPosition: [-200, 200], SizeDelta: [100, 100] }
                  - Image
                  - Toggle: { Changed: [{ target: 'Window:ResourceUpdate', call: OnToggeleVoiceJapan }] }
              - name: Choose
                components:
                  - RectTransform: { AnchoredPosition: [200, 200], SizeDelta: [100, 100] }
                  - Image
                  - Button: { Clicked: [{ target: 'Window:ResourceUpdate', call: OnBtnVoiceOk }] }
          - name: Box
            components: [RectTransform]
            children:
              - { name: Question, components: [Label] }
              - name: Yes
                components: [RectTransform: { AnchoredPosition: [200, -200], SizeDelta: [100, 100] }, Image, Button]
              - name: No
                components: [RectTransform: { AnchoredPosition: [-200, -200], SizeDelta: [100, 100] }, Image, Button]
        """;

    /// <summary>
    /// The server is created by its property initializer, which runs before this body, so its
    /// certificate and address are there for the options.
    /// </summary>
    protected PatchFixture(bool mobileData = false)
    {
        Game = new TestHost(options => options with
        {
            TrustedRoots = [Server.Certificate],
            MobileData = mobileData,
            Settings = new Dictionary<string, string>
            {
                ["patchBaseUrl"] = Server.Url + "/patch",
                ["staticBaseUrl"] = Server.Url + "/static",
            },
        });
        // The installed version lies outside the data folder, so Stored("version") stays null
        // until a patch records one.
        Game.Install.Write("streaming-assets/version", "1");
        Game.Data.Write("ExtraAssets", "ChineseSimplified");
        // The empty path marks version 1 as a base build without a patch list.
        Server.On(ChainPath, Chain(Link("1", "2", path: ""), Link("2", "3"), Link("3", "")));
        Publish("2");
        Publish("3");
    }

    protected TestServer Server { get; } = new();

    protected TestHost Game { get; }

    /// <summary>
    /// Null until Open runs, and replaced at each start, so a window must not be kept across Play.
    /// </summary>
    protected ResourceUpdate Window { get; private set; } = null!;

    /// <summary>
    /// Not cleared by a restart.
    /// </summary>
    protected List<string> Verdicts { get; } = [];

    protected bool HasLaunched { get; private set; }

    /// <summary>The text of the message box, while it shows.</summary>
    protected string? Question => Window.MessgeBox.IsActive ? Window.MexssgeBoxContent.Text : null;

    /// <summary>The files that were asked for, such as "2/a".</summary>
    protected string[] Fetched =>
    [
        .. from request in Server.Requests
           where !request.Path.EndsWith(".yaml", StringComparison.Ordinal)
           select request.Path[Patches.Length..],
    ];

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Writes the links as one YAML flow mapping. Their order in the text is the order of the
    /// arguments.
    /// </summary>
    protected static string Chain(params string[] links) => $"VersionsCorrelation: {{ {string.Join(", ", links)} }}";

    /// <summary>
    /// Without a path the version gets its usual folder: Link("2", "3") has pathVersion v2. An
    /// empty path makes a base build. The quotes keep the versions texts and not numbers.
    /// </summary>
    protected static string Link(string version, string next, string? path = null) =>
        $"'{version}': {{ version: '{version}', pathVersion: '{path ?? "v" + version}', nextVersion: '{next}' }}";

    /// <summary>
    /// Fits links with the default path, whose folder is v and the version.
    /// </summary>
    protected static string ListPath(string version) => $"{Patches}v{version}/patch_assets_Manifest.yaml";

    /// <summary>Puts a file on the server, and returns its record for a list.</summary>
    protected string Upload(int patch, string name, string content)
    {
        // The record holds the hash of this content. A test that sets another answer for the same
        // path afterwards gets a file that fails its check.
        Server.On($"{Patches}{patch}/{name}", content);
        return $"{{ name: '{name}', patchVer: {patch}, hash: '{Hash(content)}' }}";
    }

    /// <summary>A text's MD5, as the patch lists write it.</summary>
    protected static string Hash(string content) => MD5Helper.FromString(content).ToLowerInvariant();

    /// <summary>
    /// Called without records it publishes an empty list, which counts as received, unlike a
    /// missing one.
    /// </summary>
    protected void Publish(string version, params string[] records) =>
        Server.On(ListPath(version), $"Assets: [{string.Join(", ", records)}]");

    /// <summary>
    /// Null means that there is no such file, as opposed to an empty one.
    /// </summary>
    protected string? Stored(string path) => File.Exists(Game.Data[path]) ? File.ReadAllText(Game.Data[path]) : null;

    /// <summary>Starts the client anew.</summary>
    protected void Open()
    {
        // The data folder and the server's request log outlive the restart, so a second Play
        // resumes, and Fetched covers both runs.
        Game.Restart();
        HasLaunched = false;
        Window = TestHost.Spawn(WindowDocument).GetComponent<ResourceUpdate>()!;
        // An empty verdict means there is nothing to download. Any other is the address of the
        // patches, and the launch then waits for StartDown to call back.
        Window.chekCallBack = verdict =>
        {
            Verdicts.Add(verdict);
            if (verdict == "")
                HasLaunched = true;
            else
                Window.StartDown(() => HasLaunched = true);
        };
    }

    /// <summary>Runs until the game is launched, the player is asked something, or the check has failed.</summary>
    protected void Settle() => Game.RunUntil(() =>
        HasLaunched || Question is not null || Window.voiceSelectUI!.IsActive || Window.hasError);

    protected void Play()
    {
        Open();
        Settle();
    }

    protected void Click(string name)
    {
        Game.Step();
        // Single throws unless exactly one part of the window has this name.
        var control = Window.SceneObject.SelfAndDescendants().Single(part => part.Name == name);
        Game.Click(control.GetComponent<RectTransform>()!.ScreenCenter);
    }
}
