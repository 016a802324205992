using Solvaren.Game.Data;
using Solvaren.Game.Net;
using static Solvaren.Game.Rhythm.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>Sets up the player's state for a live from the player's main unit, so that the rules never read it.</summary>
public static class MainDeckPlayer
{
    /// <summary>For the live that is set up in <see cref="Work.rhythmGame"/>.</summary>
    public static PlayerParamater Make(RhythmGameDefine define, int totalNote)
    {
        RhythmGameData live = Work.rhythmGame;
        DeckData[] deck = Work.userDeck.mainDeckData;
        List<RhythmScore.CharacterInfo> performers =
        [
            .. deck.Select(member => new RhythmScore.CharacterInfo(
                new(member.vocalPoint, member.dancePoint, member.powerPoint), member.actorData?.levelBonusCoefficient)),
        ];
        if (live.guest?.leaderCard is CardData card)
        {
            performers.Add(new(new(card.vocalPoint, card.dancePoint, card.powerPoint), lovePowerUp: 1f));
        }

        RhythmScore.ParamInfo rates = live.selectMusicData is MusicData.Data song
            ? new(song.vocalRate, song.danceRate, song.powerRate)
            : new(1f, 1f, 1f);
        ILookup<bool, RhythmSkill.DetailData> atStart = RhythmSkillUtility
            .GetSkills(deck, live.guest, live.activateSkillBoosts)
            .ToLookup(each => each.trigger == RhythmGameSkill.Trigger.First);
        return new PlayerParamater(
            define,
            (Difficulty)live.selectDifficulty,
            totalNote,
            Work.userDeck.mainDeck.lifePoint,
            new RhythmScore(performers, rates, atStart[true], totalNote),
            new RhythmSkill(atStart[false]));
    }
}
