using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

// The burst that answers a tap that an idol took: where the finger touched the screen, or, in the viewer, before
// the eyes.
public sealed partial class HomeCharaView
{
    public const string kTapEffectPrefabFile = "Character/Manps/TouchActor";
    public const string kTapEffectVrPrefabFile = "Character/Manps/TouchActorVr";

    private TouchCircle? m_tapEffect;
    private Entity? m_tapEffectVr;

    /// <summary>Where the last touch went down, in the units of the screen.</summary>
    internal Vector3 m_keepTapPositon;

    /// <summary>An idol took a tap: the tap effect answers it. The idol's position is not used.</summary>
    public void OnTouchChara(Vector3 pos)
    {
        if (VrViewer.isOn)
        {
            if (m_tapEffectVr.OrNull() is { } effectVr && IHomeVrRig.current?.eyes.OrNull() is { } eyes)
            {
                // Switched off and on, it starts again, a unit before the eyes and facing them.
                effectVr.SetActive(false);
                effectVr.SetActive(true);
                effectVr.Transform.Position = eyes.Position + eyes.Forward;
                effectVr.Transform.LookAt(eyes.Position, Vector3.UnitY);
            }

            return;
        }

        if (m_tapEffect.OrNull() is { } effect)
        {
            if (!effect.Entity.ActiveSelf)
            {
                effect.Entity.SetActive(true);
            }

            effect.OnTouchDown(m_keepTapPositon.X, m_keepTapPositon.Y);
        }
    }

    /// <summary>Builds the two effects under the scene's root; one whose template is missing is left out.</summary>
    private void LoadTapEffects()
    {
        ResourceManager.LoadAsync<Entity>(kTapEffectPrefabFile, this, template =>
        {
            if (template != null)
            {
                m_tapEffect = template.InstantiateUnder(SceneManager.sceneRoot).GetInChildren<TouchCircle>();
            }
        });
        if (ResourceManager.Load<Entity>(kTapEffectVrPrefabFile) is { } templateVr)
        {
            m_tapEffectVr = templateVr.InstantiateUnder(SceneManager.sceneRoot);
            m_tapEffectVr.SetActive(false);
        }
    }
}
