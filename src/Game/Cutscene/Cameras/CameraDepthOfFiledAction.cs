using Solvaren.Engine.Rendering;
using static Solvaren.Game.Cutscenes.CameraDepthOfField;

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

/// <summary>Switches the camera's depth of field on while it runs, and pulls the focus.</summary>
public class CameraDepthOfFiledAction : CameraAction, ITargetedKey
{
    [Stored] public DofQualitySetting quality = DofQualitySetting.OnlyBackground;
    [Stored] public Easing easing = new();
    [Stored] public Transform? objectFocus;
    [Stored] public string objectFocusName = "";
    [Stored] public FocusSettings start = new();
    [Stored] public FocusSettings end = new();

    protected virtual bool isIdol => false;

    public void SetTargetActor(Entity[] candidates) =>
        objectFocus = CutsceneTarget.Pick(candidates, objectFocusName, isIdol, objectFocus);

    public override void SetDefaults(Camera value)
    {
        if (value.Get<CameraDepthOfField>() is { } depth)
        {
            (quality, objectFocus, start, end) = (depth.quality, depth.objectFocus, depth.focus, depth.focus);
        }
    }

    public override void Trigger(ref Camera value, int index)
    {
        if (Switch(value, true) is { } depth)
        {
            (depth.quality, depth.objectFocus, depth.focus) = (quality, objectFocus, start);
        }
    }

    public override void UpdateTime(ref Camera value, int index, float currentTime) =>
        Switch(value, true).OrNull()?.focus = FocusSettings.Lerp(start, end, easing.Evaluate(Progress(currentTime)));

    public override void End(ref Camera value, int index) => Switch(value, isNotEndExec);

    public override void ReverseTrigger(ref Camera value, int index) => Switch(value, false);

    public override void ReverseEnd(ref Camera value, int index) => Switch(value, true);

    private static CameraDepthOfField? Switch(Camera camera, bool isOn)
    {
        CameraDepthOfField? depth = camera.Get<CameraDepthOfField>();
        depth.OrNull()?.Enabled = isOn;
        return depth;
    }
}

/// <summary>Can also focus on an idol's hips.</summary>
public sealed class CameraDepthOfFieldVer2Action : CameraDepthOfFiledAction
{
    [Stored] public bool isStActorTarget;
    [Stored] public int stActortIndex;

    protected override bool isIdol => isStActorTarget;
}
