using Solvaren.Server.Lives;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Players;

/// <summary>A player's own state, in the shapes that the game imports.</summary>
internal static class StateViews
{
    /// <summary>Everything that a live can change. Cards come before the decks and idols that refer to them.</summary>
    public static object DescribeProgress(this Career career) => new
    {
        ServerTime = career.Now,
        UserItemList = career.DescribeItems(),
        CardList = career.Player.Cards.Keys.Where(career.Tables.Cards.ContainsKey).Select(career.DescribeCard),
        ActorList = career.Player.Idols.Select(idol => DescribeIdol(career, idol.Key, idol.Value)),
        UserDressList = career.Player.Dresses.Select(dress => new { DressId = dress.Key, Created = dress.Value }),
        UserAccessoryList = career.Player.Accessories.Select(one => new { AccessoryId = one.Key, Created = one.Value }),
        GameAchievementList = career.Player.Achievements.Select(id => new { GameAchievementId = id, OpenFlag = 2 }),
        User = career.DescribeUser(),
        MusicList = career.DescribeSongs(),
        MissionList = career.Tables.Music.Keys.SelectMany(musicId => new SongMissions(career, musicId).Describe()),
    };

    public static object DescribeUser(this Career career)
    {
        career.RecoverStamina();
        var player = career.Player;
        var rules = career.Tables.Rules;
        var grade = career.Tables.FirstGrade(GradeRow.GroupKind);
        return new
        {
            player.UserId,
            player.Name,
            player.ProductionName,
            player.Exp,
            player.Stamina,
            StaminaUpdateTime = player.StaminaTime,
            rules.StaminaRecoverCycle,
            grade.GradeId,
            GradeLevel = grade.GradeLv,
            rules.MaxEventPoint,
            player.EventPoint,
            rules.MaxLivePoint,
            player.LivePoint,
            rules.SubSlotNum,
            player.NaviActorId,
            CurLocationId = player.LocationId,
            FollowNum = player.Follows.Count,
        };
    }

    public static IEnumerable<object> DescribeItems(this Career career) =>
        career.Player.Items.Select(item => new { ItemId = item.Key, Num = item.Value });

    public static object DescribeCard(this Career career, int cardId)
    {
        var tables = career.Tables;
        var row = tables.Cards[cardId];
        var card = career.Player.Cards[cardId];
        var stats = CardStats.Of(career, cardId);
        var skill = tables.Skills.GetValueOrDefault(row.Skill);
        var effect = tables.SkillEffects.GetValueOrDefault(skill?.SkillEffectId ?? 0);
        return new
        {
            CardId = cardId,
            CardTotalExp = card.Exp,
            CardMaxLv = tables.CardLevelCap(row),
            LapNum = card.Duplicates,
            LapMaxNum = Career.MaxDuplicates,
            stats.Vocal,
            stats.Dance,
            stats.Power,
            stats.Hp,
            card.Created,
            SkillMaxLv = effect?.MaxLv ?? 0,
            SkillTriggerValue = effect?.TriggerValueMin ?? 0,
            SkillProbability = effect?.ProbabilityMin ?? 0,
            SkillActionTime = effect?.ActionTimeMin ?? 0,
            SkillValue1 = effect?.ValueMin1 ?? 0,
            SkillValue2 = effect?.ValueMin2 ?? 0,
            SkillValue3 = effect?.ValueMin3 ?? 0,
        };
    }

    // In these two, the dress must come before the accessories: only the latter make the game rebuild a model.
    public static IEnumerable<object> DescribeHomeOutfits(this Career career) => career.Player.Idols.Select(idol =>
        new { ActorId = idol.Key, DressId = idol.Value.HomeDressId, AccessoryIdList = Member.Pad() });

