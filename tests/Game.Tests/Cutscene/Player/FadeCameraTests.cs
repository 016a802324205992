using System.Reflection;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class FadeCameraTests : EngineFixture
{
    /// <summary>A fade of one second, stepped so many frames: the cover eases in on a fade out and out on a fade in.</summary>
    [Theory]
    [InlineData("out, at its start", true, 0, 1f)]
    [InlineData("out, a quarter through", true, 15, 0.125f)]
    [InlineData("out, halfway", true, 30, -0.5f)]
    [InlineData("in, at its start", false, 0, -1f)]
    [InlineData("in, a quarter through", false, 15, -0.875f)]
    [InlineData("in, done", false, 70, 1f)]
    public void TheCutoffRunsOnASquareOfTheTimeLeftOrGone(string row, bool isFadeOut, int frames, float cutoff)
    {
        _ = row;
        (FadeCamera fade, MeshRenderer quad) = Make();

        Action<float, Action?> start = isFadeOut ? fade.OnFadeOut : fade.OnFadeIn;
        start(1f, null);
        Step(frames, 1 / 60f);

        Assert.Equal(cutoff, quad.Material!.GetFloat("_Cutoff"), 0.02f);
    }

    /// <summary>The two eases over the share of a span, unclamped; a span of no length is whole at once.</summary>
    [Theory]
    [InlineData(0.5f, 1f, 0f, 2f, 0.5f, 1.5f)]
    [InlineData(1f, 4f, 1f, 2f, 1.125f, 1.875f)]
    [InlineData(3f, 0f, 0f, 2f, 2f, 2f)]
    [InlineData(2f, 1f, 0f, 1f, 4f, 0f)]
    public void TheEasesSquareTheShareOfTheSpan(
        float now, float end, float start, float diff, float easeIn, float easeOut)
    {
        Assert.Equal(easeIn, FadeCamera.GetRateEaseInQuad(now, end, start, diff));
        Assert.Equal(easeOut, FadeCamera.GetRateEaseOutQuad(now, end, start, diff));
    }

    [Fact]
    public void AFadeOfNoTimeEndsBeforeItReturnsAndLeavesTheQuadOnOnlyWhenCovered()
    {
        (FadeCamera fade, MeshRenderer quad) = Make();
        List<bool> seen = [];

        fade.OnFadeOut(0f, () => seen.Add(quad.Entity.ActiveSelf));
        seen.Add(quad.Entity.ActiveSelf);
        fade.OnFadeIn(0f, () => seen.Add(quad.Entity.ActiveSelf));
        seen.Add(quad.Entity.ActiveSelf);

        Assert.Equal([true, true, false, false], seen);
    }

    [Fact]
    public void ItsCameraIsOnOnlyWhileTheScreenIsCoveredOrBeingUncovered()
    {
        (FadeCamera fade, _) = Make();
        Camera camera = fade.Get<Camera>()!;

        fade.OnFadeOut(0f, null);
        Assert.True(camera.Enabled);
        fade.OnFadeIn(0.5f, null);
        Step(10);
        Assert.True(camera.Enabled);
        Step(30);
        Assert.False(camera.Enabled);
        fade.OnFadeOut(0.5f, null);
        Assert.True(camera.Enabled);
    }

    /// <summary>
    /// A screen that uncovers from the callback of its cover keeps the quad on while it opens and is told when it has.
    /// </summary>
    [Fact]
    public void AFadeStartedFromTheCallbackOfAnotherKeepsItsQuadAndItsOwnCallback()
    {
        (FadeCamera fade, MeshRenderer quad) = Make();
        List<string> seen = [];

        fade.OnFadeOut(0.5f, () => fade.OnFadeIn(0.5f, () => seen.Add("opened")));
        Step(35, 1 / 60f);
        seen.Add(quad.Entity.ActiveSelf ? "opening" : "open too soon");
        Step(40, 1 / 60f);

        Assert.Equal(["opening", "opened"], seen);
        Assert.False(quad.Entity.ActiveSelf);
    }

    /// <summary>A fade cut short by its camera being switched off still tells whoever waits on it, once.</summary>
    [Fact]
    public void AFadeCutShortWhenSwitchedOffStillCallsItsWaiterBack()
    {
        (FadeCamera fade, _) = Make();
        int called = 0;

        fade.OnFadeOut(1f, () => called++);
        Step(10, 1 / 60f);
        fade.Entity.SetActive(false);
        fade.Entity.SetActive(true);
        Step(90, 1 / 60f);

        Assert.Equal(1, called);
    }

    /// <summary>
    /// The loading animation, in thirtieths of a second: it shows on the third step of a covered screen, goes on the
    /// seventh after the screen opens, and on the next cover shows later, its wait having been run down by the hiding.
    /// </summary>
    [Fact]
    public void TheLoadingAnimationShowsAFewStepsIntoACoverAndGoesAFewStepsAfterIt()
    {
        (FadeCamera fade, MeshRenderer quad) = Make();
        Entity loading = new("Loading", new Entity("InputGuard", quad.Transform).Transform);
        loading.SetActive(false);
        fade.isShowLoading = true;

        int StepsUntil(bool shown)
        {
            int steps = 0;
            while (loading.ActiveSelf != shown && steps < 60)
            {
                Step(1, 1 / 30f);
                steps++;
            }

            return steps;
        }

        fade.OnFadeOut(0f, null);
        int firstShow = StepsUntil(shown: true);
        fade.OnFadeIn(0f, null);
        int hide = StepsUntil(shown: false);
        fade.OnFadeOut(0f, null);
        int secondShow = StepsUntil(shown: true);

        Assert.Equal((3, 7, 10), (firstShow, hide, secondShow));
    }

    [Fact]
    public void TheLoadingAnimationIsLookedForOnceOnly()
    {
        (FadeCamera fade, MeshRenderer quad) = Make();
        Entity guard = new("InputGuard", quad.Transform);
        fade.isShowLoading = true;
        fade.OnFadeOut(0f, null);
        Step(10, 1 / 30f);
        fade.OnFadeIn(0f, null);
        Step(10, 1 / 30f);

        // Added after the first look, it is not found.
        Entity loading = new("Loading", guard.Transform);
        loading.SetActive(false);
        fade.OnFadeOut(0f, null);
        Step(20, 1 / 30f);

        Assert.False(loading.ActiveSelf);
    }

    private static (FadeCamera, MeshRenderer) Make()
    {
        var template = new Entity("FadeCamera");
        template.SetActive(false);
        template.Add<Camera>();
        var quad = new Entity("Quad", template.Transform).Add<MeshRenderer>();
        (quad.Mesh, quad.SharedMaterial) = (Mesh.Quad(), new Material(Shaders.Unlit));
        FieldInfo mesh = typeof(FadeCamera).GetField("m_mesh", BindingFlags.Instance | BindingFlags.NonPublic)!;
        mesh.SetValue(template.Add<FadeCamera>(), quad);
        FadeCamera fade = FadeCamera.Load(template)!;
        fade.Entity.SetActive(true);
        return (fade, (MeshRenderer)mesh.GetValue(fade)!);
    }
}
