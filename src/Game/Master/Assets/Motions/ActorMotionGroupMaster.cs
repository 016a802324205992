namespace Solvaren.Game.Master;

/// <summary>Timed sequences of motions. A sequence ends at its first empty step.</summary>
public sealed class ActorMotionGroupMaster : BaseScriptableMaster<ActorMotionGroupMaster, ActorMotionGroupMaster.Data>
{
    public int GetCountInfo(Data? data) => data?.info.TakeWhile(step => !step.IsInvalid()).Count() ?? 0;

    /// <summary>Every motion that the groups name, also behind an empty step.</summary>
    public int[] GetMotionIds(IEnumerable<int> groupIds) =>
    [
        .. groupIds
            .SelectMany(id => Get(id)?.info ?? [])
            .Where(step => !step.IsInvalid())
            .Select(step => step.motionId)
            .Distinct(),
    ];

    public sealed class Info : GroupStep
    {
        [Stored] public int motionId;
        [Stored] public bool look;

        public bool IsInvalid() => motionId < 1 && takesNoTime;
    }

    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";
        [Stored] public Info[] info = [.. Enumerable.Range(0, GroupStep.kSlots).Select(_ => new Info())];
    }
}
