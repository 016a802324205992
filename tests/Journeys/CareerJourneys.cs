/*
 * Plays three songs in turn through a pilot whose timing errors and skipped notes shrink from one
 * attempt to the next, and checks that the rank stays within each attempt's bounds. A second run
 * then opens the game again and expects the level and the best scores that the first run left, so
 * the two must keep their order.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Journeys;

/// <summary>A newcomer's first lives, played by hand, which hold the tables to their balance.</summary>
public sealed class CareerJourneys : JourneyTests
{
    private const float WholeSong = 150f;

    /// <summary>The last song opens only at level 2.</summary>
    private static readonly Attempt[] s_attempts =
    [
        new(Song: 1, Spread: 0.19f, Skipped: 0.06f, ScoreRank.B, ScoreRank.A),
        new(Song: 2, Spread: 0.12f, Skipped: 0.02f, ScoreRank.A, ScoreRank.S),
        new(Song: 3, Spread: 0f, Skipped: 0f, ScoreRank.S, ScoreRank.S),
    ];

    [Fact]
    public void Ranks_follow_skill_each_first_live_brings_a_level_and_all_is_there_after_a_restart()
    {
        Play(FirstLives);
        Play(ComeBack);
    }

    private static void FirstLives(Journey j)
    {
        j.ReachHome();
        Work.option.rhythmBgMode = OptionData.RhythmBGMode.TwoD;
        foreach (Attempt attempt in s_attempts)
        {
            // Read before the live, as the check after the return home expects exactly one level
            // more; the last song depends on these gains.
            int level = Work.userData.level;
            Perform(j, attempt);
            j.WatchScore();
            j.Look($"career-{attempt.Song}-score");
            RhythmGameData live = Work.rhythmGame;
            Assert.InRange(live.scoreRank, attempt.Lowest, attempt.Highest);
            Assert.Equal((int)live.totalScore, j.WaitFor<UIFirstResult>().m_ToCountUp.number);

            j.Tap("BtnNext");
            j.WaitFor<PopupMissionReceive>();
            j.Look($"career-{attempt.Song}-missions");
            j.TapUntil("the level-up is shown", () => World.FindFirst<PopupPLvUp>() != null, "OK", "BtnNext");
            var rewards = j.WaitFor<UISecondResult>();
            j.TapUntil("the rewards are shown", () => rewards.step == UISecondResult.STEP.WAIT, "OK");
            j.Look($"career-{attempt.Song}-rewards");
            j.ReturnHome();
            Assert.Equal(level + 1, Work.userData.level);
        }
    }

    private static void ComeBack(Journey j)
    {
        j.ReachHome();
        j.ChooseSong(s_attempts[^1].Song);
        // Level 1 plus one for each of the three attempts makes 4.
        Assert.Equal(1 + s_attempts.Length, Work.userData.level);
        Assert.All(s_attempts, attempt => Assert.True(Work.musicData.GetData(attempt.Song)!.easy!.bestTotalScore > 0));
    }

    private static void Perform(Journey j, Attempt attempt)
    {
        // Seeding with the song's number repeats the same errors on every run.
        var hand = new Random(attempt.Song);
        // Null leaves a note unplayed. Otherwise the difference of two draws from 0 to 1 gathers
        // around zero and stays within the spread: 0.75 - 0.25 at a spread of 0.19 gives 0.095
        // seconds. With both values 0, as for song 3, no note is skipped or mistimed.
        float? Lateness() =>
            hand.NextSingle() < attempt.Skipped ? null : (hand.NextSingle() - hand.NextSingle()) * attempt.Spread;

        j.StartLive(attempt.Song);
        var live = j.WaitFor<RhythmGameSeq>();
        // Without this wait, the one for the song's end could pass before the song had begun.
        j.WaitUntil("the song plays", live.IsPlaying);
        using var pilot = new Pilot(j, live, lateness: Lateness);
        j.WaitUntil("the song is over", () => !live.IsPlaying(), WholeSong);
    }

    /// <param name="Spread">The most by which a note is early or late, in seconds.</param>
    /// <param name="Skipped">The share of the notes that go by unplayed.</param>
    private sealed record Attempt(int Song, float Spread, float Skipped, ScoreRank Lowest, ScoreRank Highest);
}
