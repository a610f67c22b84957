namespace Foyer.Engine;

/// <summary>How a sound file is encoded.</summary>
public enum AudioFormat
{
    /// <summary>To be told from the file's first bytes.</summary>
    Unknown,

    /// <summary>WAV, with integers of 8 to 32 bits or floats of 32.</summary>
    Wav,

    /// <summary>Vorbis in an Ogg container.</summary>
    OggVorbis,

    /// <summary>MP3.</summary>
    Mp3,
}
