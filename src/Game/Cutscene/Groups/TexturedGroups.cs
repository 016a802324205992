/*
 * Binds groups to the monitors, illuminations and chemical lights of a stage and gives their keys
 * the matching picture list. A concrete group passes its controller type to Bind<T>, which finds
 * the asset loader and then picks a route by whether the group is an IMultiGroup. The Multi
 * classes therefore need no code of their own: the interface alone changes how they bind.
 */
using Solvaren.Engine.Rendering;
using Genre = Solvaren.Game.Cutscenes.TimelineTrackGenre;

namespace Solvaren.Game.Cutscenes;

/// <summary>A group on equipment that shows the cutscene's pictures: one equipment group, or all of them.</summary>
public abstract class TexturedGroup : Group
{
    /// <summary>
    /// Looked up again at each bind; until a loader is found, textures is null.
    /// </summary>
    public CutsceneAssetLoader? assetLoader { get; private set; }

    /// <summary>The pictures that this group's keys choose from by index.</summary>
    public abstract List<Texture?>? textures { get; }

    protected void Bind<T>()
        where T : StageEquipComponent
    {
        assetLoader = World.FindFirst<CutsceneAssetLoader>();
        if (this is IMultiGroup)
        {
            // Hands over the first controller found, or null if the scene has none.
            BindAll(World.FindFirst<T>());
        }
        else
        {
            // Take(1) keeps the sequence to one controller at most, and leaves it empty when there
            // is none.
            BindByIndex(World.FindAll<T>().Take(1));
        }
    }
}

[Group("MonitorGroup", Genre.Monitor, Genre.Entity, Genre.Color)]
public class MonitorGroup : TexturedGroup
{
    public override List<Texture?>? textures => assetLoader.OrNull()?.monitorTextureList;

    protected override void Bind() => Bind<StageMonitorController>();
}

[Group("IlluminationGroup", Genre.Illumination, Genre.Color, Genre.Entity)]
public class IlluminationGroup : TexturedGroup
{
    public override List<Texture?>? textures => assetLoader.OrNull()?.illuminationTextureList;

    protected override void Bind() => Bind<StageIlluminationController>();
}

[Group("ChemicalLightGroup", Genre.ChemicalLight, Genre.Entity, Genre.Color, Genre.Transform)]
public class ChemicalLightGroup : TexturedGroup
{
    public override List<Texture?>? textures => assetLoader.OrNull()?.chemicalLightTextureList;

    protected override void Bind() => Bind<StageChemicalLightController>();
}

/// <summary>
/// Inherits the picture list and Bind from MonitorGroup; dropping IMultiGroup would send it down
/// the single route.
/// </summary>
[Group("MultiMonitorGroup", Genre.Monitor, Genre.Entity, Genre.Color)]
public sealed class MultiMonitorGroup : MonitorGroup, IMultiGroup;

[Group("MultiIlluminationGroup", Genre.Illumination, Genre.Entity, Genre.Color)]
public sealed class MultiIlluminationGroup : IlluminationGroup, IMultiGroup;

[Group("MultiChemicalLightGroup", Genre.ChemicalLight, Genre.Entity, Genre.Color, Genre.Transform)]
public sealed class MultiChemicalLightGroup : ChemicalLightGroup, IMultiGroup;
