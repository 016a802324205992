/*
 * Follows the focus keys from their defaults to their effect on a camera's CameraDepthOfField.
 * Most tests call the key's steps directly, in the order a track would reach them, and then read
 * the effect's switch and focus values. The key that switches the effect off is instead played
 * through a whole cutscene, because making it already acts on the camera its group has found. The
 * remaining tests cover an edited key, a missing camera and a camera without the effect.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.CameraDepthOfField;
using static Solvaren.Game.Cutscenes.CutsceneItemFactory;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// Worked examples of the focus keys. A key of two seconds pulls the focal distance from 2 to 6 and the smoothness from
/// 0.2 to 0.6; each row runs its calls and reads whether the effect is on, and its distance and smoothness.
/// </summary>
public sealed class DepthKeyTests : EngineFixture
{
    /// <summary>
    /// The numbers among the calls are seconds into the key. At 0.5 of two seconds a quarter of the
    /// way is done: 2 + 4 × 0.25 = 3 and 0.2 + 0.4 × 0.25 = 0.3. A step at 3 seconds lies past the
    /// end and holds at 6 and 0.6. In the last row the end switches the effect off and the late
    /// step switches it on again, with the values still those of the start.
    /// </summary>
    [Theory]
    [InlineData(nameof(CameraDepthOfFiledAction), false, "trigger", "on 2 0.2")]
    [InlineData(nameof(CameraDepthOfFiledAction), false, "trigger 0.5", "on 3 0.3")]
    [InlineData(nameof(CameraDepthOfFieldVer2Action), false, "trigger 1.5 3", "on 6 0.6")]

    // The end applies no end values: it switches the effect off, or leaves it on as the last step set it.
    [InlineData(nameof(CameraDepthOfFiledAction), false, "trigger 1 end", "off 4 0.4")]
    [InlineData(nameof(CameraDepthOfFieldVer2Action), true, "trigger 1 end", "on 4 0.4")]

    // Back out through the start switches it off; back in through the end switches it on before the next step.
    [InlineData(nameof(CameraDepthOfFiledAction), false, "trigger 1 reverseTrigger", "off 4 0.4")]
    [InlineData(nameof(CameraDepthOfFiledAction), false, "trigger 1 end reverseEnd", "on 4 0.4")]

    // A curve type the key does not know switches the effect on and moves no value.
    [InlineData(nameof(CameraDepthOfFiledAction), false, "trigger 1", "on 2 0.2", (AnimationCurveType)3)]
    [InlineData(nameof(CameraDepthOfFieldVer2Action), false, "trigger end 1.5", "on 2 0.2", (AnimationCurveType)7)]
    public void AFocusKeySwitchesTheEffectAndPullsItsValues(
        string kind, bool isNotEndExec, string calls, string seen, AnimationCurveType curve = AnimationCurveType.None)
    {
        // The effect is authored switched off, so an "on" in a row can only come from the key.
        CameraDepthOfField depth = Templates.Author(() =>
        {
            var effect = new Entity("Main").Add<Camera>().Entity.Add<CameraDepthOfField>();
            (effect.dofShader, effect.dofBlurShader, effect.Enabled) = (Shaders.Unlit, Shaders.Unlit, false);
            return effect;
        }).Clone();
        Camera camera = depth.Get<Camera>()!;
        CameraDepthOfFiledAction key = kind == nameof(CameraDepthOfFiledAction) ? new() : new CameraDepthOfFieldVer2Action();
        (key.duration, key.isNotEndExec, key.quality) = (120, isNotEndExec, DofQualitySetting.BackgroundAndForeground);
        key.easing.animationCurve = curve;
        (key.startFocalDistance, key.endFocalDistance, key.startSmoothness, key.endSmoothness) = (2, 6, 0.2f, 0.6f);

        // The calls act on one key and one effect, so each builds on what the one before left. For
        // "trigger 1 end" the effect goes from on at 2, to on at 4, to off with 4 still in place.
        foreach (string call in calls.Split(' '))
        {
            switch (call)
            {
                case "trigger":
                    key.Trigger(ref camera, 0);
                    break;
                case "end":
                    key.End(ref camera, 0);
                    break;
                case "reverseTrigger":
                    key.ReverseTrigger(ref camera, 0);
                    break;
                case "reverseEnd":
                    key.ReverseEnd(ref camera, 0);
                    break;
                default:
                    // Any word that is not a call is read as a time, with a dot for the decimals
                    // whatever the machine's culture.
                    key.UpdateTime(ref camera, 0, float.Parse(call, System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
        }

        // At most two decimals are written, which hides float rounding and lets the rows say 0.3
        // and not 0.30.
        Assert.Equal(
            seen,
            FormattableString.Invariant(
                $"{(depth.Enabled ? "on" : "off")} {depth.focus.focalDistance:0.##} {depth.focus.smoothness:0.##}"));
        // The quality is not eased: every row must finish with the one the key carries, even after
        // an end or with an unknown curve type.
        Assert.Equal(DofQualitySetting.BackgroundAndForeground, depth.quality);
    }

    [Fact]
    public void ANewKeyHoldsItsOwnDefaultsAndTakesASoftFocusFromACameraWithoutTheEffect()
    {
        Transform stored = new Entity("Stored").Transform;
        // The focus targets are given values other than their defaults, so that it shows which of
        // them SetDefaults clears and which it leaves.
        var key = new CameraDepthOfFieldVer2Action { isStActorTarget = true, stActortIndex = 3, objectFocus = stored };
        Assert.Equal(
            ((DofQualitySetting)0, 0.5f, 0.5f, 0f, 0f, true, false),
            (key.quality, key.startSmoothness, key.endSmoothness, key.startFocalDistance, key.endBlurSpreade,
                key.IsAllSmoothness, key.IsAllFocalDistance));

        // The camera has no effect to read from, so the key falls back on fixed values: the end
        // distance becomes 1, the end blur 1.75 and the quality OnlyBackground, while the
        // smoothness stays at 0.5.
        key.SetDefaults(new Entity("Bare").Add<Camera>());

        Assert.Equal(
            (DofQualitySetting.OnlyBackground, 0.5f, 1f, 0f, 1.75f, 1.15f),
            (key.quality, key.startSmoothness, key.endFocalDistance, key.startFocalSize, key.endBlurSpreade,
                key.startForegroundSize));
        Assert.Equal((true, true, false, 0), (key.IsAllFocalDistance, key.IsAllForegroundSize, key.isStActorTarget, key.stActortIndex));

        // With no effect to copy it from, the focus target stays as it was.
        Assert.Same(stored, key.objectFocus);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheOffKeySwitchesTheEffectOffWhenMadeAndWhenFiredUnlessEdited(bool isEdit, bool stillOn)
    {
        // The camera sits under an entity tagged kTag and bears the name given to the group below,
        // by which the group finds it.
        var main = new Entity("Main", new Entity("Cameras") { Tag = KitCutHelper.kTag }.Transform);
        main.SetActive(false);
        main.Add<Camera>();
        var depth = main.Add<CameraDepthOfField>();
        (depth.dofShader, depth.dofBlurShader) = (Shaders.Unlit, Shaders.Unlit);
        main.SetActive(true);
        var show = new Entity("Show").Add<Cutscene>();
        var group = CreateGroup<CameraGroup>(CreateGroupList<CameraGroupList>(show));
        group.ActorName = "Main";
        var track = CreateTrack<CameraTrack>(group, KitCutHelper.ActorType.Entity);
        // The group must have its camera before the event is made, since making the event is
        // expected to switch that camera's effect off at once.
        show.Initialize(false, true, true);

        CreateEvent<SetCameraDepthOffEvent>(track, "Off", 30);
        Assert.False(depth.Enabled);

        // Switched back on, so that the last check speaks of the firing and not of the making. One
        // second of play passes the event's frame 30; when edited, the event leaves the effect on.
        depth.Enabled = true;
        show.Initialize(false, true, true);
        show.SetIsEdit(isEdit);
        show.PlayForTime(1f);
        Assert.Equal(stillOn, depth.Enabled);
    }

    /// <summary>
    /// A missing effect must neither throw at any of the three steps nor be added to the camera by
    /// them.
    /// </summary>
    [Fact]
    public void AKeyOnACameraWithoutTheEffectDoesNothing()
    {
        Camera camera = new Entity("Bare").Add<Camera>();
        var key = new CameraDepthOfFiledAction { duration = 60 };
        key.Trigger(ref camera, 0);
        key.UpdateTime(ref camera, 0, 0.5f);
        key.End(ref camera, 0);

        Assert.Null(camera.Get<CameraDepthOfField>());
    }

    /// <summary>Called by hand while edited, or handed no camera, a focus key leaves the effect as it found it.</summary>
    [Theory]
    [InlineData(nameof(CameraDepthOfFiledAction), true)]
    [InlineData(nameof(CameraDepthOfFiledAction), false)]
    [InlineData(nameof(CameraDepthOfFieldVer2Action), true)]
    [InlineData(nameof(CameraDepthOfFieldVer2Action), false)]
    public void AnEditedFocusKeyOrOneWithoutACameraLeavesTheEffectAlone(string kind, bool hasCamera)
    {
        CameraDepthOfField depth = CameraWithFocus();
        Camera camera = depth.Get<Camera>()!;
        // The effect starts off with a focal distance of 1, while a working key would switch it on
        // and pull the distance from 2 to 6. With isNotEndExec set, an end would not switch it off
        // again and so hide a trigger that had got through.
        depth.Enabled = false;
        CameraDepthOfFiledAction key = kind == nameof(CameraDepthOfFiledAction) ? new() : new CameraDepthOfFieldVer2Action();
        (key.duration, key.isNotEndExec, key.isEdit) = (60, true, hasCamera);
        (key.startFocalDistance, key.endFocalDistance) = (2, 6);
        Camera target = hasCamera ? camera : null!;

        KeyCalls.Run(key, ref target, 0);
        // Coming back in through the end normally switches the effect on, so it is called last,
        // where no later call could undo it.
        key.ReverseEnd(ref target, 0);

        Assert.Equal((false, 1f), (depth.Enabled, depth.focus.focalDistance));
    }

    /// <summary>A camera with a depth of field, switched on.</summary>
    internal static CameraDepthOfField CameraWithFocus()
    {
        var main = new Entity("Main");
        // The entity stays inactive until both shaders are set, so the effect already has them
        // when it first becomes active.
        main.SetActive(false);
        main.Add<Camera>();
        var depth = main.Add<CameraDepthOfField>();
        (depth.dofShader, depth.dofBlurShader) = (Shaders.Unlit, Shaders.Unlit);
        main.SetActive(true);
        return depth;
    }
}
