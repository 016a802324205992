using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>
/// The stages of the ready screen for a centre idol: locked below her grade or the producer's, out of reach below the
/// live meter's points, and the first one chosen.
/// </summary>
public sealed class RozororuvReadyTests : DataFixture
{
    [Theory]
    [InlineData(50, 50, 30000, 3)]
    [InlineData(50, 50, 25000, 2)]
    [InlineData(50, 50, 15000, 1)]
    [InlineData(20, 50, 30000, 2)]
    [InlineData(50, 15, 30000, 1)]
    [InlineData(16, 16, 20000, 2)]
    public void TheReadyScreenChoosesTheHighestStageTheGradesAndTheMeterOpen(
        int idolGrade, int producerGrade, int livePoints, int stage)
    {
        Import($"{{'user':{{'grade_level':{producerGrade},'live_point':{livePoints},'max_live_point':30000}},"
            + $"'actor_list':[{{'actor_id':1,'grade_level':{idolGrade}}}]}}");

        Assert.Equal(stage, UIRozororuvReady.DefaultStage(Work.actorDataList.GetActorData(1)!, Work.userData));
    }

    // A stage is locked until both grades reach it, and else out of reach until the meter does.
    [Theory]
    [InlineData(2, 10, 20, 20000, true, false)]
    [InlineData(2, 16, 20, 20000, false, false)]
    [InlineData(3, 46, 46, 25000, false, true)]
    [InlineData(3, 45, 46, 10000, true, false)]
    [InlineData(1, 1, 1, 9999, false, true)]
    public void AStageIsLockedBelowBothGradesAndOutOfReachBelowTheMeter(
        int stage, int idolGrade, int producerGrade, int livePoints, bool isLocked, bool isDisabled)
    {
        Import($"{{'user':{{'grade_level':{producerGrade},'live_point':{livePoints},'max_live_point':30000}},"
            + $"'actor_list':[{{'actor_id':1,'grade_level':{idolGrade}}}]}}");
        Entity stageEntity = Entity.CreateUi("Stage");
        stageEntity.SetActive(false);
        stageEntity.Add<Button>();
        var button = stageEntity.Add<UIRozororuvStageButton>();
        (button.m_stageId, button.m_lock, button.m_disable, button.m_selected) =
            (stage, Entity.CreateUi("Lock"), Entity.CreateUi("Disable"), Entity.CreateUi("Selected"));
        button.m_lockText = Entity.CreateUi("LockText").Add<TextLabel>();
        stageEntity.SetActive(true);

        button.SetActor(1);
        button.SetSelected(true);

        Assert.Equal(
            (isLocked, isDisabled, !isLocked && !isDisabled),
            (button.m_lock.ActiveSelf, button.m_disable.ActiveSelf, button.m_selected.ActiveSelf));
    }

    /// <summary>
    /// The centre is first built in 3D when the screen's opening ends, and only then; each later change of centre
    /// builds her again at once, and a second end of the opening builds nothing.
    /// </summary>
    [Fact]
    public void TheCentreIsBuiltInThreeDimensionsOnceTheOpeningHasEnded()
    {
        Import("{'actor_list':[{'actor_id':1},{'actor_id':2}]}");
        ActorComposeMaster.Set(ActorComposeMaster.Create([]));
        UIRozororuvReady ready = Ready();

        Entity standIn = new("StandIn", ready.m_actorLocator);
        ready.NextActor();
        Step();
        bool isBuiltBeforeTheEnd = standIn.OrNull() == null;
        ready.OnFinishOpenAnimation();
        Step();
        bool isBuiltAtTheEnd = standIn.OrNull() == null;
        Entity second = new("Second", ready.m_actorLocator);
        ready.NextActor();
        Step();
        bool isRebuiltOnChange = second.OrNull() == null;
        Entity third = new("Third", ready.m_actorLocator);
        ready.OnFinishOpenAnimation();
        Step();

        Assert.Equal((false, true, true, true), (isBuiltBeforeTheEnd, isBuiltAtTheEnd, isRebuiltOnChange, third.OrNull() != null));
    }

    /// <summary>
    /// The ready screen shows the promotion that the centre's next grade asks for, and neither it nor her next fans
    /// once she is on the last grade.
    /// </summary>
    [Theory]
    [InlineData(5, true, "12 / 40")]
    [InlineData(6, false, "- / -")]
    public void TheCentresNextGradeShowsItsPromotion(int gradeId, bool isMission, string next)
    {
        Serve(MasterData.kMsGradeLevelupExp, """
            [{"grade_id":5,"grade_lv":1,"rank":1},{"grade_id":6,"grade_lv":2,"rank":1,"norma_stage":2}]
            """);
        Import($"{{'actor_list':[{{'actor_id':1,'grade_id':{gradeId},'fan_num':12,'fan_num_next':40}}]}}");
        ActorComposeMaster.Set(ActorComposeMaster.Create([]));

        UIRozororuvReady ready = Ready();

        Assert.Equal(isMission, ready.m_gradeUpMission.ActiveSelf);
        Assert.Equal(isMission ? GradeLevelupExpMaster.Get(6)!.normaText : "", ready.m_gradeUpNorma.Text);
        Assert.EndsWith($"({next})", ready.m_actorFans.Text, StringComparison.Ordinal);
    }

    private UIRozororuvReady Ready()
    {
        Entity screen = Entity.CreateUi("Ready");
        screen.SetActive(false);
        var ready = screen.Add<UIRozororuvReady>();
        (ready.m_actorName, ready.m_actorGrade, ready.m_actorFans, ready.m_capacity) =
            (Label(screen, "Name"), Label(screen, "Grade"), Label(screen, "Fans"), Label(screen, "Capacity"));
        ready.m_actorImage = Entity.CreateUi("Chibi", screen.Transform).Add<Image>();
        (ready.m_liveNotOpen, ready.m_actorFilm) = (Entity.CreateUi("NotOpen", screen.Transform), Entity.CreateUi("Film"));
        ready.m_gradeUpMission = Entity.CreateUi("Promotion", screen.Transform);
        ready.m_gradeUpNorma = Label(ready.m_gradeUpMission, "Norma");
        ready.m_nextBtn = Entity.CreateUi("Start", screen.Transform).Add<Button>();
        ready.m_actorLocator = new Entity("Mark").Transform;
        ready.m_actorCamera = new Entity("Camera").Add<Camera>();
        screen.SetActive(true);
        Step();
        return ready;
    }

    private static TextLabel Label(Entity parent, string name) => Entity.CreateUi(name, parent.Transform).Add<TextLabel>();
}
