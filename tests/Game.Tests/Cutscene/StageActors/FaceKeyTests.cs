/*
 * Tests the keys that drive an idol's face: blinking, blushing and expressions. The played tests
 * name an idol in a group, put a key on one of its tracks by start frame and length, call Start,
 * and then read the face components after PlayTo. The idol and her components are set up before
 * Start. The remaining tests skip playback and call a key's own calculations or queries on a bare
 * entity, or step a blink driver by itself.
 */
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;
using Parts = Solvaren.Game.Idol.ActorFacialController.Parts;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The blink key's stretch, the first blink's range by the gap before the key, and the faces that blink.</summary>
public sealed class FaceKeyTests : StageFixture
{
    /// <summary>A blink key of 60 frames from frame 10: the eyes blink until 15 frames before its end.</summary>
    [Theory]
    [InlineData("early in the key", 20, true)]
    [InlineData("44 frames in", 54, true)]
    [InlineData("46 frames in", 56, false)]
    [InlineData("after its end", 80, false)]
    [InlineData("early in a key being edited", 20, true, true)]
    [InlineData("after the end of a key being edited", 80, false, true)]
    public void ABlinkKeyBlinksUntilFifteenFramesBeforeItsEnd(string row, int frame, bool isBlinking, bool isEdit = false)
    {
        _ = row;
        // The key reaches this idol through the group's ActorName, which is set below to the
        // entity's own name.
        var idol = new Entity(StageActorController.GetActorName(1)) { Tag = KitCutHelper.kTag }.Add<KitCutStageActor>();
        idol.kitcutFacialController = idol.Entity.Add<KitCutFacialController>();
        // The key runs from frame 10 to 70, so blinking ends around frame 55: at 54 she still
        // blinks, at 56 she no longer does. The edit flag changes neither the result at frame 20
        // nor the one at 80.
        Key<StageActorBlinkAction>(Track<StageActorGroup, BlinkTrack>(group => group.ActorName = idol.Name), 10, 60)
            .isEdit = isEdit;
        Start();

        PlayTo(frame);

        Assert.Equal(isBlinking, idol.kitcutFacialController.isAutoBlink);
    }

    /// <summary>The driver takes the eyes from the idol's face, and blinks only once a blink key turns it on.</summary>
    [Fact]
    public void AStageIdolsBlinkDriverTakesHerEyesAndStartsWithBlinkingOff()
    {
        var idol = new Entity("idol");
        // The face sits on a child of the idol's entity, so the driver has to search below the
        // entity it is created for.
        var face = new Entity("bone", idol.Transform).Add<ActorFacialController>();
        face.isAutoBlink = true;
        var driver = KitCutFacialController.Create(idol, 3);
        // Set after Create, so the false read below comes from what runs during the step: a value
        // given this early does not last. The face's flag also starts as true, which makes its
        // false result meaningful.
        driver.isAutoBlink = true;

        Step();

        Assert.Equal((false, false, false), (face.isAutoBlink, face.Enabled, driver.isAutoBlink));
        Assert.Same(face, driver.facialController);
    }

    [Theory]
    [InlineData(KitCutHelper.ActorType.Entity, true)]
    [InlineData(KitCutHelper.ActorType.StageEquipGroup, false)]
    public void OnlyATrackAimedAtTheGroupsOwnObjectReachesItsIdols(KitCutHelper.ActorType aim, bool isBlinking)
    {
        var idol = new Entity(StageActorController.GetActorName(1)) { Tag = KitCutHelper.kTag }.Add<KitCutStageActor>();
        idol.kitcutFacialController = idol.Entity.Add<KitCutFacialController>();
        var track = Track<StageActorGroup, BlinkTrack>(group => group.ActorName = idol.Name);
        // The aim is the one thing that differs between the rows. Frame 20 lies well inside the
        // blinking stretch of a key from 10 to 70, so a false result comes from the aim and not
        // from the timing.
        track.ActorType = aim;
        Key<StageActorBlinkAction>(track, 10, 60);
        Start();

        PlayTo(20);

        Assert.Equal(isBlinking, idol.kitcutFacialController.isAutoBlink);
    }

