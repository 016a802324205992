using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Manage;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The screens where players met faults of layout, each checked at the reference size, at 16:10 and ultra-wide.</summary>
public sealed class LayoutJourneys : JourneyTests
{
    private static readonly Dictionary<string, Action<Journey>> s_screens = new()
    {
        ["dressing room"] = Dressing,
        ["member and card change"] = Member,
        ["pick one gacha"] = PickOne,
        ["raid unit page"] = RaidUnit,
        ["unit page before a live"] = LiveUnit,
    };

    private static readonly (string Shape, int Width, int Height)[] s_sizes =
        [("1136x640", 1136, 640), ("16x10", 1680, 1050), ("ultra-wide", 2560, 1080)];

    public static TheoryData<string, string, int, int> Screens
    {
        get
        {
            TheoryData<string, string, int, int> cases = [];
            foreach (string screen in s_screens.Keys)
            {
                foreach ((string shape, int width, int height) in s_sizes)
                {
                    cases.Add(screen, shape, width, height);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_screen_stands_clear_at_that_size(string screen, string shape, int width, int height) =>
        Play(s_screens[screen], new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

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
