using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;

namespace Solvaren.Journeys;

/// <summary>
/// Every song in every way of playing it, each to its result through the real server on the stepped clock: none is
/// refused, and each pays. Every difficulty of a song is played by hand and then by auto play, at the usual stamina and
/// at triple; the hands are uneven, so that auto play, which plays as well as they did, spoils some of its notes, long
/// ones among them. The duel's every song is fought as a battle and as an SP battle, the raid's attack (which plays no
/// song of the player's choosing) free and at triple, and the Rozororuv live's one song whole. A music video, on the
/// screen or in VR, only plays: it reports nothing to the server, so no row plays it here.
/// </summary>
public sealed class EveryLiveJourneys : JourneyTests
{
    private const float WholeSong = 150f;
    private const int Drink = 501;

    private static readonly string[] s_difficulties = ["EASY", "NORMAL", "HARD", "EXTREME"];

    [Theory]
    [InlineData(1, CSDEF.RHYTHM.RHYTHM_CONSUME_NORMAL)]
    [InlineData(2, CSDEF.RHYTHM.RHYTHM_CONSUME_NORMAL)]
    [InlineData(3, CSDEF.RHYTHM.RHYTHM_CONSUME_NORMAL)]
    [InlineData(1, CSDEF.RHYTHM.RHYTHM_CONSUME_3_TIMES)]
    [InlineData(2, CSDEF.RHYTHM.RHYTHM_CONSUME_3_TIMES)]
    [InlineData(3, CSDEF.RHYTHM.RHYTHM_CONSUME_3_TIMES)]
    public void Every_difficulty_of_a_song_is_paid_played_by_hand_and_by_auto_play(int song, int consume) => Play(
        PlayEveryDifficulty,
        new JourneyOptions { Argument = $"{song} {consume}", ChecksOnTheWay = false });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_song_of_the_duel_is_paid_in_a_battle_and_in_an_sp_battle(int song) => Play(
        FightEveryBattle,
        new JourneyOptions { Argument = song.ToString(CultureInfo.InvariantCulture), ChecksOnTheWay = false });

    [Fact]
    public void A_raid_attack_is_paid_free_and_at_triple() =>
        Play(AttackFreeAndAtTriple, new JourneyOptions { ChecksOnTheWay = false });

    [Fact]
    public void The_rozororuv_live_is_paid_played_whole() =>
        Play(PlayTheRozororuvLive, new JourneyOptions { ChecksOnTheWay = false });

    /// <summary>The error popups shown from now on, by their logged text.</summary>
    private static List<string> WatchErrorPopups()
    {
        List<string> popups = [];
        Log.Written += (_, message) =>
        {
            if (message.StartsWith("[ErrorPopup]", StringComparison.Ordinal))
            {
                popups.Add(message);
            }
        };
        return popups;
    }

    private static void NoErrorPopup(string play, List<string> popups) =>
        Assert.True(popups.Count == 0, $"{play}: {string.Join('\n', popups)}");

    private static void PlayEveryDifficulty(Journey j)
    {
        string[] arguments = j.Options.Argument.Split(' ');
        int song = int.Parse(arguments[0], CultureInfo.InvariantCulture);
        int consume = int.Parse(arguments[1], CultureInfo.InvariantCulture);
        List<string> popups = WatchErrorPopups();

        j.ReachHome();
        int[] charts = [.. PlayedLive.Tables.Charts.Keys.Where(key => key.MusicId == song && key.Difficulty <= 4)
            .Select(key => key.Difficulty).Order()];
        Assert.NotEmpty(charts);

        // A song that opens at a higher level waits for the lives of the first song to reach it.
        while (!Work.musicData.GetData(song)!.isOpenMusic)
        {
            PlayByHand(j, 1, "EASY", CSDEF.RHYTHM.RHYTHM_CONSUME_NORMAL, popups);
        }

        foreach (int difficulty in charts)
        {
            PlayByHand(j, song, s_difficulties[difficulty - 1], consume, popups);
            Assert.True(Work.rhythmGame.tequnique < 100, $"played too well on {s_difficulties[difficulty - 1]}");
        }

        foreach (int difficulty in charts)
        {
            PlayByItself(j, song, s_difficulties[difficulty - 1], consume, popups, picture: difficulty == charts[^1]);
        }
    }

    /// <summary>A hand that is mostly on time, now and then late, and misses one note in twenty.</summary>
    private static void PlayByHand(Journey j, int song, string difficulty, int consume, List<string> popups)
    {
        int paidBefore = KeepStaminaUp(j);
        j.ChooseSong(song);
        ChooseStamina(j, consume);
        j.ChooseUnit(difficulty);
        j.Tap("BtnStart");
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        var hand = new Random(song * 10 + Array.IndexOf(s_difficulties, difficulty));
        using (new Pilot(j, live, lateness: () => hand.Next(20) switch
        {
            0 => null,
            1 or 2 => 0.12f,
            3 => 0.16f,
            _ => 0f,
        }))
        {
            j.WaitUntil("the song is over", () => !live.IsPlaying(), WholeSong);
        }

        Paid(j, $"song {song} {difficulty} at {consume} by hand", paidBefore, popups);
    }

