using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Foyer.Sample;

/// <summary>The sample's server: HTTPS on a free port of 127.0.0.1. It serves files, and the account service.</summary>
public sealed class SampleServer : IAsyncDisposable
{
    private readonly X509Certificate2 certificate = SelfSigned.For(IPAddress.Loopback);
    private readonly ConcurrentQueue<string> requests = new();
    private readonly PhysicalFileProvider site;
    private readonly WebApplication web;

    private SampleServer(string siteFolder, AccountKeys accountKeys)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
            kestrel.Listen(IPAddress.Loopback, port: 0, listener => listener.UseHttps(certificate)));

        site = new PhysicalFileProvider(siteFolder);
        web = builder.Build();
        web.Use((context, next) =>
        {
            requests.Enqueue(context.Request.Path);
            return next(context);
        });
        web.UseStaticFiles(new StaticFileOptions { FileProvider = site, ServeUnknownFileTypes = true });
        web.Use(new AccountService(accountKeys).ServeAsync);
    }

    /// <summary>The server's address, ending in '/'.</summary>
    public string Url => web.Urls.Single() + "/";

    /// <summary>The certificate for clients to trust. Its private key is never written down.</summary>
    public string CertificatePem => certificate.ExportCertificatePem();

    /// <summary>The path of every request so far, in order.</summary>
    public IReadOnlyCollection<string> Requests => requests;

    public static async Task<SampleServer> StartAsync(string siteFolder, AccountKeys accountKeys)
    {
        var server = new SampleServer(siteFolder, accountKeys);
        await server.web.StartAsync();
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await web.DisposeAsync();
        site.Dispose();
        certificate.Dispose();
    }

    /// <summary>Leaves Ctrl+C to whoever started the server; the default lifetime would swallow it.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
