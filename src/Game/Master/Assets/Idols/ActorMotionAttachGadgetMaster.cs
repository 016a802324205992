namespace Solvaren.Game.Master;

/// <summary>The props that idols hold during motions.</summary>
public sealed class ActorMotionAttachGadgetMaster
    : BaseScriptableMaster<ActorMotionAttachGadgetMaster, ActorMotionAttachGadgetMaster.Data>
{
    public const string kDefaultFilePath = "Character/Gadget/";

    public sealed class Data : GadgetRow
    {
        public override string? pathObject => path == "" ? null : $"{kDefaultFilePath}{path}/{path}";
        public override string? pathMaterial => path == "" ? null : $"{kDefaultFilePath}{path}/Materials/{path}";

        /// <summary>A texture name that begins with a folder lies with another prop.</summary>
        public override string? pathTexture =>
            texture == "" ? null
            : texture.IndexOf('/') > 0 ? kDefaultFilePath + texture
            : $"{kDefaultFilePath}{path}/{texture}";
    }
}
