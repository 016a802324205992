/*
 * Drives the camera keys by hand, without a cutscene or a track, and reads the result off the
 * camera itself. The layer keys are judged by the culling mask they leave and the lens key by the
 * field of view. A last test puts all of them through their calls while edited or without a
 * camera, and expects the camera to stay as it was.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Worked examples of the camera's layer and lens keys, called as their track calls them.</summary>
public sealed class CameraKeyTests : EngineFixture
{
    /// <summary>
    /// The mask 0x1F00001 is bit 0 and bits 20 to 24, the six layers these keys deal with; the
    /// other bits must come through unchanged. With only actor 2 chosen and a mask of -1, the
    /// action clears the six and sets bit 21 again. For the event, one trigger takes bit 0 out of
    /// 0x100001 and a second brings it back, so its result depends on the mask it finds.
    /// </summary>
    [Theory]
    [InlineData(nameof(CameraLayerAction), "", 0, "trigger", 0x1F00001)]
    [InlineData(nameof(CameraLayerAction), "actor2", -1, "trigger", ~0x1F00001 | 0x200000)]
    [InlineData(nameof(CameraLayerAction), "actor2", 0, "trigger end", 0x1F00001)]
    [InlineData(nameof(CameraLayerAction), "actor2", 0, "trigger reverseTrigger", 0x1F00001)]
    [InlineData(nameof(CameraLayerEvent), "", -1, "trigger", ~0x1F00001)]
    [InlineData(nameof(CameraLayerEvent), "default actor2", 0x100001, "trigger", 0x100000)]
    [InlineData(nameof(CameraLayerEvent), "default actor2", 0x100001, "trigger trigger", 0x100001)]
    public void ALayerKeyShowsItsChosenLayersAndItsEndShowsThemAll(
        string kind, string flags, int mask, string calls, int expected)
    {
        Camera camera = new Entity("Main").Add<Camera>();
        camera.CullingMask = mask;
        bool isDefault = flags.Contains("default");
        bool isOnly2 = flags.Contains("actor2");
        // A new key is made for each call, so the camera's mask is all that carries over from one
        // call to the next.
        foreach (string call in calls.Split(' '))
        {
            if (kind == nameof(CameraLayerAction))
            {
                var key = new CameraLayerAction();
                key.SetDefaults(camera);
                if (isOnly2)
                {
                    key.isDefault = key.isStageActor1 = key.isStageActor3 = key.isStageActor4 = key.isStageActor5 = false;
                }

                key.Fire(call == "trigger" ? KeyExecType.Trigger : call == "end" ? KeyExecType.End : KeyExecType.ReverseTrigger, ref camera, 0, 0f);
            }
            else
            {
                var key = new CameraLayerEvent { IsDefault = isDefault, IsStageActor2 = isOnly2 };
                key.Trigger(ref camera, 0);
            }
        }

        Assert.Equal(expected, camera.CullingMask);
    }

    /// <summary>
    /// The key lasts 120 frames, two seconds, so a step at 0.5 is a quarter of the way. Straight
    /// easing gives 30 + 30 × 0.25 = 37.5, and the smooth curve 30 + 30 × 0.15625 = 34.6875. Multi
    /// gives the same as Single, and an unknown type leaves the lens at its start value.
    /// </summary>
    [Theory]
    [InlineData(AnimationCurveType.None, 37.5f)]
    [InlineData(AnimationCurveType.Single, 34.6875f)]
    [InlineData(AnimationCurveType.Multi, 34.6875f)]
    [InlineData((AnimationCurveType)3, 30f)]
    public void ALensKeyEasesByItsOneCurveAndLeavingBackwardsKeepsTheLastValue(AnimationCurveType curve, float fov)
    {
        Camera camera = new Entity("Main").Add<Camera>();
        var key = new CameraFovAction { duration = 120, fov = 30f, endFov = 60f, easing = new Easing { animationCurve = curve } };

        key.Trigger(ref camera, 0);
        key.UpdateTime(ref camera, 0, 0.5f);
        key.ReverseTrigger(ref camera, 0);

        Assert.Equal(fov, camera.FieldOfView, 0.001f);
        // The end sets endFov outright, whatever the curve type and wherever the last step
        // stopped.
        key.End(ref camera, 0);
        Assert.Equal(60f, camera.FieldOfView);
    }

    [Fact]
    public void ANewLensKeyTakesTheCamerasLensAndEasesStraightWithTheSmoothCurveReady()
    {
        Camera camera = new Entity("Main").Add<Camera>();
        camera.FieldOfView = 40f;
        var key = new CameraFovAction
        {
            fov = 10f,
            endFov = 20f,
            easing = new Easing { animationCurve = AnimationCurveType.Single, singleCurve = Curve.Linear(0f, 0f, 1f, 1f) },
        };

        key.SetDefaults(camera);

        Assert.Equal((40f, 40f, AnimationCurveType.None), (key.fov, key.endFov, key.easing.animationCurve));
        // The new key eases straight, so its single curve has to be switched on to be seen. At
        // 0.25 the linear curve it held before would give 0.25, the smooth one 0.15625.
        key.easing.animationCurve = AnimationCurveType.Single;
        Assert.Equal(Curve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.25f), key.easing.Evaluate(0.25f));
    }

    /// <summary>Edited, or handed no camera, a camera key does nothing at any step.</summary>
    [Theory]
    [InlineData(nameof(CameraActiveAction), true)]
    [InlineData(nameof(CameraActiveAction), false)]
    [InlineData(nameof(CameraFovAction), true)]
    [InlineData(nameof(CameraFovAction), false)]
    [InlineData(nameof(CameraLayerAction), true)]
    [InlineData(nameof(CameraLayerAction), false)]
    [InlineData(nameof(CameraLayerEvent), true)]
    [InlineData(nameof(CameraLayerEvent), false)]
    public void AnEditedCameraKeyOrOneWithoutACameraDoesNothing(string kind, bool hasCamera)
    {
        Camera camera = new Entity("Main").Add<Camera>();
        (camera.CullingMask, camera.FieldOfView) = (0x100001, 30f);
        TimelineKey key = kind switch
        {
            nameof(CameraActiveAction) => new CameraActiveAction(),
            nameof(CameraFovAction) => new CameraFovAction { fov = 60f, endFov = 90f, duration = 60 },
            nameof(CameraLayerAction) => new CameraLayerAction { isStageActor2 = false },
            _ => new CameraLayerEvent { IsDefault = true },
        };
        // One flag picks between two cases: true is an edited key with a real camera, false an
        // unedited key with null. In the second case the camera made above is never handed over,
        // and only shows that nothing else reached it.
        key.isEdit = hasCamera;
        Camera target = hasCamera ? camera : null!;

        KeyCalls.Run(key, ref target, 0);

        Assert.Equal((true, 0x100001, 30f), (camera.Entity.ActiveSelf, camera.CullingMask, camera.FieldOfView));
    }
}
