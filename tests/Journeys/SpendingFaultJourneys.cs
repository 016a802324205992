using System.Diagnostics;
using System.Net;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Events;
using Solvaren.Game.Gacha;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Xunit.Abstractions;

namespace Solvaren.Journeys;

/// <summary>
/// Answers that go wrong on the way back from a command that spends: a draw, a raid attack, the start of a duel, a
/// lesson, an exchange in the shop, a stamina item and a gift. The player gets home, and what she spent, as the server keeps it after a new start, was spent once or not at all.
/// "Killed" kills the game once the server has carried the command out and before its answer comes.
/// </summary>
public sealed class SpendingFaultJourneys(ITestOutputHelper output) : JourneyTests
{
    private const string Killed = "Killed";
    private const int TripleCost = 30;

    [Theory]
    [InlineData("gacha", "gacha.Exec", "Late,Garbled,Dropped,503,Killed")]
    [InlineData("raid", "event.AttackEventRaid", "Cut,Late,500,Killed")]
    [InlineData("duel", "event.battle.ReadyEventBattle", "Garbled,Dropped,401,Killed")]
    [InlineData("lesson", "card.LessonCardByGrowthPt", "Cut,503,Killed")]
    [InlineData("shop", "shop.BuyShopItem", "Late,Garbled,Killed")]
    [InlineData("stamina", "user.UseStaminaRecoverItem", "Dropped,500,Killed")]
    [InlineData("gift", "actor.UseGiftItem", "Cut,401,Killed")]
    public void A_spoilt_answer_to_a_spending_command_costs_once_or_nothing(string place, string command, string faults)
    {
        using var server = new WatchedServer(DataFolder + "-server");
        string[] plain = Lines(Play(SpendOnce, server.Admit(DataFolder + "-plain") with { Argument = place }));
        (string untouched, string spent) = (plain[^2], plain[^1]);
        Assert.NotEqual(untouched, spent);

        int survived = 0;
        foreach (string fault in faults.Split(','))
        {
            JourneyOptions device = server.Admit(DataFolder + "-" + fault) with { Argument = place };
            if (fault == Killed)
            {
                KillInside(server.HoldOnce(command), device);
            }
            else
            {
                Spoil(server, command, fault);
                Play(SpendOnce, device);
            }

            string after = Lines(Play(PrintAccount, device))[^1];
            Assert.True(after == untouched || after == spent, $"After '{fault}': {after}; once: {spent}; never: {untouched}.");
            survived++;
        }

        output.WriteLine($"{command}: {survived} faults tried, {survived} survived, nothing lost");
    }

