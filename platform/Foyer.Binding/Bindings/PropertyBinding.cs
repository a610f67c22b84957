using System.Globalization;
using Foyer.Engine;

namespace Foyer.Binding;

/// <summary>
/// Keeps a target's property in step with the end of a dotted path, once added to a <see cref="DataContext"/>. A change
/// of the source arrives at once, and must be announced on the main thread; one of the target arrives within a frame.
/// </summary>
public sealed class PropertyBinding
{
    private readonly string path;
    private readonly SourcePath source;
    private readonly object targetObject;
    private readonly string targetName;
    private readonly BindingMode mode;
    private readonly ConversionMode conversion;
    private readonly Converter? converter;
    private BoundProperty? end;
    private BoundProperty? target;
    private TargetWatch? watch;
    private object? announced;
    private bool hasReported;

    /// <summary>Makes a binding. The converter counts only with <see cref="ConversionMode.Parameter"/>.</summary>
    public PropertyBinding(
        string? path,
        object target,
        string property,
        BindingMode mode = BindingMode.OneWay,
        ConversionMode conversion = ConversionMode.Automatic,
        Converter? converter = null)
    {
        (this.path, targetObject, targetName) = (path ?? "", target, property);
        (this.mode, this.conversion) = (mode, conversion);
        this.converter = conversion == ConversionMode.Parameter ? converter : null;
        source = new SourcePath(this.path, Update);
    }

    /// <summary>What else the binding does.</summary>
    public BindingOptions Options { get; set; }

    /// <summary>Whether the binding is in a data context, and its path leads to a property.</summary>
    public bool IsBound => end is not null;

    internal DataContext? Context { get; private set; }

    private bool HasTarget => targetObject is not EngineObject engineObject || engineObject.Exists();

    private bool MatchesConverter =>
        conversion == ConversionMode.Automatic || Options.HasFlag(BindingOptions.MatchConverter);

    internal void Attach(DataContext context)
    {
        Context = context;
        target = BoundProperty.FindTarget(targetObject, targetName);
        if (target is null)
        {
            Report($"{targetObject.GetType().Name} has no property '{targetName}'");
        }
        else if (mode != BindingMode.OneWay && CanRead(target))
        {
            watch = TargetWatch.On(target);
            watch.Look();
            Host.Current.Get<WatchedBindings>().Members.Add(this);
        }

        FollowSource();
    }

    internal void FollowSource()
    {
        source.Follow(Context?.Source);
        Update();
    }

    internal void Detach()
    {
        var lastEnd = end;
        source.Follow(null);
        if (watch is not null)
            Host.Current.Get<WatchedBindings>().Members.Remove(this);
        (Context, watch, end, announced) = (null, null, null, null);

        if (lastEnd is not null && Options.HasFlag(BindingOptions.ResetSource))
            Guard.Run(lastEnd, Clear);
        if (target is not null && HasTarget && Options.HasFlag(BindingOptions.ResetTarget))
            Guard.Run(target, Clear);
    }

    internal void LookAtTarget()
    {
        if (HasTarget && watch?.Look() is true && end is not null)
            Carry(end, target!, isToTarget: false);
    }

    // Guarded, so that a failing converter or target does not break the source's setter, which is calling.
    private void Update() => Guard.Run(this, static binding => binding.Synchronize());

    private void Synchronize()
    {
        if (source.Fault is not null)
            Report(source.Fault);

        if (target is null || !HasTarget)
            return;

        var lastEnd = end;
        end = source.End;
        var isNewEnd = !ReferenceEquals(end?.Owner, lastEnd?.Owner);
        if (mode == BindingMode.OneWayToSource)
        {
            // Only a new end is written to: the old one is announcing what it was just given.
            if (end is not null && isNewEnd)
                Carry(end, target, isToTarget: false);
            return;
        }

        if (watch is not null && end is { CanRead: true })
        {
            // Announcing the same value again must not undo what the player has done since the last look.
            (var before, announced) = (announced, end.Value);
            if (!isNewEnd && Equals(before, announced) && watch.Look())
            {
                Carry(end, target, isToTarget: false);
                return;
            }
        }

        if (end is not null)
            Carry(end, target, isToTarget: true);
        else if (lastEnd is not null)
            Clear(target);

        // What the binding has just written is no news from the target.
        watch?.Look();
    }

    private void Carry(BoundProperty end, BoundProperty target, bool isToTarget)
    {
        var (from, to) = isToTarget ? (end, target) : (target, end);
        if (!CanRead(from))
            return;

        var value = from.Value;
        var chosen = converter ?? (MatchesConverter ? Converters.Current.Find(end.Type, target.Type) : null);
        if (value is not null && chosen is not null)
            value = chosen.Convert(value, isToTarget);
        else if (value is IConvertible && MatchesConverter && (to.Type.IsPrimitive || to.Type == typeof(string)))
            value = Convert.ChangeType(value, to.Type, CultureInfo.InvariantCulture);

        Write(to, value);
    }

    private bool CanRead(BoundProperty property)
    {
        if (!property.CanRead)
            Report($"{property.Info.Name} cannot be read");
        return property.CanRead;
    }

    private void Clear(BoundProperty property) => Write(property, null);

    private void Write(BoundProperty property, object? value)
    {
        if (!property.CanWrite)
            Report($"{property.Info.Name} cannot be set");
        else if (value is not null && !property.Type.IsInstanceOfType(value))
            Report($"nothing converts {value.GetType().Name} to {property.Type.Name}");
        else
            property.Value = value;
    }

    private void Report(string fault)
    {
        if (!hasReported)
            Log.Error($"The binding of '{path}' to {targetObject} fails: {fault}.", targetObject as EngineObject);
        hasReported = true;
    }
}
