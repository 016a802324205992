using Solvaren.Engine.Audio;

namespace Solvaren.Game.Vr;

/// <summary>
/// Where sounds are heard from: the viewer's head while VR's sound is 3D, in place of the common listener under the
/// VR manager, which hears again once the rig goes.
/// </summary>
internal sealed class VRHeadListener
{
    private AudioListener? m_audioListener;

    /// <summary>The rig's own listener takes over from the common one, once, while VR's sound is 3D.</summary>
    public void TakeOver(Component rig)
    {
        if (m_audioListener != null || !VRModeEntry.GetSettings().is3dSound || VRManager.instance.OrNull() is not { } manager)
        {
            return;
        }

        AudioListener? common = manager.GetInChildren<AudioListener>(includeInactive: true);
        AudioListener? own = rig.GetAllInChildren<AudioListener>(includeInactive: true).FirstOrDefault(l => !l.Enabled);
        if (common != null && common.Enabled && own != null)
        {
            common.Enabled = false;
            own.Enabled = true;
            m_audioListener = own;
        }
    }

    /// <summary>The rig's listener, where it took over, stops, and the common one hears again.</summary>
    public void GiveBack()
    {
        if (m_audioListener != null)
        {
            m_audioListener.Enabled = false;
            if (VRManager.instance.OrNull()?.GetInChildren<AudioListener>(includeInactive: true).OrNull() is { } common)
            {
                common.Enabled = true;
            }

            m_audioListener = null;
        }
    }
}
