/*
 * Checks how an expression track reads face parts from its name, links keys that touch, and takes
 * a default face from its group. Each test builds a track under a group, calls one method of the
 * track and reads the result from the keys or the return value; nothing is played. Keys have to be
 * on the track before the call, since the method writes into them.
 */
using Solvaren.Game.Cutscenes;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;
using Parts = Solvaren.Game.Idol.ActorFacialController.Parts;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>What an expression track's name and the placing of its keys make of them, over a group whose face is Moist.</summary>
public sealed class FacialTrackTests : StageFixture
{
    [Theory]
    [InlineData("Facial_Eyebrow_1", Parts.Eyeblow)]
    [InlineData("Facial_Eye_2", Parts.Eye)]
    [InlineData("Facial_Mouth", Parts.Mouth)]
    [InlineData("Face", Parts.Any)]
    public void ATracksNameTellsTheFacePartsOfItsKeys(string name, Parts parts)
    {
        FacialTrack track = Track<StageActorGroup, FacialTrack>();
        // "Facial_Eyebrow_1" also begins with "Facial_Eye", so brows must be told apart from eyes
        // before the shorter word is accepted. A name with none of the part words gives Any.
        track.Name = name;
        StageActorFacialAction key = Key<StageActorFacialAction>(track, 0, 18);

        track.UpdateFacialPartsId();

        Assert.Equal(parts, key.partsId);
    }

    [Theory]
    [InlineData("a first of two from frame 0", "0-30 30-60", 0, "Laugh, linked no, back no")]
    [InlineData("a second of two, which keeps its own way back", "0-30 30-60", 1, "the first's face, linked yes, back to Normal")]
    [InlineData("a lone key at frame 90", "90-120", 0, "Moist, linked no, back to Moist")]
    [InlineData("a lone key at frame 0", "0-30", 0, "Laugh, linked no, back to Laugh")]
    public void KeysThatTouchBlendIntoOneAnotherAndALoneKeyGoesBackToTheGroupsFace(
        string row, string spans, int which, string expected)
    {
        _ = row;
        FacialTrack track = Track<StageActorGroup, FacialTrack>(group => group.defaultId = FaceType.Moist);
        List<StageActorFacialAction> keys = [];
        foreach ((int index, string span) in spans.Split(' ').Index())
        {
            float[] frames = [.. span.Split('-').Select(float.Parse)];
            // Every key starts from Laugh, the first shows Surprise and a second shows Angry. A
            // from-face of Surprise after the check was therefore copied from the key before,
            // Moist came from the group, and Laugh was left alone.
            keys.Add(Key(track, frames[0], frames[1] - frames[0], (StageActorFacialAction key) =>
                (key.fromFacialId, key.facialId) = (FaceType.Laugh, index == 0 ? FaceType.Surprise : FaceType.Angry)));
        }

        track.LinkCheck();

        StageActorFacialAction shaped = keys[which];
        string from = shaped.fromFacialId == FaceType.Surprise ? "the first's face" : $"{shaped.fromFacialId}";
        // The first of two touching keys has no way back, because the next key takes over its
        // face. A lone key at frame 90 starts from and returns to the group's Moist, while one at
        // frame 0 keeps Laugh for both.
        string back = shaped.IsDefaultBack ? $"back to {shaped.defaultBackFacialId}" : "back no";
        Assert.Equal(expected, $"{from}, linked {(shaped.IsLinking ? "yes" : "no")}, {back}");
    }

    /// <summary>Only the plain and the multiple idol groups lend their face; any other group gives none.</summary>
    [Theory]
    [InlineData(nameof(StageActorGroup), FaceType.Moist)]
    [InlineData(nameof(MultiStageActorGroup), FaceType.Moist)]
    [InlineData(nameof(ExtraStageActorGroup), FaceType.None)]
    public void TheDefaultFaceIsThatOfAnIdolsOrIdolsGroupOnly(string kind, FaceType face)
    {
        // One setter typed to the base group serves all three kinds. The extra group is given
        // Moist as well, so its None comes from the kind of group and not from an unset face.
        Action<IdolGroup> moist = group => group.defaultId = FaceType.Moist;
        FacialTrack track = kind switch
        {
            nameof(StageActorGroup) => Track<StageActorGroup, FacialTrack>(moist),
            nameof(MultiStageActorGroup) => Track<MultiStageActorGroup, FacialTrack>(moist),
            _ => Track<ExtraStageActorGroup, FacialTrack>(moist),
        };

        Assert.Equal(face, track.GetDefaulFacialId());
    }
}
