/*
 * Fills one panel for an idol and raises openProfileHandler with her id when it is tapped.
 * SetActor looks her up in the player's actor data; without a record the picture is tinted, the
 * level and grade are hidden and the button cannot be used. The picture arrives through a
 * callback.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>One idol of the member list: her picture and name, and her level and grade when she is the player's.</summary>
public sealed class UIMemberListActor : Component
{
    private static readonly Color s_notOwned = new(0.55f, 0.55f, 0.6f, 1);

    [Stored] internal Image m_actorImage = null!;
    [Stored] internal ButtonEx m_btn = null!;
    [Stored] internal Entity m_info = null!;
    [Stored] internal ActorName m_actorName = null!;
    [Stored] internal TextLabel m_actorLevelText = null!;
    [Stored] internal IdolGrade m_idolGrade = null!;

    private int m_actorId;

    public event Action<int>? openProfileHandler;

    public int actorId => m_actorId;

    public void SetActor(int actorId)
    {
        m_actorId = actorId;
        m_actorImage.Enabled = false;
        // The callback compares the id it was asked for with the panel's current one. If the panel
        // went from idol 3 to idol 5 meanwhile, the picture of 3 is replaced by null.
        ActorMaster.GetIllustSprite(actorId, this, picture => m_actorImage.ShowLoaded(m_actorId == actorId ? picture : null));
        var owned = Work.actorDataList.GetActorData(actorId);
        m_btn.Interactable = owned != null;
        m_actorName.SetActorName(actorId);
        m_info.SetActive(owned != null);
        m_actorImage.Color = owned != null ? Color.White : s_notOwned;
        if (owned != null)
        {
            m_actorLevelText.Text = $"Lv {owned.level}";
            m_idolGrade.SetActor(actorId);
        }
    }

    public void OnButtonTap() => openProfileHandler?.Invoke(m_actorId);

    protected override void OnDestroy() => openProfileHandler = null;
}
