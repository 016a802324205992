/*
 * Builds a song's whole light show by turning its sections into cues and passing the same array to
 * each group of lights. The idols' lights, the set and the effects are keyed here, while beams,
 * lasers and surfaces have their own classes. Each part opens its own groups in the cutscene and
 * adds its keys in cue order, so the parts share nothing but the cues and the cutscene. The song
 * needs at least one section, and one that starts at or after its climax beat.
 */
using Solvaren.Content.Songs;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Stage;

/// <summary>
/// Adds a song's light show to its cutscene: the lights change with each section and pulse on the beat.
/// </summary>
public static class LightShow
{
    private const KitCutHelper.ActorType Plain = KitCutHelper.ActorType.Entity;

    public static void Add(Cutscene show, SongSheet song)
    {
        Cue[] cues = Cue.AllOf(song);
        LightTheIdols(show, cues);
        LightTheSet(show, cues);
        BeamCues.Add(show, cues);
        LaserCues.Add(show, cues);
        SurfaceCues.Add(show, cues);
        PlayEffects(show, cues);
    }

    private static void LightTheIdols(Cutscene show, Cue[] cues)
    {
        Desk front = Desk.Open<SegColorLightGroupList, SegColorLightGroup>(show, 0);
        // The second Open finds the list that the first one made, so both groups sit under one
        // list and differ by index.
        Desk back = Desk.Open<SegColorLightGroupList, SegColorLightGroup>(show, 1);
        (Desk.Row frontColor, Desk.Row frontLevel) = (front.Track<ColorTrack>(), front.Track<IntensityTrack>());
        (Desk.Row backColor, Desk.Row backLevel) = (back.Track<ColorTrack>(), back.Track<IntensityTrack>());
        // One key on the first cue is enough, as no later key on this track changes the layer.
        back.Track<LayerTrack>().Key<SetLayerEvent>(cues[0], key => key.IsBackGround = true);
        foreach (Cue cue in cues)
        {
            frontColor.Key<SetColorEvent>(
                cue, key => key.color = Color.Lerp(Color.White, cue.Tint(0), cue.IsCalm ? 0.14f : 0.05f));
            // The first section rises from 0.6 to 1 over two beats; later ones open with a flash
            // at 1.15 and settle to the same 1.
            frontLevel.Key<ChangeIntensityAction>(cue.Frame, cue.FrameAt(2), key =>
                (key.intensity, key.endIntensity) = (cue.Number == 0 ? 0.6f : 1.15f, 1f));
            // Each colour lasts one sweep, so the pair takes 16 beats in a verse and 4 in a
            // chorus.
            backColor.Key<ColorLoopAnimationAction>(
                cue, key => key.divisionList = cue.Pulse(cue.SweepBeats, 0.7f, cue.Tint(0), cue.Tint(1)));
            backLevel.Key<SetIntensityEvent>(cue, key => key.intensity = 0.4f + 0.35f * cue.Energy);
        }
    }

    private static void LightTheSet(Cutscene show, Cue[] cues)
    {
        Desk.Row ambient = Desk.Open<EnvironmentGroupList, EnvironmentGroup>(show).Track<IntensityTrack>();
        // Colour keys span the section and level keys only its first two beats, so they overlap
        // and get a track each.
        Desk wash = Desk.Open<LightGroupList, LightGroup>(show, name: StageRig.WashName);
        (Desk.Row washColor, Desk.Row washLevel) = (wash.Track<LightTrack>(Plain), wash.Track<LightTrack>(Plain));
        Desk.Row trim =
            Desk.Open<ObjectGroupList, ObjectGroup>(show, name: StageRig.TrimName).Track<MaterialColorTrack>(Plain);
        Desk.Row stars = Desk.Open<SegStEquipGroupList, SegStEquipGroup>(show).Track<TransformTrack>();
        foreach (Cue cue in cues)
        {
            ambient.Key<SetIntensityEvent>(cue, key => key.intensity = 0.8f + 0.3f * cue.Energy);
            washColor.Key<ChangeLightColorAction>(cue, key => (key.color, key.endColor) = (cue.Tint(0), cue.Tint(1)));
            // A chorus falls from 3 to 1.3, a verse only from 1.6 to 0.88, so the accent grows
            // with the energy.
            washLevel.Key<ChangeLightIntensityAction>(cue.Frame, cue.FrameAt(2), key =>
                (key.intensity, key.endIntensity) = (1f + 2f * cue.Energy, 0.7f + 0.6f * cue.Energy));
            trim.Key<ColorGradationAction>(
                cue.Frame, cue.FrameAt(2), key => key.endColor = Color.Lerp(cue.Tint(0), Color.White, 0.4f));
            stars.Key<LoopRotationAction>(cue, key => key.loop = cue.Sweep(Vectors.Up * -50f, Vectors.Up * 50f));
        }
    }

    private static void PlayEffects(Cutscene show, Cue[] cues)
    {
        Desk effects = Desk.Open<EffectGroupList, EffectGroup>(show);
        (Desk.Row fountains, Desk.Row confetti) =
            (effects.Track<EffectTrack>(Plain), effects.Track<EffectTrack>(Plain));
        foreach (Cue cue in cues.Where(cue => cue.Kind is SectionKind.Chorus or SectionKind.Ending))
        {
            // A timed key, unlike an instant one, holds its sparks still through a pause.
            fountains.Key<EffectPlayAction>(
                cue.Frame, cue.Frame + 140f, key => (key.particles, key.loop) = (Named(StageEffects.Fountains), false));
        }

        // Takes the first section that starts at or after the climax beat: with a climax at 200
        // and sections at 192 and 208, it is the one at 208. First throws if there is none.
        Cue climax = cues.First(cue => cue.IsClimax);
        confetti.Key<SetEffectStartColorEvent>(climax, key => (key.particles, key.color) =
            (Named(StageEffects.Confetti), Color.Lerp(Color.White, climax.Look.Accent, 0.2f)));
        // It shares its frame with the colour key above, which therefore has to come first. One
        // key runs to the end of the song.
        confetti.Key<EffectPlayAction>(
            climax.Frame, cues[^1].EndFrame, key => key.particles = Named(StageEffects.Confetti));

        static NamedParticles Named(string effect) => new() { particleName = [StageEffects.InstanceOf(effect)] };
    }
}
