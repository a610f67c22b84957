using System.ComponentModel;
using Foyer.Binding;

namespace Corvane;

/// <summary>The view model of the binding page: a walk along three stops, which takes strength.</summary>
public sealed class Journey : INotifyPropertyChanged
{
    private const float StopsApart = 400;
    private const float Effort = 0.25f;

    private static readonly string[] Stops = ["ferry", "hills", "inn"];

    private int stop;

    public event PropertyChangedEventHandler? PropertyChanged;

    public float Strength
    {
        get;
        private set
        {
            field = value;
            PropertyChanged?.Invoke(this, new(nameof(Strength)));
        }
    } = 0.75f;

    public string View => $"binding/{Stops[stop]}-view";

    public string Sign => $"binding/{Stops[stop]}-sign";

    public Vector2 Position => new((stop - 1) * StopsApart, 0);

    public ICommand Walk => new ActionCommand(() => Move(1), () => stop < Stops.Length - 1 && Strength >= Effort);

    public ICommand WalkBack => new ActionCommand(() => Move(-1), () => stop > 0 && Strength >= Effort);

    public ICommand Rest => new ActionCommand(() => Strength = 1, () => Strength < 1);

    private void Move(int stops)
    {
        stop += stops;
        Strength -= Effort;
        foreach (var name in (string[])[nameof(View), nameof(Sign), nameof(Position)])
            PropertyChanged?.Invoke(this, new(name));
    }
}
