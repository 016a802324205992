namespace Solvaren.Game.Master;

/// <summary>Timed sequences of faces. The first step always plays; the next empty one ends it.</summary>
public sealed class ActorFacialGroupMaster : BaseScriptableMaster<ActorFacialGroupMaster, ActorFacialGroupMaster.Data>
{
    public int GetCountInfo(Data? data) =>
        data?.info.TakeWhile((step, index) => index == 0 || !step.IsInvalid()).Count() ?? 0;

    public sealed class Info : GroupStep
    {
        [Stored] public int facialId;

        /// <summary>The emotion symbol of the step, or 0.</summary>
        [Stored] public int manp;

        public bool IsInvalid() => facialId < 1 && takesNoTime;
    }

    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";
        [Stored] public Info[] info = [.. Enumerable.Range(0, GroupStep.kSlots).Select(_ => new Info())];
    }
}