    private static void Spoil(WatchedServer server, string command, string fault)
    {
        if (Enum.TryParse(fault, out Misanswer misanswer))
        {
            server.MisanswerOnce(command, misanswer);
        }
        else
        {
            server.FailOnce(command, (HttpStatusCode)int.Parse(fault, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Spends, and kills the game once the server has answered the spending command.</summary>
    private void KillInside(Task answered, JourneyOptions device)
    {
        using Process game = Launch(SpendOnce, device);
        Task<string> printed = game.StandardOutput.ReadToEndAsync();
        Task<string> errors = game.StandardError.ReadToEndAsync();
        Task.WaitAny(answered, game.WaitForExitAsync());

        // What the game printed comes only once it has ended, so it is read only if it ended first.
        if (!answered.IsCompleted)
        {
            Assert.Fail($"The game ended before the server answered:\n{errors.Result}\n{printed.Result}");
        }

        game.Kill();
        game.WaitForExit();
    }

    private static string[] Lines(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Prints the account before and after one spending, and gets home whatever the answer was.</summary>
    private static void SpendOnce(Journey j)
    {
        j.ReachHome();
        HXClientConfig.Timeout = MisanswerJourneys.Patience;
        string place = j.Options.Argument;
        if (place == "duel")
        {
            for (int lives = 0; Work.userData.level < UIEventQZTopBattle.kUnlockLevel && lives < 12; lives++)
            {
                MissionJourneys.FinishLive(j, 1);
            }
        }
        else if (place == "stamina")
        {
            // Lives given up until a triple live wants more stamina than there is.
            while (Work.userData.stamina >= TripleCost)
            {
                Work.Import(j.Ask(done => ApiCommand.rhythm.ReadyRhythm(
                    ServerSteps.Owner, 1, 1, 0, 0, CSDEF.RHYTHM.RHYTHM_CONSUME_NORMAL, Work.userDeck.mainDeck, done)));
                Work.Import(j.Ask(done => ApiCommand.rhythm.TerminateRhythm(ServerSteps.Owner, done)));
            }
        }

        Console.WriteLine();
        Console.WriteLine(Account(j, place));
        switch (place)
        {
            case "gacha":
                WholeGame.Menu(j, "Gacha");
                j.WaitForScene(SceneNames.Gacha);
                j.WaitUntil("the page is built", () => UIGacha.Exists() && World.FindFirst<UIGachaButton>() is { isInteractable: true });
                j.Draw(buttonIndex: 0);
                j.Tap("BtnDecide");
                break;
            case "raid":
                j.OpenOwnFesUnitPage();
                j.Tap("BtnAttack");
                break;
            case "duel":
                j.Tap("BtnBattle");
                BattleJourneys.ChooseUpToTheRival(j);
                j.Tap("BtnBattle");
                break;
            case "lesson":
                var levels = j.WaitFor<UILvUp>();
                DeckSet unit = Work.userDeck.mainDeck;
                j.Tap(LessonJourneys.VisibleCard(j, levels, card => unit.ContainsMainCard(card.cardId)).Entity);
                j.WaitFor<UILvUpSelectLevel>();
                j.Tap("BtnPlus1");
                j.Tap("BtnLesson");
                break;
            case "shop":
                j.Tap(ItemExchangeJourneys.Row(j, "Star Hairpin").m_button.Entity);
                j.WaitFor<PopupItemExchange>();
                j.Tap("BtnExchange");
                break;
            case "stamina":
                j.Tap("BtnMode");
                j.Tap("BtnDecide");
                j.Tap("Restore");

                // The parfait fills the gauge, and what stands above it does not grow with time.
                PopupUseRecoverListItem? parfait = null;
                j.WaitUntil("the parfait is listed", () => (parfait = World.FindAll<PopupUseRecoverListItem>()
                    .FirstOrDefault(row => row.Entity.ActiveInHierarchy && row.m_name.Text == "Star Parfait")) != null);
                j.Tap(parfait!.m_useButton.Entity);
                j.Tap("BtnConfirmUse");
                break;
            case "gift":
                var gift = World.FindFirst<UIGift>()!;
                gift.DragActorIcon(GiftJourneys.Cake);
                gift.DropEntry();
                gift.EndDrag();
                break;
        }

        // Whatever follows: the draw's performance, the attack, the battle given up, or the fault and a new start.
        j.ForgiveFaults();
        j.TapUntil(
            "the home is there",
            () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading && j.CanTap("Live"),
            "ErrorPopup(Clone)/Window/Buttons/BtnOK", "Retire", "Give up", "OK", "BtnOK", "ScreenTap", "BtnSkip", "BtnClose",
            "Pause", "BtnNext", "BtnCommonPopup0", "BtnHome", "Continue", "Usual/Start", "LoginBonusTap",
            "BtnWatchClose", "BtnTalkChoice1", "Done", "BtnBack", "BtnHelpClose", "BtnHelpNext");
        WholeGame.Idle(j);
        Console.WriteLine();
        Console.WriteLine(Account(j, place));
    }

    private static void PrintAccount(Journey j)
    {
        // A duel that died once it was paid for is offered again at the next start, for no more stamina: given up.
        j.ReachTitle();
        j.TapUntil(
            "the home or the duel cut short is there",
            () => !SceneManager.isLoading
                && SceneManager.currentSceneName is SceneNames.HomeMain or SceneNames.RhythmResume,
            "Usual/Start", "OK", "Continue", "BtnNext", "LoginBonusTap", "BtnSkip");
        if (SceneManager.currentSceneName == SceneNames.RhythmResume)
        {
            j.Tap("Give up");
        }

        j.GoOnHome();
        Console.WriteLine();
        Console.WriteLine(Account(j, j.Options.Argument));
    }

    /// <summary>What the place spends, as it stands now; leaves the player where the spending begins.</summary>
    private static string Account(Journey j, string place)
    {
        WholeGame.Idle(j);
        switch (place)
        {
            case "raid":
                j.OpenRaidTop();
                if (WholeGame.FirstVisit(j) != null)
                {
                    j.CloseRules();
                }

                // The first attack on her own fes is free: it is counted among the fes's attacks.
                j.Tap("BtnEntry");
                j.RaidPage<UIRaidPageFes>();
                j.Watch(1);
                int attacks = Work.raidData.GetFesList().Where(fes => fes.isOwner)
                    .Sum(fes => fes.member_list.Sum(member => member.cnt));
                j.Tap("BtnBack");
                j.RaidPage<UIRaidPageTop>();
                return $"raid stamina {Work.raidData.stamina}, attacks {attacks}";
            case "duel":
                BattleJourneys.OpenDuel(j);
                if (WholeGame.FirstVisit(j) is { } rules)
                {
                    j.TapUntil("the last page", () => rules.canClose, "BtnNext");
                    j.Tap("BtnClose");
                }

                BattleJourneys.FilledTop(j);
                return $"duel stamina {Work.eventBattleData.stamina}";
            case "lesson":
                LessonJourneys.OpenLessons(j);
                return $"lesson points {Work.userData.lessonPoint}, levels {Work.cardDataList.Sum(card => card.level)}";
            case "shop":
                ItemExchangeJourneys.OpenTheLessonExchange(j);
                return $"lesson points {Work.userData.lessonPoint}, hairpin {Work.accessoryData.GetData(ItemExchangeJourneys.Hairpin) != null}";
            case "stamina":
                j.ChooseSong(1);
                int stamina = Work.userData.stamina;
                string gauge = stamina > Work.userData.staminaMax ? $"{stamina}" : "under the gauge";
                int[] drinks = [.. Enumerable.Range(501, 3).Select(Work.itemData.GetNum)];
                return $"drinks {string.Join('/', drinks)}, stamina {gauge}";
            case "gift":
                var gift = GiftJourneys.Open(j);
                return $"cakes {Work.itemData.GetNum(GiftJourneys.Cake)}, given {Work.actorDataList.GetActorData(gift.GetActorId())!.giftCount}";
            default:
                return $"jewels {Work.itemData.GetNum(ItemData.kFreeStone)}";
        }
    }
}
