/*
 * Writes the colour, shape and rotation keys of each laser. Add gives a laser four tracks and
 * decides for each cue whether it is lit. A lit cue goes through Tint for its colour and Move for
 * its shape and turn, while Add itself writes the starting rotation and the pivot's sweep. Move
 * splits a section at its second beat: the beams form during the first beat and then spread, wave
 * or roll until the end.
 */
using Solvaren.Content.Songs;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Stage;

/// <summary>
/// The lasers: fans in a chorus, waves in a break, spinning crowns in the last choruses, and none in a verse.
/// </summary>
internal static class LaserCues
{
    public static void Add(Cutscene show, Cue[] cues)
    {
        for (int i = 0; i < StageRig.Lasers; i++)
        {
            Desk desk = Desk.Open<LaserGroupList, LaserGroup>(show, i, StageRig.LaserBeams);
            (Desk.Row color, Desk.Row shape) = (desk.Track<LaserColorTrack>(), desk.Track<LaserDeformationTrack>());
            (Desk.Row turn, Desk.Row pivot) =
                (desk.Track<LaserRotationTrack>(records: 1), desk.Track<LaserParentRotationTrack>(records: 1));
            (int side, bool isHigh) = (StagePlan.Sides[i % 2], i >= 2);
            foreach (Cue cue in cues)
            {
                // Lasers from index 2 up also rest in intros (0.7) and bridges (0.55), so they
                // first join at 0.85.
                if (cue.IsCalm || (isHigh && cue.Energy < 0.8f))
                {
                    // A dark section still needs this key, or nothing on the track would end the
                    // colour of the section before.
                    color.Key<LaserSetColorEvent>(cue, key => key.color = Color.Clear);
                    continue;
                }

                Tint(color, cue, isHigh ? 2 : 1);
                // This sits on the cue's first frame and Move's turn key a beat later, so it must
                // be added first.
                turn.Key<LaserSetRotationEvent>(cue);
                Move(shape, turn, cue, side, isHigh);
                pivot.Key<LaserLoopRotationAction>(cue, key =>
                    key.loop = cue.Sweep(new Vector3(4f, 0f, side * -16f), new Vector3(-4f, 0f, side * 20f)));
            }
        }
    }

    private static void Tint(Desk.Row color, Cue cue, int tint)
    {
        if (cue.Kind == SectionKind.Bridge)
        {
            // High lasers skip bridges, so only the low ones fade up from black here.
            color.Key<LaserColorGradationAction>(cue, key => (key.color, key.endColor) = (Color.Black, cue.Tint(tint)));
        }
        else
        {
            color.Key<LaserColorLoopAnimationAction>(
                cue, key => key.divisionList = cue.Pulse(2, 0.55f, cue.Tint(tint), cue.Tint(tint + 1)));
        }
    }

    private static void Move(Desk.Row shape, Desk.Row turn, Cue cue, int side, bool isHigh)
    {
        bool spins = cue.Kind == SectionKind.Chorus && cue.IsClimax && !isHigh;
        // Both halves use this one rounded frame, so they meet without a gap. At 120 beats a
        // minute it falls about 30 frames in; a section must outlast one beat to leave the second
        // half any length.
        float formed = cue.FrameAt(1);
        shape.Key<LaserDeformationAction>(cue.Frame, formed, key =>
        {
            key.type = spins ? LaserDeformationAction.Type.Pentagon : LaserDeformationAction.Type.Normal;
            key.endAngle = cue.Kind is SectionKind.Interlude or SectionKind.Ending ? 70f : 24f;
        });
        if (spins)
        {
            turn.Key<LaserRollingRotationAction>(formed, cue.EndFrame, key =>
            {
                (key.rollingFrame, key.isPlus) = (cue.BeatFrames * 4, side > 0);
                (key.startEasing, key.endEasing) = (new Easing(), new Easing());
                key.UpdateSetting();
            });
        }
        else if (cue.Kind is SectionKind.Interlude or SectionKind.Ending)
        {
            // A wave runs smoothly only from the middle of its range.
            shape.Key<LaserWaveAction>(formed, cue.EndFrame, key =>
            {
                (key.startRotateAngle, key.endRotateAngle, key.rotationFrame) = (-12f, 12f, cue.BeatFrames * 2);
                (key.isStart, key.isEnd, key.easing) = (true, true, Easing.Smooth());
            });
        }
        else
        {
            // The start angle of 24 equals the end angle of the forming key, so the fan opens from
            // where it stands. In a bridge it opens once over the section instead of every four
            // beats.
            shape.Key<LaserSpreadAction>(formed, cue.EndFrame, key =>
            {
                (key.startAngle, key.endAngle, key.easing) = (24f, 100f, Easing.Smooth());
                (key.isLoop, key.loopDuration) = (cue.Kind != SectionKind.Bridge, cue.BeatFrames * 4);
            });
            turn.Key<LaserRotationAction>(formed, cue.EndFrame, key => key.ramp.endRotation = Vectors.Up * side * 25f);
        }
    }
}
