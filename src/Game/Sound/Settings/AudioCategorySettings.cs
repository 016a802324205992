namespace Solvaren.Game.Sound;

/// <summary>A group of labels with a limit on its instances and a level that other labels can duck.</summary>
public sealed class AudioCategorySettings : AudioGroupSettings
{
    [Stored] public string categoryName = "";

    /// <summary>0 or less is no limit.</summary>
    [Stored] public int maxPlaybacksNum;

    /// <summary>Null when the category belongs to no master.</summary>
    [Stored] public string? masterName;

    private readonly AudioParamUpdater duckingUpdater = new();
    private AudioMasterSettings? attachMaster;
    private float duckingVolume = 1f;

    public void CopySettings(AudioCategorySettings src)
    {
        if (src.categoryName == categoryName)
        {
            volume = src.volume;
            maxPlaybacksNum = src.maxPlaybacksNum;
            masterName = src.masterName;
        }
    }

    public void SetAttachMasterInstance(AudioMasterSettings? master) => attachMaster = master;

    /// <summary>Without a master only the program's volume counts.</summary>
    public override float GetVolumeFactor() => attachMaster == null
        ? programVolume
        : volume * programVolume * duckingVolume * attachMaster.GetVolumeFactor();

    /// <param name="isLow">Whether a deeper ducking that was set before holds.</param>
    public void SetDuckingVolumeUpdater(float target, float time, bool isLow)
    {
        if (!isLow && duckingVolume == target)
        {
            // A sound can end before its ducking has moved; that ramp must not run on with nothing left to undo it.
            duckingUpdater.Hold(target);
        }

        duckingUpdater.SetParam(duckingVolume, target, time, isLow);
    }

    public bool UpdateDuckingVolume() => duckingUpdater.TryStep(ref duckingVolume);
}
