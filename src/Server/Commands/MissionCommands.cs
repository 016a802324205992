using Solvaren.Server.Missions;
using Solvaren.Server.Players;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class MissionCommands
{
    private const int MaxMissions = 500;

    public static Answer GetList(Call call) =>
        new(Result: new MissionListAnswer([.. new ProducerMissions(call.Career).Describe()]));

    /// <summary>Pays the achieved missions named; one named twice, not yet achieved or already paid pays nothing.</summary>
    public static Answer Receive(Call call)
    {
        int[] ids = call.Arguments.Get<int[]>("mission_id_array");
        if (ids.Length > MaxMissions)
        {
            throw ApiException.BadRequest("Too many missions at once.");
        }

        var changed = new ProducerMissions(call.Career).Receive(ids);
        return new(Result: new MissionListAnswer(changed), GameState: call.Career.DescribeProgress());
    }
}
