/*
 * Runs the stage camera's depth of field, colour filter and brightness control, and the screen
 * fade, and checks the pictures they leave. The effect tests take the show's camera from
 * StageCamera, set up one effect on it, add quads and render. The fade test uses a plain camera
 * and steps the world until the callbacks have run.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Net;

namespace Solvaren.Desktop.Tests.Rendering;

/// <summary>The stage camera's effects and the screen fade, with the built content's shaders.</summary>
public sealed class ShowEffectTests : PictureFixture
{
    /// <summary>
    /// Mounted before each test body, since StageCamera loads a scene and the effects need their
    /// built shaders.
    /// </summary>
    public ShowEffectTests() => BuiltContent.Mount();

    [Theory]
    [InlineData(CameraDepthOfField.DofQualitySetting.OnlyBackground, 1000f, false, true)]
    [InlineData(CameraDepthOfField.DofQualitySetting.OnlyBackground, 1800f, false, false)]
    [InlineData(CameraDepthOfField.DofQualitySetting.BackgroundAndForeground, 1800f, true, false)]
    public void WhatIsOutOfFocusIsBlurred(
        CameraDepthOfField.DofQualitySetting quality, float distance, bool isNearSoft, bool isFarSoft)
    {
        var depth = StageCamera().Require<CameraDepthOfField>();
        AddQuad(Shaders.Unlit, Red, new Vector3(-50, 0, 0));
        AddQuad(Shaders.Unlit, Blue, new Vector3(-150, 0, 0));
        // At distance 1800 positions shrink by 1.8, so this pair meets at 360 / 1.8 = 200 on
        // screen, and the near pair meets at -100. Both samples lie 2 units inside the red side,
        // where blue can only arrive by blurring.
        AddQuad(Shaders.Unlit, Red, new Vector3(270, 0, 800), size: 180);
        AddQuad(Shaders.Unlit, Blue, new Vector3(450, 0, 800), size: 180);
        (depth.quality, depth.Enabled) = (quality, true);
        depth.focus = new FocusSettings { focalDistance = distance + 100, focalSize = 400, smoothness = 0.1f };
        Render();

        Assert.Equal((isNearSoft, isFarSoft), (ColorAt(-98, 0).B > 0.1f, ColorAt(198, 0).B > 0.1f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFilterTurnsThePictureGreyAndWithoutAMaterialLetsItPass(bool hasMaterial)
    {
        Entity camera = StageCamera();
        var filter = camera.Add<CameraColorFilter>();
        filter.m_sharedMaterial = hasMaterial ? camera.Require<UIBrightControl>().m_sharedMaterial : null!;
        filter.shaderPass = CameraColorFilter.Filter.Glay;
        AddQuad(Shaders.Unlit, Green);
        Render();

        AssertColor(hasMaterial ? new Color(0.587f, 0.587f, 0.587f) : Green, 0, 0);
    }

    /// <summary>Darkening is drawn over the picture where it lies, brightening through the filter's pass.</summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(-0.5f)]
    [InlineData(0.3f)]
    public void TheBrightnessScalesThePictureWhicheverWayItIsDrawn(float brightness)
    {
        Entity camera = StageCamera();
        var filter = camera.Require<UIBrightControl>();
        filter.Enabled = true;
        AddQuad(Shaders.Unlit, Green);
        AddQuad(Shaders.Unlit, new Color(0.2f, 0.4f, 0.6f), new Vector3(250, 0, 0), size: 100);
        UIBrightControl.s_gameMode = UIBrightControl.GameMode.Normal;
        int lightness = Work.option.rhythmLightness;
        // The option counts steps of 0.05 from -0.5, so -0.1 becomes 8 and 0.3 becomes 16.
        // Rounding keeps an inexact quotient from being truncated to the step below.
        Work.option.rhythmLightness = (int)MathF.Round((brightness + 0.5f) / 0.05f);
        try
        {
            Step();
            Render();
        }
        finally
        {
            // The option is static and outlives the test, so it is put back even when drawing
            // throws.
            Work.option.rhythmLightness = lightness;
        }

        Assert.Equal(brightness < 0, filter.ChangesInPlace);
        float scale = 1 + (brightness * 1.4f);
        // Pure green cannot rise above 1, so the dimmer quad is what shows brightening: 0.4 * 1.42
        // = 0.568.
        AssertColor(new Color(0, Math.Min(scale, 1), 0), 0, 0);
        AssertColor(new Color(0.2f * scale, 0.4f * scale, 0.6f * scale), 250, 0);
    }

    [Fact]
    public void AFadeCoversAndUncoversAndEachFadeGetsItsOwnCallback()
    {
        AddCamera().CullingMask = 1;
        AddQuad(Shaders.Unlit, Green);
        FadeCamera fade = FadeCamera.Load()!;
        fade.ChangeColor(Red);
        List<string> ended = [];

        fade.OnFadeIn(5f, () => ended.Add("interrupted"));
        fade.OnFadeOut(0.5f, () =>
        {
            ended.Add("out");
            fade.OnFadeIn(0.5f, () => ended.Add("in"));
        });
        // Starting the second fade ends the first at once and runs its callback, before any step.
        Assert.Equal(["interrupted"], ended);
        // The fade in started by this callback must survive the end of the fade out, and must not
        // yet have thinned the red.
        StepUntil(() => ended.Count == 2);
        Render();
        AssertColor(Red, 0, 0);
        AssertColor(Red, 560, 310);

        StepUntil(() => ended.Count == 3);
        Render();
        AssertColor(Green, 0, 0);
    }

    /// <summary>The show's own camera, seeing what the fixture's cameras see.</summary>
    private static Entity StageCamera()
    {
        World.LoadScene(SceneNames.RhythmCutscene);
        World.Find("StartCamera")!.SetActive(false);
        World.Find("Captions")!.SetActive(false);
        Camera model = AddCamera(orthographic: false);
        var camera = World.Find(CutsceneAssetLoader.kMainCamera)!.Require<Camera>();
        camera.Transform.Position = model.Transform.Position;
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (model.FieldOfView, model.NearClip, model.FarClip);
        // The model camera only lends its values and must be gone before the first Render, or it
        // would draw as well.
        model.Entity.DestroyNow();
        return camera.Entity;
    }
}
