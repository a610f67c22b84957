using Foyer.Engine;

namespace Foyer.Testing;

/// <summary>A behaviour that does nothing but host the tasks that it is given.</summary>
public sealed class TaskHost : Behaviour;
