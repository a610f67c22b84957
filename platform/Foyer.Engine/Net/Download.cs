namespace Foyer.Engine;

/// <summary>What came of a <see cref="Downloader"/>'s request.</summary>
/// <param name="State">How it ended.</param>
/// <param name="Succeeded">Whether it finished with a successful status.</param>
/// <param name="Error">
/// The failure behind <see cref="DownloadState.Error"/>, <see cref="DownloadState.NoConnection"/> or
/// <see cref="DownloadState.Stalled"/>, whose message says why it failed.
/// </param>
public sealed record Download(DownloadState State, bool Succeeded = false, Exception? Error = null);
