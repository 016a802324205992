/*
 * Loads an idol's name plate and keeps one instance of it under m_NameParent, replacing it when
 * the idol changes.
 */
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>An idol's name plate.</summary>
public sealed class ActorName : Component
{
    [Stored] internal Transform m_NameParent = null!;
    [Stored] internal Vector3 m_scale = new(0.5f, 0.5f, 1);

    private int m_actorId;
    private Entity? m_ActorName;

    public void SetActorName(int actorId)
    {
        // The same idol again keeps the plate that is there or still loading.
        if (actorId == m_actorId)
        {
            return;
        }

        m_actorId = actorId;
        m_ActorName.OrNull()?.Destroy();
        m_ActorName = null;
        ActorMaster.LoadActorName(actorId, this, template =>
        {
            // Drops late results. Switching from idol 1 to 2 and back can leave two loads for 1
            // pending, and the null check lets only the first create a plate.
            if (template != null && m_actorId == actorId && m_ActorName == null)
            {
                m_ActorName = template.InstantiateUnder(m_NameParent);
                m_ActorName.Transform.LocalScale = m_scale;
            }
        });
    }

    public void Setscale(Vector2 scale)
    {
        // Stored as well, so a plate that is still loading gets this scale on arrival.
        m_scale = new Vector3(scale, 1);
        m_ActorName.OrNull()?.Transform.LocalScale = m_scale;
    }

    public void SetActive(bool value) => m_ActorName.SetShown(value);
}
