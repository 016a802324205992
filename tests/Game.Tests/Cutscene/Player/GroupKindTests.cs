/*
 * Builds small stages and checks what each kind of group finds on them when Initialize runs. The
 * table rows go through Bound, which names the rigs, configures a group and initializes it, and
 * the theory then turns whatever was bound into a short text to compare. The other tests place
 * their own objects or tracks and cover lookup by name, idols, and which tracks a group sets up.
 * Where it matters whether a track was set up, low mode serves as the marker: it is switched on
 * beforehand and setup clears it.
 */
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// How each kind of group finds its target: two controllers of a kind stand on the stage, the first with one group of
/// one node and the second with three groups of two nodes each, their roots named by controller and position.
/// </summary>
public sealed class GroupKindTests : StageFixture
{
    /// <summary>
    /// A result reads "controller.position" for a whole group, with ":node" added for a single
    /// node, and is empty when nothing was bound. The rows hold functions rather than groups, so
    /// the rig is built inside the test instance that runs the row and not while the table is read.
    /// The names matter to the floor light row too, which finds its group by the root name "1.2".
    /// </summary>
    public static TheoryData<string, Func<GroupKindTests, Group>, string> Rows => new()
    {
        { "a cone light at position 1 is the second controller's", test => test.Bound<ConeLightGroup,
            StageConeLightController, StageConeLightController.Group>(group => group.Index = 1), "1.1" },
        { "a cone light at position 0 is the first controller's", test => test.Bound<ConeLightGroup,
            StageConeLightController, StageConeLightController.Group>(group => group.Index = 0), "0.0" },
        { "a cone light past every list binds nothing", test => test.Bound<ConeLightGroup,
            StageConeLightController, StageConeLightController.Group>(group => group.Index = 3), "" },
        { "a segment at position 2", test => test.Bound<SegColorLightGroup,
            StageColorLightController, StageColorLightController.Group>(group => group.Index = 2), "1.2" },
        { "a colour light's node 1 comes from the first group with two nodes", test => test.Bound<ColorLightGroup,
            StageColorLightController, StageColorLightController.Group>(group => group.Index = 1), "1.0:1" },
        { "equipment node 1 of group 2", test => test.Bound<StEquipGroup, StageEquipController,
            StageEquipController.Group>(group => (group.ParentIndex, group.Index) = (2, 1)), "1.2:1" },
        { "a whole spotlight rig is the first controller", test => test.Bound<MultiSpotlightGroup,
            StageSpotlightController, StageSpotlightController.Group>(_ => { }), "0.0" },
        { "a spotlight at position 1 is the second controller's", test => test.Bound<SpotlightGroup,
            StageSpotlightController, StageSpotlightController.Group>(group => group.Index = 1), "1.1" },
        { "a segment of set pieces at position 2", test => test.Bound<SegStEquipGroup, StageEquipController,
            StageEquipController.Group>(group => group.Index = 2), "1.2" },
        { "a floor light by its root's name", test => test.Bound<FloorLightGroup, StageFloorLightController,
            StageFloorLightController.Group>(group => group.ActorName = "1.2"), "1.2" },
        { "a screen at position 1 is looked for on the first controller only", test => test.Bound<MonitorGroup,
            StageMonitorController, StageMonitorController.Group>(group => group.Index = 1), "" },
        { "all glow sticks are the first controller's", test => test.Bound<MultiChemicalLightGroup,
            StageChemicalLightController, StageChemicalLightController.Group>(_ => { }), "0.0" },
    };

