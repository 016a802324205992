/*
 * Relies on the base class for its materials, tint and textures.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>The stage's lit panels.</summary>
public sealed class StageIlluminationController : StageMaterialController<StageIlluminationController.Group>
{
    public sealed class Group : MaterialGroup;
}
