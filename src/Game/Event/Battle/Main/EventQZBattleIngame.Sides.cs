using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Events;

// The two sides of the chosen battle, as the player's state sets them up.
public sealed partial class EventQZBattleIngame
{
    private const int kUsualMood = 3;

    /// <summary>
    /// Decides the chosen battle as its live does before the song: the units that play, the battle song's rates, the
    /// revenge bonus and the lanes' moods, both sides drawing from the seed that the server handed out with the battle.
    /// </summary>
    /// <param name="conditions">Each lane's mood, which both sides' judgements are drawn with.</param>
    /// <returns>Both sides, simulated, and the unit that played the player's.</returns>
    public static (EventQZBattleSide Player, EventQZBattleSide Rival, DeckSet PlayerDeck) Decide(
        BattleChart chart, LiveTuning define, MoodRow[] moodTable, int technique, int rivalTechnique, int[] conditions)
    {
        var draws = new SkillDraws(battle.battleSeed);
        DeckSet playerDeck = ChoosePlayerDeck(Work.userDeck);
        var player = initPlayerParam(define, chart.totalNoteCnt, playerDeck, technique, conditions, draws);
        var rival = initPlayerParam(
            define,
            chart.totalNoteCnt,
            ChooseRivalDeck(Work.userDeck, battle.selectEnemyDeckSet),
            rivalTechnique,
            conditions,
            draws);
        BattleSetup.Decide(chart, define, moodTable, player, rival, draws);
        return (player, rival, playerDeck);
    }

    /// <summary>
    /// The mood of each lane: as the server decided the battle with at its ready, where it said; else that of each
    /// member of the battle deck, a slot without an idol having the usual one.
    /// </summary>
    public static int[] GetConditions(UserDeck decks)
    {
        if (battle.laneMoods is { Length: kLaneCount } decided)
        {
            return [.. decided];
        }

        DeckData[] deck = decks.battleDeck.ToArray();
        return
        [
            .. Enumerable.Range(0, kLaneCount)
                .Select(slot => deck.ElementAtOrDefault(slot)?.actorData?.emotionState ?? kUsualMood),
        ];
    }

    /// <summary>A member's points, raised by her idol's level bonus; a member without an idol adds nothing.</summary>
    public static RhythmScore.CharacterInfo MemberOf(DeckData member) =>
        new(new(member.vocalPoint, member.dancePoint, member.powerPoint), member.actorData?.levelBonusCoefficient);

    /// <summary>One side, ready to be simulated: its unit's skills, its life, its score in the chosen battle.</summary>
    private static EventQZBattleSide initPlayerParam(
        LiveTuning define, int totalNote, DeckSet deckSet, int technique, int[] conditions, SkillDraws draws)
    {
        DeckData[] deck = deckSet.ToArray();
        RhythmScore.ParamInfo? songRates = battle.selectBattleMusicData is { masterId: > 0 } music
            ? new(music.vocalRate, music.danceRate, music.powerRate)
            : null;
        return BattleSetup.Side(
            define,
            (Difficulty)battle.selectDifficulty,
            totalNote,
            deckSet.lifePoint,
            [.. deck.Select(MemberOf)],
            songRates,
            new(battle.revengeVocalBoost, battle.revengeDanceBoost, battle.revengePowerBoost),
            EventQZBattleSkillUtility.getSkillDeta(deck),
            technique,
            conditions,
            draws);
    }
}
