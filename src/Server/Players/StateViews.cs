/*
 * Turns the player held by a Career, together with the game tables, into the records sent to the
 * client. DescribeProgress gathers the player's own state from the smaller describers, and
 * DescribeSongs in turn calls DescribeRecord for each type of a song; decks and home outfits are
 * left out of it and have their own methods. DescribeTo builds the narrower view that another
 * player gets, with Relation telling how the two stand to each other. Many of the lists are lazy
 * LINQ queries, so they read the player when they are enumerated and not when the method is
 * called.
 */
using Solvaren.Server.Lives;
using Solvaren.Server.Missions;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Players;

/// <summary>A player's own state, in the shapes that the game imports.</summary>
internal static class StateViews
{
    /// <summary>Everything that a live can change. Cards come before the decks and idols that refer to them.</summary>
    public static Progress DescribeProgress(this Career career) => new(
        career.Now,
        career.DescribeItems(),
        career.Player.Cards.Keys.Where(career.Tables.Cards.ContainsKey).Select(career.DescribeCard),
        career.Player.Idols.Select(idol => DescribeIdol(career, idol.Key, idol.Value)),
        career.Player.Dresses.Select(dress => new OwnedDress(dress.Key, dress.Value)),
        career.Player.Accessories.Select(one => new OwnedAccessory(one.Key, one.Value)),
        career.Player.Achievements.Select(id => new Achievement(id, OpenFlag: 2)),
        career.DescribeUser(),
        career.DescribeSongs(),
        [
            .. career.Tables.Music.Keys.SelectMany(musicId => new SongMissions(career, musicId).Describe()),
            .. new ProducerMissions(career).Describe(),
        ]);

    public static UserState DescribeUser(this Career career)
    {
        // Called for its effect on the player, so it must stay ahead of the reads of Stamina and
        // StaminaTime below. The two are sent together, and a stamina from before the call would
        // not match a time from after it.
        career.RecoverStamina();
        var player = career.Player;
        var rules = career.Tables.Rules;
        // Into and Next go out as the progress within the grade, while TotalGradeExp carries the
        // player's whole GradeExp.
        var grade = GradeStanding.Group(career);
        return new UserState(
            player.UserId,
            player.Name,
            player.ProductionName,
            player.Exp,
            player.Stamina,
            StaminaUpdateTime: player.StaminaTime,
            rules.StaminaRecoverCycle,
            grade.Row.GradeId,
            GradeLevel: grade.Row.GradeLv,
            rules.MaxEventPoint,
            player.EventPoint,
            rules.MaxLivePoint,
            player.LivePoint,
            rules.SubSlotNum,
            player.NaviActorId,
            CurLocationId: player.LocationId,
            FollowNum: player.Follows.Count)
        {
            GradeExp = grade.Into,
            GradeExpNext = grade.Next,
            TotalGradeExp = player.GradeExp,
            Nickname = player.Nickname,
            ProductionNickname = player.ProductionNickname,
            Comment = player.Comment,
            RhythmComment = player.RhythmComment,
            RecommendShotSetting = new ShotSetting(player.RecommendShot?.ShotNo ?? 0, player.RecommendShot?.ActorId ?? 0),
            SettingTitleId = player.TitleId,
        };
    }

    public static IEnumerable<ItemCount> DescribeItems(this Career career) =>
        career.Player.Items.Select(item => new ItemCount(item.Key, item.Value));

