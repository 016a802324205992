using Solvaren.Content.Songs;
using Solvaren.Game.Cutscenes;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;

namespace Solvaren.Content.Shows;

/// <summary>What the idols do: all dance and sing, and each plays to the camera when it is on her.</summary>
internal static class Performance
{
    /// <summary>A mouth passes straight into the next vowel over a gap of up to so many frames.</summary>
    private const float Legato = 4f;
    private const float FaceBlendFrames = 6f;
    private const double FaceBeats = 2.5;

    /// <summary>The faces on which an idol's takes end, in turn.</summary>
    private static readonly FaceType[] s_flourishes =
        [FaceType.LeftWink, FaceType.Laugh, FaceType.RightWink, FaceType.SmugFace];

    public static void Add(Show show, IReadOnlyList<Cut> cuts)
    {
        string[] names = [.. Formation.Places.Select((_, slot) => StageActorController.GetActorName(slot + 1))];
        var unit = show.Group<MultiStageActorGroupList, MultiStageActorGroup>();
        unit.ActorsName = [.. names];
        show.Key<StageActorMotionAction>(Show.Track<MotionTrack>(unit), 0, show.LastBeat);
        Sing(Show.Track<LipSyncTrack>(unit), [.. show.Song.Syllables]);
        for (int slot = 0; slot < names.Length; slot++)
        {
            Act(show, show.Group<StageActorGroupList, StageActorGroup>(names[slot]), slot, cuts);
        }
    }

    private static void Sing(LipSyncTrack track, Syllable[] syllables)
    {
        for (int i = 0; i < syllables.Length; i++)
        {
            float start = Show.FrameAt(syllables[i].Start);
            float end = Show.FrameAt(syllables[i].End);
            float next = i + 1 < syllables.Length ? Show.FrameAt(syllables[i + 1].Start) : float.MaxValue;
            end = next - end <= Legato ? next : end;
            if (syllables[i].Vowel is not Vowel.N and var vowel && end > start)
            {
                CutsceneItemFactory.CreateLipSyncAction(
                    track,
                    typeof(StageActorLipSyncAction),
                    vowel.ToString(),
                    start,
                    isInitialize: true,
                    end - start,
                    vowel - Vowel.A,
                    weight: 90f);
            }
        }
    }

    private static void Act(Show show, Group idol, int slot, IReadOnlyList<Cut> cuts)
    {
        var gaze = Show.Track<IKTrack>(idol);
        var eyes = Show.Track<IKTrack>(idol);
        var faces = Show.Track<FacialTrack>(idol);
        var blinks = Show.Track<BlinkTrack>(idol);
        double eyesFreeFrom = 0;
        int turn = slot;
        foreach (Cut cut in cuts.Where(cut => cut.Shot.Star == slot || cut == cuts[^1]))
        {
            show.Key<StageActorLookAtTargetEyeAction>(gaze, cut.Beat, cut.EndBeat);

            // In her takes her eyes follow the camera calmly; the range they take stays after each take.
            show.Key<StageActorIKMultiPlierAction>(eyes, cut.Beat, cut.EndBeat).mode =
                StageActorIKMultiPlierAction.MultiPlierMode.Slowly;

            // She blinks up to her flourish, and never through it.
            double flourish = Math.Min(cut.EndBeat, show.Song.Beats) - FaceBeats;
            var blink = show.Key<StageActorBlinkAction>(blinks, eyesFreeFrom, flourish);
            (blink.seed, blink.keyNumSeed, blink.miniInterval, blink.maxInterval) = (slot * 31, turn, 1f, 3f);
            eyesFreeFrom = cut.EndBeat;

            var face = show.Key<StageActorFacialAction>(faces, flourish, cut.EndBeat);
            face.facialId = s_flourishes[turn++ % s_flourishes.Length];
            face.DivisionList = [new() { Frame = FaceBlendFrames }, new() { Frame = face.duration - 1f }];
        }
    }
}
