using System.Diagnostics.CodeAnalysis;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>What timed and instant keys share. Frames are sixtieths of a second, and may have fractions.</summary>
public abstract class TimelineKey : Component
{
    [Stored] public string keyName = "";
    [Stored] public float frame;
    [Stored] public Color iconColor = Color.White;

    /// <summary>Whether the key acts only on the targets that have an executing record.</summary>
    [Stored] public bool isMulti;

    /// <summary>A key is never without its list: one taken away, or stored without one, is an empty list.</summary>
    [field: Stored]
    public List<MultiData> multiList { get; set => field = value ?? []; } = [];

    public Transform key => Transform;

    public float fireTime { get => frame / Fps; set => frame = value * Fps; }

    /// <summary>A key that is being edited leaves its targets alone.</summary>
    public bool isEdit { get; set; }

    public bool isSelected { get; set; }

    public RangeSelection RangeSelection { get; set; }

    public bool isLowMode { get; set; }

    /// <summary>Whether the track may make this call for the target.</summary>
    public virtual bool Accepts(KeyExecType type, int index) => !isEdit && (!isMulti || IsExec(index));

    /// <summary>
    /// Whether a call acts on this target: it is there, and the key takes the call. A key called by hand makes the
    /// checks its track would make.
    /// </summary>
    protected bool Acts([NotNullWhen(true)] object? target, KeyExecType type, int index) =>
        IsAlive(target) && Accepts(type, index);

    /// <summary>Gives the key one executing record for each of so many targets.</summary>
    public void CreateMultiData(int count)
    {
        multiList = [.. Enumerable.Range(0, count).Select(_ => NewRecord())];
        for (int i = 0; i < count; i++)
        {
            (multiList[i].index, multiList[i].exec) = (i, true);
        }

        isMulti = count > 0;
    }

    /// <summary>Under a group of several targets, makes a record for each.</summary>
    public virtual void CreateMultiData()
    {
        Group? group = GetMultiGroup(key);
        CreateMultiData(group == null ? 0 : TargetCount(group));
    }

    /// <summary>Under a group of several targets, drops the records of targets beyond those it has now.</summary>
    public void ResetMultiData()
    {
        if (GetMultiGroup(key) is { } group && multiList.Count > TargetCount(group))
        {
            multiList.RemoveRange(TargetCount(group), multiList.Count - TargetCount(group));
        }
    }

    private static int TargetCount(Group group) => group.ActorGroups?.Count ?? group.StageActors?.Count ?? 0;

    protected virtual MultiData NewRecord() => new();

    protected bool IsExec(int index) => IsExecMultiData(multiList, index);

    /// <summary>The target's own values; null when the key's values serve every target.</summary>
    protected MultiData? RecordOf(int index) => isMulti ? GetExecMultiData(multiList, index) : null;
}

/// <summary>A key whose records follow its track's choice of targets.</summary>
public interface IMultiKey;
