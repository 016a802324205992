using Solvaren.Game.Core;

namespace Solvaren.Game.Vr;

/// <summary>The VR settings record, which every VR part reads and changes through the entry.</summary>
public sealed partial class VRModeEntry
{
    public const string kVRSettingsKey = "VRSettings";

    private static VRSettings? s_settings;

    public static VRSettings GetSettings() => s_settings ?? LoadSettings();

    /// <summary>Reads the stored settings afresh; a missing, unreadable or outdated text gives the defaults.</summary>
    public static VRSettings LoadSettings() => s_settings = VRSettings.Read(UniversalPrefs.GetString(kVRSettingsKey));

    public static void SaveSettings() => UniversalPrefs.SetString(kVRSettingsKey, JsonMapper.ToJson(GetSettings()));

    /// <summary>Forgets the stored text; the record in memory stays.</summary>
    public static void DeleteSettings()
    {
        if (UniversalPrefs.HasKey(kVRSettingsKey))
        {
            UniversalPrefs.DeleteKey(kVRSettingsKey);
        }
    }

    public static void SetDontShowInstruction(bool value) => GetSettings().dontShowInstruction = value;

    public static void SetProducerHeight(float value) => GetSettings().producerHeight = value;

    public static void SetTalkTextPosZ(float value) => GetSettings().talkTextPosZ = value;

    public static void SetTalkTextPosY(float value) => GetSettings().talkTextPosY = value;

    public static void SetFaceFrontCanvasTrack(bool value) => GetSettings().faceFrontCanvasTrack = value;

    public static void SetResolutionHeight(int value) => GetSettings().resolutionHeight = value;

    public static void SetNaviMemberApproachDistance(float value) => GetSettings().naviMemberApproachDistance = value;
}
