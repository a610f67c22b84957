using Foyer.Engine;

namespace Audio;

/// <summary>A mixer with a controller for each of its four groups, apart from <see cref="AudioManager"/>.</summary>
public class AudioMixerManager : Behaviour
{
#pragma warning disable CS0649 // A scene sets it, unseen by the compiler.
    [Stored] private AudioMixer? _audioMixer;
#pragma warning restore CS0649
    [Stored] private AudioMixerController _masterController = new();
    [Stored] private AudioMixerController _bgmController = new();
    [Stored] private AudioMixerController _sfxController = new();
    [Stored] private AudioMixerController _voiceController = new();

    /// <summary>The controller of the group that all others play into.</summary>
    public AudioMixerController MasterController => _masterController;

    /// <summary>The controller of the music's group.</summary>
    public AudioMixerController BGMController => _bgmController;

    /// <summary>The controller of the sound effects' group.</summary>
    public AudioMixerController SFXController => _sfxController;

    /// <summary>The controller of the voice's group.</summary>
    public AudioMixerController VoiceController => _voiceController;

    /// <summary>Gives every controller this manager's mixer, as its start does.</summary>
    public void InitControllers()
    {
        AudioMixerController[] controllers = [_masterController, _bgmController, _sfxController, _voiceController];
        foreach (var controller in controllers)
            controller.Mixer = _audioMixer;
    }

    /// <inheritdoc/>
    protected override void OnStart() => InitControllers();
}
