/*
 * Renders one picture through the depth of field and reads back the curve parameters left on its
 * material, then checks the size dividers and the distance conversion directly. Each test gets its
 * own camera and effect from Made.
 */
using System.Reflection;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>What the depth of field hands its shader, on a camera whose depth runs from 0.3 to 1000.</summary>
public sealed class DepthOfFieldTests : EngineFixture
{
    /// <summary>
    /// In the first row the focus is (10.3 - 0.3) / 999.7, about 0.01 of the depth. The smoothness
    /// of 0.05 is raised to 0.1, and 1 / (0.01 × 0.1) gives roughly 999.7 for both curves. The
    /// third component is half the focal size's share: 99.97 / 999.7 / 2 = 0.05.
    /// </summary>
    [Theory]
    [InlineData("by distance, too smooth", true, 10.3f, 0.05f, 0.1f, 999.7f, 999.7f, 0.01f)]
    [InlineData("by distance", true, 100.27f, 0.5f, 0.5f, 19.994f, 19.994f, 0.1f)]
    [InlineData("by explicit curves", false, 500.15f, 0.5f, 0.5f, 2f, 3f, 0.5f)]
    public void TheFocusIsAShareOfTheCamerasDepthAndItsCurvesComeFromItsSmoothnessOrAreGiven(
        string row, bool isSimple, float distance, float smoothness, float kept, float start, float end, float share)
    {
        _ = row;
        CameraDepthOfField effect = Made();
        // With explicit curves focus.focalDistance is only 1, so a share of 0.5 shows that
        // focalZDistance was used.
        effect.simpleTweakMode = isSimple;
        (effect.focus.focalDistance, effect.focus.smoothness, effect.focus.focalSize) =
            (isSimple ? distance : 1f, smoothness, 99.97f);
        (effect.focalZDistance, effect.focalZStartCurve, effect.focalZEndCurve) = (distance, 2f, 3f);

        effect.RenderPostProcess(new RenderTexture(64, 32), null);

        // The material is private, and its parameters are read only after the render that sets
        // them.
        var material = (Material)typeof(CameraDepthOfField)
            .GetField("dofMaterial", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(effect)!;
        Vector4 curve = material.GetVector("_CurveParams");
        Assert.Equal(kept, effect.focus.smoothness);
        Assert.Equal(new Vector4(start, end, 0.05f, share), curve, (a, b) => Vector4.Distance(a, b) < 0.01f);
    }

    [Theory]
    [InlineData(CameraDepthOfField.DofResolution.High, 1, 2)]
    [InlineData(CameraDepthOfField.DofResolution.Medium, 2, 2)]
    [InlineData(CameraDepthOfField.DofResolution.Low, 2, 4)]
    public void TheBlursAreSmallerThanThePictureByTheResolution(
        CameraDepthOfField.DofResolution resolution, int divider, int lowDivider)
    {
        CameraDepthOfField effect = Made();
        effect.resolution = resolution;

        Assert.Equal(divider, effect.GetDividerBasedOnQuality());
        Assert.Equal(lowDivider, effect.GetLowResolutionDividerBasedOnQuality(effect.GetDividerBasedOnQuality()));
        // (100.27 - 0.3) / 999.7 = 0.1: the near distance is taken off before dividing by the
        // range.
        Assert.Equal(0.1f, effect.FocalDistance01(100.27f), 0.001f);
    }

    private static CameraDepthOfField Made() => Templates.Author(() =>
    {
        var made = new Entity("Main").Add<Camera>().Entity.Add<CameraDepthOfField>();
        (made.dofShader, made.dofBlurShader) = (Shaders.Unlit, Shaders.Unlit);
        return made;
    }).Clone();
}
