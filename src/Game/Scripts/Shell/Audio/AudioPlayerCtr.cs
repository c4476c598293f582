namespace Hokm.Scripts;

/// <summary>Lets a scene object play a clip of its own list by name.</summary>
public sealed class AudioPlayerCtr : Component
{
    public List<AudioManager.AudioID> audioClips = [];

    public void PlayAudioEffect(string id)
    {
        if (audioClips.Find(entry => entry.ID == id) is { } found)
            AudioManager.Instance.PlayAudioEffect(found.Aoudio);
        else
            Log.Error($"Clip Not Found Gam Object Name => {Node.Name}  and String Id For Clip Is => {id}");
    }
}
