using System.Reflection;
using System.Security.Cryptography.X509Certificates;

namespace Foyer.Engine;

/// <summary>What a <see cref="Host"/> is given by the program that runs it.</summary>
public sealed record HostOptions
{
    /// <summary>The installation, read-only.</summary>
    public required string InstallFolder { get; init; }

    /// <summary>The persistent data folder.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The one source of time: game time, real time and the local date.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The installation's settings, by name.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>The device's unique id, in place of the one that is derived from the machine.</summary>
    public string? DeviceId { get; init; }

    /// <summary>Whether the connection counts as mobile data.</summary>
    public bool MobileData { get; init; }

    /// <summary>Root certificates that are trusted beside the system's.</summary>
    public X509Certificate2Collection TrustedRoots { get; init; } = [];

    /// <summary>How long, by the wall clock, a server may take to accept a connection.</summary>
    public TimeSpan ConnectLimit { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long, by the wall clock, a <see cref="Download"/> may go without a byte.</summary>
    public TimeSpan StallLimit { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long, by the wall clock, <see cref="WebRequest.SendAndWait"/> blocks a request without a limit.</summary>
    public TimeSpan WaitLimit { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long, by the wall clock, another thread's <see cref="SynchronizationContext.Send"/> waits for the main thread
    /// to take its work; past it the work never runs, and the sender gets a <see cref="TimeoutException"/>.
    /// </summary>
    public TimeSpan SendLimit { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The assemblies whose components and assets documents may name; read only as far as needed.</summary>
    public IEnumerable<Assembly> Libraries { get; init; } = [];
}
