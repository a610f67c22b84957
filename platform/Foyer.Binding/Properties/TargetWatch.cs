namespace Foyer.Binding;

/// <summary>Notices the changes of a target's property by looking, since the UI's properties announce none.</summary>
internal abstract class TargetWatch
{
    public static TargetWatch On(BoundProperty property) =>
        (TargetWatch)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(property.Type), property)!;

    /// <summary>Reads the value, and tells whether it differs from the one read last.</summary>
    public abstract bool Look();

    /// <summary>Knows the value's type, so that looking boxes nothing.</summary>
    private sealed class Typed<T>(BoundProperty property) : TargetWatch
    {
        private readonly Func<T> read = property.Info.GetMethod!.CreateDelegate<Func<T>>(property.Owner);
        private T? last;

        public override bool Look()
        {
            var before = last;
            last = read();
            return !EqualityComparer<T>.Default.Equals(before, last);
        }
    }
}
