/*
 * Runs the sound player against a headless audio backend that records each clip it starts, so the
 * checks compare that record and the state of the pooled sources. Most tests call BuildPlayer for
 * a pool and a table of one-second clips, then play or stop by clip type. The last two instead
 * build the player from a registered scene, because they check its life across scene loads and the
 * shipped table. The static instance is shared between tests, so the constructor and Dispose both
 * clear it.
 */
using Huewright.Engine;

public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// A player left by an earlier test would make the one built here look like a later copy, which
    /// removes itself.
    /// </summary>
    public SoundManagerTests() => SoundManager.instance = null;

    public void Dispose()
    {
        SoundManager.instance = null;
        host.Dispose();
    }

    /// <summary>
    /// The cast holds because a headless host is used; the list keeps start order and includes
    /// clips that have since finished.
    /// </summary>
    private IReadOnlyList<(string Clip, float Volume, double Time)> Played => ((HeadlessAudioBackend)host.World.Audio).Played;

    [Theory]
    [InlineData("false")]
    [InlineData("True")]
    [InlineData("")]
    public void SoundsSwitchedOffNeitherPlayNorStop(string music)
    {
        // Two sources leave one idle, so when the second request is dropped the stored switch is
        // the reason and not a full pool.
        SoundManager player = BuildPlayer(2, (eSoundClipType.pouring, "pouring"));
        player.PlayClip(eSoundClipType.pouring);
        // "True" with a capital and the empty text both count as off here, while a missing entry
        // counts as on, as the next test shows.
        host.World.Preferences.SetString("Music", music);

        player.PlayClip(eSoundClipType.pouring);
        player.StopClip(eSoundClipType.pouring);

        // The single entry is the play made before the switch was stored; source 0 still playing
        // shows that the stop was ignored as well.
        Assert.Single(Played);
        Assert.True(player.listOfAudioSourceForSounds[0].IsPlaying);
    }

    [Fact]
    public void SoundsPlayWhenTheSwitchWasNeverStored()
    {
        SoundManager player = BuildPlayer(1, (eSoundClipType.click, "click"));

        player.PlayClip(eSoundClipType.click);

        Assert.Equal("click", Assert.Single(Played).Clip);
    }

    [Fact]
    public void EveryRowOfTheTypePlaysOnItsOwnSourceWithItsVolume()
    {
        SoundManager player = BuildPlayer(2, (eSoundClipType.confitee, "pop"), (eSoundClipType.click, "click"), (eSoundClipType.confitee, "cheer"));
        // Only the third row is changed; "pop" is expected at 1, the volume a row has when none is
        // set.
        player.soundData[2].volume = 0.4f;

        player.PlayClip(eSoundClipType.confitee);

        Assert.Equal([("pop", 1f), ("cheer", 0.4f)], Played.Select(p => (p.Clip, p.Volume)));
        Assert.All(player.listOfAudioSourceForSounds, source => Assert.True(source.IsPlaying));
    }

    [Fact]
    public void WithOneIdleSourceOnlyTheFirstRowPlays()
    {
        SoundManager player = BuildPlayer(2, (eSoundClipType.click, "click"), (eSoundClipType.confitee, "pop"), (eSoundClipType.confitee, "cheer"));
        // The click takes source 0, so the two confitee rows compete for source 1 and the earlier
        // row wins.
        player.PlayClip(eSoundClipType.click);

        player.PlayClip(eSoundClipType.confitee);

        Assert.Equal(["click", "pop"], Played.Select(p => p.Clip));
        Assert.Equal("click", player.listOfAudioSourceForSounds[0].Clip!.Name);
    }

    [Fact]
    public void ABusyPoolDropsTheRequestUntilASourceFinishes()
    {
        SoundManager player = BuildPlayer(3, (eSoundClipType.pouring, "pouring"));

        // Three of the four requests find a source. The fourth is dropped, not queued: after the
        // wait below, one new request brings the count to 4.
        for (int i = 0; i < 4; i++)
        {
            player.PlayClip(eSoundClipType.pouring);
        }

        Assert.Equal(3, Played.Count);

        // The clips from BuildPlayer last 1 second, so 1.1 seconds frees every source.
        host.StepFor(1.1);
        player.PlayClip(eSoundClipType.pouring);
        Assert.Equal(4, Played.Count);
    }

    [Fact]
    public void StopClipStopsThePlayingSourceWhateverItPlays()
    {
        SoundManager player = BuildPlayer(2, (eSoundClipType.pouring, "pouring"), (eSoundClipType.confitee, "pop"));
        player.PlayClip(eSoundClipType.confitee);

        // The type only has to have a row in the table; the source that stops is playing "pop",
        // not "pouring".
        player.StopClip(eSoundClipType.pouring);

        Assert.All(player.listOfAudioSourceForSounds, source => Assert.False(source.IsPlaying));
    }

    [Fact]
    public void StopClipWithoutARowOfTheTypeStopsNothing()
    {
        SoundManager player = BuildPlayer(2, (eSoundClipType.confitee, "pop"));
        player.PlayClip(eSoundClipType.confitee);

        // Here the table has no pouring row, so the call changes nothing and "pop" goes on.
        player.StopClip(eSoundClipType.pouring);

        Assert.True(player.listOfAudioSourceForSounds[0].IsPlaying);
    }

    [Fact]
    public void ReportedSourceIsTheOneOfTheLastRowStarted()
    {
        SoundManager player = BuildPlayer(3, (eSoundClipType.confitee, "pop"), (eSoundClipType.confitee, "cheer"));

        player.PlayClip(eSoundClipType.confitee, out AudioSource? source);

        // "pop" takes source 0 and "cheer" source 1, so the source handed back is the second.
        Assert.Same(player.listOfAudioSourceForSounds[1], source);
        Assert.Equal("cheer", source!.Clip!.Name);
    }

    [Fact]
    public void ReportedSourceIsNoneWhenNothingPlays()
    {
        SoundManager player = BuildPlayer(1, (eSoundClipType.click, "click"));

        // Three separate causes are tried in turn: no row of the type, the only source busy, and
        // the switch off. The wait before the last call frees the source, so that null can come
        // only from the switch.
        player.PlayClip(eSoundClipType.pouring, out AudioSource? noRow);
        player.PlayClip(eSoundClipType.click);
        player.PlayClip(eSoundClipType.click, out AudioSource? allBusy);
        host.StepFor(1.1);
        host.World.Preferences.SetString("Music", "false");
        player.PlayClip(eSoundClipType.click, out AudioSource? switchedOff);

        Assert.Null(noRow);
        Assert.Null(allBusy);
        Assert.Null(switchedOff);
    }

    [Fact]
    public void FirstPlayerSurvivesSceneLoadsAndLaterCopiesRemoveThemselves()
    {
        // The builder adds a new player on each load, so the second load creates a rival to the
        // first.
        host.World.Scenes.Register("WithSound", scene => scene.CreateObject("Sound").AddComponent<SoundManager>());
        host.LoadScene("WithSound");
        host.Step();
        SoundManager first = SoundManager.instance!;

        host.LoadScene("WithSound");
        host.Step();

        Assert.Same(first, SoundManager.instance);
        Assert.False(first.Owner.IsDestroyed);
        // The survivor has to move into the newly loaded scene, where the search below then finds
        // it as the only root object with a player.
        Assert.Same(host.World.ActiveScene, first.Owner.Scene);
        SceneObject[] players = [.. host.World.ActiveScene.RootObjects.Where(o => o.GetComponent<SoundManager>() != null)];
        Assert.Same(first.Owner, Assert.Single(players));
    }

    [Fact]
    public void TemplateBuildsAPoolAndTheShippedTable()
    {
        List<SoundClipData> shipped = SoundTable.Load(GameContent.DefaultRoot, host.World.Log);
        host.World.Scenes.Register("Shell", scene => SoundPlayerTemplate.Create(scene, shipped));
        host.LoadScene("Shell");
        host.Step();

        SoundManager player = SoundManager.instance!;
        Assert.Equal(SoundPlayerTemplate.PoolSize, player.listOfAudioSourceForSounds.Count);
        // Sorting makes the check independent of the row order in the shipped file; the expected
        // types are written in enum order.
        Assert.Equal(
            [eSoundClipType.click, eSoundClipType.confitee, eSoundClipType.pouring],
            player.soundData.Select(row => row.clipType).Order());
        Assert.All(player.soundData, row => Assert.True(row.clip!.Length > 0));
    }

    private SoundManager BuildPlayer(int sources, params (eSoundClipType Type, string Clip)[] rows)
    {
        // Sources and rows keep the order in which they are added, and the tests rely on those
        // indices. The step at the end lets the world process the new objects before a test uses
        // the player.
        SceneObject owner = host.World.CreateObject("Sound");
        SoundManager player = owner.AddComponent<SoundManager>();
        for (int i = 0; i < sources; i++)
        {
            player.listOfAudioSourceForSounds.Add(owner.AddComponent<AudioSource>());
        }

        foreach ((eSoundClipType type, string clip) in rows)
        {
            player.soundData.Add(new SoundClipData { clipType = type, clip = new AudioClip(clip, 1f) });
        }

        host.Step();
        return player;
    }
}