    /// <summary>
    /// Joins the card's table row, which gives its caps and skill, with the player's copy, which
    /// gives its experience, duplicates and limit overs. The id must be in both: either indexer
    /// throws on a missing key, which is why DescribeProgress first filters out cards that the
    /// tables lack.
    /// </summary>
    public static CardState DescribeCard(this Career career, int cardId)
    {
        var tables = career.Tables;
        var row = tables.Cards[cardId];
        var card = career.Player.Cards[cardId];
        var stats = CardStats.Of(career, cardId);
        var skill = tables.Skills.GetValueOrDefault(row.Skill);
        // A card whose skill has no row looks up effect 0. When that finds nothing either, the
        // skill's maximum level and values all go out as 0 instead of failing.
        var effect = tables.SkillEffects.GetValueOrDefault(skill?.SkillEffectId ?? 0);
        // The effect's Min columns are sent as they stand, whatever the card's SkillExp, which
        // goes out beside them as SkillTotalExp.
        return new CardState(
            cardId,
            CardTotalExp: card.Exp,
            CardMaxLv: tables.CardLevelCap(row, card.LimitOvers),
            LapNum: card.Duplicates,
            LapMaxNum: Career.MaxDuplicates,
            stats.Vocal,
            stats.Dance,
            stats.Power,
            stats.Hp,
            card.Created,
            SkillMaxLv: effect?.MaxLv ?? 0,
            SkillTriggerValue: effect?.TriggerValueMin ?? 0,
            SkillProbability: effect?.ProbabilityMin ?? 0,
            SkillActionTime: effect?.ActionTimeMin ?? 0,
            SkillValue1: effect?.ValueMin1 ?? 0,
            SkillValue2: effect?.ValueMin2 ?? 0,
            SkillValue3: effect?.ValueMin3 ?? 0,
            LimitOverCount: card.LimitOvers,
            LimitOverMaxNum: tables.CardLimitOverMax(row),
            SkillTotalExp: card.SkillExp);
    }

    public static IEnumerable<HomeOutfit> DescribeHomeOutfits(this Career career) => career.Player.Idols.Select(idol =>
        new HomeOutfit(idol.Key, idol.Value.HomeDressId, idol.Value.HomeAccessoryIds));

    /// <summary>
    /// Decks and member slots are numbered from 1 on the wire but kept by index from 0, so a
    /// LiveDeckIndex of 0 marks DeckNo 1 as selected. The number comes from the position in the
    /// list alone, so reordering or removing decks renumbers them.
    /// </summary>
    public static IEnumerable<DeckState> DescribeDecks(this Career career) => career.Player.Decks.Select((deck, i) =>
        new DeckState(
            DeckNo: i + 1,
            DeckName: deck.Name,
            deck.LeaderPos,
            IsSelected: i == career.Player.LiveDeckIndex,
            IsBattleSelected: i == career.Player.BattleDeckIndex,
            DeckList: deck.Members.Select((member, slot) =>
                new DeckMember(slot + 1, member.ActorId, member.CardIds, member.DressId, member.AccessoryIds))));

    /// <summary>
    /// Lists every song in the tables, with LockStatus 1 for those not open. The music video type
    /// is joined to the song's own types by Union, which drops repeats: three distinct types
    /// without it give four records, and a list that already has it gains none.
    /// </summary>
    public static IEnumerable<SongState> DescribeSongs(this Career career) =>
        from music in career.Tables.Music.Values
        let song = career.Tables.GetSong(music.MusicId)
        let types = music.SettingList.Select(setting => setting.Type).Union([MusicSetting.MusicVideoType])
        select new SongState(
            song.MusicId,
            LockStatus: career.IsOpen(song.MusicId) ? 0 : 1,
            MusicOpenTxt: $"Opens at producer level {song.UnlockLevel}",
            song.VocalRate,
            song.DanceRate,
            song.PowerRate,
            SettingList: types.Select(type => DescribeRecord(career, song.MusicId, type)));

    /// <summary>What other players see of this one.</summary>
    public static PlayerView DescribeTo(this Career career, Player viewer)
    {
        var player = career.Player;
        // Only the grade's row is kept, since the view has no place for the progress within the
        // grade.
        var grade = GradeStanding.Group(career).Row;
        // The leader's first card goes through DescribeCard, so the live deck's leader must have a
        // card there that the player owns. An empty RhythmComment is replaced by the ordinary
        // comment.
        return new PlayerView(
            player.UserId,
            player.PlayerId,
            player.Name,
            player.ProductionName,
            player.Comment,
            RhythmComment: player.RhythmComment == "" ? player.Comment : player.RhythmComment,
            player.Nickname,
            player.ProductionNickname,
            SettingTitleId: player.TitleId,
            career.Level,
            grade.GradeId,
            GradeLevel: grade.GradeLv,
            player.LastLogin,
            NextHelpTime: career.Now.AddDays(-1),
            FollowStatus: Relation(viewer, player),
            FollowNum: player.Follows.Count,
            AllTotalFanNum: player.Idols.Values.Sum(idol => idol.Fans),
            LeaderCard: career.DescribeCard(player.LiveDeck.Leader.CardIds[0]),
            DeckTotal: CardStats.Of(career, player.LiveDeck));
    }

