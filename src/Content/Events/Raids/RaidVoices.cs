using Solvaren.Game.Events;
using static Solvaren.Game.Events.RaidVoiceLabelData;

namespace Solvaren.Content.Events.Raids;

/// <summary>Who says what in the raid: each idol's own short calls, by phase.</summary>
internal static class RaidVoices
{
    // Each idol's lines by phase: a talk line of hers, or one of her live calls.
    private static readonly (PlayPhase Phase, bool IsLive, int Line)[] s_lines =
    [
        (PlayPhase.ButtonReady, false, 11),
        (PlayPhase.ButtonReady, false, 12),
        (PlayPhase.ButtonEncore, false, 4),
        (PlayPhase.LeaderCardIn, true, 501),
        (PlayPhase.LeaderCardIn, true, 502),
        (PlayPhase.NormalCardAttack, true, 506),
        (PlayPhase.NormalCardAttack, true, 508),
        (PlayPhase.NormalCardAttack, true, 514),
        (PlayPhase.CriticalCardAttack, true, 513),
        (PlayPhase.CriticalCardAttack, true, 521),
        (PlayPhase.Success, false, 21),
        (PlayPhase.Failure, false, 24),

        // The guest is called in: by name when she is not in the unit, as a friend when she is (below).
        (PlayPhase.LeaderCallsGuest, false, 4),
    ];

    public static RaidVoiceLabelData Table() => new()
    {
        dataList =
        [
            .. Cast.CastMember.All.SelectMany(idol => s_lines
                .Select(line => Row(line.Phase, idol.Id, 0, line.IsLive ? Live(idol.Id, line.Line) : Talk(idol.Id, line.Line)))
                .Concat(Cast.CastMember.All.Select(guest => Row(PlayPhase.LeaderCallsGuest, idol.Id, guest.Id, Live(idol.Id, 532))))),
        ],
    };

    private static string Talk(int idol, int line) => $"CHR{idol:D2}_{line:D2}";

    private static string Live(int idol, int line) => $"RCHR{idol:D2}_{line}";

    private static Data Row(PlayPhase phase, int actorId, int targetId, string label) =>
        new() { phaseId = phase, actorId = actorId, targetId = targetId, seLabel = label };
}
