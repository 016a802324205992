using Solvaren.Game.Events;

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
                Row(RaidVoiceLabelData.PlayPhase.ButtonReady, idol.Id, $"CHR{idol.Id:D2}_11"),
                Row(RaidVoiceLabelData.PlayPhase.ButtonReady, idol.Id, $"CHR{idol.Id:D2}_12"),
                Row(RaidVoiceLabelData.PlayPhase.ButtonEncore, idol.Id, $"CHR{idol.Id:D2}_04"),
            }),
        ],
    };

    private static RaidVoiceLabelData.Data Row(RaidVoiceLabelData.PlayPhase phase, int actorId, string label) =>
        new() { phaseId = phase, actorId = actorId, targetId = 0, seLabel = label };
}
