using System.Text;
using Errors;
using Foyer.Engine;

namespace EasyAsset;

/// <summary>Fetches a manifest and parses it, all of it on a worker.</summary>
internal static class RemoteManifest
{
    /// <summary>
    /// The manifest is null if the request failed, which is the caller's to log, or if the text does not parse or is
    /// not sound, which is logged here.
    /// </summary>
    public static Task<(Download Download, T? Manifest)> Fetch<T>(
        string url, Func<string, (T?, Error?)> parse, Func<T, bool> isSound)
        where T : class
    {
        var downloader = Host.Current.Get<Downloader>();
        return Task.Run(async () =>
        {
            using var body = new MemoryStream();
            var download = await downloader.Get(url, body.Write, CancellationToken.None);
            if (!download.Succeeded)
                return (download, null);

            var text = Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length);
            if (parse(text) is ({ } manifest, null) && isSound(manifest))
                return (download, manifest);

            Log.Error($"StringConvert {typeof(T).Name} Error, DataAsText: {text}");
            return (download, (T?)null);
        });
    }
}
