using Foyer.Engine;

namespace Foyer.Binding;

/// <summary>Has the bindings that write to their source look at their target, once a frame.</summary>
internal sealed class WatchedBindings()
    : Roster<PropertyBinding>(FramePhase.Animation, static binding => binding.LookAtTarget());
