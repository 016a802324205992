using System.Diagnostics;
using System.Globalization;
using Solvaren.Engine.Graphs;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Gacha;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using static Solvaren.Game.Core.CSDEF.TUTORIAL;

namespace Solvaren.Journeys;

/// <summary>
/// The whole game as a new player comes to it, from an empty data folder through the download, the opening story and
/// the tutorial to every corner that the home leads to, and back to the title, where everything she did is still hers.
/// On the way the game dies five times in the middle of what she does: inside the download, and once the server has
/// carried out the end of a story, a draw, the report of a live and an exchange in the shop, before their answers
/// come. Each new start finds it done once: nothing lost, nothing paid twice.
/// </summary>
public sealed class WholePathJourneys : JourneyTests
{
    /// <summary>What the first reading of the first chapter pays, in jewels.</summary>
    private const int FirstReadingJewels = 10;

    /// <summary>In a 16:10 window, as a new player's desktop often is, and in a 4:3 one, side by side.</summary>
    [Theory]
    [InlineData(1152, 720)]
    [InlineData(960, 720)]
    public void A_new_player_goes_the_whole_way_and_five_deaths_on_it_lose_nothing_and_pay_nothing_twice(
        int width, int height)
    {
        using var server = new WatchedServer(DataFolder + "-server", TUTORIAL_STEP_START);
        JourneyOptions device = server.Admit(DataFolder) with
        {
            WindowWidth = width,
            WindowHeight = height,
            PictureSuffix = $"-{width}x{height}",
        };

        using (Process game = Launch(FaultJourneys.DieInsideTheDownload, device with { Argument = "8" }))
        {
            string player = game.StandardOutput.ReadToEnd();
            game.WaitForExit();
            Assert.True(game.ExitCode is not (0 or 1), $"It was not killed inside the download: {player}");
            string story = PlayUntilTheAnswerIsLost(server, WholePath.ToTheFirstStory, device);
            Assert.Contains($"{WholePath.PlayerMark}{player}\n", story, StringComparison.Ordinal);
            string draw = PlayUntilTheAnswerIsLost(server, WholePath.ToTheFirstDraw, device);
            Assert.Equal(Tally(story, "story")["jewels"] + FirstReadingJewels, Tally(draw, "story")["jewels"]);
            Assert.Equal(1, Tally(draw, "story")["read"]);
            AssertReadOnce(Tally(story, "story"), Tally(draw, "story"));

            string live = PlayUntilTheAnswerIsLost(server, WholePath.ToAnEventLive, device);
            (var beforeDraw, var afterDraw) = (Tally(draw, "draw"), Tally(live, "draw"));
            Assert.Equal(ItemData.kFreeStone, beforeDraw["item"]);
            Assert.Equal(beforeDraw["jewels"] - beforeDraw["price"], afterDraw["jewels"]);
            Assert.Equal(beforeDraw["copies"] + beforeDraw["cards"], afterDraw["copies"]);

            string exchange = PlayUntilTheAnswerIsLost(server, WholePath.ToAnExchange, device);
            (var beforeLive, var afterLive) = (Tally(live, "live"), Tally(exchange, "live"));
            Assert.Equal(beforeLive["plays"] + 1, afterLive["plays"]);
            Assert.True(afterLive["exp"] > beforeLive["exp"], $"The live paid no experience: {beforeLive["exp"]}.");

            string day = Play(WholePath.TheRestOfTheDay, device);
            (var beforeExchange, var afterExchange) = (Tally(exchange, "exchange"), Tally(day, "exchange"));
            Assert.Equal((0, 1), (beforeExchange["taken"], afterExchange["taken"]));
            Assert.Equal(beforeExchange["points"] - beforeExchange["price"], afterExchange["points"]);

            string after = Play(WholeGame.BackAtTheTitle, device).Trim();
            Assert.Equal(day.Trim().Split('\n')[^1], after.Split('\n')[^1]);
        }
    }

    /// <summary>A story's other rewards come with its first reading too, once.</summary>
    private static void AssertReadOnce(Dictionary<string, int> before, Dictionary<string, int> after) =>
        Assert.InRange(after["sodas"] - before["sodas"], 0, 1);

    /// <summary>The last tally of that moment that the game printed.</summary>
    private static Dictionary<string, int> Tally(string printed, string moment)
    {
        string mark = $"{WholePath.TallyMark}{moment} ";
        string line = printed.Split('\n').Select(text => text.Trim()).Last(text => text.StartsWith(mark, StringComparison.Ordinal));
        return line[mark.Length..].Split(' ').Select(pair => pair.Split('=')).ToDictionary(
            pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
    }
}

/// <summary>
/// The whole path in starts of the game, each from the title to where the next death comes. Each start tallies what
/// the last death was in the middle of, and before each death what it is about to do.
/// </summary>
internal static class WholePath
{
    public const string TallyMark = "Tally ";
    public const string PlayerMark = "Player ";
    private const int Song = 1;
    private const int SodaItem = 501;

