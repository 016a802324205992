using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Desktop.Tests.Rendering;

/// <summary>The stage camera's effects and the screen fade, with the built content's shaders.</summary>
public sealed class ShowEffectTests : PictureFixture
{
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
        Assert.Equal(["interrupted"], ended);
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
        model.Entity.DestroyNow();
        return camera.Entity;
    }
}
