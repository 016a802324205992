namespace Solvaren.Game.Master;

/// <summary>Which facial group an idol shows for an expression, by her emotional state.</summary>
public sealed class ActorFacialPersonMaster : PersonMaster<ActorFacialPersonMaster, ActorFacialPersonMaster.Data>
{
    public enum FacialID
    {
        DressingShow = 118,
    }

    protected override int lowestPersonId => 0;

    protected override int[]? GetIndices(int personId, int actorId, int emotionalState) =>
        ActorFacialPersonDictionaryMaster.instance.GetPersonIndices(personId, actorId, emotionalState);

    public sealed class Data : PersonRow
    {
        /// <summary>The facial group.</summary>
        [Stored] public int facialId;

        /// <summary>How much she blushes.</summary>
        [Stored] public float cheekBrush;
    }
}