    /// <summary>The opening, the tutorial and its live, then a story that dies as it ends.</summary>
    internal static void ToTheFirstStory(Journey j)
    {
        TutorialJourneys.PlayItAll(j);
        Console.WriteLine();
        Console.WriteLine(PlayerMark + Work.playerId);
        WholeGame.ReadAStory(j, first: true, beforeTheEnd: () =>
        {
            TallyTheStory();
            j.LoseTheAnswerTo("scenario.FinishScenario");
        });
    }

    /// <summary>Back from the story's death, a draw that dies once it is paid for.</summary>
    internal static void ToTheFirstDraw(Journey j)
    {
        j.ReachHome();
        TallyTheStory();
        WholeGame.DrawCards(j, beforeTheDraw: () =>
        {
            GachaLayoutButtonData button = World.FindAll<UIGachaButton>()
                .First(button => button.data != null && button.Entity.ActiveInHierarchy).data!;
            Tally(
                "draw",
                ("item", button.item_id),
                ("price", button.sale_cost >= 0 ? button.sale_cost : button.cost),
                ("cards", button.num),
                ("jewels", Work.itemData.GetNum(ItemData.kFreeStone)),
                ("copies", WholeGame.Copies()));
            j.LoseTheAnswerTo("gacha.Exec");
        });
    }

    /// <summary>
    /// Back from the draw's death, the rest of the first half and the second: the dressing room, the idols at home and a
    /// duet of theirs, a duel, a raid, a Rozororuv live, VR, the profile and the settings; then a live of the parade
    /// that dies once its report is carried out.
    /// </summary>
    internal static void ToAnEventLive(Journey j)
    {
        j.ReachHome();
        Tally("draw", ("jewels", Work.itemData.GetNum(ItemData.kFreeStone)), ("copies", WholeGame.Copies()));
        WholeGame.DressAnIdol(j);
        WholeGame.TapAnIdol(j);
        WatchADuet(j);
        WholeGame.FightABattle(j);
        WholeGame.AttackARaid(j, first: true);
        WholeGame.PlayRozororuv(j);
        WholeGame.VisitVr(j);
        WholeGame.SeeTheProfile(j);
        WholeGame.ChangeTheSettings(j);
        PlayAnEventLive(j);
    }

    /// <summary>
    /// Back from the live's death, the song played by itself and then given up, the other corners, and an exchange in the
    /// shop that dies once it is made.
    /// </summary>
    internal static void ToAnExchange(Journey j)
    {
        j.ReachHome();
        TallyTheLive();
        AutoPlayALive(j);
        RetireALive(j);
        WholeGame.VisitTheOtherCorners(j);
        WholeGame.MenusUp(j);
        ItemExchangeJourneys.OpenTheLessonExchange(j);
        j.Tap(ItemExchangeJourneys.Row(j, "Star Hairpin").m_button.Entity);
        var ask = j.WaitFor<PopupItemExchange>();
        Tally(
            "exchange",
            ("points", Work.userData.lessonPoint),
            ("price", int.Parse(ask.m_beforeText.Text, CultureInfo.InvariantCulture)
                - int.Parse(ask.m_afterText.Text, CultureInfo.InvariantCulture)),
            ("taken", SoldOut(j)));
        j.LoseTheAnswerTo("shop.BuyShopItem");
        j.Tap("BtnExchange");
        j.WaitFor<PopupEndItemExchange>();
    }

    /// <summary>Back from the exchange's death, the offer taken, then a gift and a draw of each kind, to the end of the day.</summary>
    internal static void TheRestOfTheDay(Journey j)
    {
        j.ReachHome();
        WholeGame.MenusUp(j);
        ItemExchangeJourneys.OpenTheLessonExchange(j);
        Tally("exchange", ("points", Work.userData.lessonPoint), ("taken", SoldOut(j)));
        WholeGame.GoHome(j);
        WholeGame.GiveAGift(j);
        WholeGame.DrawOfEachKind(j);
        j.Look("whole-home-at-the-end");
        Console.WriteLine();
        Console.WriteLine(WholeGame.Account());
    }

    /// <summary>Two idols of the room meet for a duet, and their talk plays.</summary>
    private static void WatchADuet(Journey j)
    {
        WholeGame.Idle(j);
        HomeActorDuet duet = HomeCharaView.instance.manager.actorDuet;
        j.WaitUntil("two idols play a duet", duet.IsActiveDuet, 400);
        GraphRunner graph = World.FindFirst<HomeExtendLink>()!.runner;
        j.WaitUntil("the duet's talk plays", () => graph.StateName == "Talk", 10);
        j.Watch(2);
        j.Look("whole-home-duet");
    }

