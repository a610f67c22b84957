using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Foyer.Engine;
using Foyer.UI;
using NetWork.SDK;
using Check = System.Action<Foyer.Engine.WebRequest, System.Action<Foyer.Engine.WebRequest>?, string?>;

/// <summary>
/// Runs HTTP requests as frame-stepped tasks, without time limit or retry; none is answered once its object is
/// deactivated or destroyed. A check is handed the finished request, the completion and the extra log text, and decides
/// whether the completion runs.
/// </summary>
public class NetWorkUtil : Behaviour
{
    /// <summary>The settings record, without which no request goes to the service.</summary>
    public SdkConfig? sdkConfig;

    /// <summary>Shows the player a message of the service's.</summary>
    public static Action<string>? showToast;

    /// <summary>The operation that was posted last.</summary>
    public static string? requestApi;

    private static NetWorkUtil? instance;

    /// <summary>The check of service requests: the completion runs on success, and a refusal is shown.</summary>
    public Check commonUWRBack = CompletionCheck.Run;

    /// <summary>The component that woke last; when that is gone, a new one, without a settings record.</summary>
    public static NetWorkUtil Instance =>
        instance.Exists() ? instance : new SceneObject(nameof(NetWorkUtil)).AddComponent<NetWorkUtil>();

    /// <summary>The shared component, for the service's requests, which need its settings record.</summary>
    internal static NetWorkUtil Configured => Instance is { sdkConfig: not null } shared
        ? shared
        : throw new InvalidOperationException(
            "The settings record is missing: put a NetWorkUtil in the scene, and set its sdkConfig.");

    internal static SdkConfig Settings => Configured.sdkConfig!;

    /// <summary>Whether a URL is the empty text, which is logged. Null passes.</summary>
    public static bool DtctInvalidUri(string? uri)
    {
        if (uri != "")
            return false;

        Log.Error($"NetWorkUtil DtctInvalidUri Invalid url {uri}");
        return true;
    }

    /// <summary>Logs an answer's headers as errors, cookies and tokens masked, names and values as excerpts.</summary>
    public static void LogUwrAllResponseHeader(WebRequest request)
    {
        if (!IsGiven(request, nameof(LogUwrAllResponseHeader), nameof(request)))
            return;

        foreach (var (name, value) in request.ResponseHeaders)
        {
            var (quotedName, quotedValue) = (Log.Excerpt(name), Log.Excerpt(LogMask.Header(name, value)));
            Log.Error($"LoadFromNetMgr LogUwrAllResponseHeader key {quotedName} dic[key]  {quotedValue}");
        }
    }

    /// <summary>Sends a GET.</summary>
    public void Get(
        string url, Check? check, Action<WebRequest>? a, IDictionary? headerTbl = null, string? extraLogStr = null) =>
        StartTask(Send(WebRequest.Get(url), headerTbl, done => check?.Invoke(done, a, extraLogStr)));

    /// <summary>Posts a form.</summary>
    public void Post(
        string serverURL, WebForm wwwform, Check? check, Action<WebRequest>? a, IDictionary? headerTable = null,
        string? extraLogStr = null)
    {
        if (IsGiven(wwwform, nameof(Post), nameof(wwwform)))
            StartTask(RoutinePost(serverURL, wwwform, check, a, headerTable, extraLogStr));
    }

    /// <summary>Posts JSON to an operation of the service; without any, the service expects the form "POST".</summary>
    public void Post(
        string serverURL, string api, string? data, Check? check, Action<WebRequest>? a,
        IDictionary? headerTable = null, string? extraLogStr = null) =>
        PostOperation(serverURL, api, data, check, a, headerTable, extraLogStr);

    /// <summary>Posts a form, as a task for the caller to run.</summary>
    public IEnumerable<Wait> RoutinePost(
        string serverURL, WebForm wwwform, Check? check, Action<WebRequest>? a, IDictionary? headerTable = null,
        string? extraLogStr = null) =>
        IsGiven(wwwform, nameof(RoutinePost), nameof(wwwform))
            ? Send(WebRequest.PostForm(serverURL, wwwform), headerTable, done => check?.Invoke(done, a, extraLogStr))
            : [];

    /// <summary>Posts a text. It has no content type unless the headers give one.</summary>
    public void UploadJson(
        string serverURL, string jsonStr, Check? check, Action<WebRequest>? a, IDictionary? headerTable = null,
        string? extraLogStr = null)
    {
        if (IsGiven(jsonStr, nameof(UploadJson), nameof(jsonStr)))
            StartTask(Send(PostText(serverURL, jsonStr), headerTable, done => check?.Invoke(done, a, extraLogStr)));
    }

