namespace Solvaren.Game.Sound;

/// <summary>One playable sound: its clip and everything about how it plays.</summary>
public sealed class AudioLabelSettings
{
    [Stored] public string name = "";
    [Stored] public string clipName = "";
    [Stored] public bool isLoop;
    [Stored] public float volume = 1f;
    [Stored] public BEHAVIOR maxPlaybacksBehavior;

    /// <summary>At the category's limit a play may stop a sound whose number is equal or greater.</summary>
    [Stored] public int priority = 64;

    [Stored] public string categoryName = "";

    /// <summary>Labels of one group play one at a time.</summary>
    [Stored] public string singleGroup = "";

    /// <summary>0 or less is no limit.</summary>
    [Stored] public int maxPlaybacksNum;

    [Stored] public bool isStealOldest = true;
    [Stored] public string vessaMixerName = "";
    [Stored] public string spatialGroup = "";
    [Stored] public float playStartDelay;

    /// <summary>The least seconds between two starts.</summary>
    [Stored] public float playInterval;

    [Stored] public float pan;
    [Stored] public int pitchShiftCent;

    /// <summary>A looping label goes on from where it was last stopped.</summary>
    [Stored] public bool isPlayLastSamples;

    // Fades, in seconds.
    [Stored] public float fadeInTime;
    [Stored] public float fadeOutTime;
    [Stored] public float fadeInTimeOldSamples;
    [Stored] public float fadeOutTimeOnPause;
    [Stored] public float fadeInTimeOffPause;

    // Random draws. "Inconsecutive" never draws the same twice in a row; a unit of 0 draws any value in the range.
    [Stored] public bool isVolumeRandom;
    [Stored] public bool inconsecutiveVolume;
    [Stored] public float volumeRandomMin;
    [Stored] public float volumeRandomMax;
    [Stored] public float volumeRandomUnit;
    [Stored] public bool isPitchRandom;
    [Stored] public bool inconsecutivePitch;
    [Stored] public int pitchRandomMin;
    [Stored] public int pitchRandomMax;
    [Stored] public int pitchRandomUnit;
    [Stored] public bool isPanRandom;
    [Stored] public bool inconsecutivePan;
    [Stored] public float panRandomMin;
    [Stored] public float panRandomMax;
    [Stored] public float panRandomUnit;
    [Stored] public bool isRandomPlay;
    [Stored] public bool inconsecutiveSource;
    [Stored] public string[] randomSource = [];

    // Sweeps at the start.
    [Stored] public bool isMovePitch;
    [Stored] public int pitchStart;
    [Stored] public int pitchEnd;
    [Stored] public float pitchMoveTime;
    [Stored] public bool isMovePan;
    [Stored] public float panStart;
    [Stored] public float panEnd;
    [Stored] public float panMoveTime;

    // The categories this label turns down while it plays.
    [Stored] public string[] duckingCategories = [];
    [Stored] public float duckingStartTime;
    [Stored] public float duckingEndTime;
    [Stored] public float duckingVolumeFactor;
    [Stored] public bool autoRestoreDucking = true;

    /// <summary>The play time after which the ducking ends; negative waits for the stop.</summary>
    [Stored] public float restoreTime = -1f;

    [Stored] public bool isAndroidNative;

    public int loadId;

    private int androidSoundId;
    private AudioCategorySettings? attachCategory;

    /// <summary>What a play does when the label's category is at its limit.</summary>
    public enum BEHAVIOR
    {
        STEAL_OLDEST,
        JUST_FAIL,
        QUEUE,
    }

    public string GetCategoryName() => categoryName;

    public string GetClipName() => clipName;

    public void SetClipName(string name) => clipName = name;

    public bool GetLoop() => isLoop;

    public void SetLoop(bool loop) => isLoop = loop;

    public AudioCategorySettings? GetAttachCategory() => attachCategory;

    public void SetAttachCategoryInstance(AudioCategorySettings category) => attachCategory = category;

    public int GetAndroidSoundId() => androidSoundId;

    public void SetAndroidSoundId(int soundId) => androidSoundId = soundId;

    /// <summary>A copy for a loader to change, so that a record it rejects leaves this one as it was.</summary>
    internal AudioLabelSettings Draft() => (AudioLabelSettings)MemberwiseClone();
}
