/*
 * Turns a finished live into changes to the player: the song's record, experience, items, fans,
 * trust, moods and the two gauges. An instance serves one live: Settle, or SettleTutorial for the
 * tutorial's, makes the changes and notes them in the fields, and Describe then reads those fields
 * together with the player's new totals. Describe must therefore come last. PayFans is static and
 * uses none of the fields, so it can also be called by itself.
 */
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Lives;

/// <summary>Pays a player for a live, and notes what changed for the result screens.</summary>
internal sealed class LiveOutcome(Career career)
{
    private readonly Player m_player = career.Player;
    private readonly GameTables m_tables = career.Tables;

    /// <summary>
    /// These fields keep their defaults when Settle returns early, so that Describe then reports no
    /// gain, no best and no new song.
    /// </summary>
    private (int MusicId, int Difficulty)[] m_opened = [];
    private bool m_isBestScore;
    private bool m_isBestCombo;
    private bool m_isBestTechnique;
    private bool m_filledEventGauge;
    private int m_eventGain;
    private int m_liveGain;
    private int m_newSheetId;

    /// <summary>A live that was lost, and practice, which cannot be, leave no reward and no record.</summary>
    public void Settle(OpenLive live, LiveReport report)
    {
        // A multiplier of 0 would bring the scaled rewards to 0 by itself, but the play count, the
        // records, the moods and the leader's count do not scale with it, so the live has to be
        // turned away here.
        if (report.ScoreRank == 0 || live.Multiplier == 0)
        {
            return;
        }

        // Listed in full before anything changes; the second listing comes after the record, the
        // pay and the missions, so a song that any of them opens is in the difference.
        var openBefore = ListOpen();
        Record(live, report);
        Pay(live, report);
        FillGauges(live);
        m_newSheetId = new SongMissions(career, live.MusicId).Settle();
        m_opened = [.. ListOpen().Except(openBefore)];
        career.OfferAfterLive(live.Deck.Members.Select(member => member.ActorId));
    }

    /// <summary>
    /// The tutorial's live pays as a cleared live of its song, and fills the meters; but it is played on a chart of its
    /// own, so of its figures only those that the player was shown, the score, its rank and the combo, are kept as the
    /// song's.
    /// </summary>
    public void SettleTutorial(OpenLive live, LiveReport report)
    {
        // There is no early return as in Settle, and m_opened stays empty, so Describe names no
        // newly opened songs.
        var record = FindRecord(live);
        record.Plays++;
        // Compared before the next line raises the record; afterwards it could not be true. An
        // equal score is no new best.
        m_isBestScore = report.Score > record.Score;
        record.Score = Math.Max(record.Score, report.Score);
        record.ScoreRank = Math.Max(record.ScoreRank, report.ScoreRank);
        m_isBestCombo = report.Combo > record.Combo;
        record.Combo = Math.Max(record.Combo, report.Combo);
        Pay(live, report);
        FillGauges(live);
        m_newSheetId = new SongMissions(career, live.MusicId).Settle();
    }

    /// <summary>
    /// The gauge totals already include the gains given beside them. The opened pairs are grouped
    /// by song: (5, 1), (5, 2) and (7, 1) become song 5 with difficulties 1 and 2, and song 7 with
    /// 1.
    /// </summary>
    public LiveResult Describe() => new(
        AddSuperLiveGauge: m_liveGain,
        SuperLiveGauge: m_player.LivePoint,
        EventHappen: m_filledEventGauge,
        AddAfterEventGauge: m_eventGain,
        AfterEventGauge: m_player.EventPoint,
        ItemList: career.DescribeItems(),
        BestScore: m_isBestScore,
        BestCombo: m_isBestCombo,
        TechniqueUpdate: m_isBestTechnique,
        TechniqueUpdateTime: career.Now,
        NewMissionSheetId: m_newSheetId,
        NewLocationIdList: [],
        NewMusicList: m_opened.GroupBy(
            open => open.MusicId,
            (musicId, group) => new OpenedSong(musicId, group.Select(open => open.Difficulty))),
        UserEventData: []);

    private (int MusicId, int Difficulty)[] ListOpen() =>
    [
        .. from music in m_tables.Music.Values
           from setting in music.SettingList
           where setting.Type != MusicSetting.MusicVideoType && career.IsOpen(music.MusicId, setting.Type)
           select (music.MusicId, setting.Type),
    ];

