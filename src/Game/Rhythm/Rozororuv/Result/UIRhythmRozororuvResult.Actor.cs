/*
 * Stands the live's centre in front of a camera of her own for the result screen. ResetActor,
 * called from OnStart, chooses the idol, prepares her data and outfit in the shared cutActorData
 * and starts loading her model under m_actorRoot. OnLoadCharacter then places her, aims the camera
 * and her gaze, and reveals the film only when her setup is complete. OnDestroy in the other part
 * of the class destroys m_actorObj.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The centre of the live in 3D, thanking the producer, on her mark and looking into the camera.</summary>
public sealed partial class UIRhythmRozororuvResult
{
    /// <summary>She who stands when the live had no centre.</summary>
    private const int kDefaultActorId = 12;
    private const int kThanksActionType = 2;

    /// <summary>Metres from her head to the camera.</summary>
    private const float kCameraFromHead = 0.1f;

    [Stored] internal Transform m_locator = null!;
    [Stored] internal Transform m_actorRoot = null!;
    [Stored] internal Camera m_actorCamera = null!;
    [Stored] internal Transform m_lookAt = null!;

    /// <summary>Shows what the camera films, once she stands.</summary>
    [Stored] internal Entity m_actorFilm = null!;

    /// <summary>Added to her id for the dress she wears; 0 keeps her own outfit.</summary>
    [Stored] internal int m_dressId;

    private Entity? m_actorObj;

    public HomeCharaSimple? actor { get; private set; }

    public void ResetActor()
    {
        int leader = Work.rozororuvLive.leaderId;
        // Only 0 means no centre here: 0 gives 12, while 5 stays 5. A negative id passes through
        // and stops the load further down.
        int actorId = leader != 0 ? leader : kDefaultActorId;
        ActorData copy = Work.dressingData.cutActorData;
        // An idol without data is replaced by idol 1; if she has none either, nothing is changed.
        if ((Work.actorDataList.GetActorData(actorId) ?? Work.actorDataList.GetActorData(1)) is not { } own)
        {
            return;
        }

        own.CopyTo(copy);
        if (m_dressId > 0)
        {
            copy.homeCoordinate.Clear();
            // The sum is the dress's master id: for idol 12 and an m_dressId of 300, dress 312 is
            // looked up.
            if (DressMaster.Get(actorId + m_dressId) is { } dress)
            {
                RozororuvCentre.Dress(own, copy, dress);
            }
        }

        m_actorFilm.SetActive(false);
        // m_actorObj is set before loading begins, so a repeated call cannot start a second model,
        // even while the first is still loading.
        if (leader < 0 || m_actorObj != null || !ActorContext.HasModel(copy.actorId))
        {
            return;
        }

        m_actorObj = new Entity("Centre", m_actorRoot);
        BaseChara.Load<HomeCharaSimple>(m_actorObj, copy, OnLoadCharacter);
    }

    private void OnLoadCharacter(HomeCharaSimple chara)
    {
        // A missing character, or one arriving after actor is set, is ignored.
        if (chara == null || actor != null)
        {
            return;
        }

        actor = chara;
        chara.Transform.Position = m_locator.Position;
        chara.Transform.Rotation = m_locator.Rotation;
        chara.actorFacial.OrNull()?.isIgnoreManp = true;
        RozororuvCentre.Film(chara, m_actorCamera, kCameraFromHead);
        chara.transformCamera = chara.scenarioCtrl.transformCamera = m_lookAt;
        chara.SetLookObject(m_lookAt, isSurely: true);
        m_actorCamera.SetShown(true);
        var thanks = ActorActionNormalMaster.instance.GetFromActionId(kThanksActionType, 0).FirstOrDefault();
        // The film waits for setup, so she is not shown half-built. With no thanks action in the
        // master she is still shown, only without the scenario.
        chara.AddOnSetupComplete(() =>
        {
            m_actorFilm.SetActive(true);
            if (thanks != null)
            {
                chara.LoadStartScenario(thanks.miniScenarioId, thanks.labelMain, null, null);
            }
        });
    }
}
