namespace Solvaren.Game.Master;

/// <summary>Which motion group an idol plays for a gesture, by her emotional state.</summary>
public sealed class ActorMotionPersonMaster : PersonMaster<ActorMotionPersonMaster, ActorMotionPersonMaster.Data>
{
    public enum MotionID
    {
        Notice = 100,
        NoticeSit = 130,
        NoticeSitLeft = 150,
        NoticeSitRight = 140,
        ApproachIn = 17000,
        ApproachInShort = 17001,
        ApproachOut = 17010,
        ApproachOutShort = 17011,
        WalkBath = 2139,
        DressingCheck = 1047,
        DressingShow = 1089,
        DressingGuard = 1019,
        TurnHandsBehind = 20000,
    }

    protected override int lowestPersonId => 1;

    /// <summary>Every motion that the gestures may play for the idol, in any state; null when there is none.</summary>
    public int[]? GetMotionIds(int actorId, IEnumerable<int>? personIds, bool useDictionary = true)
    {
        if (personIds == null)
        {
            return null;
        }

        IEnumerable<Data> rows = useDictionary
            ? RowsAt(ActorMotionPersonDictionaryMaster.instance.GetPersonIndicesAll(personIds, actorId))
            : personIds.SelectMany(id => RowsOf(id, actorId) is { Length: > 0 } own ? own : RowsOf(id, 0));
        int[] groups = [.. rows.Select(row => row.motionId).Distinct()];
        return groups.Length > 0 ? ActorMotionGroupMaster.instance.GetMotionIds(groups) : null;
    }

    protected override int[]? GetIndices(int personId, int actorId, int emotionalState) =>
        ActorMotionPersonDictionaryMaster.instance.GetPersonIndices(personId, actorId, emotionalState);

    public sealed class Data : PersonRow
    {
        /// <summary>The motion group.</summary>
        [Stored] public int motionId;

        /// <summary>The group's first motion starts without a transition.</summary>
        [Stored] public bool immediate;
    }
}
