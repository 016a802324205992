/*
 * Covers what groups do apart from finding their targets: sorting tracks and groups by ListNo,
 * caching a list, passing track settings down to keys, and hiding or copying bound objects. The
 * tests hang groups, tracks and keys below Show with Child, then call one operation and read the
 * result. Apart from the lists, targets are assigned by hand, so no Initialize is needed.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>How groups order, cache, show and copy what lies below them.</summary>
public sealed class GroupTests : StageFixture
{
    [Theory]
    [InlineData("tracks by their numbers", new[] { 3, 1, 2 }, "1 2 3")]
    [InlineData("tracks already in order", new[] { 0, 5, 9 }, "0 5 9")]
    public void AGroupRunsItsTracksByTheirNumbers(string row, int[] numbers, string order)
    {
        _ = row;
        var group = Child<ObjectGroup>(Child<GroupList>(Show));
        foreach (int number in numbers)
        {
            Child<LightTrack>(group).ListNo = number;
        }

        Assert.Equal(order, string.Join(' ', group.GetTracks().Select(track => track.ListNo)));
    }

    [Fact]
    public void AMultiTargetTracksSettingsRebuildItsKeysRecordsAndLeaveWhetherTheyUseThem()
    {
        // The track hangs below a multi-target group, and its list of three flags becomes one
        // record per target, numbered from 0. The key with isMulti off gets the records as well,
        // so they are ready without being switched on.
        var track = Child<TransformTrack>(Child<MultiConeLightGroup>(Child<GroupList>(Show)));
        var everyone = Child<RotationAction>(track);
        var some = Child<RotationAction>(track);
        some.isMulti = true;
        track.MultiActorTypeList = [true, false, true];

        track.UpdateSetting();

        foreach (RotationAction key in (RotationAction[])[everyone, some])
        {
            Assert.Equal([(0, true), (1, false), (2, true)], key.multiList.Select(record => (record.index, record.exec)));
        }

        Assert.Equal((false, true), (everyone.isMulti, some.isMulti));
    }

    /// <summary>The authoring view's fold state starts open and is kept with the show when it is stored and read.</summary>
    [Fact]
    public void AFoldedGroupAndListStayFoldedInACopyOfTheShow()
    {
        var list = Child<GroupList>(Show);
        var group = Child<ObjectGroup>(list);
        Assert.Equal((true, true), (list.IsFoldout, group.IsFoldout));
        (list.IsFoldout, group.IsFoldout) = (false, false);

        // The state is changed before cloning, since a copy with the default, open, would prove
        // nothing.
        Entity copy = Show.Entity.Clone();

        var copied = copy.GetInChildren<ObjectGroup>()!;
        Assert.Equal((false, false), (copied.GetInParent<GroupList>()!.IsFoldout, copied.IsFoldout));
    }

    [Fact]
    public void ACachedListKeepsTheGroupsItHadAndAnUncachedOneSeesTheChange()
    {
        var list = Child<GroupList>(Show);
        // The second group has the lower number, so the expected order is the reverse of creation.
        Group[] groups = [Child<ObjectGroup>(list), Child<ObjectGroup>(list)];
        (groups[0].ListNo, groups[1].ListNo) = (2, 1);
        list.Cache();

        groups[1].Entity.SetActive(false);
        // The group switched off after Cache is still listed; only CacheOff makes the list look
        // again, and then it leaves out what is inactive.
        Assert.Equal([groups[1], groups[0]], list.GetGroups());
        list.CacheOff();
        Assert.Equal([groups[0]], list.GetGroups());
    }

    [Fact]
    public void HidingAGroupSwitchesItsObjectsAndEquipmentButNotItsIdolsAndACopyTakesAllButTheIdols()
    {
        var lamp = new Entity("Lamp");
        var cones = Rig<StageConeLightController, StageConeLightController.Group>(2);
        var idol = new Entity(StageActorController.GetActorName(1)) { Tag = KitCutHelper.kTag }.Add<KitCutStageActor>();
        var controller = new Entity("Spots").Add<StageSpotlightController>();
        var group = Child<ObjectGroup>(Child<GroupList>(Show));
        (group.Actor, group.ActorGroups, group.StageActors) = (lamp.Transform, cones, [idol]);
        group.ActorComponent = controller;

        group.ShowActor(false);

        // Four things are switched off, the single object, both equipment roots and the
        // controller's own entity, while the idol stays on.
        Assert.Equal((false, false, false, false, true), (lamp.ActiveSelf, cones[0].root.Entity.ActiveSelf,
            cones[1].root.Entity.ActiveSelf, controller.Entity.ActiveSelf, idol.Entity.ActiveSelf));
        var copy = group.CopyActor(Child<ObjectGroup>(group.GroupList!));
        // CopyActor fills the group it is handed and returns it; the idols stay null there, so a
        // copy has to get them in another way.
        Assert.Equal((lamp.Transform, 2, null), (copy.Actor, copy.ActorGroups!.Count, copy.StageActors));
    }
}
