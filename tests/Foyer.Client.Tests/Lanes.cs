namespace Foyer.Client.Tests;

/// <summary>Collections that run beside the tests which take turns at this process's one host.</summary>
internal static class Lanes
{
    /// <summary>For tests that need no host here, as their client is a process of its own.</summary>
    public const string OtherProcesses = nameof(OtherProcesses);
}
