/*
 * Exercises the column of tags for active skills and the small badge that names a skill's owner.
 * The constructor gives the view three hidden tags, and the column test lends them out through
 * Show, which asks the view for a tag and then starts it. The badge tests never touch that column:
 * each builds a RhythmSkillTypeChange with its own pictures, calls SetType and reads the image
 * back.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;
using SkillType = Solvaren.Game.Rhythm.RhythmSkill.DetailData.SkillType;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The column of tags of the skills that are active, with room for three.</summary>
public sealed class SkillTagTests : EngineFixture
{
    private readonly RhythmInvocationSkillView m_view = new Entity("Tags").Add<RhythmInvocationSkillView>();

    public SkillTagTests() => m_view.m_skillTag = [Tag(), Tag(), Tag()];

    [Fact]
    public void TagsAreTakenFromTheEndAndAFullColumnLeavesASkillWithout()
    {
        // The four skills have the same contents but are separate objects, and each is treated as
        // a skill of its own. Three fill the column from place 2 down to place 0, so the fourth
        // gets null.
        Skill[] skills = [Lasting(), Lasting(), Lasting(), Lasting()];
        Assert.Same(m_view.m_skillTag[2], Show(skills[0]));
        // A skill that already has a tag gets no second one, and the InstanceLife skill gets none
        // although two places are free. Neither call uses up a place, since the next skill still
        // lands on tag 1.
        Assert.Null(m_view.AddSkill(skills[0]));
        Assert.Null(m_view.AddSkill(new Skill { infos = [new(0, Action.InstanceLife, 5f)] }));
        Assert.Same(m_view.m_skillTag[1], Show(skills[1]));
        Assert.Same(m_view.m_skillTag[0], Show(skills[2]));
        Assert.Null(Show(skills[3]));

        m_view.DeleteSkill(skills[0]);
        // The tag is looked at only after 30 steps, and place 2 is then lent again while the other
        // two stay taken.
        Step(30);
        Assert.False(m_view.m_skillTag[2].Entity.ActiveSelf);
        Assert.Same(m_view.m_skillTag[2], Show(skills[3]));
    }

    [Theory]
    [InlineData(SkillType.Instante, false, "Boost")]
    [InlineData(SkillType.Friend, false, "Guest")]
    [InlineData(SkillType.Friend, true, "Friend")]
    [InlineData(SkillType.MySkill, true, "")]
    public void TheOwnersBadgeSaysABoostAGuestOrAFriendAndNothingForTheUnitsOwn(
        SkillType type, bool isFriend, string shown)
    {
        // The guest's status alone decides between the two Friend pictures: 3 gives Friend and 1
        // gives Guest. It has to be in Work before SetType is called.
        var guest = new FriendData(9);
        guest.Import(new CommandResult(new Dictionary<string, object?> { ["status"] = isFriend ? 3 : 1 }));
        Work.rhythmGame.guest = guest;
        RhythmSkillTypeChange badge = Badge([Picture("Boost"), Picture("Guest"), Picture("Friend")]);
        badge.SetType(type);
        Assert.Equal(shown, badge.m_tagIconImage.Enabled ? badge.m_tagIconImage.Sprite!.Name : "");
    }

    [Fact]
    public void ABadgeWithoutItsThreePicturesIsLeftAsItIsAndAnEmptyOneHidesIt()
    {
        // SetType(MySkill) hides the image when all three pictures are there, so an image still
        // enabled here shows that two pictures make the call do nothing.
        RhythmSkillTypeChange shortOne = Badge([Picture("Boost"), Picture("Guest")]);
        shortOne.m_tagIconImage.Enabled = true;
        shortOne.SetType(SkillType.MySkill);
        Assert.True(shortOne.m_tagIconImage.Enabled);

        // The picture looked at is the one at the kind's own number.
        RhythmSkillTypeChange emptyOne = Badge([Picture("Boost"), Picture("Guest"), null!]);
        // With a full set this kind shows the picture at place 0, yet the empty place 2 is enough
        // to hide the badge.
        emptyOne.SetType(SkillType.Instante);
        Assert.False(emptyOne.m_tagIconImage.Enabled);
    }

    private static RhythmSkillTypeChange Badge(Sprite[] sprites)
    {
        var badge = new Entity("Badge").Add<RhythmSkillTypeChange>();
        badge.m_sprites = sprites;
        badge.m_tagIconImage = badge.Entity.Add<Image>();
        return badge;
    }

    private static Sprite Picture(string name) => new(new Texture(8, 8) { Name = name });

    private static Skill Lasting() => new() { infos = [new(0, Action.LifeGuard, 0f)] };

    private static RhythmSkillTag Tag()
    {
        var tag = new Entity("Tag").Add<RhythmSkillTag>();
        tag.m_image = tag.Entity.Add<Image>();
        tag.m_powerImage = new Entity("Power", tag.Transform).Add<Image>();
        tag.Entity.SetActive(false);
        return tag;
    }

    /// <summary>
    /// Passes a refusal on as null without starting anything, so callers can assert on it.
    /// </summary>
    private RhythmSkillTag? Show(Skill skill)
    {
        RhythmSkillTag? tag = m_view.AddSkill(skill);
        tag.OrNull()?.StartAction(null, null);
        return tag;
    }
}
