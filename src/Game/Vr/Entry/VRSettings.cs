namespace Solvaren.Game.Vr;

/// <summary>The player's VR settings, kept as JSON in the preferences; members missing from the text keep these.</summary>
public sealed class VRSettings
{
    [Stored] public int version;
    [Stored] public bool dontShowInstruction;

    /// <summary>The player's height in metres.</summary>
    [Stored] public float producerHeight = 1.64f;

    /// <summary>From the top of the head down to the eyes, in metres.</summary>
    [Stored] public float offsetEyeHeight = 0.15f;

    /// <summary>How far ahead the speech text floats, in units of the canvas before the face.</summary>
    [Stored] public float talkTextPosZ = 700f;

    [Stored] public float talkTextPosY = -270f;
    [Stored] public bool faceFrontCanvasTrack = true;
    [Stored] public int resolutionHeight = 1440;

    /// <summary>Thirty frames a second, 640 lines and no antialiasing, for a slow machine.</summary>
    [Stored] public bool isSafeMode;

    [Stored] public bool isKeyInput;
    [Stored] public bool isCorrectHeadRot;
    [Stored] public bool is3dSound = true;

    /// <summary>How near an idol comes to the viewer when her talk names no distance, in metres.</summary>
    [Stored] public float naviMemberApproachDistance = 0.55f;

    [Stored] public bool isDebugDisplayEnable;

    /// <summary>The settings of a stored text; a missing, unreadable or outdated one gives the defaults.</summary>
    public static VRSettings Read(string text)
    {
        var defaults = new VRSettings();
        if (text.Length == 0)
        {
            return defaults;
        }

        VRSettings read = defaults;
        try
        {
            read = JsonMapper.FromJson<VRSettings>(text);
        }
        catch (StoredDataException error)
        {
            Log.Warning($"The VR settings could not be read, and start again from their defaults: {error.Message}");
        }

        return read.version < defaults.version ? new VRSettings() : Finite(read, defaults);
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
}
