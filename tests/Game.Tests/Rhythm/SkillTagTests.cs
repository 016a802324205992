using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The column of tags of the skills that are active, with room for three.</summary>
public sealed class SkillTagTests : EngineFixture
{
    private readonly RhythmInvocationSkillView m_view = new Entity("Tags").Add<RhythmInvocationSkillView>();

    public SkillTagTests() => m_view.m_skillTag = [Tag(), Tag(), Tag()];

    [Fact]
    public void TagsAreTakenFromTheEndAndAFullColumnLeavesASkillWithout()
    {
        Skill[] skills = [Lasting(), Lasting(), Lasting(), Lasting()];
        Assert.Same(m_view.m_skillTag[2], Show(skills[0]));
        Assert.Null(m_view.AddSkill(skills[0]));
        Assert.Null(m_view.AddSkill(new Skill { infos = [new(0, Action.InstanceLife, 5f)] }));
        Assert.Same(m_view.m_skillTag[1], Show(skills[1]));
        Assert.Same(m_view.m_skillTag[0], Show(skills[2]));
        Assert.Null(Show(skills[3]));

        m_view.DeleteSkill(skills[0]);
        Step(30);
        Assert.False(m_view.m_skillTag[2].Entity.ActiveSelf);
        Assert.Same(m_view.m_skillTag[2], Show(skills[3]));
    }

    private static Skill Lasting() => new() { infos = [new(0, Action.LifeGuard, 0f)] };

    private static RhythmSkillTag Tag()
    {
        var tag = new Entity("Tag").Add<RhythmSkillTag>();
        tag.m_image = tag.Entity.Add<Image>();
        tag.m_powerImage = new Entity("Power", tag.Transform).Add<Image>();
        tag.Entity.SetActive(false);
        return tag;
    }

    private RhythmSkillTag? Show(Skill skill)
    {
        RhythmSkillTag? tag = m_view.AddSkill(skill);
        tag.OrNull()?.StartAction(null, null);
        return tag;
    }
}
