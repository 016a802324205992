using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Tests.Idol;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// The spotlight keys, worked out by hand: the set-position key's binding by idol number, the tracking key's lag of five
/// updates, the compliance key's none, and the range mode's rest, glide and follow.
/// </summary>
public sealed class SpotlightKeyTests : IdolFixture
{
    private const float Height = 6f;

    private readonly KitCutHelper.StageActorSize[] m_sizes = [.. KitCutHelper.StageActorBodyType];
    private readonly float[] m_heights = [.. KitCutHelper.StageActorAddSize];
    private readonly Vector3[] m_hips = new Vector3[KitCutHelper.kStageActorNum];

    public SpotlightKeyTests()
    {
        var settings = new StageActorSettings { container = new StageActorSettings.Data[KitCutHelper.kStageActorNum] };
        for (int slot = 0; slot < settings.container.Length; slot++)
        {
            settings.container[slot].position = new Vector3(2f * slot, 0f, -1f);
        }

        // The fixture's one figure stands for each of the five.
        ActorComposeMaster.Set(ActorComposeMaster.Create([.. Enumerable.Range(1, KitCutHelper.kStageActorNum).Select(id =>
            new ActorComposeMaster.Data { actorId = id, bodyType = "base_bone_m", head = [new() { assetId = 1 }] })]));
        var idols = new Entity("Idols").Add<StageActorController>();
        idols.Build(settings);

        // The figures load on the loader's threads: wait for every hips bone, however long the machine takes.
        StepUntil(() => idols.isBuilt && Enumerable.Range(1, KitCutHelper.kStageActorNum).All(idol => FindHips(idol) != null));
        for (int slot = 0; slot < m_hips.Length; slot++)
        {
            m_hips[slot] = Hips(slot + 1).Position;
        }
    }

    public override void Dispose()
    {
        m_sizes.CopyTo(KitCutHelper.StageActorBodyType);
        m_heights.CopyTo(KitCutHelper.StageActorAddSize);
        base.Dispose();
    }

