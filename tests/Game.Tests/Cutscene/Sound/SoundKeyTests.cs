/*
 * Plays a show with a single song key and checks how loud the song is heard. The constructor
 * starts the song, hands its label and instance id to the loader, pauses it and only then builds
 * and initializes the show. The tests move the show with PlayAt and check the volume with Hear,
 * where 0.1 is the label's own volume and 0 means silence.
 */
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Sound;
using Solvaren.Game.Tests.Sound;
using static Solvaren.Game.Cutscenes.CutsceneItemFactory;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>A viewer's show plays its song from the loader's paused instance.</summary>
public sealed class SoundKeyTests : SoundFixture
{
    private readonly Cutscene m_show;
    private readonly CutsceneAssetLoader m_loader;

    public SoundKeyTests()
    {
        AddLabel("song", 0.1f, category: "BGM");
        m_loader = new Entity("Loader").Add<CutsceneAssetLoader>();
        m_loader.musicLabel = "song";
        m_loader.musicInstanceId = AudioManager.Play("song");
        AudioManager.OnPause(m_loader.musicInstanceId);

        m_show = new Entity("Show").Add<Cutscene>();
        var group = CreateGroup<SoundGroup>(CreateGroupList<SoundGroupList>(m_show));
        var track = CreateTrack<SoundTrack>(group, ActorType.Entity);
        var key = CreateAction<PlaySoundAction>(track, "Song", 0, isInitialize: true, 60);

        // A new key lasts as long as the song.
        Assert.Equal(180f, key.duration);
        m_show.Sort();
        m_show.Initialize(isKillOtherGroupList: false, true, true);
    }

    [Fact]
    public void TheSongPlaysInsideTheKeyPausesWithTheShowAndComesBackWhenDropped()
    {
        PlayAt(0, 1, 2);
        Hear(0.1f);

        m_show.Pause(true);
        Hear(0f);
        m_show.Resume();
        Hear(0.1f);

        // A stopped instance cannot be resumed, so the key starts another and writes its id to the
        // loader. Frame 60 is one second into the key, and the new instance plays from there, not
        // from the beginning of the song.
        AudioManager.Stop(m_loader.musicInstanceId, 0f);
        int dropped = m_loader.musicInstanceId;
        PlayAt(60);
        Hear(0.1f);
        Assert.NotEqual(dropped, m_loader.musicInstanceId);
        Assert.Equal(1f, AudioManager.GetPlayTime(m_loader.musicInstanceId), 0.1f);

        // Beyond the key's 180 frames.
        PlayAt(200);
        Hear(0f);
    }

    [Theory]
    [InlineData("at full speed", 1f, 0.1f)]
    [InlineData("at half speed", 0.5f, 0.1f)]
    [InlineData("slower than half", 0.25f, 0f)]
    public void TheSongIsHeldWhileTheShowPlaysSlowerThanHalfSpeed(string row, float speed, float volume)
    {
        _ = row;
        // Put back in the finally block even if a check throws, so the changed speed does not stay
        // for whatever runs next.
        float was = playSpeed;
        playSpeed = speed;
        try
        {
            PlayAt(0, 1, 2);
            Hear(volume);
        }
        finally
        {
            playSpeed = was;
        }
    }

    private void PlayAt(params float[] frames) => Array.ForEach(frames, frame => m_show.PlayForTime(frame / Fps));
}
