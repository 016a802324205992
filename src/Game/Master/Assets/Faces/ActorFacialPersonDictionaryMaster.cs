/*
 * Packs person, actor and emotional state into one key, by which the base class looks up
 * ready-made row indices.
 */
namespace Solvaren.Game.Master;

/// <summary>The ready-made answers of <see cref="ActorFacialPersonMaster"/>.</summary>
public sealed class ActorFacialPersonDictionaryMaster
    : PersonDictionaryMaster<ActorFacialPersonDictionaryMaster, ActorFacialPersonDictionaryMaster.Data>
{
    /// <summary>
    /// Person 12, actor 3, state 2 gives 12031; actor ids from 100 up would spill into the person's
    /// digits.
    /// </summary>
    public static int GetKey(int personId, int actorId, int emotionalState) =>
        personId * 1000 + actorId * 10 + Math.Clamp(emotionalState, 1, ActorEmotionalStateMaster.kMax) - 1;

    public int[]? GetPersonIndices(int personId, int actorId, int emotionalState) =>
        GetIndices(GetKey(personId, actorId, emotionalState));

    public sealed class Data : PersonIndexRow;
}
