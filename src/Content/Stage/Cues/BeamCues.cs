/*
 * Writes the timeline keys for the cone lights, two rows of floor lights and the spotlights. Add
 * opens a Desk for each group and walks the cues in song order, because a Row takes its keys in
 * the order of time. Beat lengths, colour order and swing timing come from Cue; this code only
 * picks poses, levels and the kind of key for each section.
 */
using Solvaren.Content.Songs;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Stage;

/// <summary>The cones, the floor lights and the spotlights.</summary>
internal static class BeamCues
{
    public static void Add(Cutscene show, Cue[] cues)
    {
        for (int i = 0; i < StageRig.Cones; i++)
        {
            Cones(Desk.Open<ConeLightGroupList, ConeLightGroup>(show, i), cues, StagePlan.Sides[i % 2], hangs: i < 2);
        }

        for (int row = 0; row < 2; row++)
        {
            Desk.Row lamps = Desk.Open<FloorLightGroupList, FloorLightGroup>(show, name: StageRig.FloorRowName(row))
                .Track<ColorTrack>();
            foreach (Cue cue in cues)
            {
                // Row 0 alternates colours 0 and 1 while row 1 alternates 1 and 2, so the rows
                // differ at each moment.
                lamps.Key<ColorLoopAnimationAction>(cue, key =>
                    key.divisionList = cue.Pulse(cue.IsCalm ? 4 : 1, 0.4f, cue.Tint(row), cue.Tint(row + 1)));
            }
        }

        Spotlights(
            Desk.Open<MultiSpotlightGroupList, MultiSpotlightGroup>(show, targets: KitCutHelper.kStageActorNum), cues);
    }

    /// <summary>The two sides mirror each other, except in a break, where they swing together.</summary>
    private static void Cones(Desk desk, Cue[] cues, int side, bool hangs)
    {
        (Desk.Row color, Desk.Row aim) = (desk.Track<ColorTrack>(), desk.Track<LightTransformTrack>());
        foreach (Cue cue in cues)
        {
            // For a side of 1, a hanging cone gets -1 and swings from -24 to 16 degrees, while a
            // standing one swings from 14 to -30. An interlude drops the side, so the sign is the
            // same for all cones.
            float inwards = cue.Kind == SectionKind.Interlude ? 1f : hangs ? -side : side;
            float tilt = hangs ? -12f : 4f;
            Vector3 closed = new(tilt, 0f, inwards * (hangs ? 24f : 14f));
            Vector3 open = new(tilt * 1.6f, 0f, inwards * (hangs ? -16f : -30f));
            int tint = hangs ? 0 : 1;
            if (cue.Kind == SectionKind.Bridge)
            {
                // The build-up gathers the beams and brightens them to white.
                color.Key<ColorGradationAction>(cue, key =>
                {
                    (key.color, key.endColor) = (cue.Tint(tint).WithAlpha(0.5f), Color.White * 0.9f);
                    key.divisionList = [new() { Frame = key.duration * 0.8f, color = cue.Tint(tint + 1) }];
                });
                aim.Key<LightRotationAction>(cue, key =>
                    key.ramp = new() { rotation = open, endRotation = closed * 1.3f, easing = Easing.Smooth() });
                // A bridge has its single colour key and single aim key by now; falling through
                // would lay loops over them.
                continue;
            }

            // In a verse the standing cones are multiplied by 0 and go black, leaving the hanging
            // ones at 0.8.
            float level = cue.IsCalm ? (hangs ? 0.8f : 0f) : 1f;
            color.Key<ColorLoopAnimationAction>(cue, key =>
            {
                // Below full energy both colours are the same tint, so only the brightness pulses;
                // a chorus alternates two tints.
                key.divisionList = cue.Pulse(
                    cue.IsCalm ? 4 : 1,
                    cue.IsCalm ? 0.7f : 0.5f,
                    cue.Tint(tint) * level,
                    cue.Tint(cue.Energy < 1f ? tint : tint + 1) * level);
                (key.isFadeIn, key.fadeInFrame) = (cue.IsCalm || cue.Number == 0, cue.BeatFrames * 4);
            });
            aim.Key<LightLoopRotationAction>(cue, key => key.loop = cue.Sweep(closed, open));
        }
    }

    private static void Spotlights(Desk desk, Cue[] cues)
    {
        (Desk.Row color, Desk.Row follow) = (desk.Track<ColorTrack>(), desk.Track<SpotlightTrack>(records: 0));
        // The follow track asks for 0 records, which overrides the desk's actor count. This needs
        // at least one cue.
        follow.Key<SpotlightSetPositionEvent>(cues[0], key => key.binding.isMulti = true);
        foreach (Cue cue in cues)
        {
            color.Key<SetColorEvent>(cue, key =>
                key.color = Color.Lerp(Color.White, cue.Tint(2), 0.35f).WithAlpha(cue.IsCalm ? 0.9f : 0.55f));
            SpotlightFollowAction light =
                cue.IsCalm ? follow.Key<SpotlightComplianceAction>(cue) : follow.Key<SpotlightTrackingAction>(cue);
            light.binding.isMulti = true;
        }
    }
}
