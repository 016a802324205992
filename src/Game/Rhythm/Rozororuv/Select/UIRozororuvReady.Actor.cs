using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The centre idol of the ready screen in 3D, in her first stage dress, and her grade ladder.</summary>
public sealed partial class UIRozororuvReady
{
    private const int kStageDressSeries = 1;
    private const int kCentreActionType = 11;

    /// <summary>Metres from her head to the camera.</summary>
    private const float kCameraFromHead = -0.1f;

    [Stored] internal Transform m_actorLocator = null!;
    [Stored] internal Camera m_actorCamera = null!;

    /// <summary>Shows what the camera films.</summary>
    [Stored] internal Entity m_actorFilm = null!;

    [Stored] internal CommonPopupLoader m_idolGradeList = null!;

    private Entity? m_actorObj;

    /// <summary>The centre as she is shown now: null until she is built, or while the next one is.</summary>
    public HomeCharaSimple? actor { get; private set; }

    public void OpenIdolGradeList() => OpenGradeList(m_idolGradeList)?.OpenIdolGradeList(m_actorId);

    public void LoadCenterActor(int actorId)
    {
        foreach (Transform child in m_actorLocator.Children.ToArray())
        {
            child.Entity.Destroy();
        }

        (actor, m_actorObj) = (null, null);
        m_actorFilm.SetActive(false);
        m_actorCamera.SetShown(false);
        if (Work.actorDataList.GetActorData(actorId) is not { } own || !ActorContext.HasModel(actorId))
        {
            return;
        }

        var data = RozororuvCentre.Dress(
            own, Work.dressingData.actorData, DressMaster.GetActorSeries(actorId, kStageDressSeries));
        m_actorObj = new Entity("Centre", m_actorLocator);
        BaseChara.Load<HomeCharaSimple>(m_actorObj, data, OnLoadCharacter);
    }

    /// <summary>Opens a loader of the grade ladder, and gives its list.</summary>
    public static UIGradeList? OpenGradeList(CommonPopupLoader loader)
    {
        loader.SetActive(true);
        return loader.addObject.OrNull()?.GetInChildren<UIGradeList>();
    }

    private void OnLoadCharacter(HomeCharaSimple chara)
    {
        // An idol asked for before the last change comes too late: she is not shown.
        if (chara.Entity != m_actorObj)
        {
            chara.Entity.Destroy();
            return;
        }

        actor = chara;
        chara.actorFacial.OrNull()?.isIgnoreManp = true;
        chara.Transform.LocalScale = Vector3.One;
        RozororuvCentre.Film(chara, m_actorCamera, kCameraFromHead);
        m_actorCamera.SetShown(true);
        m_actorFilm.SetActive(true);
        m_actorImage.Enabled = false;
        var action = ActorActionNormalMaster.instance.GetFromActionId(kCentreActionType, 0).FirstOrDefault();
        if (action != null)
        {
            chara.AddOnSetupComplete(
                () => chara.LoadStartScenario(action.miniScenarioId, action.labelMain, () => m_actorFilm.SetActive(true), null));
        }
    }
}
