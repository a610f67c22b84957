namespace Foyer.Bench;

/// <summary>A component that is there only to have tasks started on it.</summary>
internal sealed class TaskHost : Behaviour;
