using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Manage;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The screens where players met faults of layout, each checked at the reference size, at 16:10 and ultra-wide.</summary>
public sealed class LayoutJourneys : JourneyTests
{
    public static TheoryData<string, int, int> Sizes => new()
    {
        { "1136x640", 1136, 640 },
        { "16x10", 1680, 1050 },
        { "ultra-wide", 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_dressing_room_shows_the_idol_s_face_clear_of_every_text(string shape, int width, int height) =>
        Play(Dressing, new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_member_s_page_and_the_change_of_her_card_stand_clear(string shape, int width, int height) =>
        Play(Member, new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_pick_one_gacha_stands_clear(string shape, int width, int height) =>
        Play(PickOne, new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_raid_s_unit_page_stands_clear(string shape, int width, int height) =>
        Play(RaidUnit, new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_unit_page_before_a_live_stands_clear(string shape, int width, int height) =>
        Play(LiveUnit, new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

    private static void Dressing(Journey j)
    {
        j.ReachHome();
        DressingJourneys.OpenFor(j, 3);
        Check(j, "dressing");
    }

    private static void Member(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnIdol");
        j.Tap("Units");
        j.WaitForScene(SceneNames.Deck);
        j.ReadHelp();
        j.Watch(1.5f);
        j.Tap("Member2");
        var detail = j.WaitFor<UIDeckMemberDetail>();
        j.ReadHelp();
        j.Watch(1.5f);
        Check(j, "member");
        j.Tap(detail.m_equipSetter.cardIcon[1].Entity);
        var list = j.WaitFor<PopupChangeCardList>();
        j.Watch(1);
        CardIcon choice = list.GetAllInChildren<CardIcon>()
            .First(icon => icon.Entity.ActiveInHierarchy && icon.cardData != null && !icon.isDisable);
        j.Tap(choice.Entity);
        j.WaitFor<PopupChangeCardConfirm>();
        j.Watch(0.5f);
        Check(j, "change-card");
    }

    private static void PickOne(Journey j)
    {
        j.OpenGacha();
        j.ShowTab("Pick One");
        Check(j, "pick-one");
    }

    private static void RaidUnit(Journey j)
    {
        j.ReachRaidTop();
        j.CloseRules();
        j.Tap("BtnCreate");
        j.RaidPage<UIRaidPageFesDetail>();
        j.Tap("BtnCommonPopup0");
        j.Tap("BtnEntry");
        j.RaidPage<UIRaidPageGuest>();
        j.WaitUntil("the guests are listed", () => World.FindFirst<UIRaidPageGuest>()!.countItem > 0);
        j.Tap(World.FindAll<UISelectGuestItem>().First(row => row.Entity.ActiveInHierarchy).Entity);
        j.RaidPage<UIRaidPageDeck>();
        j.Watch(1);
        Check(j, "raid-unit");
    }

    private static void LiveUnit(Journey j)
    {
        j.ReachHome();
        j.ChooseSong(1);
        j.ChooseUnit("EASY");
        j.Watch(1);
        Check(j, "live-unit");
    }

    private static void Check(Journey j, string screen)
    {
        j.Look($"layout-{screen}-{j.Options.Argument}");
        j.ChecksLayout(screen);
    }
}
