using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Event;

/// <summary>A fes's detail page: who produces it, and whether its participants are told.</summary>
public sealed class RaidFesDetailTests : DataFixture
{
    /// <summary>
    /// The player is 9, "Star" of "Lights". Participants are told unless none has joined, the fes was just created,
    /// or its one member has brought no tension yet; the member button follows the text.
    /// </summary>
    [Theory]
    [InlineData(9, 0, "", false, "Star Lights", "")]
    [InlineData(4, 0, "[{'user_id':4}]", false, "Moon", "")]
    [InlineData(4, 10, "[{'user_id':4,'tension_total':10}]", false, "Moon", "合計参加者数：1人")]
    [InlineData(9, 10, "[{'user_id':9,'tension_total':6},{'user_id':4,'tension_total':4}]", true, "Star Lights", "")]
    [InlineData(9, 10, "[{'user_id':9,'tension_total':6},{'user_id':4,'tension_total':4}]", false, "Star Lights",
        "合計参加者数：2人")]
    public void The_page_tells_the_producers_group_and_the_participants_once_someone_has_joined(
        int promoterId, int tension, string members, bool isCreate, string group, string participants)
    {
        Import("{'user':{'user_id':9,'production_name':'Star','production_nickname':' Lights'}}");
        string memberList = members.Length == 0 ? "" : $",'member_list':{members}";
        Import($"{{'raid_data':{{'event_raid_data':{{'raid_id':3,'promoter_id':{promoterId}," +
            $"'promoter_production_name':'Moon','music_id':77,'tension':{tension},'max_tension':100," +
            $"'limit_time':'2030-01-06 12:00:00'{memberList}}}}}}}");
        var page = new Entity("Detail").Add<UIRaidPageFesDetail>();
        TextLabel Text(string name) => new Entity(name, page.Transform).Add<TextLabel>();
        (page.m_textOwnerGroup, page.m_textMember, page.m_textMusicName) = (Text("Group"), Text("Members"), Text("Song"));
        page.m_buttonMember = new Entity("MemberButton", page.Transform).Add<ButtonEx>();
        page.isCreate = isCreate;

        page.UpdateDisplay();

        Assert.Equal((group, participants, participants.Length > 0, "?????"),
            (page.m_textOwnerGroup.Text, page.m_textMember.Text, page.m_buttonMember.Interactable, page.m_textMusicName.Text));
        Assert.False(page.isCreate);
    }
}
