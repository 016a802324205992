using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// A Rozororuv live's rules as the player's state sets them up, and what its end leaves for the result: the unit, the
/// moods and the seed that the server settled at the ready, and each owned idol's share of the fans.
/// </summary>
public static class RozororuvLiveOutcome
{
    private static RozororuvLiveData rozororuv => Work.rozororuvLive;

    /// <summary>The members of a live with that centre and the player's main deck, as they stand on the stage.</summary>
    public static List<int> StageMembers(int leaderId) =>
        RozororuvSetup.MemberList(leaderId, [.. Work.userDeck.mainDeckData.Select(member => member.actorData?.actorId ?? 0)]);

    /// <summary>Sets up the live of the selected centre, with the moods and the seed of the ready or the resume.</summary>
    /// <param name="log">Where the frames and the judged notes are written for the server.</param>
    public static RhythmRozororuvPlay Make(
        RozororuvChart chart, RozororuvTuning tuning, RhythmRozororuvLive.Stage stage, JudgementLog log) =>
        RozororuvSetup.Make(
            chart,
            tuning,
            stage,
            new RozororuvUnit(
                rozororuv.leaderId,
                StageMembers(rozororuv.leaderId),
                rozororuv.interruption.emotionInfos.Select(info => (info.actorId, info.emotion)),
                Work.userData.productionPowerBonus),
            rozororuv.seed,
            log);

    /// <summary>Fixes the tension, the fans and each owned idol's share of them, and keeps them for the stories.</summary>
    public static void Settle(RhythmRozororuvPlay play)
    {
        RhythmRozororuvLive model = play.live;
        int[] owned = [.. Work.actorDataList.Select(actor => actor.actorId)];
        rozororuv.getFan = model.fanChangeNum;
        rozororuv.tension = play.tensionPercent;
        rozororuv.idols =
        [
            .. RhythmRozororuvPlay.ShareFans(
                    model.fanChangeNum, model.leaderId, model.actorAppearHistory, owned, model.actorCount)
                .Select(share =>
                {
                    ActorData actor = Work.actorDataList.GetActorData(share.actorId)!;
                    return new RozororuvLiveData.IdolInfo(
                        share.actorId, actor.fanaticCountTotal + share.fans, share.fans, actor.gradeLevel);
                }),
        ];
        rozororuv.SetUniversalPrefs();
    }

    /// <summary>The "add_exps" of the finish: "0" holds the group exp, each other key an idol's fans.</summary>
    public static string AddExps(int groupExp, IEnumerable<RozororuvLiveData.IdolInfo> idols) =>
        "{" + string.Join(',', idols.Select(idol => $"\"{idol.actorId}\":{idol.getFan}").Prepend($"\"0\":{groupExp}")) + "}";
}
