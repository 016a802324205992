/*
 * Measures how long a fade tag holds the story's page and which state it leaves behind. The
 * constructor loads a fade table with the single row "black1" and puts a status and a fade camera
 * into the controller before the FadeObject gets it. Each case may first cover the screen, then
 * runs its tag and counts frames until finishCallback is called.
 */
using System.Reflection;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using FadeState = Solvaren.Game.Scenario.FadeObject.FadeState;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class FadeObjectTests : StoryStageFixture
{
    private readonly ScenarioStatus m_status = new();
    private readonly FadeObject m_fade;

    public FadeObjectTests()
    {
        ScenarioFadeMaster.Set(ScenarioFadeMaster.Create(
            [new ScenarioFadeMaster.Data { masterId = "black1", color = Color.Black, time = 0.5f, depth = 50 }]));
        // The controller holds this same status object, so a test turns skipping on just by
        // setting isSkip.
        Field("m_status").SetValue(m_controller, m_status);
        Field("m_fadeCamera").SetValue(m_controller, Camera());
        m_fade = new Entity("fade").Add<FadeObject>();
        m_fade.Init(m_controller);
    }

    /// <summary>
    /// The fade table is static and would otherwise stay loaded for later tests.
    /// </summary>
    public override void Dispose()
    {
        ScenarioFadeMaster.Set(null);
        base.Dispose();
    }

    /// <summary>
    /// Seconds until the page may go on, and the state after: a fade takes its own time or the row's, at most 0.3 s
    /// while skipping; covering a covered screen waits half the row's time; without waiting, the next frame.
    /// </summary>
    [Theory]
    [InlineData(false, false, "fade=black1 out=1 time=2", 2f, FadeState.FadeOutEnd)]
    [InlineData(false, false, "fade=black1 out=1", 0.5f, FadeState.FadeOutEnd)]
    [InlineData(false, true, "fade=black1 out=1 time=2", 0.3f, FadeState.FadeOutEnd)]
    [InlineData(true, false, "fade=black1 out=1 time=2", 1f, FadeState.FadeOutEnd)]
    [InlineData(true, false, "fade=black1 out=0 time=2", 2f, FadeState.FadeInEnd)]
    [InlineData(false, false, "fade=black1 out=1 time=2 wait=0", 0f, FadeState.FadeOut)]
    [InlineData(false, false, "fade=pink out=1 time=2", 0f, FadeState.None)]
    public void AFadeHoldsThePageForItsTime(bool isCovered, bool isSkip, string tag, float seconds, FadeState after)
    {
        // Ten frames are enough to end this 0.1 s fade. It runs before skipping and the callback
        // are set, so neither affects it and its end is not counted.
        if (isCovered)
        {
            Run("fade=black1 out=1 time=0.1");
            Step(10);
        }

        m_status.isSkip = isSkip;
        // The error list belongs to static state and may already hold entries, so only its growth
        // is checked: one more for the unknown "pink".
        int errors = Work.playScenario.GetDebugError().Length;
        int finished = 0;
        m_fade.finishCallback = _ => finished++;
        Run(tag);
        int frames = 0;
        // The limit makes a fade that never finishes fail the test instead of hanging it.
        while (finished == 0 && frames < 300)
        {
            Step();
            frames++;
        }

        // One frame is taken off for the step in which the end is reported, so a fade that does
        // not wait counts as 0 s.
        Assert.Equal(seconds, Math.Max(0, frames - 1) * FrameTime, 1);
        Assert.Equal(after, m_fade.state);
        Assert.Equal(after == FadeState.None ? errors + 1 : errors, Work.playScenario.GetDebugError().Length);
    }

    private void Run(string tag)
    {
        var terms = tag.Split(' ').Select(term => term.Split('=')).Select(pair => (pair[0], pair[1]));
        m_fade.PushComponent(Tag<FadeComponent>([.. terms]));
        m_fade.OnStartPhase();
    }

    private static FadeCamera Camera()
    {
        var template = new Entity("FadeCamera");
        template.SetActive(false);
        template.Add<Camera>();
        var quad = new Entity("Quad", template.Transform).Add<MeshRenderer>();
        (quad.Mesh, quad.SharedMaterial) = (Mesh.Quad(), new Material(Shaders.Unlit));
        // The quad is put into the private field before Load is given the template.
        typeof(FadeCamera).GetField("m_mesh", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(template.Add<FadeCamera>(), quad);
        FadeCamera fade = FadeCamera.Load(template)!;
        fade.Entity.SetActive(true);
        return fade;
    }
}
