using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>A group on equipment that shows the cutscene's pictures: one equipment group, or all of them.</summary>
public abstract class TexturedGroup : Group
{
    public CutsceneAssetLoader? assetLoader { get; private set; }

    /// <summary>The pictures that this group's keys choose from by index.</summary>
    public abstract List<Texture?>? textures { get; }

    protected void Bind<T>()
        where T : StageEquipComponent
    {
        assetLoader = World.FindFirst<CutsceneAssetLoader>();
        if (this is IMultiGroup)
        {
            BindAll(World.FindFirst<T>());
        }
        else
        {
            BindByIndex(World.FindAll<T>().Take(1));
        }
    }
}

public class MonitorGroup : TexturedGroup
{
    public override List<Texture?>? textures => assetLoader.OrNull()?.monitorTextureList;

    protected override void Bind() => Bind<StageMonitorController>();
}

public class IlluminationGroup : TexturedGroup
{
    public override List<Texture?>? textures => assetLoader.OrNull()?.illuminationTextureList;

    protected override void Bind() => Bind<StageIlluminationController>();
}

public class ChemicalLightGroup : TexturedGroup
{
    public override List<Texture?>? textures => assetLoader.OrNull()?.chemicalLightTextureList;

    protected override void Bind() => Bind<StageChemicalLightController>();
}

public sealed class MultiMonitorGroup : MonitorGroup, IMultiGroup;

public sealed class MultiIlluminationGroup : IlluminationGroup, IMultiGroup;

public sealed class MultiChemicalLightGroup : ChemicalLightGroup, IMultiGroup;
