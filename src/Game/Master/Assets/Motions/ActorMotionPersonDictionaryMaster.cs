namespace Solvaren.Game.Master;

/// <summary>The ready-made answers of <see cref="ActorMotionPersonMaster"/>.</summary>
public sealed class ActorMotionPersonDictionaryMaster
    : PersonDictionaryMaster<ActorMotionPersonDictionaryMaster, ActorMotionPersonDictionaryMaster.Data>
{
    /// <summary>The state whose entries list the rows of every state.</summary>
    public static int GetEmotionalStateExtra() => ActorEmotionalStateMaster.kMax + 1;

    /// <summary>Keys are distinct as long as idol ids stay below 32.</summary>
    public static int GetKey(int personId, int actorId, int emotionalState) =>
        actorId * 16 + personId * 512 + Math.Clamp(emotionalState, 1, GetEmotionalStateExtra());

    public int[]? GetPersonIndices(int personId, int actorId, int emotionalState) =>
        GetIndices(GetKey(personId, actorId, emotionalState));

    public int[] GetPersonIndicesAll(IEnumerable<int> personIds, int actorId)
    {
        int everyState = GetEmotionalStateExtra();
        return
        [
            .. personIds
                .SelectMany(id =>
                    GetPersonIndices(id, actorId, everyState) ?? GetPersonIndices(id, 0, everyState) ?? [])
                .Distinct(),
        ];
    }

    public sealed class Data : PersonIndexRow;
}
