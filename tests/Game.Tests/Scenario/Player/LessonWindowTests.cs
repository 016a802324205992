using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Resut = Solvaren.Game.Scenario.UITalkComuLesson.Resut;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class LessonWindowTests : EngineFixture
{
    private readonly UITalkComuLesson m_lesson;

    // The chibis are not there, so each comes as nothing a frame later.
    public LessonWindowTests()
    {
        new Entity("Resources").Add<ResourceManager>();
        m_lesson = Window();
    }

    /// <summary>
    /// Seconds from the start to the end of a lesson with the window's own times, and what it turned to: slide in 0.4,
    /// stay 0.1, turn 0.12, judge 0.4, slide out 0.4 and 0.1 before the end; a fast one has no slides, no stay and judges
    /// in 0.2. Each step waits for a frame's end, so a frame of slack is allowed for each.
    /// </summary>
    [Theory]
    [InlineData(false, Resut.Success2, 0.62f, 1.52f, "OK2")]
    [InlineData(false, Resut.Success1, 0.62f, 1.52f, "OK1")]
    [InlineData(false, Resut.Failed, 0.62f, 1.52f, "NG")]
    [InlineData(true, Resut.Success1, 0.12f, 0.42f, "OK1")]
    [InlineData(true, Resut.Failed, 0.12f, 0.42f, "NG")]
    public void ALessonSlidesStaysTurnsToItsResultAndSlidesOut(
        bool isFast, Resut result, float turn, float seconds, string background)
    {
        float? ended = null;
        float time = 0f;
        if (isFast)
        {
            m_lesson.SetLessonFast(1, result, () => ended = time);
        }
        else
        {
            m_lesson.SetLesson(1, result, () => ended = time);
        }

        // Counted from the first step, once the standing chibi has come.
        float? turned = null;
        while (m_lesson.m_step < 0 && time < 1f)
        {
            Step();
            time += FrameTime;
        }

        float start = time;
        while (ended == null && time < 5f)
        {
            Step();
            time += FrameTime;
            if (m_lesson.m_step == 2)
            {
                turned ??= time;
                Assert.True(m_lesson.m_bgOK1.ActiveSelf == (background == "OK1"));
                Assert.True(m_lesson.m_bgOK2.ActiveSelf == (background == "OK2"));
                Assert.True(m_lesson.m_bgNG.ActiveSelf == (background == "NG"));
                Assert.Equal(0f, m_lesson.m_root.AnchoredPosition.X);
            }
        }

        Assert.Equal(turn, turned!.Value - start, 0.05f);
        Assert.Equal(seconds, ended!.Value - start, 0.05f);

        // A fast lesson never slides out: its panel stands until the story's lesson ends it.
        Assert.Equal(isFast, m_lesson.m_root.Entity.ActiveSelf);
    }

    [Fact]
    public void ATapDuringTheSlideInTurnsAtOnceAndALaterTapDoesNothing()
    {
        float? ended = null;
        float time = 0f;
        m_lesson.SetLesson(1, Resut.Success1, () => ended = time);
        Step(6);
        time = 6 * FrameTime;
        Assert.Equal(0, m_lesson.m_step);
        m_lesson.Skip();
        Assert.Equal((1, 0f), (m_lesson.m_step, m_lesson.m_root.AnchoredPosition.X));
        while (ended == null && time < 5f)
        {
            Step();
            time += FrameTime;
            m_lesson.Skip();
        }

        // The rest: the turn, the judgement, the slide out and the end.
        Assert.Equal(6 * FrameTime + 0.12f + 0.4f + 0.4f + 0.1f, ended!.Value, 0.05f);
    }

    /// <summary>
    /// A lesson tag judges as it says only for a result of 1 or 2, and any other plays as a failure; its idol is the
    /// story's own unless it names one, and one the story's table does not know is none.
    /// </summary>
    [Theory]
    [InlineData("result=2", "OK2", 7)]
    [InlineData("result=1 chara=Ann", "OK1", 1)]
    [InlineData("result=3", "NG", 7)]
    [InlineData("result=-1 chara=", "NG", 7)]
    [InlineData("chara=Nobody", "NG", -1)]
    public void A_lesson_tag_plays_its_idol_and_fails_unless_its_result_is_one_or_two(
        string terms, string background, int actorId)
    {
        ScenarioActorMaster.Set(Scripts.Cast());
        Work.playScenario.scenarioInfo = new ScenarioRecord { actor_id = 7 };
        var story = new Entity("story");
        story.SetActive(false);
        var controller = story.Add<ScenarioController>();
        controller.m_windowLesson = m_lesson;
        var lesson = new Entity("lesson").Add<LessonObject>();
        lesson.Init(controller);
        var tag = new LessonComponent();
        var pairs = terms.Split(' ').Select(term => term.Split('='));
        tag.Init("line", pairs.Select(pair => KeyValuePair.Create(pair[0], pair[1])));
        lesson.PushComponent(tag);
        bool isEnded = false;
        lesson.finishCallback = _ => isEnded = true;

        lesson.OnStartPhase();
        for (int frame = 0; frame < 120 && !isEnded; frame++)
        {
            Step();
        }

        Assert.True(isEnded);
        Assert.Equal(background == "OK1", m_lesson.m_bgOK1.ActiveSelf);
        Assert.Equal(background == "OK2", m_lesson.m_bgOK2.ActiveSelf);
        Assert.Equal(background == "NG", m_lesson.m_bgNG.ActiveSelf);
        Assert.Equal(actorId, m_lesson.actorId);
        ScenarioActorMaster.Set(null);
        Work.playScenario.scenarioInfo = null;
    }

    private static UITalkComuLesson Window()
    {
        var lesson = Entity.CreateUi("Lesson").Add<UITalkComuLesson>();
        lesson.m_root = Entity.CreateUi("Root", lesson.Transform).RectTransform;
        Transform root = lesson.m_root.Transform;
        (lesson.m_bgStay, lesson.m_bgNG) = (Entity.CreateUi("Stay", root), Entity.CreateUi("NG", root));
        (lesson.m_bgOK1, lesson.m_bgOK2) = (Entity.CreateUi("OK1", root), Entity.CreateUi("OK2", root));
        lesson.m_chara = Entity.CreateUi("Chara", root).Add<Image>();
        lesson.m_judge = Entity.CreateUi("Judge", root).Add<Image>();
        lesson.m_charaAnim = lesson.m_chara.Entity.Add<Animator>();
        lesson.m_judgeAnim = lesson.m_judge.Entity.Add<Animator>();
        lesson.m_effect = Entity.CreateUi("Effect", root);
        lesson.m_effectOK = Entity.CreateUi("EffectOK", root);
        lesson.m_effectNG = Entity.CreateUi("EffectNG", root);
        return lesson;
    }
}
