using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The mark of an idol who holds boosts, which opens their list.</summary>
public sealed class InstanceIcon : Component
{
    [Stored] internal CommonPopupLoader m_CommonPopupLoader = null!;

    public int actorId { get; private set; }

    public void SetActorId(int actor)
    {
        actorId = actor;
        Entity.SetActive(Work.actorDataList.GetActorData(actor)?.AppealSkillCount() > 0);
    }

    public void OpenApealSkillPopup()
    {
        Work.homeData.appealSkillListActroId = actorId;
        m_CommonPopupLoader.SetActive(true);
    }
}
