using Solvaren.Game.Data;
using Solvaren.Game.Net;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>Sets up the player's state for a live from the player's main unit, so that the rules never read it.</summary>
public static class MainDeckPlayer
{
    /// <summary>For the live that is set up in <see cref="Work.rhythmGame"/>.</summary>
    public static PlayerParamater Make(LiveTuning define, int totalNote) =>
        Make(define, totalNote, Work.userDeck.mainDeckData, Work.userDeck.mainDeck.lifePoint, Work.rhythmGame.guest);

    /// <summary>For the live that is set up in <see cref="Work.rhythmGame"/>, played by another unit.</summary>
    /// <param name="deck">The unit's members in deck order.</param>
    public static PlayerParamater Make(
        LiveTuning define, int totalNote, DeckData[] deck, int lifePoint, FriendData? guest) =>
        Make(define, totalNote, deck, lifePoint, guest, TakeRates(Work.rhythmGame));

    /// <summary>
    /// What <see cref="Make(LiveTuning, int)"/> will make, to be made on any thread while nothing changes the game's
    /// state: the live's record keeps the rates that the real set-up takes.
    /// </summary>
    /// <returns>Makes it from the chart's number of notes and the live's tuning, not yet converted.</returns>
    internal static Func<int, RhythmGameDefine, PlayerParamater> Rehearsal()
    {
        (DeckData[] deck, int lifePoint, FriendData? guest) =
            (Work.userDeck.mainDeckData, Work.userDeck.mainDeck.lifePoint, Work.rhythmGame.guest);
        RhythmScore.ParamInfo rates = RatesOf(Work.rhythmGame);
        return (totalNote, define) => Make(define, totalNote, deck, lifePoint, guest, rates);
    }

    /// <summary>The song's vocal, dance and power rates; without its record, a resumed live's, now used up.</summary>
    internal static RhythmScore.ParamInfo TakeRates(RhythmGameData live)
    {
        RhythmScore.ParamInfo rates = RatesOf(live);
        live.resumedRates = RhythmGameData.kUnrated;
        return rates;
    }

    private static RhythmScore.ParamInfo RatesOf(RhythmGameData live) => live.selectMusicData is MusicData.Data song
        ? new(song.vocalRate, song.danceRate, song.powerRate)
        : live.resumedRates;

    private static PlayerParamater Make(
        LiveTuning define, int totalNote, DeckData[] deck, int lifePoint, FriendData? guest, RhythmScore.ParamInfo rates)
    {
        RhythmGameData live = Work.rhythmGame;
        List<RhythmScore.CharacterInfo> performers =
        [
            .. deck.Select(member => new RhythmScore.CharacterInfo(
                new(member.vocalPoint, member.dancePoint, member.powerPoint), member.actorData?.levelBonusCoefficient)),
        ];
        if (guest?.leaderCard is CardData card)
        {
            performers.Add(new(new(card.vocalPoint, card.dancePoint, card.powerPoint), lovePowerUp: 1f));
        }

        return LiveSetup.Make(
            define,
            (Difficulty)live.selectDifficulty,
            totalNote,
            lifePoint,
            performers,
            rates,
            RhythmSkillUtility.GetSkills(deck, guest, live.activateSkillBoosts),
            new SkillDraws(live.skillSeed));
    }
}
