using Huewright.Engine;

/// <summary>The one long-lived sound player: plays sound effects by type on a small pool of sources.</summary>
public class SoundManager : Script
{
    // One per thread: every world runs on one thread, and parallel headless tests each run their own.
    [ThreadStatic]
    public static SoundManager? instance;

    /// <summary>The pool in priority order: a sound starts on the first idle source.</summary>
    public List<AudioSource> listOfAudioSourceForSounds = [];

    /// <summary>The sound table; several rows may share one type.</summary>
    public List<SoundClipData> soundData = [];

    private const string MusicKey = "Music";

    protected override void OnCreate()
    {
        // Each load of a scene that holds a sound player makes a copy; only the first one stays.
        if (instance != null && instance != this && IsLive(instance))
        {
            World.Destroy(Owner);
            return;
        }
        World.KeepAcrossLoads(Owner);
        instance = this;
    }

    /// <summary>Plays every row of <paramref name="clipType"/>, each on its own idle source.</summary>
    public void PlayClip(eSoundClipType clipType) => PlayClip(clipType, out _);

    /// <summary>As <see cref="PlayClip(eSoundClipType)"/>; <paramref name="audioSource"/> is the source of the last row started, or null.</summary>
    public void PlayClip(eSoundClipType clipType, out AudioSource? audioSource)
    {
        audioSource = null;
        if (!SoundsOn())
        {
            return;
        }

        foreach (SoundClipData row in soundData)
        {
            if (row.clipType != clipType)
            {
                continue;
            }
            // A busy pool drops the row rather than cutting off a sound already playing.
            AudioSource? idle = listOfAudioSourceForSounds.Find(source => !source.IsPlaying);
            if (idle == null)
            {
                continue;
            }

            idle.Clip = row.clip;
            idle.Volume = row.volume * PlayerSettings.Volume / PlayerSettings.FullVolume;
            idle.Play();
            audioSource = idle;
        }
    }

    /// <summary>Stops one playing source for each row of <paramref name="clipType"/>, whatever that source plays.</summary>
    public void StopClip(eSoundClipType clipType)
    {
        if (!SoundsOn())
        {
            return;
        }

        foreach (SoundClipData row in soundData)
        {
            if (row.clipType != clipType)
            {
                continue;
            }

            listOfAudioSourceForSounds.Find(source => source.IsPlaying)?.Stop();
        }
    }

    private bool SoundsOn() => World.Preferences.GetString(MusicKey, "true") == "true";

    // A player left over from a finished world (or a destroyed object) no longer counts.
    private bool IsLive(SoundManager other) => other.World == World && !other.Owner.IsDestroyed;
}
