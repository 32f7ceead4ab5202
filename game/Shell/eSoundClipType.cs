/// <summary>Sound-effect types.</summary>
public enum eSoundClipType
{
    /// <summary>
    /// SoundTable matches these names exactly, so renaming one invalidates its rows in sounds.json.
    /// </summary>
    none = 0,
    click = 1,
    confitee = 2,
    pouring = 3,
}
