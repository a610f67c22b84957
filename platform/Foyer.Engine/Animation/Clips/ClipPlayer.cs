namespace Foyer.Engine;

/// <summary>Plays named clips on its object's tree, one at a time and once through. It rests while disabled.</summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<string, ClipState> states = [];
    private ClipState? playing;

    /// <summary>The clips, by the names that they are played under.</summary>
    public Dictionary<string, AnimationClip?> Clips { get; set; } = [];

    /// <summary>Whether a clip has yet to reach its end.</summary>
    public bool IsPlaying => playing is not null;

    /// <summary>The state of the clip of a name; null when there is no such clip.</summary>
    public ClipState? StateOf(string name)
    {
        if (Clips.GetValueOrDefault(name) is not { } clip)
            return null;

        return states.TryGetValue(name, out var state) && state.Clip == clip ? state : states[name] = new(clip, this);
    }

    /// <summary>
    /// Plays a clip from its beginning, or from its end if its speed is negative. One that is playing already goes on
    /// from where it is. An unknown name is logged.
    /// </summary>
    public void Play(string name)
    {
        if (StateOf(name) is not { } state)
        {
            Log.Error($"{this} has no clip {name} to play.", this);
            return;
        }

        if (state != playing)
            state.Restart();
        playing = state;
    }

    internal void Advance()
    {
        if (!IsRunning)
            return;

        // Taken out first: a clip that fails is then over, and one that starts another does not cut that one off.
        (var state, playing) = (playing, null);
        if (state?.Advance(GameTime.Delta) == true)
            playing ??= state;
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => Host.Current.Get<ClipPlayers>().Members.Add(this);

    /// <inheritdoc/>
    protected override void OnDisabled() => Host.Current.Get<ClipPlayers>().Members.Remove(this);
}
