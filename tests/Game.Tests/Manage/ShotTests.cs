/*
 * Checks how the saved dressing scenes of an idol fill three places: the member page, the scene
 * list and the slot cards. They treat gaps differently: the page falls back to one scene, the list
 * fills up to three slots, and the cards add at most one. Saved builds the input for all of them.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Manage;

public sealed class ShotTests : DataFixture
{
    /// <summary>
    /// Saves idol 3's scenes in the order given. The wallpaper id is 10 plus the scene number, so a
    /// test can tell a saved scene from a fresh one with the same number.
    /// </summary>
    private static RecommendShotList Saved(params int[] numbers)
    {
        var list = new RecommendShotList();
        foreach (int number in numbers)
        {
            list.Add(new RecommendShotData(number) { actorId = 3, dressId = 203, backPanelPaperId = 10 + number });
        }

        return list;
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, 2, 2)]
    [InlineData(new[] { 1 }, 2, 1)] // the preferred scene is not saved: her first one
    [InlineData(new[] { 3 }, 1, 3)]
    [InlineData(new int[0], 2, 1)] // nothing saved: a new scene 1 of her
    public void The_member_page_shows_the_preferred_saved_scene_or_else_the_first(int[] saved, int preferred, int shown)
    {
        RecommendShotData shot = UIMemberInfo.ShownShot(Saved(saved), 3, preferred);
        Assert.Equal(shown, shot.shotNo);
        // The idol is checked too, because with nothing saved the scene is new and must still be
        // made for her.
        Assert.Equal(3, shot.actorId);
    }

    [Fact]
    public void The_scene_list_always_has_slots_one_to_three_and_keeps_the_saved_ones()
    {
        // Scenes 3 and 1 are saved out of order and 2 is missing, so the slots must be both sorted
        // and filled. Slot 2 gets the default background, while 11 and 13 prove the others are the
        // saved ones.
        RecommendShotList slots = PopupDressingSceneList.Slots(Saved(3, 1), 3);
        Assert.Equal([1, 2, 3], slots.Select(shot => shot.shotNo));
        Assert.Equal(11, slots.Find(1)!.backPanelPaperId);
        Assert.Equal(13, slots.Find(3)!.backPanelPaperId);
        Assert.Equal(CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_BG, slots.Find(2)!.backPanelPaperId);
        Assert.Equal(3, slots.Find(2)!.actorId);
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, false, new[] { 1, 2 })]
    [InlineData(new[] { 1, 2 }, true, new[] { 1, 2, 3 })] // save mode adds a fresh slot after them
    [InlineData(new[] { 1, 2, 3 }, true, new[] { 1, 2, 3 })] // never more than three
    [InlineData(new int[0], false, new int[0])]
    [InlineData(new int[0], true, new[] { 1 })]
    public void The_slot_cards_are_her_saved_scenes_and_in_save_mode_one_more(int[] saved, bool isSave, int[] numbers)
    {
        List<RecommendShotData> slots = PopupChangeDressingShot.Slots(Saved(saved), 3, isSave);
        Assert.Equal(numbers, slots.Select(shot => shot.shotNo));
        Assert.All(slots, shot => Assert.Equal(3, shot.actorId));
        // Whatever follows the saved scenes must be empty. Where no slot was added nothing is left
        // after the skip, and the check passes without testing anything.
        Assert.All(slots.Skip(saved.Length), shot => Assert.True(shot.IsEmpty()));
    }
}
