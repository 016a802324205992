using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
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
