/*
 * Checks the keys that switch an entity on or off, both as one-time events and as stretches with a
 * start and an end. Some tests play a show through an EntityTrack and jump back, and others call
 * the key's methods directly through Call. Going back over a switching-on event restores a
 * remembered state, going back over a switching-off event switches on, and a stretch leaves its
 * target on inside and off on either side. The edit flag stops the one-time events but not the
 * stretch.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// Keys that switch a lamp on and off, played to a frame and then jumped back to another. The lamp is bound as a stored
/// reference, since a search finds only what is on, and set after the show's start, which shows every target.
/// </summary>
public sealed class EntityTrackTests : StageFixture
{
    /// <summary>
    /// Going back over "on at 30" gives the lamp the state it had before, on or off. Going back
    /// over "off at 30" switches it on even in the row where it was off to begin with. A stretch
    /// ignores the earlier state: the lamp that was on is off both at 30 and at 150.
    /// </summary>
    [Theory]
    [InlineData("switching on a lamp that was on, then back", "on at 30", true, 40, 10, true)]
    [InlineData("switching on a lamp that was off, then back", "on at 30", false, 40, 10, false)]
    [InlineData("switching off, then back, whatever it was", "off at 30", false, 40, 10, true)]
    [InlineData("inside a stretch", "on 60-120", false, 90, 90, true)]
    [InlineData("after a stretch", "on 60-120", true, 150, 150, false)]
    [InlineData("back from inside to before a stretch", "on 60-120", true, 90, 30, false)]
    [InlineData("back from after into a stretch", "on 60-120", false, 200, 90, true)]
    public void EachKeySwitchesTheLampItsWay(string row, string key, bool wasOn, int frame, int back, bool isOn)
    {
        _ = row;
        var lamp = new Entity("Lamp") { Tag = KitCutHelper.kTag };
        var track = Track<ObjectGroup, EntityTrack>(group => group.Actor = lamp.Transform);
        track.ActorType = KitCutHelper.ActorType.Entity;
        // The cast on the last arm gives the switch its type; the three key types have no common
        // type among themselves, so without it the expression would not compile.
        _ = key switch
        {
            "on at 30" => Key<EnableEntityEvent>(track, 30),
            "off at 30" => Key<DisableEntityEvent>(track, 30),
            _ => (TimelineKey)Key<EnableEntityAction>(track, 60, 60),
        };
        Start();
        lamp.SetActive(wasOn);

        PlayTo(frame);
        JumpTo(back);

        Assert.Equal(isOn, lamp.ActiveSelf);
    }

    [Theory]
    [InlineData(typeof(EnableEntityEvent), false)]
    [InlineData(typeof(DisableEntityEvent), false)]
    [InlineData(typeof(EnableEntityAction), true)]
    public void ANewSwitchKeyWhitensItsIcons(Type kind, bool isTimed)
    {
        // Red is set first, so an icon that SetDefaults does not reach would show.
        var key = (TimelineKey)new Entity("Switch").Add(kind);
        key.iconColor = Color.Red;
        if (key is TimelineAction action)
        {
            action.endIconColor = Color.Red;
        }

        (key as EntityEvent)?.SetDefaults(new Entity("Lamp"));
        (key as EntityAction)?.SetDefaults(new Entity("Lamp"));

        Assert.Equal(Color.White, key.iconColor);
        // A one-time key is no TimelineAction, so the cast yields null and null is what its rows
        // expect.
        Assert.Equal(isTimed ? Color.White : null, (key as TimelineAction)?.endIconColor);
    }

    /// <summary>A key called on its own, not through its track, makes the same checks as the track.</summary>
    [Theory]
    [InlineData("switching on while edited", typeof(EnableEntityEvent), true, false, false, true)]
    [InlineData("switching off while edited", typeof(DisableEntityEvent), true, true, true, false)]
    [InlineData("a stretch while edited", typeof(EnableEntityAction), true, false, true, true)]
    [InlineData("switching on", typeof(EnableEntityEvent), false, false, true, false)]
    [InlineData("switching off", typeof(DisableEntityEvent), false, true, false, true)]
    public void AKeyCalledByItselfSkipsWhatItsTrackWould(
        string row, Type kind, bool isEdit, bool wasOn, bool isOn, bool isOnBack)
    {
        _ = row;
        var key = (TimelineKey)new Entity("Switch").Add(kind);
        key.isEdit = isEdit;
        var lamp = new Entity("Lamp");
        lamp.SetActive(wasOn);
        // Both directions are also called with a null target, which the key has to pass over
        // without throwing.
        Entity none = null!;

        Call(key, forward: true, ref none);
        Call(key, forward: true, ref lamp);
        Assert.Equal(isOn, lamp.ActiveSelf);
        // Flipping the lamp makes a skipped reverse visible. In "switching on while edited" the
        // lamp stays off, is flipped on here, and must still be on after Reverse; restoring the
        // earlier state would have switched it off.
        lamp.SetActive(!isOn);
        Call(key, forward: false, ref none);
        Call(key, forward: false, ref lamp);
        Assert.Equal(isOnBack, lamp.ActiveSelf);
    }

    [Fact]
    public void OneSwitchingOnGivesBackTheLastTargetsStateToAllAndAStretchSwitchesWhileEdited()
    {
        var cones = Rig<StageConeLightController, StageConeLightController.Group>(2);
        var track = Track<MultiConeLightGroup, EntityTrack>();
        Key<EnableEntityEvent>(track, 30);
        // The stretch is marked as edited and still has to switch its targets.
        Key<EnableEntityAction>(track, 60, 60, key => key.isEdit = true);
        Start();
        // Only the first cone is off before the key at 30 fires, so the two targets have different
        // states to give back.
        cones[0].root.Entity.SetActive(false);

        PlayTo(40);
        JumpTo(10);
        // Both are on after the jump back: the second cone's state was kept last and is given to
        // the first as well.
        Assert.Equal([true, true], cones.Select(cone => cone.root.Entity.ActiveSelf));
        PlayTo(130);
        // Frame 130 is past the stretch's end at 120, which switches both off. The key at 30 alone
        // would have left them on.
        Assert.Equal([false, false], cones.Select(cone => cone.root.Entity.ActiveSelf));
    }

    /// <summary>
    /// Calls the key in one direction, whichever base it has. For a stretch, backwards means End,
    /// then ReverseTrigger, then ReverseEnd; the last of these enters the stretch from behind, so
    /// the lamp ends up on.
    /// </summary>
    private static void Call(TimelineKey key, bool forward, ref Entity target)
    {
        switch (key)
        {
            case EntityEvent once when forward:
                once.Trigger(ref target, 0);
                break;
            case EntityEvent once:
                once.Reverse(ref target, 0);
                break;
            case EntityAction stretch when forward:
                stretch.Trigger(ref target, 0);
                break;
            case EntityAction stretch:
                stretch.End(ref target, 0);
                stretch.ReverseTrigger(ref target, 0);
                stretch.ReverseEnd(ref target, 0);
                break;
        }
    }
}
