/*
 * Plays a battle's song through AudioManager and checks that its three tracks start, end and
 * resume together. The constructor registers one label per track, and each test then starts a
 * TrackedBattle, a bare subclass that hands those labels to startMusic. The instance ids in
 * trackInstances tell a restarted track from one that kept playing.
 */
using Solvaren.Game.Events;
using Solvaren.Game.Sound;
using Solvaren.Game.Tests.Sound;

namespace Solvaren.Game.Tests.Event;

/// <summary>The battle's song, heard in three tracks: the band dry, the hall wet and the audience.</summary>
public sealed class BattleSongTracksTests : SoundFixture
{
    private const string Dry = "MUS_0012_DRY", Wet = "MUS_0012_WET";

    public BattleSongTracksTests()
    {
        AddLabel(Dry, 0.5f, category: "BGM");
        AddLabel(Wet, 0.25f, category: "BGM");
        AddLabel(BaseEventQZBattleIngame.kAudienceSoundLabel, 0.125f, category: "BGM");
    }

    [Fact]
    public void The_song_plays_its_dry_wet_and_audience_tracks_and_ends_them_all()
    {
        var live = new Entity("Battle").Add<TrackedBattle>();
        live.Start();

        Assert.Equal((Dry, Wet, "MUS_AUDIENCE"), live.trackLabels);
        var (dry, wet, audience) = live.trackInstances;
        Assert.All((int[])[dry, wet, audience], id => Assert.NotEqual(-1, id));
        // The set drops duplicates, so a count of 3 shows that no two tracks share an instance.
        Assert.Equal(3, new HashSet<int>([dry, wet, audience]).Count);
        Assert.All((string[])[Dry, Wet, "MUS_AUDIENCE"], label => Assert.True(AudioManager.IsPlayingLabel(label)));

        live.Entity.Destroy();
        Step(90);
        Assert.All((string[])[Dry, Wet, "MUS_AUDIENCE"], label => Assert.False(AudioManager.IsPlayingLabel(label)));
    }

    [Fact]
    public void A_pause_after_the_song_was_cut_off_starts_the_dry_and_the_wet_track_again_where_it_was()
    {
        var live = new Entity("Battle").Add<TrackedBattle>();
        live.Start();
        Step(30);
        var (dry, wet, audience) = live.trackInstances;
        // Read before the cut, because both restarted tracks are measured against this one place.
        float where = AudioManager.GetPlayTime(dry);
        // Only the dry and wet tracks are cut. The audience track plays on, and must keep its
        // instance id through the pause.
        AudioManager.Stop(dry, 0f);
        AudioManager.Stop(wet, 0f);

        live.PauseMusic();
        Step(2);

        var (newDry, newWet, sameAudience) = live.trackInstances;
        Assert.Equal(audience, sameAudience);
        Assert.Equal(where, AudioManager.GetPlayTime(newDry), 0.05f);
        Assert.Equal(where, AudioManager.GetPlayTime(newWet), 0.05f);
        Assert.NotEqual(AudioDefine.INSTANCE_STATUS.STOP, AudioManager.GetInstanceStatus(newWet));
        live.Entity.Destroy();
    }

    private sealed class TrackedBattle : BaseEventQZBattleIngame
    {
        public void Start()
        {
            // startMusic is given only the finish time, so the labels must be in the fields before
            // it is called.
            m_musicLabel = "MUS_0012";
            (m_drySoundLabel, m_wetSoundLabel, m_audienceSoundLabel) = (Dry, Wet, kAudienceSoundLabel);
            startMusic(finishTime: 60f);
        }

        protected override void startGameClear()
        {
        }

        protected override void openPauseMenu()
        {
        }
    }
}
