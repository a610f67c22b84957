using System.Text;
using Errors;
using Foyer.Engine;

namespace EasyAsset;

/// <summary>Fetches a manifest and parses it, all of it on a worker. It may be as long as a manifest may be.</summary>
internal static class RemoteManifest
{
    /// <summary>
    /// The manifest is null if the request failed, which is the caller's to log, or if the text does not parse or is
    /// refused by <paramref name="refusal"/> (which says why, or gives null), which is logged here.
    /// </summary>
    public static Task<(Download Download, T? Manifest)> Fetch<T>(
        string url, Func<string, (T?, Error?)> parse, Func<T, string?> refusal)
        where T : class
    {
        var downloader = Host.Current.Get<Downloader>();
        return Task.Run<(Download, T?)>(async () =>
        {
            using var body = new MemoryStream();
            var download = await downloader.Get(url, body.Write, CancellationToken.None, AnswerLimits.Manifest);
            if (!download.Succeeded)
                return (download, null);

            var text = Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length);
            if (parse(text) is not ({ } manifest, null))
            {
                Log.Error($"StringConvert {typeof(T).Name} Error, DataAsText: {Log.Excerpt(text)}");
                return (download, null);
            }

            // It is a document of the right kind, which is what that line would have said it was not.
            if (refusal(manifest) is { } reason)
            {
                Log.Error($"[{typeof(T).Name}] Refused {Log.Excerpt(url)}: {reason}");
                return (download, null);
            }

            return (download, manifest);
        });
    }
}
