using Solvaren.Server.Events;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Missions;

/// <summary>
/// The producer's missions, those of each idol and those of the events. A mission is achieved when the player's records
/// meet it and pays only when its reward is taken. A producer sheet with a target opens once every reward of that sheet
/// is taken; an event's sheet is open while its event runs, and its point missions start again with each week.
/// </summary>
internal sealed class ProducerMissions(Career career)
{
    private const int StatusOpen = 2;
    private const int StatusClear = 3;
    private const int StatusReceived = 4;

    private Player Player => career.Player;

    /// <summary>Every mission of an open sheet, in the order of the tables.</summary>
    public IEnumerable<SongMission> Describe() => OpenMissions().Select(Describe);

    /// <summary>Every mission of one sheet, if it is open.</summary>
    public IEnumerable<SongMission> Describe(int sheetId) =>
        OpenMissions().Where(mission => mission.MissionSheetId == sheetId).Select(Describe);

    /// <summary>How many missions are achieved and wait for their rewards to be taken.</summary>
    public int Achieved() => OpenMissions().Count(mission => Status(mission) == StatusClear);

    /// <summary>Pays each achieved mission named once, and tells of it and of every mission that this opened.</summary>
    public IEnumerable<SongMission> Receive(IEnumerable<int> missionIds)
    {
        var before = OpenMissions().Select(mission => mission.MissionId).ToHashSet();
        var paid = new List<MissionRow>();
        foreach (var mission in OpenMissions().Where(mission => missionIds.Contains(mission.MissionId)))
        {
            if (Status(mission) == StatusClear)
            {
                Player.ClearedMissions[mission.MissionId] = career.Now;
                Array.ForEach(career.Tables.Rewards.GetValueOrDefault(mission.RewardId)?.Reward ?? [], career.Grant);
                paid.Add(mission);
            }
        }

        var opened = OpenMissions().Where(mission => !before.Contains(mission.MissionId));
        return [.. paid.Concat(opened).Select(Describe)];
    }

    private SongMission Describe(MissionRow mission) => new(
        mission.MissionId,
        mission.MissionSheetId,
        AchievePoint: Math.Min(Progress(mission), mission.ClearPoint),
        Status(mission),
        AchieveDate: Player.ClearedMissions.TryGetValue(mission.MissionId, out var paid) ? paid : null);

    private int Status(MissionRow mission) =>
        IsReceived(mission) ? StatusReceived
        : Progress(mission) >= mission.ClearPoint ? StatusClear
        : StatusOpen;

    // An event's point missions start again with its points each week.
    private bool IsReceived(MissionRow mission) =>
        Player.ClearedMissions.TryGetValue(mission.MissionId, out var paid)
        && (mission.Category != MissionCategory.EventPoints || paid >= EventWeek.Of(career.Now).Start);

    private IEnumerable<MissionRow> OpenMissions()
    {
        var open = career.Tables.MissionSheets.Where(IsOpen).Select(sheet => sheet.MissionSheetId).ToHashSet();
        return career.Tables.Missions.Where(mission => open.Contains(mission.MissionSheetId));
    }

    private bool IsOpen(MissionSheetRow sheet) => sheet.MissionType switch
    {
        MissionSheetRow.IdolType => Player.Idols.ContainsKey(sheet.TargetId),
        MissionSheetRow.ProducerType => sheet.TargetId == 0 || AllReceived(sheet.TargetId),
        MissionSheetRow.BeginnerType => true,
        MissionSheetRow.LimitedType => EventOf(sheet.MissionSheetId) != null,
        _ => false,
    };

    private bool AllReceived(int sheetId) => career.Tables.Missions
        .Where(mission => mission.MissionSheetId == sheetId)
        .All(mission => Player.ClearedMissions.ContainsKey(mission.MissionId));

    private int Progress(MissionRow mission)
    {
        var records = Player.Records;
        int idolId = career.Tables.MissionSheets.FirstOrDefault(sheet => sheet.MissionSheetId == mission.MissionSheetId)
            ?.TargetId ?? 0;
        var idol = Player.Idols.GetValueOrDefault(idolId);
        return mission.Category switch
        {
            MissionCategory.LivesCleared => records.Sum(record => record.Plays),
            MissionCategory.ProducerLevel => career.Level,
            MissionCategory.SongsCleared => records.Where(record => record.Plays > 0).DistinctBy(Song).Count(),
            MissionCategory.BestCombo => records.Select(record => record.Combo).DefaultIfEmpty().Max(),
            MissionCategory.BestScore => records.Select(record => record.Score).DefaultIfEmpty().Max(),
            MissionCategory.ProductionGrade => GradeStanding.Group(career).Row.GradeLv,
            MissionCategory.LivesAsCentre => idol?.CenterCount ?? 0,
            MissionCategory.Fans => idol?.Fans ?? 0,
            MissionCategory.EventPoints => EventPoints(mission.MissionSheetId),
            _ => 0,
        };
    }

    private EventMasterRow? EventOf(int sheetId) =>
        career.Tables.EventMasters.Values.FirstOrDefault(row => row.MissionSheetId == sheetId);

    // The points of the week that runs; those of a week gone by count for nothing.
    private int EventPoints(int sheetId) =>
        EventOf(sheetId) is { } row && Player.Events.GetValueOrDefault(row.EventId) is { } progress
            && progress.Week >= EventWeek.Of(career.Now).Start
            ? progress.Points
            : 0;

    private static int Song(SongRecord record) => record.MusicId;
}