    /// <summary>
    /// Rows of (slots' idol numbers, the group fired, the idol whose hips it takes, 0 for none): single mode takes the
    /// idol of its number; multi mode the slot whose number is one more than the group, wherever the slot stands.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 3)]
    [InlineData(new[] { 3, 1, 5, 2, 4 }, 0, 1)]
    [InlineData(new[] { 3, 1, 5, 2, 4 }, 4, 5)]
    [InlineData(new[] { 1, 2, 3 }, 3, 0)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 5, 0)]
    [InlineData(null, 0, 0, KitCutHelper.NotSelectNo)] // a single light of no idol binds to none
    [InlineData(null, 0, 0, 3, true)] // bound before it was edited: while edited, called by itself, it places nothing
    public void TheSetPositionKeyPutsTheLightsOverTheHipsOfTheIdolOfItsNumber(
        int[]? slots, int group, int idol, int number = 3, bool isEdit = false)
    {
        var key = new Entity("Spot").Add<SpotlightSetPositionEvent>();
        key.binding.isMulti = slots != null;
        key.binding.lookAtTagertIndex = number;
        key.binding.m_multiTargetIndex = slots ?? [];
        key.binding.m_multiTargetExist = [.. (slots ?? []).Select(_ => true)];
        key.Initialize(Light(), group);
        key.isEdit = isEdit;
        var light = Light();
        key.Trigger(ref light, group);
        Vector3 expected = idol == 0 ? Vector3.Zero : m_hips[idol - 1];
        Assert.Equal((expected.X, Height, expected.Z), (light.position.X, light.position.Y, light.position.Z));

        light = Light();
        key.Reverse(ref light, group);
        Assert.Equal(Light().position, light.position);
    }

    /// <summary>The idol steps one across in update 3: the tracking light answers in update 8, the compliance light at once.</summary>
    [Theory]
    [InlineData(typeof(SpotlightTrackingAction), new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f })]
    [InlineData(typeof(SpotlightComplianceAction), new[] { 0f, 0f, 1f, 1f, 1f, 1f, 1f, 1f, 1f })]
    public void WithoutRangeTheTrackingLightTrailsByFiveUpdatesAndTheComplianceLightNone(Type kind, float[] lights)
    {
        SpotlightFollowAction key = Single(kind, isRange: false);
        var light = Light();
        key.Trigger(ref light, 0);
        for (int update = 1; update <= lights.Length; update++)
        {
            Walk(update == 3 ? 1f : 0f);
            key.UpdateTime(ref light, 0, update / 60f);
            Assert.Equal(lights[update - 1], light.position.X - m_hips[0].X, 0.001f);
            Assert.Equal((Height, m_hips[0].Z), (light.position.Y, light.position.Z));
        }
    }

    /// <summary>
    /// Rows of (seconds, where the idol stands, where the light is), with a glide of 0.5 s: inside the square of 0.25
    /// the light rests; a step to 0.3 glides it there, halfway after 0.25 s; it follows, and rests once she has stood
    /// inside its square for more than 0.5 s; a step of 0.2 from there leaves it resting. A curve of no known kind
    /// does not move the light while it glides, and follows after.
    /// </summary>
    [Theory]
    [InlineData(KitCutHelper.AnimationCurveType.None,
        new[] { 0.125f, 0.25f, 0.5f, 0.75f, 0.875f, 1f, 1.375f, 1.5f, 1.625f },
        new[] { 0.2f, 0.3f, 0.3f, 0.3f, 0.3f, 0.4f, 0.4f, 0.6f, 0.6f },
        new[] { 0f, 0f, 0.15f, 0.3f, 0.3f, 0.4f, 0.4f, 0.4f, 0.4f })]
    // On the square's edge a resting light stays, a following one moves its resting point and starts its 0.5 s again.
    [InlineData(KitCutHelper.AnimationCurveType.None,
        new[] { 0.125f, 0.25f, 0.75f, 1f, 1.375f, 1.5f, 1.625f, 1.75f },
        new[] { 0.25f, 0.375f, 0.375f, 0.625f, 0.625f, 0.75f, 0.75f, 0.9375f },
        new[] { 0f, 0f, 0.375f, 0.625f, 0.625f, 0.75f, 0.75f, 0.75f })]
    [InlineData((KitCutHelper.AnimationCurveType)7, new[] { 0.125f, 0.25f, 0.5f, 0.75f, 0.875f },
        new[] { 0.2f, 0.3f, 0.3f, 0.3f, 0.3f }, new[] { 0f, 0f, 0f, 0f, 0.3f })]
    public void InRangeTheLightRestsGlidesFollowsAndRestsAgain(
        KitCutHelper.AnimationCurveType curve, float[] times, float[] idol, float[] lights)
    {
        SpotlightFollowAction key = Single(typeof(SpotlightComplianceAction), isRange: true);
        (key.animationCurve, key.rangeFixTime) = (curve, 0.5f);
        var light = Light();
        key.Trigger(ref light, 0);
        for (int row = 0; row < times.Length; row++)
        {
            Walk(idol[row] - (Hips(1).Position.X - m_hips[0].X));
            key.UpdateTime(ref light, 0, times[row]);
            Assert.Equal(lights[row], light.position.X - m_hips[0].X, 0.001f);
        }
    }

    /// <summary>
    /// She steps 1 across: the light stays five updates, glides in four more and follows; played again from her
    /// place, the key is still following and puts the light on her at once.
    /// </summary>
    [Fact]
    public void ATrackingLightThatEndedFollowingFollowsAgainWhenReplayed()
    {
        SpotlightFollowAction key = Single(typeof(SpotlightTrackingAction), isRange: true);
        key.rangeFixTime = 0.5f;
        var light = Light();
        key.Trigger(ref light, 0);
        Walk(1f);
        float[] lights = [0f, 0f, 0f, 0f, 0f, 0.25f, 0.5f, 0.75f, 1f, 1f, 1f, 1f];
        for (int update = 1; update <= lights.Length; update++)
        {
            key.UpdateTime(ref light, 0, update * 0.125f);
            Assert.Equal(lights[update - 1], light.position.X - m_hips[0].X, 0.001f);
        }

        Walk(-1f);
        key.Trigger(ref light, 0);
        light.position = light.position with { X = 99f };
        key.UpdateTime(ref light, 0, 0.125f);
        Assert.Equal(m_hips[0].X, light.position.X, 0.001f);
    }

    [Fact]
    public void InMultiModeEachGroupFollowsTheIdolOfItsNumberAndASixthNone()
    {
        var key = new Entity("Spot").Add<SpotlightTrackingAction>();
        key.binding.isMulti = true;
        for (int group = 0; group <= KitCutHelper.kStageActorNum; group++)
        {
            key.Initialize(Light(), group);
            var light = Light();
            key.Trigger(ref light, group);
            Vector3 expected = group < KitCutHelper.kStageActorNum ? m_hips[group] : Vector3.Zero;
            Assert.Equal((expected.X, expected.Z), (light.position.X, light.position.Z));
        }
    }

    [Fact]
    public void EachKeyStatesItsOwnDefaults()
    {
        var tracking = new Entity("Tracking").Add<SpotlightTrackingAction>();
        var compliance = new Entity("Compliance").Add<SpotlightComplianceAction>();
        Assert.Equal(
            (5, 5, 4, false, 0.25f, 0.4f, KitCutHelper.AnimationCurveType.None),
            (SpotlightTrackingAction.ActorNum, SpotlightTrackingAction.CreateNum, SpotlightTrackingAction.LastNo,
                tracking.isRange, tracking.rangeRadius, tracking.rangeFixTime, tracking.animationCurve));
        Assert.Equal(
            (5, true, 0.5f, 0.5f),
            (SpotlightComplianceAction.ActorNum, compliance.isRange, SpotlightComplianceAction.StopMoveTime,
                SpotlightTrackingAction.StopMoveTime));
        Assert.Equal(0.5f, tracking.singleCurve.Evaluate(0.5f), 0.001f);

        // Given their defaults again, each takes its own range mode back.
        (tracking.isRange, compliance.isRange) = (true, false);
        tracking.SetDefaults(Light());
        compliance.SetDefaults(Light());
        Assert.Equal((false, true), (tracking.isRange, compliance.isRange));
    }

    /// <summary>
    /// Keys made on the spotlight group of index 2: the set-position key becomes a single key on idol 3; a follow key
    /// keeps its multi choice.
    /// </summary>
    [Fact]
    public void OnASingleGroupOnlyTheSetPositionKeyBecomesSingle()
    {
        var group = new Entity("Spotlights").Add<SpotlightGroup>();
        group.Index = 2;
        var track = new Entity("Track", group.Transform).Add<SpotlightTrack>();
        var set = new Entity("Set", track.Transform).Add<SpotlightSetPositionEvent>();
        var follow = new Entity("Follow", track.Transform).Add<SpotlightTrackingAction>();
        (set.binding.isMulti, follow.binding.isMulti) = (true, true);

        set.SetDefaults(Light());
        follow.SetDefaults(Light());

        Assert.Equal((false, 3), (set.binding.isMulti, set.binding.lookAtTagertIndex));
        Assert.True(follow.binding.isMulti);
    }

    /// <summary>
    /// A key made on a group finds its idols' hips at once and puts the light on them when fired straight after; a
    /// single group whose idol is not on the stage binds to none. Rows end with the idol numbers bound, in order.
    /// </summary>
    [Theory]
    [InlineData(typeof(SpotlightGroup), 2, 0, 3, new[] { 3 })]
    [InlineData(typeof(SpotlightGroup), 7, 0, 0, new[] { KitCutHelper.NotSelectNo })]
    [InlineData(typeof(MultiSpotlightGroup), 0, 4, 5, new[] { 1, 2, 3, 4, 5 })]
    public void AKeyMadeOnAGroupFindsItsIdolsHipsAtOnce(Type kind, int index, int group, int idol, int[] bound)
    {
        var lights = (Group)new Entity("Spotlights").Add(kind);
        lights.Index = index;
        var track = new Entity("Track", lights.Transform).Add<SpotlightTrack>();
        var key = new Entity("Set", track.Transform).Add<SpotlightSetPositionEvent>();

        key.SetDefaults(Light());
        var light = Light();
        key.Trigger(ref light, group);

        Vector3 expected = idol == 0 ? Vector3.Zero : m_hips[idol - 1];
        Assert.Equal((expected.X, Height, expected.Z), (light.position.X, light.position.Y, light.position.Z));
        Assert.Equal(bound, key.binding.isMulti
            ? [.. key.binding.multiTargetIndex.Order()]
            : [key.binding.lookAtTagertIndex]);
    }

    /// <summary>An edited key moves no light, and a stored multi key that lost its slots moves none and survives.</summary>
    [Fact]
    public void AnEditedKeyOrAKeyWithoutSlotsLeavesTheLightsAlone()
    {
        var edited = new Entity("Edited").Add<SpotlightSetPositionEvent>();
        edited.binding.lookAtTagertIndex = 1;
        edited.Initialize(Light(), 0);
        edited.isEdit = true;
        var light = Light();
        edited.Trigger(ref light, 0);
        Assert.Equal(Light().position, light.position);

        var damaged = new Entity("Damaged").Add<SpotlightSetPositionEvent>();
        (damaged.binding.isMulti, damaged.binding.m_multiTargetIndex, damaged.binding.m_multiTargetExist) =
            (true, null!, null!);
        damaged.Initialize(Light(), 0);
        damaged.Trigger(ref light, 0);
        Assert.Equal(Light().position, light.position);
    }

    /// <summary>Bound before it was edited, a following key called by hand while edited moves no light.</summary>
    [Theory]
    [InlineData(typeof(SpotlightTrackingAction))]
    [InlineData(typeof(SpotlightComplianceAction))]
    public void AnEditedFollowingKeyMovesNoLight(Type kind)
    {
        SpotlightFollowAction key = Single(kind, isRange: false);
        key.isEdit = true;
        var light = Light();
        key.Trigger(ref light, 0);
        key.UpdateTime(ref light, 0, 0.5f);

        Assert.Equal(Light().position, light.position);
    }

    /// <summary>
    /// A following compliance light called to start by hand while edited, then let go, still follows: the edited start
    /// left its state alone, so a short step of hers moves the light with her.
    /// </summary>
    [Fact]
    public void AnEditedStartLeavesAFollowingComplianceLightFollowing()
    {
        SpotlightFollowAction key = Single(typeof(SpotlightComplianceAction), isRange: true);
        key.rangeFixTime = 0.5f;
        var light = Light();
        key.Trigger(ref light, 0);
        Walk(0.3f);
        key.UpdateTime(ref light, 0, 0.125f);
        key.UpdateTime(ref light, 0, 0.625f);

        key.isEdit = true;
        key.Trigger(ref light, 0);
        key.isEdit = false;
        Walk(0.1f);
        key.UpdateTime(ref light, 0, 0.75f);

        Assert.Equal(0.4f, light.position.X - m_hips[0].X, 0.001f);
    }

    /// <summary>
    /// A tracking key made on a group starts its histories where the idols it found stand: a single key's every place
    /// on its idol, a multi key's row r on the r-th idol found.
    /// </summary>
    [Theory]
    [InlineData(typeof(SpotlightGroup))]
    [InlineData(typeof(MultiSpotlightGroup))]
    public void ATrackingKeyMadeOnAGroupStartsItsHistoriesOnItsIdols(Type kind)
    {
        var lights = (Group)new Entity("Spotlights").Add(kind);
        lights.Index = 1;
        var track = new Entity("Track", lights.Transform).Add<SpotlightTrack>();
        var key = new Entity("Follow", track.Transform).Add<SpotlightTrackingAction>();

        key.SetDefaults(Light());

        if (!key.IsMulti)
        {
            Assert.All(key.prevLookAtTagert, place => Assert.Equal(m_hips[1], place));
            return;
        }

        for (int row = 0; row < SpotlightTrackingAction.ActorNum; row++)
        {
            Vector3 idol = m_hips[key.binding.multiTargetIndex[row] - 1];
            for (int place = 0; place < SpotlightTrackingAction.CreateNum; place++)
            {
                Assert.Equal(idol, key.prevMultiTargetPos[row, place]);
            }
        }
    }

    private static Transform Hips(int idol) => FindHips(idol)!;

    private static Transform? FindHips(int idol) =>
        KitCutHelper.GetBone(KitCutHelper.FindCutsceneObject(StageActorController.GetActorName(idol)), ActorBones.kHips);

    /// <summary>Moves the first idol across by that much.</summary>
    private static void Walk(float across)
    {
        Transform idol = KitCutHelper.FindCutsceneObject(StageActorController.GetActorName(1))!.Transform;
        idol.Position += new Vector3(across, 0f, 0f);
    }

    private static TransformValue Light() => new(new Vector3(0f, Height, 0f), default, Vector3.One);

    private static SpotlightFollowAction Single(Type kind, bool isRange)
    {
        var key = (SpotlightFollowAction)new Entity("Spot").Add(kind);
        key.binding.lookAtTagertIndex = 1;
        key.isRange = isRange;
        key.Initialize(Light(), 0);
        return key;
    }
}
