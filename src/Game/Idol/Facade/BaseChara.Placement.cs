namespace Solvaren.Game.Idol;

// Every jump rests the spring bones until the next late update, so that hair and skirt are not dragged across it.
public partial class BaseChara
{
    public void SetPosition(Vector3 position)
    {
        SuspendDynamics();
        Transform.Position = position;
    }

    public void SetPosition(Vector3 position, Vector3 angle)
    {
        SetPosition(position);
        Transform.Euler = angle;
    }

    public void SetLocalPosition(Vector3 position)
    {
        SuspendDynamics();
        Transform.LocalPosition = position;
    }

    public void SetLocalPosition(Vector3 position, Vector3 angle) => SetLocalPosition(position, Rotations.Euler(angle));

    public void SetLocalPosition(Vector3 position, Quaternion rotation)
    {
        SetLocalPosition(position);
        Transform.LocalRotation = rotation;
    }

    /// <summary>Stands at a place, turned towards a point without leaning.</summary>
    public void SetPositionLookAt(Vector3 position, Vector3 target)
    {
        SetPosition(position);
        transformLookDummy.Position = target with { Y = position.Y };
        Transform.LookAt(transformLookDummy.Position);
    }

    /// <summary>Starts the spring bones again from the current pose.</summary>
    /// <param name="isUpdate">Also switches them on or off, as <paramref name="isEnabled"/> says.</param>
    public void ResetDynamics(bool isUpdate = false, bool isEnabled = true) => m_rig.ResetDynamics(isUpdate, isEnabled);

    private void SuspendDynamics()
    {
        if (Enabled)
        {
            ResetDynamics(true, false);
            m_isUpdateDynamics = true;
        }
    }
}
