namespace Solvaren.Game.Sound;

/// <summary>The sound library's constants.</summary>
public static class AudioDefine
{
    // Arguments out of range stand for "the label's own value"; these are the ones the library passes.
    public const float DEFAULT_VOLUME = -2000f;
    public const float DEFAULT_PAN = -2000f;
    public const int DEFAULT_PITCH = -2000;
    public const int DEFAULT_FADE = -1;

    public const int INSTANCE_ID_ERROR = 0;

    public const float VOLUME_MAX = 1f;
    public const float VOLUME_MIN = 0f;
    public const float PAN_LEFT = -1f;
    public const float PAN_RIGHT = 1f;
    public const float PAN_CENTER = 0f;

    // In cents.
    public const int PITCH_MAX = 1200;
    public const int PITCH_MIN = -1200;
    public const int PITCH_NORMAL = 0;

    public const int TABLE_UPPER_VERSION = 3;
    public const int TABLE_LOWER_VERSION = 1;
    public const int TABLE_ADD_IS_ANDROID_NATIVE_VERSION = 2;
    public const int TABLE_ADD_INTERVAL_VERSION = 3;

    public const int LIST_CAPACITY = 20;

    /// <summary>Whether a silent or vibrating ringer mutes sound that goes to the phone's speaker.</summary>
    public static readonly bool ANDROID_MANNER_MODE_MUTE = false;

    /// <summary>The playback rate for each shift from <see cref="PITCH_MIN"/> to <see cref="PITCH_MAX"/>.</summary>
    public static readonly float[] PITCH_VALUES =
    [
        .. Enumerable.Range(PITCH_MIN, PITCH_MAX - PITCH_MIN + 1)
            .Select(cents => (float)Math.Round(Math.Pow(2, cents / 1200.0), 5)),
    ];

    public enum INSTANCE_STATUS
    {
        STOP,
        STOP_SOON,
        PREPARE,
        PLAY,
        PAUSE,
        PAUSE_SOON,
    }

    public enum LOAD_JSON_STATUS
    {
        STANDBY,
        LOADING,
        FINISH,
        ERROR,
    }

    public enum LOAD_XML_STATUS
    {
        STANDBY,
        LOADING,
        FINISH,
        ERROR,
    }
}