    /// <summary>Puts bytes, always with the header "extName: jpeg". The completion runs on success only.</summary>
    public void UploadByPut(
        string url, byte[] contentBytes, Action<WebRequest>? completion, IDictionary? headerParams = null)
    {
        var request = WebRequest.Put(url, contentBytes);
        TraverseHeaderTbl(request, headerParams);
        request.SetHeader("extName", "jpeg");
        StartTask(SendForSuccess(request, completion));
    }

    /// <summary>Sends a HEAD. The completion runs on success only.</summary>
    public void SendUWRHead(string uri, Action<WebRequest>? completion) =>
        StartTask(SendForSuccess(WebRequest.Head(uri), completion));

    /// <summary>As <see cref="SendUWRHead"/>, as a task for the caller to run; an empty URL ends it at once.</summary>
    public IEnumerable<Wait> SendUWRHead2(string url, Action<WebRequest>? completion)
    {
        if (!DtctInvalidUri(url))
            yield return Wait.For(SendForSuccess(WebRequest.Head(url), completion));
    }

    /// <summary>Downloads to a file, whole or not at all. The completion runs <b>after a failure too</b>.</summary>
    public void DownloadFile(string url, string downloadFilePathAndName, Action<WebRequest>? completion) =>
        StartTask(Send(WebRequest.GetFile(url, downloadFilePathAndName), headers: null, completion));

    /// <summary>Downloads a picture. The completion runs on success only.</summary>
    public void GetTexture(string url, Action<Texture>? completion)
    {
        if (url == "")
            Log.Error(" NetWorkUtil GetTexture emptyString");
        StartTask(SendForSuccess(WebRequest.GetTexture(url), done => completion?.Invoke(done.Texture!)));
    }

    /// <summary>Downloads a picture for a function that shows it; the image that it returns is not used.</summary>
    public void GetTexture(string url, Func<Texture, Image?>? show) =>
        GetTexture(url, completion: texture => show?.Invoke(texture));

    /// <summary>Whether a finished request has failed, which is then logged.</summary>
    internal static bool ReportUWRException(WebRequest request, string? extraLogStr)
    {
        if (request.Succeeded)
            return false;

        Log.Error($"commonUWRBack error {request.Error}");
        Log.Error($"commonUWRBack url {request.Url}");
        Log.Error($"uwr.isNetworkError {request.IsConnectionError}");
        Log.Error($"uwr.isHttpError {request.IsHttpError}");
        Log.Error($"uwr.responseCode {request.Status}");
        if (extraLogStr is not null)
            Log.Error(extraLogStr);
        return true;
    }

    /// <summary>Posts to an operation, and returns the request, which is answered in a later frame.</summary>
    internal WebRequest PostOperation(
        string serverURL, string api, string? data, Check? check, Action<WebRequest>? a, IDictionary? headerTable,
        string? extraLogStr = null)
    {
        requestApi = api;
        var url = serverURL + api;
        var request = string.IsNullOrEmpty(data) ? WebRequest.PostForm(url, "POST") : PostText(url, data);
        CompletionCheck.NoteOperation(request, api);
        StartTask(Send(request, headerTable, done =>
        {
            if (check is null)
                return;

            Log.Info(url);
            check(done, a, extraLogStr);
        }));
        return request;
    }

    /// <inheritdoc/>
    protected override void OnWake() => instance = this;

    // Game code may be built without nullable checks, and the engine would throw at a null.
    private static bool IsGiven([NotNullWhen(true)] object? argument, string operation, string name) =>
        !Arguments.Lack($"{nameof(NetWorkUtil)}.{operation}", argument, name: name);

    private static WebRequest PostText(string url, string text) => WebRequest.Post(url, Encoding.UTF8.GetBytes(text));

    private static IEnumerable<Wait> SendForSuccess(WebRequest request, Action<WebRequest>? completion) =>
        Send(request, headers: null, done =>
        {
            if (!ReportUWRException(done, extraLogStr: null))
                completion?.Invoke(done);
        });

    private static IEnumerable<Wait> Send(WebRequest request, IDictionary? headers, Action<WebRequest>? finished)
    {
        TraverseHeaderTbl(request, headers);
        yield return Wait.For(request.Send());

        // Released no sooner: a request whose task is stopped still reaches the server. It stays readable afterwards.
        using (request)
            finished?.Invoke(request);
    }

    private static void TraverseHeaderTbl(WebRequest request, IDictionary? headerTbl)
    {
        if (headerTbl is null)
            return;

        foreach (DictionaryEntry header in headerTbl)
            request.SetHeader((string)header.Key, Convert.ToString(header.Value, CultureInfo.InvariantCulture) ?? "");
    }
}