    /// <summary>Auto play counts as a play, but only the player's own hands set records.</summary>
    private void Record(OpenLive live, LiveReport report)
    {
        var record = FindRecord(live);
        record.Plays++;
        record.LastWasAuto = live.IsAuto;
        if (live.IsAuto)
        {
            return;
        }

        m_isBestScore = report.Score > record.Score;
        m_isBestCombo = report.Combo > record.Combo;
        m_isBestTechnique = report.Technique > career.Technique(record);
        record.Score = Math.Max(record.Score, report.Score);
        record.ScoreRank = Math.Max(record.ScoreRank, report.ScoreRank);
        record.Combo = Math.Max(record.Combo, report.Combo);
        record.ComboRank = Math.Max(record.ComboRank, report.ComboRank);
        // An equal technique is not announced as a best, but it is stored again and its time
        // renewed. The flag above has to be set first, while the old value still stands.
        if (report.Technique >= career.Technique(record))
        {
            record.Technique = report.Technique;
            record.TechniqueTime = career.Now;
        }
    }

    /// <summary>
    /// A song's first play at a difficulty adds an empty record to the player at once, and callers
    /// then change that same object in place.
    /// </summary>
    private SongRecord FindRecord(OpenLive live)
    {
        if (m_player.FindRecord(live.MusicId, live.Difficulty) is not { } record)
        {
            record = new SongRecord(live.MusicId, live.Difficulty);
            m_player.Records.Add(record);
        }

        return record;
    }

    /// <summary>Each rank above D adds a tenth.</summary>
    private static int Scale(int amount, OpenLive live, LiveReport report) =>
        amount * (9 + report.ScoreRank) / 10 * live.Multiplier;

    /// <summary>The fans that a live brings each member of its unit: twice as many for the MVP.</summary>
    public static void PayFans(Career career, OpenLive live, LiveReport report)
    {
        // Scale drops the fraction before it multiplies: 15 at score rank 2 with multiplier 2 is
        // 15 * 11 / 10 = 16, then 32, not 33. The MVP's doubling comes after that, so she gets
        // exactly twice what the others get.
        int fans = Scale(career.Tables.Difficulties[live.Difficulty].Fans, live, report);
        foreach (var member in live.Deck.Members)
        {
            career.Player.Idols[member.ActorId].Fans += fans * (member.ActorId == report.MvpActorId ? 2 : 1);
        }
    }

    private void Pay(OpenLive live, LiveReport report)
    {
        int Scale(int amount) => LiveOutcome.Scale(amount, live, report);

        var pay = m_tables.Difficulties[live.Difficulty];
        career.AddExp(Scale(pay.Exp));
        career.AddItem(ItemRow.LessonPoints, Scale(pay.LessonPoints));
        // A guest's points grow with the multiplier but not with the score rank; a guest id of 0
        // brings none.
        if (live.GuestUserId != 0)
        {
            career.AddItem(ItemRow.GachaPoints, m_tables.Rules.GuestGachaPoints * live.Multiplier);
        }

        PayFans(career, live, report);
        foreach (var member in live.Deck.Members)
        {
            // The MVP's double share covers trust, as it does fans, but not card experience, which
            // goes to the first card of each member alone.
            int share = member.ActorId == report.MvpActorId ? 2 : 1;
            var idol = m_player.Idols[member.ActorId];
            career.AddTrust(member.ActorId, Scale(pay.TrustExp) * share);
            career.AddCardExp(member.CardIds[0], Scale(pay.CardExp));
            Moods.Change(career, idol, Moods.PerLive);
        }

        m_player.Idols[live.Deck.Leader.ActorId].CenterCount++;
    }

    private void FillGauges(OpenLive live)
    {
        var setting = m_tables.Music[live.MusicId].SettingList.First(row => row.Type == live.Difficulty);
        var rules = m_tables.Rules;
        // The gain is cut to the room that is left, and the cut figure is what the player is told:
        // at 95 of 100, a gain of 15 becomes 5.
        m_liveGain = Math.Min(setting.RozororuvGauge * live.Multiplier, rules.MaxLivePoint - m_player.LivePoint);
        m_player.LivePoint += m_liveGain;

        m_eventGain = setting.EventGauge * live.Multiplier;
        // Unlike the live gauge, this one wraps round and keeps the surplus: with a maximum of
        // 100, 90 and a gain of 25 fill it and leave 15. The test must come before the next line
        // overwrites the points. However large the gain, it is noted as filled just once.
        m_filledEventGauge = m_player.EventPoint + m_eventGain >= rules.MaxEventPoint;
        m_player.EventPoint = (m_player.EventPoint + m_eventGain) % rules.MaxEventPoint;
    }
}
