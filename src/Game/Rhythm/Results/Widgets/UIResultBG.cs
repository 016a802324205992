/*
 * Fills the backdrop through two separate loads: OnStart requests the song's picture, and SetLoad
 * brings in the MVP. If she has a model, OnLoaded keeps the actor and starts her reaction to the
 * rank, and OnLateUpdate then raises isLoadEnd once she stops loading. Without a model her still
 * picture is set and isLoadEnd rises within SetLoad itself. The flag does not cover the song's
 * picture.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>What stands behind the results: the song's picture, and the live's MVP taking her rank to heart.</summary>
public sealed class UIResultBG : Component
{
    private const int kDefaultMusicId = 3;
    private const int kResultActionType = 3;

    [Stored] internal Transform m_locator = null!;
    [Stored] internal Image m_BG = null!;
    [Stored] internal Entity m_PosEff = null!;
    [Stored] internal Camera m_actorCamera = null!;

    /// <summary>Her picture, which stands in when she has no model.</summary>
    [Stored] internal Image m_actorPicture = null!;

    private HomeCharaSimple? m_actor;

    public bool isLoadEnd { get; private set; }

    public void SetPosEff() => m_PosEff.SetActive(true);

    public void SetLoad()
    {
        int actorId = Work.rhythmGame.mvpActorId ?? 1;
        if (LiveIdols.InStageOutfit(actorId) is { } idol)
        {
            BaseChara.Load<HomeCharaSimple>(new Entity("Mvp", m_locator), idol, OnLoaded);
            return;
        }

        m_actorPicture.ShowLoaded(ActorMaster.GetIllustSpriteSync(actorId));
        // With no sprite the image is hidden, yet isLoadEnd still rises, so a missing picture
        // cannot hold up whoever waits.
        m_actorPicture.SetShown(m_actorPicture.Sprite != null);
        isLoadEnd = true;
    }

    protected override void OnStart()
    {
        int musicId = Work.rhythmGame.selectMusicId;
        m_BG.Enabled = false;
        // A music id of 0 falls back to song 3.
        MusicMaster.Get2DBGSmallSprite(musicId == 0 ? kDefaultMusicId : musicId, this, m_BG.ShowLoaded);
    }

    /// <summary>
    /// The |= latches the flag: once raised, it stays up.
    /// </summary>
    protected override void OnLateUpdate() => isLoadEnd |= m_actor != null && !m_actor.IsLoading();

    private void OnLoaded(HomeCharaSimple actor)
    {
        m_actor = actor;
        int rank = (int)Work.rhythmGame.scoreRank;
        actor.Perform(ActorActionNormalMaster.instance.GetFromResultRank(kResultActionType, rank), m_actorCamera);
    }
}
