/*
 * Enables the two battle voice components and checks which label AudioManager then plays. The
 * constructor puts actor 4 in the lead of the player's deck and actor 7 in the lead of the
 * rival's, which is why the expected labels begin with RCHR04 or RCHR07. Work is shared state, so
 * it is cleared both before and after each test.
 */
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;
using Solvaren.Game.Tests.Sound;

namespace Solvaren.Game.Tests.Event;

/// <summary>The start and clear lines of a battle: who says them, and which of them can be said.</summary>
public sealed class BattleVoiceTests : SoundFixture
{
    public BattleVoiceTests()
    {
        Work.Clear();
        Work.Import(new CommandResult((Dictionary<string, object?>)Json.Parse("""
            {"card_list":[{"card_id":1,"vocal":10}],
             "user_deck_list":[{"deck_no":1,"is_selected":true,"deck_list":[{"pos":1,"actor_id":4,"card_id_list":[1]}]}]}
            """)!), null);
        var rival = Work.eventBattleData.selectEnemyDeckSet;
        // leaderPos counts from 1 while the deck's indexer counts from 0, so position 1 is
        // rival[0].
        rival.leaderPos = 1;
        rival[0]!.actorId = 7;
    }

    public override void Dispose()
    {
        Work.Clear();
        base.Dispose();
    }

    public static TheoryData<int[], string[]> Lists => new()
    {
        // The last of several lines is never said.
        { [11, 12, 13], ["RCHR04_11", "RCHR04_12"] },
        { [11], ["RCHR04_11"] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_listed_line_is_drawn_from_all_but_the_last_unless_it_is_the_only_one(int[] lines, string[] said)
    {
        foreach (int line in new[] { 11, 12, 13 })
        {
            AddLabel($"RCHR04_{line}", 0.1f);
        }

        var voice = new Entity("Voice").Add<EventQZBattleRhythmEasyVoice>();
        voice.m_voice = lines;
        HashSet<string> heard = [];
        for (int seed = 0; seed < 40; seed++)
        {
            Rand.Seed(seed);
            // The voice speaks on being enabled, so switching it off and on again makes a new
            // draw.
            voice.Enabled = false;
            voice.Enabled = true;
            heard.UnionWith(new[] { 11, 12, 13 }.Select(line => $"RCHR04_{line}").Where(AudioManager.IsPlayingLabel));
            // Silences this round's line, which would otherwise be counted again under the next
            // seed.
            AudioManager.StopAll();
            Step(1);
        }

        Assert.Equal(said, heard.Order());
    }

    /// <summary>
    /// Weights of 100 against 0 make the draw certain; with both at 0 nothing is said.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 0, "RCHR04_21")]
    [InlineData(true, 100, 0, "RCHR07_21")]
    [InlineData(true, 0, 100, "RCHR07_22")]
    [InlineData(false, 0, 0, null)]
    public void A_weighted_line_is_said_by_the_leader_of_the_side_it_speaks_for(
        bool isEnemySide, int first, int second, string? said)
    {
        string[] lines = ["RCHR04_21", "RCHR04_22", "RCHR07_21", "RCHR07_22"];
        foreach (string line in lines)
        {
            AddLabel(line, 0.1f);
        }

        var voice = new Entity("Voice").Add<EventQZBattleRhythmVoice>();
        // Kept off while the side and the lines are set, since enabling it is what makes it speak.
        voice.Enabled = false;
        voice.isEnemySide = isEnemySide;
        voice.m_character =
        [
            .. Enumerable.Range(1, 8).Select(_ => new RhythmVoice.VoiceSet { voice = [new(first, 21), new(second, 22)] }),
        ];
        voice.Enabled = true;

        // SingleOrDefault throws if two labels play, so this also checks that at most one line is
        // said.
        Assert.Equal(said, lines.SingleOrDefault(AudioManager.IsPlayingLabel));
    }
}
