using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Foyer.Engine;

/// <summary>The connections that all requests of a host share. They end with the host.</summary>
internal sealed class Transport : EngineService, IDisposable
{
    private readonly CancellationTokenSource shutdown = new();
    private readonly HttpClient client;

    public Transport()
    {
        var options = Host.Current.Options;
        var handler = new SocketsHttpHandler { ConnectTimeout = options.ConnectLimit, UseCookies = false };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, chain, errors) => errors switch
        {
            SslPolicyErrors.None => true,
            SslPolicyErrors.RemoteCertificateChainErrors => LeadsTo(options.TrustedRoots, certificate, chain),
            _ => false,
        };
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>A way to cancel one request, which its caller and the end of the host set off too.</summary>
    public CancellationTokenSource NewCancellation(CancellationToken caller) =>
        CancellationTokenSource.CreateLinkedTokenSource(caller, shutdown.Token);

    /// <summary>Ends when the answer's headers are in; its body is read as it arrives.</summary>
    public Task<HttpResponseMessage> Send(HttpRequestMessage request, CancellationToken cancellation) =>
        client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);

    public void Dispose()
    {
        shutdown.Cancel();
        client.Dispose();
    }

    protected internal override void OnShutdown() => Dispose();

    /// <summary>Checks the chain once more, by the same rules, against other roots than the system's.</summary>
    private static bool LeadsTo(X509Certificate2Collection roots, X509Certificate? certificate, X509Chain? chain)
    {
        if (certificate is not X509Certificate2 leaf || chain is null)
            return false;

        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.AddRange(roots);
        return chain.Build(leaf);
    }
}
