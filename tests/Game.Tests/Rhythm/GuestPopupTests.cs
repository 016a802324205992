/*
 * Fills the guest popup from small card and skill tables and checks its skill block and the two
 * skill labels. A row of the theory writes the tables, imports a guest with one leader card and
 * puts him in Work.rhythmGame, where the popup looks for him. Both the guest and the popup must be
 * in place before the frame is stepped, because the popup fills itself during that step.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The popup that introduces the live's guest after the live.</summary>
public sealed class GuestPopupTests : DataFixture
{
    /// <summary>The leader card's skill block shows only for a card whose skill the skill table has.</summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(9, false)]
    public void The_guests_skill_shows_only_for_a_leader_card_that_has_one(int cardId, bool shown)
    {
        // Card 7 names a skill that the skill table has, card 8 names skill 3, which it lacks, and
        // card 9 names none. The last two must end alike.
        Table("ms_card", "[{'card_id':7,'actor_id':1,'skill':2},{'card_id':8,'actor_id':1,'skill':3},{'card_id':9,'actor_id':1}]");
        Table("ms_skill", "[{'skill_id':2,'name':'Bright Step','skill_effect_id':20}]");
        var guest = new FriendData(5);
        guest.Import(Read($"{{'user_id':5,'leader_card':{{'card_id':{cardId}}}}}"));
        Work.rhythmGame.guest = guest;
        var popup = NewPopup();
        // The block starts in the opposite state, so the test passes only if the popup itself
        // switches it.
        popup.m_SkillObject.SetActive(!shown);

        Step();

        Assert.Equal(shown, popup.m_SkillObject.ActiveSelf);
        // The labels are written even when the block is hidden: they then hold the text for no
        // skill and a dash. The guest's data gives no skill level, and the level shown is 1.
        Assert.Equal(shown ? ("Bright Step", "1") : (Lang.Get(Lang.Equip.SkillNone), "-"),
            (popup.m_leaderCard.m_skillName!.Text, popup.m_leaderCard.m_skillLevel!.Text));
    }

    /// <summary>
    /// Gives the popup the labels, icons and buttons that it is wired to, each on an entity of its
    /// own.
    /// </summary>
    private static PopupResultFriend NewPopup()
    {
        var root = new Entity("Guest");
        var popup = root.Add<PopupResultFriend>();
        TextLabel Text(Entity parent, string name) => new Entity(name, parent.Transform).Add<TextLabel>();
        Entity Part(string name) => new Entity(name, root.Transform);
        (popup.m_GuestName, popup.m_GuesProductionName) = (Text(root, "Name"), Text(root, "Production"));
        (popup.m_LvNum, popup.m_CommentName) = (Text(root, "Level"), Text(root, "Comment"));
        popup.m_LastLoginNum = Part("LastLogin").Add<ElapseTimeString>();
        popup.m_FriendIcon = Part("Relation").Add<FriendIcon>();
        (popup.m_FriendIcon.m_follow, popup.m_FriendIcon.m_follower) = (Part("Follow"), Part("Follower"));
        (popup.m_FriendIcon.m_friend, popup.m_FriendIcon.m_block) = (Part("Friend"), Part("Block"));
        (popup.m_followerOverLock, popup.m_followOverLock) = (Part("FollowerCap"), Part("FollowCap"));
        popup.m_BtnFriendFollow = Part("BtnFriendFollow").Add<Button>();
        popup.m_leaderCard = Part("Leader").Add<CardDataSetter>();
        popup.m_SkillObject = Part("Skill");
        // The two skill labels hang under the skill block, so hiding the block hides them with it,
        // while the card setter still writes to them.
        popup.m_leaderCard.m_skillName = Text(popup.m_SkillObject, "Name");
        popup.m_leaderCard.m_skillLevel = Text(popup.m_SkillObject, "Level");
        return popup;
    }
}
