namespace Foyer.Engine;

/// <summary>How a <see cref="Download"/> ended.</summary>
public enum DownloadState
{
    /// <summary>The server answered in full, with whatever status.</summary>
    Finished,

    /// <summary>The connection failed, or the body could not be kept.</summary>
    Error,

    /// <summary>No connection was made in time.</summary>
    NoConnection,

    /// <summary>The server fell silent for too long.</summary>
    Stalled,

    /// <summary>It was no longer wanted.</summary>
    Cancelled,
}