    /// <summary>
    /// 1: the viewer follows the player; 2: the player follows the viewer; 3: both; 4: the viewer blocked the player;
    /// 5: the player blocked the viewer.
    /// </summary>
    public static int Relation(Player viewer, Player player)
    {
        // Blocks are tested before follows and hide them. The viewer's own block comes first, so
        // when each has blocked the other the answer is 4, not 5.
        if (viewer.Blocks.Contains(player.UserId))
        {
            return 4;
        }

        if (player.Blocks.Contains(viewer.UserId))
        {
            return 5;
        }

        // A follower whom the viewer dropped still has the viewer in Follows, so the viewer's
        // DroppedFollowers has to cancel that here.
        bool followsViewer = player.Follows.Contains(viewer.UserId) && !viewer.DroppedFollowers.Contains(player.UserId);
        // The two directions add up as bits: 1 + 2 = 3 when both follow, 1 when the viewer follows
        // a player she has dropped as a follower, and 0 when neither follows.
        return (viewer.Follows.Contains(player.UserId) ? 1 : 0) + (followsViewer ? 2 : 0);
    }

    private static IdolState DescribeIdol(Career career, int actorId, Idol idol)
    {
        // FanNum and FanNumNext come from this standing, as progress within the idol's grade,
        // while TotalFanNum is her whole count.
        var grade = GradeStanding.OfIdol(career, idol);
        return new IdolState(
            actorId,
            idol.TrustExp,
            career.Tables.Rules.TrustLvMax,
            grade.Row.GradeId,
            GradeLevel: grade.Row.GradeLv,
            FanNum: grade.Into,
            TotalFanNum: idol.Fans,
            idol.Emotion,
            EmotionUpdateTime: idol.EmotionTime,
            idol.CenterCount,
            idol.RozororuvCenterCount,
            AppealBoostList: idol.Boosts.Select(boost =>
                new AppealBoost(boost.AppealSkillId, boost.TimeLimit, boost.RestCount, actorId)))
        {
            FanNumNext = grade.Next,
            GiftCount = idol.Gifts,
            ActorNicknameId = idol.NicknameId,
        };
    }

    public static SongRecordState DescribeRecord(this Career career, int musicId, int type)
    {
        var difficulties = career.Tables.Difficulties;
        // A song never played on this type is described from a blank record that is not added to
        // the player, so describing leaves the saved records unchanged.
        var record = career.Player.FindRecord(musicId, type) ?? new SongRecord(musicId, type);
        // Finds the difficulty that this type requires, to name it in OpenTxt. A type with no row
        // of its own falls back to key 0, and when no row is found the text is empty.
        var easier = difficulties.GetValueOrDefault(difficulties.GetValueOrDefault(type)?.Requires ?? 0);
        // Without technique points both technique times are sent as null, even if the record holds
        // a time.
        bool hasTechnique = career.Technique(record) > 0;
        // OpenTxt does not depend on OpenFlag: the condition is sent even for a difficulty that is
        // already open.
        return new SongRecordState(
            type,
            OpenFlag: career.IsOpen(musicId, type),
            OpenTxt: easier == null ? "" : $"Clear {easier.Name} to open",
            PlayCnt: record.Plays,
            BestTotalScore: record.Score,
            BestScoreRank: record.ScoreRank,
            BestCombo: record.Combo,
            BestComboRank: record.ComboRank,
            TechniquePoint: career.Technique(record),
            TechniqueUpdateTime: hasTechnique ? record.TechniqueTime : null,
            TechniqueExpirationTime: hasTechnique ? career.TechniqueExpiry(record) : null,
            BeforeSkip: record.LastWasAuto);
    }
}