    public static IEnumerable<object> DescribeDecks(this Career career) => career.Player.Decks.Select((deck, i) => new
    {
        DeckNo = i + 1,
        DeckName = deck.Name,
        deck.LeaderPos,
        IsSelected = i == career.Player.LiveDeckIndex,
        IsBattleSelected = i == career.Player.BattleDeckIndex,
        DeckList = deck.Members.Select((member, slot) => new
        {
            Pos = slot + 1,
            member.ActorId,
            CardIdList = member.CardIds,
            member.DressId,
            AccessoryIdList = member.AccessoryIds,
        }),
    });

    public static IEnumerable<object> DescribeSongs(this Career career) =>
        from music in career.Tables.Music.Values
        let song = career.Tables.GetSong(music.MusicId)
        let types = music.SettingList.Select(setting => setting.Type).Union([MusicSetting.MusicVideoType])
        select new
        {
            song.MusicId,
            LockStatus = career.IsOpen(song.MusicId) ? 0 : 1,
            MusicOpenTxt = $"Opens at producer level {song.UnlockLevel}",
            song.VocalRate,
            song.DanceRate,
            song.PowerRate,
            SettingList = types.Select(type => DescribeRecord(career, song.MusicId, type)),
        };

    /// <summary>What other players see of this one.</summary>
    public static object DescribeTo(this Career career, Player viewer)
    {
        var player = career.Player;
        var grade = career.Tables.FirstGrade(GradeRow.GroupKind);
        return new
        {
            player.UserId,
            player.PlayerId,
            player.Name,
            player.ProductionName,
            player.Comment,
            RhythmComment = player.Comment,
            career.Level,
            grade.GradeId,
            GradeLevel = grade.GradeLv,
            player.LastLogin,
            NextHelpTime = career.Now.AddDays(-1),
            FollowStatus = (viewer.Follows.Contains(player.UserId) ? 1 : 0)
                + (player.Follows.Contains(viewer.UserId) ? 2 : 0),
            FollowNum = player.Follows.Count,
            AllTotalFanNum = player.Idols.Values.Sum(idol => idol.Fans),
            LeaderCard = career.DescribeCard(player.LiveDeck.Leader.CardIds[0]),
            DeckTotal = CardStats.Of(career, player.LiveDeck),
        };
    }

    private static object DescribeIdol(Career career, int actorId, Idol idol)
    {
        var grade = career.Tables.FirstGrade(GradeRow.IdolKind);
        return new
        {
            ActorId = actorId,
            idol.TrustExp,
            career.Tables.Rules.TrustLvMax,
            grade.GradeId,
            GradeLevel = grade.GradeLv,
            FanNum = idol.Fans,
            TotalFanNum = idol.Fans,
            idol.Emotion,
            EmotionUpdateTime = idol.EmotionTime,
            idol.CenterCount,
            AppealBoostList = idol.Boosts.Select(boost => Answer.Merge(boost, new { ActorId = actorId })),
        };
    }

    private static object DescribeRecord(Career career, int musicId, int type)
    {
        var difficulties = career.Tables.Difficulties;
        var record = career.Player.FindRecord(musicId, type) ?? new SongRecord(musicId, type);
        var easier = difficulties.GetValueOrDefault(difficulties.GetValueOrDefault(type)?.Requires ?? 0);
        bool hasTechnique = career.Technique(record) > 0;
        return new
        {
            Type = type,
            OpenFlag = career.IsOpen(musicId, type),
            OpenTxt = easier == null ? "" : $"Clear {easier.Name} to open",
            PlayCnt = record.Plays,
            BestTotalScore = record.Score,
            BestScoreRank = record.ScoreRank,
            BestCombo = record.Combo,
            BestComboRank = record.ComboRank,
            TechniquePoint = career.Technique(record),
            TechniqueUpdateTime = hasTechnique ? record.TechniqueTime : (DateTimeOffset?)null,
            TechniqueExpirationTime = hasTechnique ? career.TechniqueExpiry(record) : (DateTimeOffset?)null,
            BeforeSkip = record.LastWasAuto,
        };
    }
}
