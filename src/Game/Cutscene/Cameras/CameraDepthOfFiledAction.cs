using Solvaren.Engine.Rendering;
using static Solvaren.Game.Cutscenes.CameraDepthOfField;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>The values of a depth of field that a key moves.</summary>
public struct FocusSettings()
{
    [Stored] public float smoothness = 0.5f;
    [Stored] public float focalDistance = 1f;
    [Stored] public float focalSize;
    [Stored] public float blurSpread = 1.75f;
    [Stored] public float foregroundSize = 1.15f;

    public static FocusSettings Lerp(in FocusSettings from, in FocusSettings to, float weight) => new()
    {
        smoothness = MathEx.Lerp(from.smoothness, to.smoothness, weight),
        focalDistance = MathEx.Lerp(from.focalDistance, to.focalDistance, weight),
        focalSize = MathEx.Lerp(from.focalSize, to.focalSize, weight),
        blurSpread = MathEx.Lerp(from.blurSpread, to.blurSpread, weight),
        foregroundSize = MathEx.Lerp(from.foregroundSize, to.foregroundSize, weight),
    };
}

/// <summary>
/// Switches the camera's depth of field on while it runs, and pulls the focus: five values, each from its start to its
/// end. At its end it leaves them as its last step set them, and switches the effect off unless told to leave it on.
/// </summary>
[TimelineKey("CameraDepth", "CameraDepthOfFiled", "被写界深度を制御", "Entity", CutsceneItemGenre.CameraDepth)]
public class CameraDepthOfFiledAction : CameraAction, ITargetedKey
{
    [Stored] public DofQualitySetting quality;
    [Stored] public Easing easing = new();
    [Stored] public Transform? objectFocus;
    [Stored] public string objectFocusName = "";
    [Stored] public float startSmoothness = 0.5f;
    [Stored] public float endSmoothness = 0.5f;

    /// <summary>For the authoring tools: the value is the same at both ends.</summary>
    [Stored] public bool IsAllSmoothness = true;

    /// <summary>World units from the camera.</summary>
    [Stored] public float startFocalDistance;
    [Stored] public float endFocalDistance;
    [Stored] public bool IsAllFocalDistance;
    [Stored] public float startFocalSize;
    [Stored] public float endFocalSize;
    [Stored] public bool IsAllFocalSize;
    [Stored] public float startBlurSpreade;
    [Stored] public float endBlurSpreade;
    [Stored] public bool IsAllBlurSpreade;
    [Stored] public float startForegroundSize;
    [Stored] public float endForegroundSize;
    [Stored] public bool IsAllForegroundSize;

    /// <summary>The effect found on the camera, from the key's start to its end.</summary>
    private CameraDepthOfField? m_depth;

    protected virtual bool isIdol => false;

    /// <summary>The five values at the key's start.</summary>
    public FocusSettings start
    {
        get => new()
        {
            smoothness = startSmoothness,
            focalDistance = startFocalDistance,
            focalSize = startFocalSize,
            blurSpread = startBlurSpreade,
            foregroundSize = startForegroundSize,
        };
        set => (startSmoothness, startFocalDistance, startFocalSize, startBlurSpreade, startForegroundSize) =
            (value.smoothness, value.focalDistance, value.focalSize, value.blurSpread, value.foregroundSize);
    }

    /// <summary>The five values at the key's end.</summary>
    public FocusSettings end
    {
        get => new()
        {
            smoothness = endSmoothness,
            focalDistance = endFocalDistance,
            focalSize = endFocalSize,
            blurSpread = endBlurSpreade,
            foregroundSize = endForegroundSize,
        };
        set => (endSmoothness, endFocalDistance, endFocalSize, endBlurSpreade, endForegroundSize) =
            (value.smoothness, value.focalDistance, value.focalSize, value.blurSpread, value.foregroundSize);
    }

    public virtual void SetTargetActor(Entity[] candidates) =>
        objectFocus = CutsceneTarget.Pick(candidates, objectFocusName, isIdol, objectFocus);

    /// <summary>
    /// Takes the camera's own focus, or a soft one behind the idols, keeping its target, when it has no depth of field.
    /// </summary>
    public override void SetDefaults(Camera value)
    {
        CameraDepthOfField? depth = value.Get<CameraDepthOfField>();
        (quality, objectFocus) = depth != null
            ? (depth.quality, depth.objectFocus)
            : (DofQualitySetting.OnlyBackground, objectFocus);
        start = end = depth.OrNull()?.focus ?? new();
        IsAllFocalDistance = IsAllFocalSize = IsAllBlurSpreade = IsAllForegroundSize = true;
        (isNotEndExec, easing) = (false, new Easing());
    }

    // Edited, or without a camera, every step below leaves the effect as it is.
    public override void Trigger(ref Camera value, int index)
    {
        if (!Acts(value, KeyExecType.Trigger, index))
        {
            return;
        }

        m_depth = value.Get<CameraDepthOfField>();
        if (m_depth != null)
        {
            m_depth.Enabled = true;
            (m_depth.quality, m_depth.objectFocus, m_depth.focus) = (quality, objectFocus, start);
        }
    }

    public override void UpdateTime(ref Camera value, int index, float currentTime)
    {
        // A curve type this key does not know leaves the effect on and moves no value.
        if (Switch(value, KeyExecType.UpdateTime, index, true) is { } depth && easing.isKnown)
        {
            depth.focus = FocusSettings.Lerp(start, end, easing.Evaluate(Progress(currentTime)));
        }
    }

    public override void End(ref Camera value, int index)
    {
        if (Acts(value, KeyExecType.End, index))
        {
            Switch(value, KeyExecType.End, index, isNotEndExec);
            m_depth = null;
        }
    }

    public override void ReverseTrigger(ref Camera value, int index) =>
        Switch(value, KeyExecType.ReverseTrigger, index, false);

    public override void ReverseEnd(ref Camera value, int index) => Switch(value, KeyExecType.ReverseEnd, index, true);

    private CameraDepthOfField? Switch(Camera? camera, KeyExecType type, int index, bool isOn)
    {
        if (!Acts(camera, type, index))
        {
            return null;
        }

        if (m_depth == null)
        {
            m_depth = camera.Get<CameraDepthOfField>();
        }

        m_depth.OrNull()?.Enabled = isOn;
        return m_depth;
    }
}

/// <summary>A point of a focus pull with its own value and easing; no key of the depth track holds any yet.</summary>
public sealed class DepthDivisonData : TimelineItemDivisionData
{
    [Stored] public float floatValue;
    [Stored] public Easing easing = new();
}

/// <summary>Can also focus on an idol's hips.</summary>
[TimelineKey("CameraDepth", "CameraDepthOfFieldVer2", "被写界深度を制御(バージョン2)", "Entity", CutsceneItemGenre.CameraDepth)]
public sealed class CameraDepthOfFieldVer2Action : CameraDepthOfFiledAction
{
    [Stored] public bool isStActorTarget;

    /// <summary>For the authoring tools: the slot of the idol chosen.</summary>
    [Stored] public int stActortIndex;

    protected override bool isIdol => isStActorTarget;

    public override void SetDefaults(Camera value)
    {
        base.SetDefaults(value);
        (stActortIndex, isStActorTarget) = (0, false);
    }
}
