namespace Solvaren.Server.Wire;

/// <summary>A login card as it was stamped today.</summary>
/// <param name="LoginCountPos">Today's day on the card, from 1.</param>
/// <param name="LoginCount">The days stamped on the card in all.</param>
/// <param name="LoginCountHist">Whether each day of the card is stamped, today's too.</param>
internal sealed record LoginScheduleState(
    int LoginScheduleId,
    int LoginCountPos,
    int LoginCount,
    bool IsFinish,
    int Type,
    string Name,
    string Description,
    int DayNum,
    int[] RewardIdList,
    int AnimationId,
    int Priority,
    int NextLoginScheduleId,
    DateTimeOffset StartTime,
    DateTimeOffset EndTime,
    bool[] LoginCountHist,
    int NoChara);
