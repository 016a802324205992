/*
 * Builds each prop's paths relative to the gadget folder, because ActorContext.GetFilePath adds
 * that folder later.
 */
namespace Solvaren.Game.Master;

/// <summary>The props that idols carry in dances.</summary>
public sealed class ActorDanceAttachGadgetMaster
    : BaseScriptableMaster<ActorDanceAttachGadgetMaster, ActorDanceAttachGadgetMaster.Data>
{
    public const string kFolderPath = "Assets/Bundles/000001/Resources/Character/Gadget/";
    public const string kDefaultFilePath = "Character/Gadget/";

    public sealed class Data : GadgetRow
    {
        /// <summary>A stage takes each mesh only once.</summary>
        [Stored] public string mesh = "";

        /// <summary>
        /// A path of "fan" gives "fan/fan", and with the texture "red" pathTexture gives "fan/red".
        /// Without a path all three are null, which ActorAssets.Create turns into empty names.
        /// </summary>
        public override string? pathObject => path == "" ? null : $"{path}/{path}";
        public override string? pathTexture => path == "" || texture == "" ? null : $"{path}/{texture}";
        public override string? pathMaterial => path == "" ? null : $"{path}/Materials/{path}-mat_parts";
    }
}