    /// <summary>From the parade's top to a live of its own, played to its end.</summary>
    private static void PlayAnEventLive(Journey j)
    {
        WholeGame.MenusUp(j);
        EventJourneys.OpenParade(j);
        if (WholeGame.FirstVisit(j) is { } rules)
        {
            j.TapUntil("the last page", () => rules.canClose, "BtnNext");
            j.Tap("BtnClose");
        }

        j.Tap("BtnLive");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
        j.WaitFor("Selected");
        if (Work.rhythmGame.selectMusicId != Song)
        {
            j.Tap(Work.musicData.GetData(Song)!.name);
        }

        j.TapUntil("the song is there", () => j.CanTap("BtnDecide"), "BtnDownload");
        j.ChooseUnit("EASY");
        TallyTheLive();
        RhythmGameSeq live = Start(j);
        using (new Pilot(j, live))
        {
            j.Watch(3f);
            j.Look("whole-event-live");
            j.LoseTheAnswerTo("rhythm.FinishRhythm");
            j.WaitUntil("the song is over", () => !live.IsPlaying(), 200f);
        }

        j.WatchScore();
    }

    /// <summary>The song she has cleared, played by itself to its results and back home.</summary>
    private static void AutoPlayALive(Journey j)
    {
        UISelectDeckAutoPlay auto = ChooseTheUnit(j);
        if (!auto.isAuto)
        {
            j.Tap("BtnAuto");
        }

        j.Look("whole-auto-unit");
        j.Tap("BtnStart");
        var live = j.WaitFor<RhythmAutoPlaySeq>(90);
        j.WaitUntil("the song is under way", () => live.musicTime > 20f, 90);
        j.WaitUntil("a judgement shows", () => World.FindFirst<RhythmAutoPlayJudge>() is { isShown: true });
        j.Look("whole-auto-live");

        // Auto play has worked its result out before the song starts, so long frames show the same live.
        Func<float> frame = j.FrameTime;
        j.FrameTime = () => 0.1f;
        j.WaitForScene(SceneNames.RhythmResult, 200f);
        j.FrameTime = frame;
        Assert.Equal(1, Work.rhythmGame.autoType);
        j.WatchScore();
        j.Look("whole-auto-result");

        // A story that the live has opened may play on the way.
        WholeGame.GoHome(j, "BtnNext");
    }

    /// <summary>The song played by hand a while, paused by its button and given up from the pause menu.</summary>
    private static void RetireALive(Journey j)
    {
        if (ChooseTheUnit(j).isAuto)
        {
            j.Tap("BtnAuto");
        }

        RhythmGameSeq live = Start(j);
        using (new Pilot(j, live))
        {
            j.Watch(5f);
        }

        j.Tap("Pause");
        j.WaitUntil("the live is paused", () => Time.Scale == 0f);
        j.Look("whole-live-paused");
        j.TapUntil("the player has given up", () => live.seqState == BaseRhythm.SeqState.GameOver, "Retire");
        j.WaitForScene(SceneNames.RhythmSelectMusic, 90);
        Assert.Equal(1f, Time.Scale);
        j.Look("whole-live-retired");
        WholeGame.GoHome(j);
    }

    /// <summary>From the unit page to the live, played by hand, once its song plays.</summary>
    private static RhythmGameSeq Start(Journey j)
    {
        j.Tap("BtnStart");
        var live = j.WaitFor<RhythmGameSeq>(90);
        j.WaitUntil("the song plays", live.IsPlaying, 90);
        return live;
    }

    /// <summary>From the home to the unit page of the song, at the difficulty she has cleared.</summary>
    private static UISelectDeckAutoPlay ChooseTheUnit(Journey j)
    {
        WholeGame.MenusUp(j);
        j.ChooseSong(Song);
        j.ChooseUnit("EASY");
        return j.WaitFor<UISelectDeckAutoPlay>();
    }

    private static void TallyTheStory() => Tally(
        "story",
        ("jewels", Work.itemData.GetNum(ItemData.kFreeStone)),
        ("sodas", Work.itemData.GetNum(SodaItem)),
        ("read", Work.scenario.GetData(2)!.isUnread ? 0 : 1));

    private static void TallyTheLive() => Tally(
        "live", ("plays", Work.musicData.GetData(Song)!.easy!.playCnt), ("exp", Work.userData.expTotal));

    /// <summary>Whether the one hairpin that the lesson exchange offers has been taken.</summary>
    private static int SoldOut(Journey j) => ItemExchangeJourneys.Row(j, "Star Hairpin").m_soldOutImage.ActiveSelf ? 1 : 0;

    private static void Tally(string moment, params (string Name, int Value)[] values)
    {
        Console.WriteLine();
        Console.WriteLine($"{TallyMark}{moment} {string.Join(' ', values.Select(value => $"{value.Name}={value.Value}"))}");
    }
}
