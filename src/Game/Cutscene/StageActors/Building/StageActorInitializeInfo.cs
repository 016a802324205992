using Solvaren.Game.Idol;

namespace Solvaren.Game.Cutscenes;

/// <summary>What a cutscene's manifest says about its idols.</summary>
public sealed class StageActorInitializeInfo
{
    public readonly List<StageActorGadgetInfo> gadgetList = [];

    /// <summary>The name of the <see cref="Master.StageActorSettings"/> asset.</summary>
    public string danceName = "";
    public int loadStageActorNum = KitCutHelper.kStageActorNum;

    public void Clear()
    {
        gadgetList.Clear();
        (danceName, loadStageActorNum) = ("", KitCutHelper.kStageActorNum);
    }
}

/// <summary>
/// A prop that some slots carry. Of two ids, the first is for the named idols, or else for those in heels.
/// </summary>
public sealed class StageActorGadgetInfo
{
    public TypePos attachPos;
    public GadgetType gadgetType;
    public List<int> gadgetId = [];

    /// <summary>Stage slots, counted from 0.</summary>
    public List<int> actorNo = [];

    /// <summary>Idol ids, less one.</summary>
    public List<int> actorId = [];

    public enum TypePos
    {
        HandL,
        HandR,
        Body,
        Accessory,
    }

    public enum GadgetType
    {
        Dance,
        Home,
    }

    public static ActorDanceGadget.TypePos GetActorDanceGadgetTypePos(TypePos pos) =>
        Enum.IsDefined(pos) ? (ActorDanceGadget.TypePos)pos : ActorDanceGadget.TypePos.HandL;

    public static ActorMotionGadget.TypePos GetActorMotionGadgetTypePos(TypePos pos) =>
        pos is TypePos.HandR or TypePos.Body ? (ActorMotionGadget.TypePos)pos : ActorMotionGadget.TypePos.HandL;
}