    /// <summary>
    /// A position is not counted on across controllers: the first controller whose own list reaches
    /// that far supplies the group. The lists hold one and three groups, so position 1 skips the
    /// first controller and gives "1.1" rather than "1.0", and position 3 is beyond both. The
    /// screen row differs in that it never goes on to the second controller.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void EachKindBindsItsTargetByItsOwnRule(string row, Func<GroupKindTests, Group> make, string bound)
    {
        _ = row;
        Group group = make(this);
        // A group bound to exactly one node is described through that node and its parent, the
        // group's root; otherwise the roots of the bound groups are joined, and a null list gives
        // an empty text.
        string found = group.ActorNodes is [StageEquipNode node] ? $"{node.node.Parent!.Name}:{node.node.Name}"
            : string.Join(' ', group.ActorGroups?.Select(each => each.root.Name) ?? []);
        Assert.Equal(bound, found);
    }

    /// <summary>A group that binds by name looks for nothing while it has none, even where unnamed objects stand.</summary>
    [Fact]
    public void AGroupWithoutANameBindsNothing()
    {
        _ = new Entity("") { Tag = KitCutHelper.kTag };
        var list = Child<GroupList>(Show);
        var light = Child<LightGroup>(list);
        var thing = Child<ObjectGroup>(list);

        list.Initialize();

        Assert.Null(light.Actor);
        Assert.Null(thing.Actor);
    }

    [Fact]
    public void AGroupOfNamedObjectsTakesThemInTheStagesOrderNotItsList()
    {
        (Entity first, Entity second) = (new Entity("Banner"), new Entity("Arch"));
        // Banner was created before Arch while the list names Arch first, so the expected order
        // can only come from the stage. Nobody matches no object and is left out without leaving a
        // gap.
        var group = Child<MultiGroup>(Child<GroupList>(Show));
        group.ActorsName = ["Arch", "Banner", "Nobody"];

        group.Initialize();

        Assert.Equal([first.Transform, second.Transform], group.Actors);
    }

    /// <summary>
    /// Four idols cover the rule: ExtraActor_01 passes, ExtraActor_02 lacks a model, the third
    /// carries a regular idol's name, and Crowd_ExtraActor_03 shows that the marker may stand in
    /// the middle of a name.
    /// </summary>
    [Fact]
    public void ExtraActorsAreTheIdolsNamedSoThatHaveAModel()
    {
        // Adds a tagged idol to the stage; the ActorConstructor component is what makes it count
        // as having a model.
        KitCutStageActor Idol(string name, bool hasModel)
        {
            var idol = new Entity(name) { Tag = KitCutHelper.kTag }.Add<KitCutStageActor>();
            if (hasModel)
            {
                idol.Entity.Add<ActorConstructor>();
            }

            return idol;
        }

        KitCutStageActor first = Idol("ExtraActor_01", hasModel: true);
        Idol("ExtraActor_02", hasModel: false);
        Idol(StageActorController.GetActorName(1), hasModel: true);
        KitCutStageActor third = Idol("Crowd_ExtraActor_03", hasModel: true);
        var group = Child<ExtraStageActorGroup>(Child<GroupList>(Show));
        // Filled with a name that must not survive, to show that Initialize replaces the list with
        // the names it found instead of filtering by it or adding to it.
        group.ActorsName = ["ExtraActor_02"];

        group.Initialize();

        Assert.Equal([first, third], group.StageActors);
        Assert.Equal(["ExtraActor_01", "Crowd_ExtraActor_03"], group.ActorsName);
    }

