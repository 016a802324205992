using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>Missions. Reached as <c>ApiCommand.mission</c>, by its group's name on the wire.</summary>
public sealed class MissionRequests
{
    public ApiCommand GetUserMissionList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "mission.GetUserMissionList", callback);

    public ApiCommand GetUserMusicMissionList(EngineObject? owner, int music_id, Callback? callback) =>
        ApiCommand.Create(owner, "mission.GetUserMusicMissionList", callback).With("music_id", music_id);

    public ApiCommand ReceiveReward(EngineObject? owner, int[] mission_id, Callback? callback) =>
        ApiCommand.Create(owner, "mission.ReceiveReward", callback).With("mission_id_array", mission_id);

    public ApiCommand ReceiveReward(EngineObject? owner, int mission_id, Callback? callback) =>
        ReceiveReward(owner, [mission_id], callback);
}