    /// <summary>An expression key needs both of the idol's face components; with one missing her face is left alone.</summary>
    [Fact]
    public void AnExpressionKeyLeavesAFaceWithoutItsCutsceneComponentAlone()
    {
        var idol = new Entity(StageActorController.GetActorName(1)) { Tag = KitCutHelper.kTag }.Add<KitCutStageActor>();
        var face = idol.Entity.Add<ActorFacialControllerEx>();
        // kitcutFacialController stays null on purpose. Frame 12 is inside the key's span of 10 to
        // 28, so the mouth flag stays false because of the missing component, not because the key
        // has yet to begin.
        idol.facialControllerEx = face;
        Key<StageActorFacialAction>(Track<StageActorGroup, FacialTrack>(group => group.ActorName = idol.Name), 10, 18,
            key => key.partsId = Parts.Mouth);
        Start();

        PlayTo(12);

        Assert.Equal((false, false, false), (face.isIgnoreEyeBlow, face.isIgnoreEye, face.isIgnoreMouth));
    }

    [Fact]
    public void ANewBlushKeyGetsItsTwoPointsAlsoWhereNoIdolStands()
    {
        // No actor name is given and no idol exists. The two points still appear, one frame in
        // from either end of the 30 frames, each at strength 0.4.
        var key = Key<StageActorCheekAction>(Track<StageActorGroup, CheekTrack>(), 10, 30);

        Assert.Equal([(1f, 0.4f), (29f, 0.4f)], key.DivisionList.Select(point => (point.Frame, point.floatValue)));
    }

    [Fact]
    public void ACheekTrackFiresOnlyItsBlushKeys()
    {
        var idol = new Entity(StageActorController.GetActorName(1)) { Tag = KitCutHelper.kTag }.Add<KitCutStageActor>();
        idol.kitcutFacialController = idol.Entity.Add<KitCutFacialController>();
        // A blink key is put on a cheek track. On a blink track the same key would have her
        // blinking at frame 20, so the false result shows that the track passes over a key of
        // another kind.
        Key<StageActorBlinkAction>(Track<StageActorGroup, CheekTrack>(group => group.ActorName = idol.Name), 10, 60);
        Start();

        PlayTo(20);

        Assert.False(idol.kitcutFacialController.isAutoBlink);
    }

    [Theory]
    [InlineData(100, 119, 3f, 6f)]
    [InlineData(100, 220, 2f, 4f)]
    [InlineData(100, 399, 1.25f, 2.5f)]
    [InlineData(100, 400, 0.5f, 1f)]
    public void TheLongerTheEyesWereHeldTheSoonerTheFirstBlink(float previous, float frame, float shortest, float longest)
    {
        var key = new Entity("Blink").Add<StageActorBlinkAction>();
        // The range follows from frame minus previous. A gap of 19 frames gives 3 to 6, 120 gives
        // 2 to 4, 299 gives 1.25 to 2.5 and 300 gives 0.5 to 1, so the last two rows pin the step
        // between 299 and 300. In all four rows the longest wait is twice the shortest.
        key.frame = frame;

        key.CreateStartInterval(previous);

        Assert.Equal((shortest, longest), (key.miniInterval, key.maxInterval));
    }

    /// <summary>
    /// A blush key of 18 frames from 0 to 0.1 in strength rises to its first point, holds it, and falls from its last
    /// point; the points are "frame:strength", in the order stored.
    /// </summary>
    [Theory]
    [InlineData("1:0.4 17:0.4", 0, 0f)]
    [InlineData("1:0.4 17:0.4", 1, 0.4f)]
    [InlineData("1:0.4 17:0.4", 9, 0.4f)]
    [InlineData("1:0.4 17:0.4", 18, 0.1f)]
    [InlineData("1:0.4 9:0.8 17:0.4", 9, 0.4f)]

    // Stored out of order, the points are sorted by frame first.
    [InlineData("17:0.2 1:0.6", 9, 0.6f)]
    [InlineData("17:0.2 1:0.6", 17.5f, 0.15f)]
    public void ABlushHoldsItsFirstPointsStrengthBetweenItsFirstAndLastPoints(string points, float frame, float strength)
    {
        // The key starts at frame 30 of the timeline, but GetCheekValue takes seconds from the
        // key's own start: row frame 0 is passed as time 0 and gives the start strength of 0.
        var key = new Entity("Cheek").Add<StageActorCheekAction>();
        (key.frame, key.duration, key.startCheekValue, key.endCheekValue) = (30f, 18f, 0f, 0.1f);
        key.DivisionList = [.. points.Split(' ').Select(point => point.Split(':')).Select(pair => new SimpleDivisionData
        {
            Frame = float.Parse(pair[0], System.Globalization.CultureInfo.InvariantCulture),
            floatValue = float.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture),
        })];

