using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Lives;

/// <summary>The missions of one song. They come in sheets, and clearing a whole sheet opens the next.</summary>
internal sealed class SongMissions(Career career, int musicId)
{
    private const int StatusOpen = 2;
    private const int StatusReceived = 4;

    private readonly MissionSheetRow[] m_sheets =
    [
        .. career.Tables.MissionSheets
            .Where(sheet => sheet.MissionType == MissionSheetRow.SongType && sheet.TargetId == musicId)
            .OrderBy(sheet => sheet.Page),
    ];

    /// <summary>The first sheet with a mission left, else the last one; 0 for a song without missions.</summary>
    public int CurrentSheetId =>
        (m_sheets.FirstOrDefault(sheet => !On(sheet.MissionSheetId).All(IsCleared)) ?? m_sheets.LastOrDefault())
        ?.MissionSheetId ?? 0;

    /// <summary>Pays out the missions of the current sheet that the player's records now meet.</summary>
    /// <returns>The sheet that this opened, or 0.</returns>
    public int Settle()
    {
        int sheetId = CurrentSheetId;
        foreach (var mission in On(sheetId).Where(row => !IsCleared(row) && Progress(row) >= row.ClearPoint))
        {
            career.Player.ClearedMissions[mission.MissionId] = career.Now;
            Array.ForEach(career.Tables.Rewards.GetValueOrDefault(mission.RewardId)?.Reward ?? [], career.Grant);
        }

        return CurrentSheetId == sheetId ? 0 : CurrentSheetId;
    }

    /// <summary>The missions of the current sheet and of those before it.</summary>
    public IEnumerable<SongMission> Describe()
    {
        int current = CurrentSheetId;
        return
            from sheet in m_sheets
            from mission in On(sheet.MissionSheetId)
            where sheet.MissionSheetId == current || IsCleared(mission)
            select new SongMission(
                mission.MissionId,
                mission.MissionSheetId,
                AchievePoint: Math.Min(Progress(mission), mission.ClearPoint),
                Status: IsCleared(mission) ? StatusReceived : StatusOpen,
                AchieveDate: IsCleared(mission) ? career.Player.ClearedMissions[mission.MissionId] : null);
    }

    private IEnumerable<MissionRow> On(int sheetId) =>
        career.Tables.Missions.Where(mission => sheetId != 0 && mission.MissionSheetId == sheetId);

    private bool IsCleared(MissionRow mission) => career.Player.ClearedMissions.ContainsKey(mission.MissionId);

    private int Progress(MissionRow mission)
    {
        var records = career.Player.Records
            .Where(record => record.MusicId == musicId && (mission.Kind == 0 || mission.Kind == record.Difficulty))
            .DefaultIfEmpty(new SongRecord(musicId, mission.Kind));
        return mission.Category switch
        {
            MissionCategory.ScoreRank => records.Max(record => record.ScoreRank),
            MissionCategory.Combo => records.Max(record => record.Combo),
            MissionCategory.Plays => records.Sum(record => record.Plays),
            MissionCategory.Score => records.Max(record => record.Score),
            _ => 0,
        };
    }
}
