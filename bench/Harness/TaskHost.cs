namespace Foyer.Bench;

/// <summary>
/// A component that is there only to have tasks started on it. The tests have one too, but a probe runs inside the
/// published client, which cannot load the tests' assembly.
/// </summary>
internal sealed class TaskHost : Behaviour;
