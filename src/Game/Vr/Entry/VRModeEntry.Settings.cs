using Solvaren.Game.Core;

namespace Solvaren.Game.Vr;

/// <summary>The VR settings record, which every VR part reads and changes through the entry.</summary>
public sealed partial class VRModeEntry
{
    public const string kVRSettingsKey = "VRSettings";

    private static VRSettings? s_settings;

    public static VRSettings GetSettings() => s_settings ?? LoadSettings();

    /// <summary>Reads the stored settings afresh; a missing, unreadable or outdated text gives the defaults.</summary>
    public static VRSettings LoadSettings()
    {
        var defaults = new VRSettings();
        s_settings = defaults;
        string text = UniversalPrefs.GetString(kVRSettingsKey);
        if (text.Length == 0)
        {
            return defaults;
        }

        try
        {
            s_settings = JsonMapper.FromJson<VRSettings>(text);
        }
        catch (StoredDataException error)
        {
            Log.Warning($"The VR settings could not be read, and start again from their defaults: {error.Message}");
        }

        if (s_settings.version < defaults.version)
        {
            s_settings = new VRSettings();
        }

        return s_settings = Finite(s_settings, defaults);
    }

    /// <summary>
    /// A number beyond a float's reach reads as infinite, which would put the eyes nowhere and could be kept only as
    /// null: such a member takes its default.
    /// </summary>
    private static VRSettings Finite(VRSettings read, VRSettings defaults)
    {
        static float Or(float value, float fallback) => float.IsFinite(value) ? value : fallback;
        read.producerHeight = Or(read.producerHeight, defaults.producerHeight);
        read.offsetEyeHeight = Or(read.offsetEyeHeight, defaults.offsetEyeHeight);
        read.talkTextPosZ = Or(read.talkTextPosZ, defaults.talkTextPosZ);
        read.talkTextPosY = Or(read.talkTextPosY, defaults.talkTextPosY);
        read.naviMemberApproachDistance = Or(read.naviMemberApproachDistance, defaults.naviMemberApproachDistance);
        return read;
    }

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
