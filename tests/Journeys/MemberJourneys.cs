/*
 * Walks through the member list to an idol's page, and in a second journey changes a sub card in a
 * unit's close-up. Both start at the home and go through the idol menu, then compare the texts on
 * the screen with Work and the unit list. The card change is checked twice, in the slot at once
 * and in Work after the unit has been left, because leaving is what clears the mark of an unsaved
 * change.
 */
using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>
/// The member list, a page of each unit, and the member info page of an idol over it; and a unit's member close up.
/// </summary>
public sealed class MemberJourneys : JourneyTests
{
    [Fact]
    public void The_member_list_pages_through_the_units_and_opens_an_idols_page() => Play(LookAround);

    [Fact]
    public void A_member_close_up_changes_a_sub_card_and_the_unit_keeps_it() => Play(ChangeASubCard);

    private static void ChangeASubCard(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnIdol");
        j.Tap("Units");
        j.WaitForScene(SceneNames.Deck);
        j.ReadHelp();
        j.Watch(1.5f);

        // The middle panel is the leader's.
        j.Tap("Member2");
        var detail = j.WaitFor<UIDeckMemberDetail>();
        j.ReadHelp();
        j.Watch(1.5f);
        j.Look("deck-member");
        // Fetched before the change and kept, so that the wait below can watch this member's slot.
        // EntryPosOf turns the panel's number into a position in the unit.
        DeckData leader = Work.userDeck.GetDeck(UIDeck.s_editDeckNo)!.GetData(UIDeck.EntryPosOf(2))!;
        // The unit cannot be switched while the close-up is open; the button coming back later
        // tells that it has closed.
        Assert.False(j.CanTap("BtnNextDeck"));

        // Index 1 is a sub card's slot, and the same index is read in cardId and m_cardLv below.
        j.Tap(detail.m_equipSetter.cardIcon[1].Entity);
        var list = j.WaitFor<PopupChangeCardList>();
        j.Watch(1);
        j.Look("deck-member-cards");
        // Takes the first card in sight that can be chosen; disabled icons are passed over.
        CardIcon choice = list.GetAllInChildren<CardIcon>()
            .First(icon => icon.Entity.ActiveInHierarchy && icon.cardData != null && !icon.isDisable);
        int chosen = choice.cardData!.cardId;
        // The card offered must not be the main card of any member of this unit.
        Assert.True(Work.userDeck.GetDeck(UIDeck.s_editDeckNo)!.All(member => member.mainCardId != chosen));
        j.Tap(choice.Entity);
        j.WaitFor<PopupChangeCardConfirm>();
        j.Watch(0.5f);
        j.Look("deck-member-confirm");
        j.Tap("Change");
        // Waits for the slot and the popups together, as the close-up has to be free for the next
        // tap.
        j.WaitUntil("the card is in the slot", () => leader.cardId[1] == chosen && UICommonPopup.GetUICommonPopupNum() == 0);
        Assert.True(UIDeck.s_isDeckChange);
        Assert.Equal($"LV{Work.cardDataList.GetData(chosen)!.level}", detail.m_cardLv[1].Text);
        j.Look("deck-member-changed");

        j.Tap("BtnCloseDetail");
        j.WaitUntil("the unit is back", () => !detail.Entity.ActiveSelf && j.CanTap("BtnNextDeck"));
        j.Tap("BtnBack");
        j.WaitForScene(SceneNames.HomeMain);
        // The mark was set by the change and must be gone once the home is reached.
        Assert.False(UIDeck.s_isDeckChange);
        // Asks Work for the unit again instead of trusting the object held since before the
        // change.
        Assert.Equal(chosen, Work.userDeck.GetDeck(UIDeck.s_editDeckNo)!.GetData(leader.entryPos)!.cardId[1]);
    }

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
        foreach (var card in World.FindAll<UIMemberListActor>().Where(card => card.m_info.ActiveInHierarchy))
        {
            // The level is measured by its drawn text, the head by its whole box, and the two must
            // not overlap on any panel in sight.
            Rect level = LayoutSteps.InkBox(card.m_actorLevelText);
            Rect head = LayoutSteps.ScreenBox(card.m_idolGrade.m_actorIcon.RectTransform);
            Assert.False(level.Overlaps(head), $"'{card.m_actorLevelText.Text}' {level} lies under the head {head}");
        }

        var units = ActorUnitList.instance!;
        Assert.Equal(units.useNum, list.unitList.Count);
        Assert.Equal(units.getUnitData(0).unitName, list.m_unitName.Text);

        j.Tap("BtnNext");
        j.WaitUntil("the second unit is shown", () => list.m_unitName.Text == units.getUnitData(1).unitName);
        j.Watch(0.5f);
        j.Look("members-second");
        // From the second page two steps back pass the first and wrap round to the last unit.
        j.Tap("BtnPrev");
        j.Tap("BtnPrev");
        j.WaitUntil("the pages wrap round", () => list.m_unitName.Text == units.getUnitData(units.useNum - 1).unitName);

        // Member0 is the first place on the page, so it must open the first actor of the last
        // unit.
        int actorId = units.getUnitData(units.useNum - 1).actorList[0];
        ActorData idol = Work.actorDataList.GetActorData(actorId)!;
        j.Tap("Member0");
        var info = j.WaitFor<UIMemberInfo>();
        // The shot and the character in it may not exist yet. A null anywhere in the chain fails
        // the pattern, so the wait goes on until the character is there and ready.
        j.WaitUntil("her saved scene is rebuilt", () => info.m_dressingShotBase.shot.OrNull()?.chara.OrNull() is { isReady: true });
        j.Watch(1);
        j.Look("member-info");
        Assert.Equal(actorId, UIMemberInfo.s_showInfoActorId);
        Assert.Equal(Work.cardDataList.GetDataFromActor(actorId).Length.ToString(), info.m_cardCnt.Text);
        Assert.Equal(idol.centerCount.ToString(), info.m_rhythmCenterCnt.Text);
        // The percent sign is the full-width one, as on the screen; an ordinary % would not match.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0}％", idol.levelBonus), info.m_scoreBonus.Text);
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
        // The list was left on the last unit, so one step forward must wrap round to the first.
        j.WaitUntil("the list still pages", () => list.m_unitName.Text == units.getUnitData(0).unitName);
    }
}
