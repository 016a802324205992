using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The judgement word of a live that plays itself, and the mood of the lane's idol beside it.</summary>
public sealed class AutoPlayJudgeTests : EngineFixture
{
    /// <summary>
    /// A word shows its judgement's picture for 0.4 s, with the idol's mood only when her mood moved the judgement; a
    /// part not judged changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 7, false)]
    [InlineData(2, 1, 7, true)]
    [InlineData(4, -2, 3, true)]
    public void TheWordShowsForAMomentWithHerMoodWhenItMovedTheJudgement(int judge, int updown, int emotion, bool isMood)
    {
        RhythmAutoPlayJudge word = Word();
        Step();
        Assert.False(word.isShown || word.m_emotionIcon.Entity.ActiveSelf);

        word.DrawJudge(judge, updown, emotion);
        Assert.Same(word.m_spriteResources[judge], word.m_judge.Sprite);
        Assert.Equal((true, isMood), (word.isShown, word.m_emotionIcon.Entity.ActiveSelf));
        Assert.Same(word.m_emotionIcon.m_icons[isMood ? emotion - 1 : 0], word.m_emotionIcon.m_image.Sprite);

        Step(18, 1f / 60f);
        Assert.True(word.isShown);
        Step(8, 1f / 60f);
        Assert.False(word.isShown || word.m_emotionIcon.Entity.ActiveSelf);

        word.DrawJudge(-1, 1, emotion);
        Assert.False(word.isShown);
    }

    private static RhythmAutoPlayJudge Word() => Templates.Author(() =>
    {
        Sprite Picture() => new(new Texture(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f));
        var word = Entity.CreateUi("Judgement").Add<RhythmAutoPlayJudge>();
        word.m_judge = Entity.CreateUi("Word", word.Transform).Add<Image>();
        word.m_judgeAnim = word.m_judge.Entity.Add<Animator>();
        word.m_spriteResources = [.. Enumerable.Range(0, 5).Select(_ => Picture())];
        var mood = Entity.CreateUi("Mood", word.m_judge.Transform).Add<UIEmotionIcon>();
        mood.m_image = mood.Entity.Add<Image>();
        mood.m_icons = [.. Enumerable.Range(0, 10).Select(_ => Picture())];
        mood.m_image.Sprite = mood.m_icons[0];
        word.m_emotionIcon = mood;
        return word;
    }).Clone();
}
