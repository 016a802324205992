/*
 * Reads the items of the built cutscene bundles, keeps the entities whose root carries a Cutscene,
 * and gathers the types of their components into one set. The table of families is then held
 * against that set, and a family passes as soon as one of its members is found. The shows are
 * pooled before the check, so no single show has to use everything.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Tests.Shows;

/// <summary>The built shows, read back as the game gets them.</summary>
public sealed class ShowCoverageTests : EngineFixture
{
    /// <summary>Each kind of equipment, by the lists that drive it, and each family of keys, by its members.</summary>
    private static readonly Type[][] s_kinds =
    [
        [typeof(SegStEquipGroupList), typeof(StEquipGroupList)],
        [typeof(SegColorLightGroupList), typeof(ColorLightGroupList)],
        [typeof(ConeLightGroupList), typeof(MultiConeLightGroupList)],
        [typeof(FloorLightGroupList), typeof(MultiFloorLightGroupList)],
        [typeof(LaserGroupList)],
        [typeof(MultiSpotlightGroupList), typeof(SpotlightGroupList)],
        [typeof(MultiMonitorGroupList), typeof(MonitorGroupList)],
        [typeof(MultiIlluminationGroupList), typeof(IlluminationGroupList)],
        [typeof(MultiChemicalLightGroupList), typeof(ChemicalLightGroupList)],
        [typeof(SetMonitorFpsEvent), typeof(SetIlluminationStepEvent), typeof(SetChemicalLightPatternEvent)],
        [typeof(PlayMonitorAnimationAction), typeof(PlayTimeIlluminationAction), typeof(PlayTimeChemicalLightAction)],
        [typeof(ChangeTextureEvent), typeof(ChangeMonitorTextureEvent)],
        [typeof(SetColorEvent), typeof(LaserSetColorEvent)],
        [typeof(ColorGradationAction), typeof(LaserColorGradationAction)],
        [typeof(ColorLoopAnimationAction), typeof(LaserColorLoopAnimationAction)],
        [typeof(ChangeIntensityAction), typeof(ChangeLightColorAction), typeof(LaserRotationAction)],
        [typeof(SetLayerEvent), typeof(LightLayerEvent)],
        [typeof(StageActorFacialAction), typeof(StageActorLipSyncAction), typeof(StageActorCheekAction)],
        [typeof(SpotlightTrackingAction), typeof(SpotlightComplianceAction)],
        [typeof(LaserLoopRotationAction), typeof(LaserRollingRotationAction)],
        [typeof(LaserSpreadAction), typeof(LaserWaveAction), typeof(LaserDeformationAction)],
    ];

    [Fact]
    public void TheShowsBetweenThemUseEveryKindOfEquipmentAndEveryFamilyOfKeys()
    {
        // Holds exact runtime types, so a component of a derived class does not count for the base
        // class named in the table.
        HashSet<Type> used = [];
        foreach (string file in BuiltContent.BundleFiles.Where(file => Path.GetFileName(file).StartsWith("cutscene_")))
        {
            foreach (BundleItem item in BundleFormat.ReadAll(file))
            {
                // Items that are not entities, or whose root has no Cutscene, are passed over.
                if (Templates.Author(() => Serializer.Read(item.Data)) is Entity root && root.Get<Cutscene>() != null)
                {
                    used.UnionWith(root.GetAllInChildren<Component>(true).Select(component => component.GetType()));
                }
            }
        }

        // One member is enough: a MonitorGroupList alone satisfies the row that starts with
        // MultiMonitorGroupList. A row that fails is reported by the name of its first member, so
        // no row may be empty.
        Assert.Empty(s_kinds.Where(members => !members.Any(used.Contains)).Select(members => members[0].Name));
    }
}
