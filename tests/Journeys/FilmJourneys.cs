using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The stage monitors' films, section by section, in the music video and in a played live.</summary>
public sealed class FilmJourneys : JourneyTests
{
    private const int Song = 1;

    /// <summary>How many sections are looked at, a little way into each.</summary>
    private const int Sections = 6;

    private const float IntoSection = 0.5f;

    /// <summary>
    /// At each section the device holds the films that its screens show, and no film let go: the one after shows
    /// only once its section is near.
    /// </summary>
    [Theory]
    [InlineData("VIDEO")]
    [InlineData("EASY")]
    public void TheLiveAndItsVideoKeepOnTheDeviceOnlyTheFilmsOfTheirSections(string difficulty) =>
        Play(Films, new JourneyOptions { Argument = difficulty });

    private static void Films(Journey j)
    {
        j.ReachHome();
        (Work.option.rhythmBgMode, Work.option.rhythmBgModeMV) =
            (OptionData.RhythmBGMode.ThreeD, OptionData.RhythmBGMode.ThreeD);
        j.StartLive(Song, j.Options.Argument);
        BaseRhythm live = j.WaitFor<BaseRhythm>();
        j.WaitUntil("the song plays", live.IsPlaying);
        using Pilot? pilot = live is RhythmGameSeq played ? new Pilot(j, played) : null;
        float[] starts = [.. Cutscene.instance!.GetAllInChildren<ChangeMonitorTextureEvent>()
            .Select(key => key.frame / KitCutHelper.Fps).Distinct().Order().Take(Sections)];
        foreach ((int section, float start) in starts.Index())
        {
            j.WaitUntil("the section has begun", () => live.musicTime > start + IntoSection, 20f);
            j.Screenshot($"films-{j.Options.Argument}-{section}");
            List<Texture?> films = World.FindFirst<CutsceneAssetLoader>()!.monitorTextureList;
            Texture[] held = [.. j.Device!.HeldTextures().Select(copy => copy.Texture).Where(films.Contains)];
            Texture[] shown = [.. World.FindAll<StageMonitorController>().SelectMany(monitor => monitor.m_groupList)
                .Where(screen => !screen.isLiveCapture).Select(screen => screen.texture!).Distinct()];
            Assert.All(held, film => Assert.False(film.IsLetGo, $"{film.Name} is on the device, let go."));
            Assert.Subset(shown.ToHashSet(), held.ToHashSet());
            Assert.InRange(held.Length, 1, 2);
        }
    }
}
