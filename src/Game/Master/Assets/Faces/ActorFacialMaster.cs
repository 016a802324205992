namespace Solvaren.Game.Master;

/// <summary>The blend-shape weights of one part of a face: brows, eyes or mouth.</summary>
public sealed class ActorFacialMaster : BaseScriptableMaster<ActorFacialMaster, ActorFacialMaster.Data>
{
    public sealed class BlendShape
    {
        [Stored] public string name = "";
        [Stored] public float weight;
    }

    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";
        [Stored] public BlendShape[] blendShape = [];
    }
}
