using System.Text.Json;
using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>What all requests to the service share: how one is posted, and how its answer is read.</summary>
public abstract class ServiceRequest : IProcess, IRequestCallback
{
    private readonly string requestApi;
    private readonly object? registerEx;
    private readonly string? accessToken;
    private readonly string? secret;

    private protected ServiceRequest(
        string requestApi, object? body = null, string? accessToken = null, string? secret = null) =>
        (this.requestApi, registerEx, this.accessToken, this.secret) = (requestApi, body, accessToken, secret);

    private protected static SdkCallbackData Results => SdkCallbackData.getInstance;

    private protected virtual string BaseUrl => SdkApiManager.getInstance.GetUrl();

    private protected virtual object? Body => registerEx;

    /// <inheritdoc/>
    /// <exception cref="InvalidOperationException">The settings record or the base URL is missing.</exception>
    public void Request()
    {
        var json = Body is { } body ? CommonUtility.DataToJson(body) : "";
        var headers = new Dictionary<string, string>();
        if (json != "")
            headers["Content-Type"] = "application/json";
        if (accessToken is not null)
            headers["Authorization"] = accessToken;

        var network = NetWorkUtil.Configured;
        var request = network.PostOperation(BaseUrl, requestApi, json, network.commonUWRBack, RequestCallBack, headers);
        LogMask.NoteSecret(request, secret);
    }

    /// <inheritdoc/>
    public abstract void RequestCallBack(WebRequest obj);

    /// <summary>Hands on an answer's data. Without usable data it is no success, and what is held stays.</summary>
    private protected void Take<T>(T? data, Action<T> use)
        where T : class
    {
        if (data is null)
            Log.Error($"[{GetType().Name}.RequestCallBack] the answer holds no usable data");
        else
            use(data);
    }

    private protected void TakeToken(WebRequest answered) =>
        Take(DataOf<AccountTokenData>(answered), static token => Results.tokenData = token);

    /// <summary>An answer's data; null when it is missing or does not fit its record.</summary>
    private protected static T? DataOf<T>(WebRequest answered)
        where T : class
    {
        try
        {
            return CommonUtility.JsonToData<RequestData<T>>(answered.Text).data;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
