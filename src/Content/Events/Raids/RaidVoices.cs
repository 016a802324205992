using Solvaren.Game.Events;
using static Solvaren.Game.Events.RaidVoiceLabelData;

namespace Solvaren.Content.Events.Raids;

/// <summary>Who says what in the raid: each idol's own short calls, by phase.</summary>
internal static class RaidVoices
{
    public static RaidVoiceLabelData Table() => new()
    {
        dataList =
        [
            .. Cast.CastMember.All.SelectMany(idol => new[]
            {
                Row(PlayPhase.ButtonReady, idol.Id, 0, Talk(idol.Id, 11)),
                Row(PlayPhase.ButtonReady, idol.Id, 0, Talk(idol.Id, 12)),
                Row(PlayPhase.ButtonEncore, idol.Id, 0, Talk(idol.Id, 4)),
                Row(PlayPhase.LeaderCardIn, idol.Id, 0, Live(idol.Id, 501)),
                Row(PlayPhase.LeaderCardIn, idol.Id, 0, Live(idol.Id, 502)),
                Row(PlayPhase.NormalCardAttack, idol.Id, 0, Live(idol.Id, 506)),
                Row(PlayPhase.NormalCardAttack, idol.Id, 0, Live(idol.Id, 508)),
                Row(PlayPhase.NormalCardAttack, idol.Id, 0, Live(idol.Id, 514)),
                Row(PlayPhase.CriticalCardAttack, idol.Id, 0, Live(idol.Id, 513)),
                Row(PlayPhase.CriticalCardAttack, idol.Id, 0, Live(idol.Id, 521)),
                Row(PlayPhase.Success, idol.Id, 0, Talk(idol.Id, 21)),
                Row(PlayPhase.Failure, idol.Id, 0, Talk(idol.Id, 24)),

                // The guest is called in: by name when she is not in the unit, as a friend when she is.
                Row(PlayPhase.LeaderCallsGuest, idol.Id, 0, Talk(idol.Id, 4)),
            }.Concat(Cast.CastMember.All.Select(guest => Row(PlayPhase.LeaderCallsGuest, idol.Id, guest.Id, Live(idol.Id, 532))))),
        ],
    };

    private static string Talk(int idol, int line) => $"CHR{idol:D2}_{line:D2}";

    private static string Live(int idol, int line) => $"RCHR{idol:D2}_{line}";

    private static Data Row(PlayPhase phase, int actorId, int targetId, string label) =>
        new() { phaseId = phase, actorId = actorId, targetId = targetId, seLabel = label };
}
