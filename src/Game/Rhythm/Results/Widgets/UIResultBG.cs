using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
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
    private const int kStageSeries = 1;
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
        m_actor.OrNull()?.Entity.Destroy();
        m_actor = null;
        int actorId = Work.rhythmGame.mvpActorId ?? 1;
        if (ActorContext.HasModel(actorId) && Dress(actorId) is { } idol)
        {
            BaseChara.Load<HomeCharaSimple>(idol, OnLoaded);
            return;
        }

        m_actorPicture.ShowLoaded(ActorMaster.GetIllustSpriteSync(actorId));
        m_actorPicture.SetShown(m_actorPicture.Sprite != null);
        isLoadEnd = true;
    }

    protected override void OnStart()
    {
        int musicId = Work.rhythmGame.selectMusicId;
        m_BG.Enabled = false;
        MusicMaster.Get2DBGSmallSprite(musicId == 0 ? kDefaultMusicId : musicId, this, m_BG.ShowLoaded);
    }

    protected override void OnLateUpdate() => isLoadEnd |= m_actor != null && !m_actor.IsLoading();

    /// <summary>A copy of the idol in the outfit that she wore on stage; null if there is none.</summary>
    private static ActorData? Dress(int actorId)
    {
        Coordinate? worn = Work.userDeck.mainDeck.GetDataFromActor(actorId)?.coordinate;
        DressRecord? dress = worn is { costumeId: > 0 }
            ? DressMaster.Get(worn.costumeId)
            : DressMaster.GetActorSeries(actorId, kStageSeries);
        if (dress == null || Work.actorDataList.GetActorData(actorId) is not { } own)
        {
            return null;
        }

        ActorData copy = Work.dressingData.actorData;
        own.CopyTo(copy);
        worn?.CopyTo(copy.homeCoordinate);
        copy.homeCoordinate.dressId = dress.dressId;
        return copy;
    }

    private void OnLoaded(HomeCharaSimple? actor)
    {
        if (actor == null)
        {
            isLoadEnd = true;
        }
        else if (this == null || m_actor != null)
        {
            actor.Entity.Destroy();
        }
        else
        {
            m_actor = actor;
            actor.Transform.SetParent(m_locator, keepWorld: false);
            actor.AddOnSetupComplete(() => React(actor));
        }
    }

    private void React(HomeCharaSimple actor)
    {
        var reaction = ActorActionNormalMaster.instance.GetFromResultRank(
            kResultActionType, (int)Work.rhythmGame.scoreRank);
        if (reaction != null)
        {
            actor.scenarioCtrl.transformCamera = m_actorCamera.Transform;
            actor.LoadStartScenario(reaction.miniScenarioId, reaction.labelMain, null, null);
        }
    }
}
