/*
 * Starts a test host with the client installed and records what the client reports back. The
 * constructor spawns NetWorkUtil with the settings, counts its checked answers and hooks the
 * callbacks; Ask then makes a call and runs the host until the expected number of answers is in.
 * Toasts and callbacks go into one list, so their order can be tested. SdkCallbackData is shared,
 * so a second Game takes over the callbacks of the first.
 */
using System.Security.Cryptography.X509Certificates;

namespace NetWork.SDK.Tests;

/// <summary>A game that has set the client up, and notes all that it is told.</summary>
internal sealed class Game : IDisposable
{
    private readonly List<string> heard = [];
    private int finished;

    public Game(string? url = null, X509Certificate2? trusted = null, TimeProvider? clock = null)
    {
        Host = new TestHost(options => options with
        {
            Clock = clock ?? options.Clock,
            DeviceId = "dev-1",
            TrustedRoots = trusted is null ? [] : [trusted],
            Settings = url is null ? options.Settings : new Dictionary<string, string> { ["accountBaseUrl"] = url },
        });

        // Property initializers run before the constructor body, so Settings exists here. The
        // client keeps this object, so a test can change a key between calls.
        Network = TestHost.Spawn<NetWorkUtil>(it => it.sdkConfig = Settings);
        var check = Network.commonUWRBack;
        Network.commonUWRBack = (request, deal, extraLog) =>
        {
            // A request that is given some other callback is not counted, and Ask would not see it
            // end.
            finished++;
            check(request, deal, extraLog);
        };

        SDKRequest.Init(heard.Add);
        Results.tokenChange = () => heard.Add("token");
        Results.userChange = () => heard.Add("user");
        Results.accessKeyChange = () => heard.Add("key");
        Results.codeChange = () => heard.Add("code");
        Results.RealStageChange = () => heard.Add("real name");
        Results.bindBuidChange = () => heard.Add("binding");
    }

    public static SdkCallbackData Results => SdkCallbackData.getInstance;

    public TestHost Host { get; }

    public NetWorkUtil Network { get; }

    public SdkConfig Settings { get; } = new()
    {
        app_id = Convert.ToBase64String("0123456789abcdef"u8),
        app_key = Convert.ToBase64String("fedcba9876543210"u8),
        secretKey = "k",
        game_id = "g1",
        merchant_id = "m1",
        server_id = "s1",
    };

    /// <summary>Waits for the answers to a call; returns the actions that fired and the toasts, in order.</summary>
    public string[] Ask(Action call, int requests = 1)
    {
        heard.Clear();
        finished = 0;
        call();
        // The count must be met exactly, so a call that sends nothing must not be waited for with
        // the default of one.
        Host.RunUntil(() => finished == requests);
        Assert.Empty(Host.Log.At(LogLevel.Exception));
        // A copy, since the next Ask clears the list.
        return [.. heard];
    }

    public void Dispose() => Host.Dispose();
}
