using Solvaren.Engine.Animation;
using Solvaren.Game.Ui.AnimatorParameter;

namespace Solvaren.Game.Ui;

/// <summary>A dialog that stands alone and destroys itself when its close animation ends.</summary>
public abstract class VanishingPopup : Component
{
    [Stored] internal Animator? m_animator;

    private readonly MessagePopupController m_controller = new();

    public virtual void Close()
    {
        if (m_controller.animator != null)
        {
            m_controller.Close();
        }
        else
        {
            OnVanish();
        }
    }

    /// <summary>Called by the end of the close animation.</summary>
    public void OnVanish() => Destroy();

    protected override void OnCreate() => m_controller.animator = m_animator;

    protected override void OnDestroy() => Entity.Destroy();
}
