using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Foyer.Engine;

/// <summary>The connections that all requests of a host share. They end with the host.</summary>
internal sealed class Transport : EngineService, IDisposable
{
    private const HttpRequestError NameResolutionError = HttpRequestError.NameResolutionError;

    // The installation's setting that names the roots to trust beside the system's.
    private const string TrustSetting = "trustedCertificate";

    private readonly CancellationTokenSource shutdown = new();
    private readonly CancellationToken shuttingDown;
    private readonly HttpClient client;
    private readonly TimeSpan connectLimit;
    private int isDisposed;

    public Transport()
    {
        var options = Host.Current.Options;
        (connectLimit, WaitLimit, shuttingDown) = (options.ConnectLimit, options.WaitLimit, shutdown.Token);
        var handler = new SocketsHttpHandler { ConnectTimeout = connectLimit, UseCookies = false };
        handler.SslOptions.RemoteCertificateValidationCallback = (sender, certificate, chain, errors) =>
            Refusal(options, (sender as SslStream)?.TargetHostName, certificate, chain, errors) is { } why
                ? throw Refused(why)
                : true;
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The longest that the main thread blocks for a request that has no time limit of its own.</summary>
    public TimeSpan WaitLimit { get; }

    /// <summary>Whether the host has ended, which gives up every request.</summary>
    public bool IsShutDown => shuttingDown.IsCancellationRequested;

    /// <summary>A way to cancel one request, which its callers and the end of the host set off too.</summary>
    public CancellationTokenSource NewCancellation(params ReadOnlySpan<CancellationToken> callers) =>
        CancellationTokenSource.CreateLinkedTokenSource([.. callers, shuttingDown]);

    /// <summary>Ends when the answer's headers are in; its body is read as it arrives.</summary>
    public Task<HttpResponseMessage> Send(HttpRequestMessage request, CancellationToken cancellation) =>
        client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);

    /// <summary>
    /// Why a request failed, in words that tell a server that is down from one that is not to be trusted. The
    /// platform's own words say neither which certificate check failed nor, for a time-out, what timed out. A
    /// request's error and a download's both come from here.
    /// </summary>
    public string Explain(Exception failure, string url)
    {
        var causes = Causes(failure).ToList();
        var authority = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.Authority : url;
        if (causes.OfType<AuthenticationException>().FirstOrDefault() is { } refusal)
            return refusal.Message;
        if (causes.OfType<TimeoutException>().Any())
            return FormattableString.Invariant(
                $"No connection was made to {authority} within {connectLimit.TotalSeconds} s.");
        if (causes.OfType<SocketException>().Any(static it => it.SocketErrorCode == SocketError.ConnectionRefused))
            return $"The connection to {authority} was refused: no server is listening there.";
        if (causes.OfType<HttpRequestException>().Any(static it => it.HttpRequestError == NameResolutionError))
            return $"The host {uri?.Host ?? url} was not found.";

        // The platform's words quote the answer where it is malformed: its status line, a header's name, a chunk's line.
        return Log.Excerpt(failure.GetBaseException().Message);
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref isDisposed, 1) == 1)
            return;

        // Cancelled before it is disposed, so that a request linked to it later is given up at once.
        shutdown.Cancel();
        shutdown.Dispose();
        client.Dispose();
    }

    protected internal override void OnShutdown() => Dispose();

    private static IEnumerable<Exception> Causes(Exception failure)
    {
        for (var cause = failure; cause is not null; cause = cause.InnerException)
            yield return cause;
    }

    /// <summary>Logs how to trust the server, if that is what it lacks; gives the failure of the request.</summary>
    private static AuthenticationException Refused((string Why, string? Advice) refusal)
    {
        if (refusal.Advice is { } advice)
            Log.Warning(advice);
        return new AuthenticationException(refusal.Why);
    }

    /// <summary>
    /// Null for a certificate that is trusted and made out to the host; else what is wrong with it, and how to trust it
    /// when no root that is trusted leads to it.
    /// </summary>
    private static (string Why, string? Advice)? Refusal(
        HostOptions options, string? host, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        var roots = options.TrustedRoots;
        if (errors.HasFlag(SslPolicyErrors.RemoteCertificateNotAvailable) || certificate is not X509Certificate2 leaf)
            return ("The server showed no certificate.", null);

        var untrusted = errors.HasFlag(SslPolicyErrors.RemoteCertificateChainErrors) && !LeadsTo(roots, leaf, chain);
        var elsewhere = errors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch)
            ? $"is made out to another host than {host}" : null;
        var distrust = untrusted ? $"is not trusted ({Statuses(chain)})" : null;
        string[] faults = [.. new[] { distrust, elsewhere }.OfType<string>()];
        if (faults.Length == 0)
            return null;

        var rootsFile = roots.Count > 0 ? options.Settings.GetValueOrDefault(TrustSetting) ?? "" : null;
        var advice = untrusted ? TrustAdvice(host, rootsFile) : null;
        return ($"The server's certificate {string.Join(", and ", faults)}.", advice);
    }

    /// <summary>
    /// How the client's installation comes to trust a server that no trusted root leads to. It is logged before the
    /// request fails, and so reads on its own.
    /// </summary>
    /// <param name="host">The server's host name.</param>
    /// <param name="rootsFile">The file of the roots, "" when it is not known; null when none is trusted.</param>
    private static string TrustAdvice(string? host, string? rootsFile) =>
        $"The certificate of {host} is not trusted: " + (rootsFile is null
            ? $"to trust it, set \"{TrustSetting}\" in the installation's settings.json to the PEM file of its root, "
                + "relative to the installation."
            : $"the file that \"{TrustSetting}\" names in the installation's settings.json"
                + (rootsFile.Length > 0 ? $", {rootsFile}," : "")
                + " holds no root that leads to it. Name there the PEM file of its root, relative to the "
                + "installation.");

    /// <summary>Checks the chain once more, by the same rules, against other roots than the system's.</summary>
    private static bool LeadsTo(X509Certificate2Collection roots, X509Certificate2 leaf, X509Chain? chain)
    {
        if (chain is null || roots.Count == 0)
            return false;

        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.AddRange(roots);
        return chain.Build(leaf);
    }

    private static string Statuses(X509Chain? chain) =>
        chain?.ChainStatus is { Length: > 0 } statuses
            ? string.Join(", ", statuses.Select(static status => status.Status).Distinct())
            : "no chain";
}
