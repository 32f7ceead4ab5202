using Huewright.Engine;

/// <summary>One row of the sound table: which clip a sound type plays, and how loud.</summary>
public class SoundClipData
{
    public eSoundClipType clipType;
    public float volume = 1.0f;
    public AudioClip? clip;
}
