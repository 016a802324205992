/*
 * Builds stage idols and runs the cutscene keys that act on them, checking what the scene, the
 * mouth shapes and the shared tables hold afterwards. A controller turns settings into numbered
 * idols, and loading goes on while the test steps the world, so results are read after steps. Keys
 * are driven by hand: Initialize binds a key to its target, then Trigger or End applies it. The
 * idols' body types and heights live in static arrays of KitCutHelper, so each test puts back what
 * it found.
 */
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Tests.Idol;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The stage's idols, built from the fixture's stick figure under several ids.</summary>
public sealed class StageActorBuildTests : IdolFixture
{
    /// <summary>
    /// The spread makes new arrays, so these are copies of the static values and not references to
    /// them. Field initialisers run before any constructor body, so the copies predate everything
    /// the test builds.
    /// </summary>
    private readonly KitCutHelper.StageActorSize[] m_sizes = [.. KitCutHelper.StageActorBodyType];
    private readonly float[] m_heights = [.. KitCutHelper.StageActorAddSize];

    /// <summary>Built idols leave their sizes with the show's helper, where other tests would meet them.</summary>
    public override void Dispose()
    {
        // Copies into the existing static arrays, so code that holds a reference to them sees the
        // restored values too.
        m_sizes.CopyTo(KitCutHelper.StageActorBodyType);
        m_heights.CopyTo(KitCutHelper.StageActorAddSize);
        base.Dispose();
    }

    [Fact]
    public void AtMostFiveIdolsTakeTheStageAndASlotWhoseIdolHasNoModelStaysEmpty()
    {
        // Id 3 is left out on purpose. Seven idols are asked for, five slots are allowed, and slot
        // 3 has no model, which leaves 1, 2, 4 and 5: a count of 4, with slot 6 empty because of
        // the limit.
        ActorComposeMaster.Set(ActorComposeMaster.Create([.. new[] { 1, 2, 4, 5, 6, 7 }.Select(id =>
            new ActorComposeMaster.Data { actorId = id, bodyType = "base_bone_m", head = [new() { assetId = 1 }] })]));
        var controller = new Entity("Idols").Add<StageActorController>();
        controller.SetData(new StageActorInitializeInfo { loadStageActorNum = 7 });

        controller.Build(new StageActorSettings { container = new StageActorSettings.Data[7] });
        Step(5);

        Assert.Equal(4, controller.Count);
        Assert.Equal(
            [true, true, false, true, true, false],
            Enumerable.Range(1, 6).Select(slot => World.Find(StageActorController.GetActorName(slot)) != null));
    }

    [Fact]
    public void AVowelKeyShutsTheMouthWithoutChangingTheSharedRowsThatTalksRead()
    {
        var idol = new Entity("Singer").Add<KitCutStageActor>();
        idol.lipsyncController = idol.Entity.Add<ActorFacialController>();
        IStageActorInterface target = idol;
        var vowel = new Entity("Vowel").Add<StageActorLipSyncAction>();
        (vowel.lipSynclId, vowel.IsDefaultBack) = (ActorLipSync.TypeVoice.VowelA, true);

        // The key never triggers here; ending it with IsDefaultBack set is what shuts the mouth. A
        // shut mouth has no weight, so the 100 read below shows that the zero was not written into
        // the master row itself.
        vowel.Initialize(target, 0);
        vowel.End(ref target, 0);

        Assert.Equal(100f, ActorFacialMaster.instance.Get(StageActorLipSyncAction.GetLipSyncValue(vowel.lipSynclId))!
            .blendShape[0].weight);
    }

    [Fact]
    public void AVowelKeyOfAUnitWithoutRecordsMakesOneForEachIdolWhenSetUp()
    {
        // The key sits under a track, which sits under the group, and the group has two idols.
        // Initialize receives just the first singer, yet the empty multiList must gain records for
        // indexes 0 and 1, both switched on.
        var group = new Entity("Unit").Add<MultiStageActorGroup>();
        var track = new Entity("Vowels", group.Transform).Add<LipSyncTrack>();
        var key = new Entity("Vowel", track.Transform).Add<StageActorLipSyncAction>();
        var singers = new[] { new Entity("A").Add<KitCutStageActor>(), new Entity("B").Add<KitCutStageActor>() };
        Array.ForEach(singers, singer => singer.lipsyncController = singer.Entity.Add<ActorFacialController>());
        group.StageActors = [.. singers];

        key.Initialize(singers[0], 0);

        Assert.True(key.isMulti);
        Assert.Equal([(0, true), (1, true)], key.multiList.Select(record => (record.index, record.exec)));
    }

    [Fact]
    public void AVowelKeyShowsTheVowelItHasWhenItStarts()
    {
        var chara = Load<BaseChara>();
        var singer = chara.Entity.Add<KitCutStageActor>();
        singer.lipsyncController = chara.GetInChildren<ActorFacialController>();
        IStageActorInterface target = singer;
        var vowel = new Entity("Vowel").Add<StageActorLipSyncAction>();
        vowel.SetDefaults(target);
        vowel.Initialize(target, 0);

        // Changed in the show viewer after the show was set up.
        vowel.lipSynclId = ActorLipSync.TypeVoice.VowelI;
        // Trigger has to read lipSynclId afresh. Had Initialize fixed the vowel, mouth_a2 would
        // move here instead of mouth_i2 reaching 90.
        vowel.Trigger(ref target, 0);
        Step(1);

        Assert.Equal((0f, 90f), (Shape(chara, "mouth_a2"), Shape(chara, "mouth_i2")));
    }

    [Fact]
    public void ASpotlightKeyFindsItsIdolByHerNumber()
    {
        var settings = new StageActorSettings { container = new StageActorSettings.Data[5] };
        // Idol numbers count from 1 and the container from 0, so this places the idol that
        // lookAtTagertIndex 1 selects. The light takes her x and z and keeps its own height: (0,
        // 6, 0) becomes (3, 6, -2).
        settings.container[0].position = new Vector3(3, 0, -2);
        var idols = new Entity("Idols").Add<StageActorController>();
        idols.Build(settings);

        // The figures load on the loader's threads: wait until the first one stands, however long that takes.
        Entity? FirstIdol() => KitCutHelper.FindCutsceneObject(StageActorController.GetActorName(1));
        // The idol is looked up again at each poll, and her hips are tested besides isBuilt,
        // because the key needs a figure whose bones exist.
        StepUntil(() => idols.isBuilt && KitCutHelper.GetBone(FirstIdol(), ActorBones.kHips) != null);
        var key = new Entity("Spot").Add<SpotlightSetPositionEvent>();
        key.binding.lookAtTagertIndex = 1;
        var light = new TransformValue(new Vector3(0, 6, 0), default, Vector3.One);

        key.Initialize(light, 0);
        key.Trigger(ref light, 0);

        Assert.True(
            Vector3.Distance(new Vector3(3, 6, -2), light.position) < 0.001f, $"The light is at {light.position}.");
    }
}