    // The sound group sets up only its sound tracks, by number and on switched-on objects; a camera group lists its
    // switching and depth tracks alike.
    [Fact]
    public void ASoundGroupSetsUpOnlyItsSoundTracksAndACameraGroupListsItsTracksByNumber()
    {
        var sounds = Child<SoundGroup>(Child<GroupList>(Show));
        (SoundTrack second, SoundTrack first, SoundTrack off) =
            (Child<SoundTrack>(sounds), Child<SoundTrack>(sounds), Child<SoundTrack>(sounds));
        var light = Child<LightTrack>(sounds);
        (second.ListNo, first.ListNo, off.ListNo) = (2, 1, 0);
        off.Entity.SetActive(false);
        foreach (TimelineTrack track in (TimelineTrack[])[first, second, light])
        {
            track.SetLowMode(true);
        }

        sounds.Initialize();

        Assert.Equal([first, second], sounds.GetSoundTracks());
        // Low mode is cleared on the two sound tracks and kept on the light track, which shows
        // that setup passed over the track of another kind.
        Assert.Equal((false, false, true), (first.isLowMode, second.isLowMode, light.isLowMode));

        var cameras = Child<CameraGroup>(Child<GroupList>(Show));
        (Child<CameraActiveTrack>(cameras).ListNo, Child<CameraDepthTrack>(cameras).ListNo) = (4, 6);
        (Child<CameraActiveTrack>(cameras).ListNo, Child<CameraDepthTrack>(cameras).ListNo) = (3, 5);
        // The higher numbers were created first, so 3, 4 and 5, 6 prove sorting; the lists are
        // read without initializing the group.
        Assert.Equal([3, 4], cameras.GetCameraActiveTracks().Select(track => track.ListNo));
        Assert.Equal([5, 6], cameras.GetCameraDepthTracks().Select(track => track.ListNo));
    }

    // A laser group sets its tracks up only once it has bound a laser: without a controller, or without a laser at
    // its position, they keep what they had, here low mode.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    public void ALaserGroupSetsUpItsTracksOnlyWithItsLaser(int lasers, int index, bool isLowModeKept)
    {
        // The three rows are no controller at all, one laser with position 1 asked for, and two
        // lasers where position 1 exists. Only the last binds, so only there is low mode cleared.
        if (lasers > 0)
        {
            Rig<StageLaserController, StageLaserController.Group>(lasers);
        }

        var group = Child<LaserGroup>(Child<GroupList>(Show));
        group.Index = index;
        var track = Child<LaserRotationTrack>(group);
        track.SetLowMode(true);

        group.Initialize();

        Assert.Equal(isLowModeKept, track.isLowMode);
    }

    // The extra idols' group only records what it is told: showing sets both flags, showing all only the one.
    [Fact]
    public void TheExtraIdolsGroupRecordsItsShowFlags()
    {
        var group = Child<ExtraStageActorGroup>(Child<GroupList>(Show));
        Assert.True(group.IsShowAllActor);

        group.ShowAllActor(false);
        // Both flags start true, so this shows that ShowAllActor leaves IsShowActor alone. The
        // next call raises the other flag again, which makes the order of these calls part of the
        // test.
        Assert.Equal((true, false), (group.IsShowActor, group.IsShowAllActor));
        group.ShowActor(true);
        Assert.Equal((true, true), (group.IsShowActor, group.IsShowAllActor));
        group.ShowActor(false);
        Assert.Equal((false, false), (group.IsShowActor, group.IsShowAllActor));
    }

    /// <summary>
    /// Builds the shared stage for one row and returns the group after it has looked for its
    /// target. The controllers are made in order, one group of one node and then three groups of
    /// two, because "first controller" depends on it. Naming and configure both come before
    /// Initialize, since the lookup reads the names, Index, ParentIndex or ActorName.
    /// </summary>
    private TGroup Bound<TGroup, TController, TEquip>(Action<TGroup> configure)
        where TGroup : Group, new()
        where TController : StageEquipComponent<TEquip>, new()
        where TEquip : StageEquipGroup, new()
    {
        foreach ((int controller, int groups) in (ReadOnlySpan<(int, int)>)[(0, 1), (1, 3)])
        {
            TEquip[] rig = Rig<TController, TEquip>(groups, controller == 0 ? 1 : 2);
            foreach ((int position, TEquip each) in rig.Index())
            {
                each.root.Name = $"{controller}.{position}";
                foreach ((int index, StageEquipNode node) in each.nodes.Index())
                {
                    node.node.Name = $"{index}";
                }
            }
        }

        var group = Child<TGroup>(Child<GroupList>(Show));
        configure(group);
        group.Initialize();
        return group;
    }
}