    /// <param name="picture">Whether a picture of its result is taken.</param>
    private static void PlayByItself(
        Journey j, int song, string difficulty, int consume, List<string> popups, bool picture)
    {
        int paidBefore = KeepStaminaUp(j);
        j.ChooseSong(song);
        ChooseStamina(j, consume);
        j.ChooseUnit(difficulty);

        // The unit page remembers the choice of auto play from the live before.
        if (!World.FindFirst<UISelectDeckAutoPlay>()!.isAuto)
        {
            j.Tap("BtnAuto");
        }

        j.Tap("BtnStart");
        j.WaitFor<RhythmAutoPlaySeq>();

        // Auto play has worked its result out before the song starts, so long frames show the same live.
        Func<float> frame = j.FrameTime;
        j.FrameTime = () => 0.1f;
        j.WaitForScene(SceneNames.RhythmResult, WholeSong);
        j.FrameTime = frame;
        Assert.Equal(1, Work.rhythmGame.autoType);
        if (picture)
        {
            j.WatchScore();
            j.Screenshot($"every-live-song{song}-{difficulty}-consume{consume}-auto");
        }

        Paid(j, $"song {song} {difficulty} at {consume} by auto play", paidBefore, popups);
    }

    /// <summary>The song page's stamina button turns through practice, normal and triple.</summary>
    private static void ChooseStamina(Journey j, int consume) =>
        j.TapUntil("the stamina is chosen", () => Work.rhythmGame.consumeMode == consume, "BtnMode");

    /// <summary>
    /// The result screen has reported the live, the server has paid its experience, and no error was shown on the
    /// way home.
    /// </summary>
    private static void Paid(Journey j, string live, int paidBefore, List<string> popups)
    {
        j.WatchScore();
        NoErrorPopup(live, popups);
        Assert.True(Work.userData.expTotal > paidBefore, $"{live} paid no experience");
        j.ReturnHome();
        j.TapUntil(
            "the home is free", () => j.CanTap("Live"), "BtnHelpClose", "BtnHelpNext", "BtnWatchClose", "BtnTalkChoice1");
        NoErrorPopup(live, popups);
    }

    /// <summary>Enough stamina for a live at triple; returns the experience paid so far.</summary>
    private static int KeepStaminaUp(Journey j)
    {
        for (int drinks = 0; Work.userData.stamina < 60 && drinks < 3; drinks++)
        {
            Work.Import(j.Ask(done => ApiCommand.user.UseStaminaRecoverItem(ServerSteps.Owner, Drink, done)));
        }

        return Work.userData.expTotal;
    }

    /// <summary>The duel's song, fought once as a battle and once as an SP battle, each paid its points.</summary>
    private static void FightEveryBattle(Journey j)
    {
        int song = int.Parse(j.Options.Argument, CultureInfo.InvariantCulture);
        List<string> popups = WatchErrorPopups();
        BattleJourneys.ReachTheDuelAtLevelFive(j);
        int points = 0;
        foreach (string start in (string[])["BtnBattle", "BtnSpBattle"])
        {
            string battle = $"duel song {song} by {start}";
            j.Tap("BtnBattle");
            BattleJourneys.ChooseUpToTheRival(j, song);
            j.Tap(start);
            j.WaitForScene(SceneNames.EventBattleMain);

            // Both sides are played by the simulation, worked out before the song starts.
            Func<float> frame = j.FrameTime;
            j.FrameTime = () => 0.1f;
            j.WaitForScene(SceneNames.EventBattleResult, WholeSong);
            j.FrameTime = frame;
            j.Watch(2);
            j.Screenshot($"every-live-duel-song{song}-{start}");
            NoErrorPopup(battle, popups);
            var result = Work.eventBattleData.result;
            Assert.True(result.getPoint > 0, $"{battle} paid no points");
            Assert.Equal(points + result.getPoint, result.totalPoint);
            points = result.totalPoint;
            j.TapUntil(
                "back at the duel's top",
                () => SceneManager.currentSceneName == SceneNames.EventBattleTop && !SceneManager.isLoading,
                "BtnNext", "BtnResultNext", "BtnOK");
            BattleJourneys.FilledTop(j);
            NoErrorPopup(battle, popups);
        }
    }

    /// <summary>The player's own fes, attacked free and then at triple, each attack adding to its tension.</summary>
    private static void AttackFreeAndAtTriple(Journey j)
    {
        List<string> popups = WatchErrorPopups();
        j.ReachRaidTop();
        j.CloseRules();
        j.Tap("BtnCreate");
        j.RaidPage<UIRaidPageFesDetail>();
        j.Tap("BtnCommonPopup0");
        RaidJourneys.Attack(j, "BtnAttack", watch: false);
        NoErrorPopup("the free attack", popups);
        var free = Work.raidData.GetResultAttack();
        Assert.True(free.after_tension > free.before_tension, "the free attack raised no tension");

        j.Tap("BtnAttackSp");
        j.WaitUntil("the attack at triple is answered", () => Work.raidData.GetResultAttack().isRetry);
        j.WaitUntil("its battle page opens", () => World.FindFirst<UIRaidPageBattle>() is { Entity.ActiveInHierarchy: true });
        j.Watch(2);
        j.Screenshot("every-live-raid-triple");
        NoErrorPopup("the attack at triple", popups);
        var triple = Work.raidData.GetResultAttack();
        Assert.True(triple.after_tension > triple.before_tension, "the attack at triple raised no tension");
    }

    /// <summary>
    /// The Rozororuv live has one song, on the one stage open to a new producer; nobody taps in it, and its fans are
    /// paid at its result.
    /// </summary>
    private static void PlayTheRozororuvLive(Journey j)
    {
        List<string> popups = WatchErrorPopups();
        RozororuvJourneys.OpenFromTheMenu(j);
        RozororuvJourneys.StartTheLive(j, film: false);
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        j.WaitUntil("the live is under way", live.IsPlaying, WholeSong);
        j.WaitUntil("the song is over", () => !live.IsPlaying(), WholeSong);
        RozororuvJourneys.ReachTheResult(j);
        j.Watch(3);
        j.Screenshot("every-live-rozororuv-result");
        NoErrorPopup("the Rozororuv live", popups);
        Assert.True(Work.rozororuvLive.getFan > 0, "the Rozororuv live paid no fans");
    }
}
