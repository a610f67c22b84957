using Foyer.Engine;

namespace Audio;

// Loading clips, and the playlist, which is only a store: nothing plays from it by itself.
public partial class AudioManager
{
    /// <summary>The playlist: the list itself, not a copy.</summary>
    public List<AudioClip> Playlist => _playlist;

    /// <summary>Loads a clip from the resources; null, with an error in the log, when there is none.</summary>
    public AudioClip? LoadClip(string path, bool addToPlaylist)
    {
        if (Arguments.Lack($"{nameof(AudioManager)}.{nameof(LoadClip)}", path))
            return null;

        var clip = Resources.Load<AudioClip>(path);
        if (clip is null)
            Log.Error($"AudioClip '{path}' not found at location {Application.InstallFolder}/Resources/{path}");
        else if (addToPlaylist)
            AddToPlaylist(clip);
        return clip;
    }

    /// <summary>Downloads a clip. The callback gets it, or null; it is not called if the manager ends first.</summary>
    public void LoadClip(string url, AudioFormat audioType, bool addToPlaylist, Action<AudioClip?>? callback) =>
        StartTask(Download(url, audioType, addToPlaylist, callback));

    /// <summary>Appends a clip, even one that is there already.</summary>
    public void AddToPlaylist(AudioClip? clip)
    {
        if (clip.Exists())
            _playlist.Add(clip);
    }

    /// <summary>The first clip of exactly that name; null, with a warning, when there is none.</summary>
    public AudioClip? GetClipFromPlaylist(string name)
    {
        var found = _playlist.Find(clip => clip?.Name == name);
        if (found is null)
            Log.Warning($"{name} does not exist in the playlist.");
        return found;
    }

    /// <summary>Removes a clip's first entry, and then <b>sorts</b> the playlist by name.</summary>
    public void RemoveFromPlaylist(AudioClip? clip)
    {
        if (!clip.Exists() || GetClipFromPlaylist(clip.Name) is null)
            return;

        _playlist.Remove(clip);
        _playlist.Sort(static (one, other) => StringComparer.CurrentCulture.Compare(one?.Name, other?.Name));
    }

    /// <summary>Removes every clip.</summary>
    public void EmptyPlaylist() => _playlist.Clear();

    /// <summary>Appends every clip under a path of the resources. Finding none, it overwrites nothing.</summary>
    public void LoadPlaylist(string path, bool overwrite)
    {
        if (Arguments.Lack($"{nameof(AudioManager)}.{nameof(LoadPlaylist)}", path))
            return;

        var clips = Resources.LoadAll<AudioClip>(path);
        if (overwrite && clips.Length > 0)
            EmptyPlaylist();
        _playlist.AddRange(clips);
    }

    private IEnumerable<Wait> Download(string url, AudioFormat format, bool addToPlaylist, Action<AudioClip?>? callback)
    {
        using var request = WebRequest.GetAudioClip(url, format);
        yield return Wait.For(request.Send());

        if (request.IsConnectionError)
            Log.Info($"Error downloading audio clip at {url} : {request.Error}");
        else if (!request.Succeeded && !request.IsHttpError)
            Log.Error($"Cannot load {url}: {request.Error}");

        var clip = request.Asset as AudioClip;
        if (addToPlaylist)
            AddToPlaylist(clip);
        callback?.Invoke(clip);
    }
}