        // In the last row the points sort to 1:0.6 and 17:0.2. Frame 17.5 is halfway from the last
        // point to the key's end at 18, so the strength is halfway from 0.2 to 0.1, which is 0.15.
        // The row with a middle point of 0.8 still expects 0.4 at frame 9, because a point between
        // the first and the last has no say.
        Assert.Equal(strength, key.GetCheekValue(frame / 60f), 3);
    }

    [Theory]
    [InlineData(FaceType.Normal, true)]
    [InlineData(FaceType.SmugFace, true)]
    [InlineData(FaceType.Surprise, true)]
    [InlineData(FaceType.LeftWink, false)]
    [InlineData(FaceType.Painful, false)]
    [InlineData(FaceType.Moist, false)]
    [InlineData(FaceType.ShyFace, false)]
    [InlineData(FaceType.Laugh, false)]
    [InlineData(FaceType.RightWink, false)]
    public void OnlyAFaceWithBothEyesOpenEnoughBlinks(FaceType face, bool blinks)
    {
        var key = new Entity("Face").Add<StageActorFacialAction>();
        // The answer depends on the face alone, so the key needs no track, group or idol here.
        key.facialId = face;

        Assert.Equal(blinks, key.IsBlinkFacial());
    }

    /// <summary>The authoring tools' labels of an expression key's face and parts, and its queries.</summary>
    [Theory]
    [InlineData(FaceType.None, Parts.Any, false, "無表情", "目と眉")]
    [InlineData(FaceType.Normal, Parts.Any, true, "通常", "目と眉と口")]
    [InlineData(FaceType.LeftWink, Parts.Eyeblow, false, "左目ウィンク", "眉")]
    [InlineData(FaceType.Painful, Parts.Eye, true, "切なげ", "目")]
    [InlineData(FaceType.SmugFace, Parts.Mouth, false, "ドヤ顔", "口")]
    [InlineData(FaceType.Moist, (Parts)7, false, "しっとり", "目と眉")]
    [InlineData(FaceType.ShyFace, (Parts)7, true, "テレ顔", "目と眉と口")]
    [InlineData(FaceType.Laugh, Parts.Any, false, "満面の笑み", "目と眉")]
    [InlineData(FaceType.DoubtEye, Parts.Any, false, "ジト目", "目と眉")]
    [InlineData(FaceType.Angry, Parts.Any, false, "怒り", "目と眉")]
    [InlineData(FaceType.Surprise, Parts.Any, false, "驚き", "目と眉")]
    [InlineData(FaceType.RightWink, Parts.Any, false, "右目ウィンク", "目と眉")]
    [InlineData((FaceType)8, Parts.Any, false, "無表情", "目と眉")]
    public void AnExpressionKeyNamesItsFaceAndItsParts(
        FaceType face, Parts parts, bool isAllParts, string name, string partsName)
    {
        // IsAllParts matters for Any and for the value 7, where it adds the mouth to the eyes and
        // brows. A single part keeps its own label whatever the flag says, as the Eye row with
        // true shows. The face value 8 gets the same label as None.
        var key = new Entity("Face").Add<StageActorFacialAction>();
        (key.facialId, key.partsId, key.IsAllParts) = (face, parts, isAllParts);

        Assert.Equal((name, partsName), (StageActorFacialAction.GetFacialName(face), key.GetFacialPartsName(parts)));
        Assert.Equal((face, face), (key.GetCurrentFacailId(), StageActorFacialAction.GetFacailId(face)));
        // Adding one always gives a different value, even where no name exists for it, so each
        // query is checked for a match and for a refusal.
        Assert.Equal((true, false), (key.IsCurrentFacialId(face), key.IsCurrentFacialId(face + 1)));
        Assert.Equal((true, false), (key.IsCurrentFacialPartsId(parts), key.IsCurrentFacialPartsId(parts + 1)));
    }
}
