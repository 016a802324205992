using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>The member list, a page of each unit, and the member info page of an idol over it.</summary>
public sealed class MemberJourneys : JourneyTests
{
    [Fact]
    public void The_member_list_pages_through_the_units_and_opens_an_idols_page() => Play(LookAround);

    private static void LookAround(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnIdol");
        j.Tap("Members");
        j.WaitForScene(SceneNames.IdolList);
        var list = j.WaitFor<UIMemberList>();
        j.Watch(1);
        j.Look("members");
        var units = ActorUnitList.instance!;
        Assert.Equal(units.useNum, list.unitList.Count);
        Assert.Equal(units.getUnitData(0).unitName, list.m_unitName.Text);

        j.Tap("BtnNext");
        j.WaitUntil("the second unit is shown", () => list.m_unitName.Text == units.getUnitData(1).unitName);
        j.Watch(0.5f);
        j.Look("members-second");
        j.Tap("BtnPrev");
        j.Tap("BtnPrev");
        j.WaitUntil("the pages wrap round", () => list.m_unitName.Text == units.getUnitData(units.useNum - 1).unitName);

        int actorId = units.getUnitData(units.useNum - 1).actorList[0];
        ActorData idol = Work.actorDataList.GetActorData(actorId)!;
        j.Tap("Member0");
        var info = j.WaitFor<UIMemberInfo>();
        j.Watch(1);
        j.Look("member-info");
        Assert.Equal(actorId, UIMemberInfo.s_showInfoActorId);
        Assert.Equal(Work.cardDataList.GetDataFromActor(actorId).Length.ToString(), info.m_cardCnt.Text);
        Assert.Equal(idol.centerCount.ToString(), info.m_rhythmCenterCnt.Text);
        Assert.False(info.m_btnHome.ActiveSelf);

        j.Tap("Profile");
        j.Watch(0.5f);
        j.Look("member-info-profile");
        Assert.Contains(info.m_profileList.Children, row => row.Entity.ActiveSelf);
        j.Tap("Titles");
        j.Watch(0.5f);
        j.Look("member-info-titles");

        j.Tap("BtnBack");
        j.WaitUntil("the list is back", () => World.FindFirst<UIMemberInfo>() == null && list.Entity.ActiveInHierarchy);
        j.Tap("BtnNext");
        j.WaitUntil("the list still pages", () => list.m_unitName.Text == units.getUnitData(0).unitName);
    }
}
