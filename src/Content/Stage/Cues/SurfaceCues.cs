/*
 * Keys the monitors, the lamp panels and the crowd's glow sticks, choosing a picture and a speed
 * for each section. Every group is opened with its number of screens, panels or blocks as targets,
 * and Desk makes that many records for each key. Picture numbers are the values of Film and
 * LampPattern or a palette number, which StageAssets uses in the same order when it lists the
 * files. Speeds are worked out from the length of a beat, so the pictures follow the song's tempo.
 */
using Solvaren.Content.Songs;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Stage;

/// <summary>The monitors, the panels and the glow sticks: all that is left of the show in light 3D.</summary>
internal static class SurfaceCues
{
    private const int SideScreens = 2;
    /// <summary>
    /// Used both as a panel's index and as a position in multiList, so the two must agree and there
    /// must be at least three panels.
    /// </summary>
    private const int Sky = 2;

    public static void Add(Cutscene show, Cue[] cues)
    {
        Monitors(Desk.Open<MultiMonitorGroupList, MultiMonitorGroup>(show, targets: StageRig.Monitors), cues);
        Panels(Desk.Open<MultiIlluminationGroupList, MultiIlluminationGroup>(show, targets: StageRig.Panels), cues);
        Crowd(Desk.Open<MultiChemicalLightGroupList, MultiChemicalLightGroup>(show, targets: StageRig.Crowds), cues);
    }

    /// <summary>A sheet lasts one bar. The side screens show the live image from the second section on.</summary>
    private static void Monitors(Desk desk, Cue[] cues)
    {
        (Desk.Row picture, Desk.Row play) = (desk.Track<MonitorChangeTrack>(), desk.Track<MonitorTrack>());
        Desk.Row level = desk.Track<ColorTrack>();
        foreach (Cue cue in cues)
        {
            Film film = cue.Kind switch
            {
                SectionKind.Verse => Film.Drift,
                SectionKind.Bridge or SectionKind.Interlude => Film.Bars,
                SectionKind.Chorus => Film.Tunnel,
                _ => Film.Title,
            };
            // Plays Pattern frames in one bar. At 120 beats a minute a beat is 30 frames, so a bar
            // of four beats lasts two seconds and fps is half of Pattern.
            float fps = MonitorTextureLoopAnimationAction.Pattern * 60f / (cue.BeatFrames * SongSheet.BeatsPerBar);
            // Key creates the records after its callback has run, so values for single screens can
            // only be set on the key it returns.
            picture.Key<ChangeMonitorTextureEvent>(cue).multiList
                .ForEach(screen =>
                    (screen.intValue, screen.isFlg) = ((int)film, screen.index == SideScreens && cue.Number > 0));
            level.Key<ColorGradationAction>(cue.Frame, cue.FrameAt(2), key =>
                (key.color, key.endColor) = (Color.White * (1f + 0.6f * cue.Energy), Color.White));
            // An interlude switches between two films through one action that carries its own
            // speed and offset; the other sections set these with separate events before they
            // play.
            if (cue.Kind == SectionKind.Interlude)
            {
                play.Key<MonitorTextureLoopAnimationAction>(cue, key =>
                {
                    (key.fps, key.offset) = (fps, 0f);
                    key.divisionList =
                        [new() { textureIndex = (int)Film.Bars }, new() { textureIndex = (int)Film.Title }];
                });
            }
            else
            {
                // Half speed in a verse stretches the sheet over two bars.
                play.Key<SetMonitorFpsEvent>(cue, key => key.animationFrame = cue.IsCalm ? fps / 2 : fps);
                play.Key<SetMonitorOffsetEvent>(cue);
                play.Key<PlayMonitorAnimationAction>(cue);
            }
        }
    }

    private static void Panels(Desk desk, Cue[] cues)
    {
        (Desk.Row picture, Desk.Row play) = (desk.Track<IlluminationChangeTrack>(), desk.Track<IlluminationTrack>());
        Desk.Row level = desk.Track<ColorTrack>();
        foreach (Cue cue in cues)
        {
            LampPattern pattern =
                cue.IsCalm ? LampPattern.Twinkle : cue.Energy < 1f ? LampPattern.Comets : LampPattern.Chevrons;
            picture.Key<ChangeTextureEvent>(cue).multiList
                .ForEach(panel => panel.intValue = (int)(panel.index == Sky ? LampPattern.Twinkle : pattern));

            // Eight lamps a beat, and an eighth of that when it is calm; the sky always takes its time.
            play.Key<SetIlluminationFpsEvent>(cue, key => key.animationFrame = 8 * 60f / cue.BeatFrames);
            // The callback sets the speed of the whole key, then the sky's own record is set back
            // to 1.25, an eighth of 10.
            play.Key<SetIlluminationTimeScale>(
                cue, key => key.timeScale = cue.IsCalm ? 1.25f : 10f).multiList[Sky].floatValue = 1.25f;
            // Panel pictures are 32 pixels high, so a step of 1/32 is one lamp.
            play.Key<SetIlluminationStepEvent>(cue, key => key.step = new Vector2(0f, -1 / 32f));
            play.Key<SetIlluminationOffsetEvent>(cue, key => key.startPosition = cue.Number * 8);
            // Odd sections shift by an eighth of the picture, which is 4 of its 32 pixels. Comets
            // change colour every 4 columns, so their two colours trade places.
            play.Key<SetIlluminationTextureOffsetEvent>(cue, key => key.offset = new Vector2(cue.Number % 2 / 8f, 0f));
            play.Key<SetIlluminationTextureTillingEvent>(
                cue, key => key.tilling = new Vector2(1f, cue.Kind == SectionKind.Bridge ? 2f : 1f));
            play.Key<PlayTimeIlluminationAction>(cue);
            // A single colour makes the loop one beat long. A chorus dips from 1 to 0.65, a verse
            // from 0.72 to about 0.64.
            level.Key<ColorLoopAnimationAction>(cue, key =>
                key.divisionList = cue.Pulse(1, 1f - 0.35f * cue.Energy, Color.White * (0.6f + 0.4f * cue.Energy)));
        }
    }

    private static void Crowd(Desk desk, Cue[] cues)
    {
        (Desk.Row palette, Desk.Row swing) = (desk.Track<ChemicalLightChangeTrack>(), desk.Track<ChemicalLightTrack>());
        // Here beats is the length of one swing. At 120 beats a minute and one beat, the time
        // scale is Tau * 60 / 30, or two full turns a second.
        foreach (Cue cue in cues)
        {
            (ChemicalLightPattern pattern, float beats) = cue.Kind switch
            {
                SectionKind.Verse => (ChemicalLightPattern.Horizontal, 4f),
                SectionKind.Chorus => (ChemicalLightPattern.BeforeAfter, 1f),
                SectionKind.Ending => (ChemicalLightPattern.Applause, 0.5f),
                _ => (ChemicalLightPattern.UpDown, 1f),
            };
            // Verses (0.3) and bridges (0.55) take palette 0, the other kinds palette 1.
            palette.Key<ChangeTextureEvent>(cue).multiList.ForEach(block => block.intValue = cue.Energy > 0.6f ? 1 : 0);
            swing.Key<SetChemicalLightPatternEvent>(cue, key => key.chemicalPattern = pattern);

            // The pattern's own speed gives way to the song's.
            swing.Key<SetTimeScaleChemicalLightEvent>(cue).multiList
                .ForEach(block => block.floatValue = MathF.Tau * 60f / (cue.BeatFrames * beats));
            swing.Key<PlayTimeChemicalLightAction>(cue);
        }
    }
}
