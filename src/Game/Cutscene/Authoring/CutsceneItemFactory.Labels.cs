/*
 * Supplies the fixed text used to name cutscene groups and tracks, plus one marker length. The
 * factory's Create methods pass a label unchanged to the new entity, so the text here becomes the
 * name seen in the cutscene's tree. CreateGroup and CreateTrack fall back on the class name when
 * the label is empty, so a caller who wants one of these names has to pass it.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>The names that the tools give groups and tracks.</summary>
public static partial class CutsceneItemFactory
{
    /// <summary>
    /// Distinct from the 0 that makes CreateTimelineTrack take the show's duration: that method
    /// tests for 0 alone, so -99 would go to SetDuration as it stands.
    /// </summary>
    public const float NotSetLength = -99f;

    public const string CameraGroupLabel = "CameraGroup";
    public const string StageActorGroupLabel = "StageActorGroup";
    public const string ExtraStageActorGroupLabel = "ExtraStageActorGroup";
    public const string FloorLightGroupLabel = "FloorLightGroup";
    public const string ConeLightGroupLabel = "ConeLightGroup";
    public const string ChemicalLightGroupLabel = "ChemicalLightGroup";
    public const string MonitorGroupLabel = "MonitorGroup";
    public const string MultiGroupLabel = "MultiGroup";
    public const string ObjectGroupLabel = "ObjectGroup";
    public const string SoundGroupLabel = "SoundGroup";
    public const string LightGroupLabel = "LightGroup";
    public const string FadeGroupLabel = "FadeGroup";
    public const string EffectGroupLabel = "EffectGroup";
    public const string EnvironmentGroupLabel = "EnvironmentGroup";
    public const string EquipGroupLabel = "EquipGroup";

    /// <summary>Spelt as the stored shows have it.</summary>
    public const string SpotlightGroupLabel = "SportLightGroup";

    public const string IlluminationGroupLabel = "IlluminationGroup";
    public const string LaserGroupLabel = "LaserGroup";
    public const string MultiStageActorGroupLabel = "MultiStageActorGroup";
    public const string MultiConeLightGroupLabel = "MultiConeLightGroup";
    public const string MultiFloorLightGroupLabel = "MultiFloorLightGroup";
    public const string MultiChemicalLightGroupLabel = "MultiChemicalLightGroup";
    public const string MultiMonitorGroupLabel = "MultiMonitorGroup";
    public const string MultiIlluminationGroupLabel = "MultiIlluminationGroup";
    /// <summary>
    /// Keeps the "Sport" spelling of SpotlightGroupLabel's value, while SpotlightLabel has
    /// "Spotlight"; a search by name must use the constant that fits.
    /// </summary>
    public const string MultiSportLightGroupLabel = "MultiSportLightGroup";

    public const string CameraLabel = "Camera";
    /// <summary>
    /// Matches what CreateTrack derives without a label: it strips "Track" and "Camera" from the
    /// class name, so CameraActiveTrack gives "Active" and CameraDepthTrack gives "Depth".
    /// </summary>
    public const string CameraActiveLabel = "Active";
    public const string CameraDepthLabel = "Depth";
    public const string MotionLabel = "Motion";
    public const string FacialLabel = "Facial";
    public const string IKLabel = "IK";
    public const string LipSyncLabel = "LipSync";
    public const string BlinkLabel = "Blink";
    public const string MonitorLabel = "Monitor";
    public const string TextureChangeLabel = "Texture_Change";
    public const string ChemicalLightLabel = "ChemicalLight";
    public const string EffectLabel = "Effect";
    public const string GameObjectLabel = "GameObject";
    public const string LightLabel = "Light";
    public const string LayerLabel = "Layer";
    /// <summary>
    /// CreateMaterialColorTrack has this as its default label, which must be a compile-time
    /// constant. Callers compiled elsewhere keep the old text until they are rebuilt.
    /// </summary>
    public const string ColorLabel = "Color";
    public const string SoundLabel = "Sound";
    public const string TransformLabel = "Transform";
    public const string FadeLabel = "Fade";
    public const string IntensityLabel = "Intensity";
    public const string SpotlightLabel = "Spotlight";
    public const string IlluminationLabel = "Illumination";
    public const string ParentRotationLabel = "ParentRotation";
    public const string RotationLabel = "Rotation";
    public const string DeformationLabel = "Deformation";
}
