using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// Where the idol looks in the photo studio: at the camera or not, by the switch whose two texts show it; her own look
/// while she holds her pose; and her turn to face the camera, which every button waits for.
/// </summary>
/// <param name="room">The studio, whose switch texts these are and whose controller moves her.</param>
internal sealed class StudioLook(DressingScreenShotRoom room)
{
    /// <summary>Seconds of her turn for each degree it turns.</summary>
    private const float kTurnSecondsPerDegree = 0.004f;

    /// <summary>She looks at the camera.</summary>
    public bool m_isLookAt { get; private set; }

    /// <summary>Her own look while she holds her pose.</summary>
    public bool m_isCharaLookAtPoseActive { get; private set; }

    /// <summary>As the studio opens: she does not look at the camera.</summary>
    public void Reset()
    {
        m_isLookAt = false;
        room.m_LookAtOffText.SetActive(true);
        room.m_LookAtOnText.SetActive(false);
    }

    /// <summary>Turning it on plays her pose <paramref name="pause"/> again.</summary>
    public void Set(bool value, int pause)
    {
        if (room.controller.OrNull() is not { } controller)
        {
            return;
        }

        if (value)
        {
            controller.SetPause(pause);
        }

        controller.SetCharaLookAt(value);
        m_isLookAt = value;
        room.m_LookAtOnText.SetActive(value);
        room.m_LookAtOffText.SetActive(!value);
    }

    public void SetPose(bool isActive, int pause)
    {
        m_isCharaLookAtPoseActive = isActive;
        if (room.controller.OrNull() is { } controller)
        {
            if (isActive)
            {
                controller.SetPause(pause);
            }

            controller.SetCharaLookAtPose(isActive);
        }
    }

    public void Turn()
    {
        ButtonEx.AddBlockList(room.Entity.Name);
        if (room.controller.OrNull() is { } controller)
        {
            controller.SetCharaTurnToCamera(kTurnSecondsPerDegree, true, ButtonEx.ClearBlockList);
        }
        else
        {
            ButtonEx.ClearBlockList();
        }
    }
}
