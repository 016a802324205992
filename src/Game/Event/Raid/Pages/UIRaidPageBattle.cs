/*
 * Runs the attack scene for as long as the page is enabled. OnEnable builds the scene from its
 * prefab and starts the cheering; OnDisable destroys the scene and stops the sound by the handle
 * kept in m_cheer. The next button only invokes decideResultHandler, so that must be set before
 * the player can move on.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>Holds the attack scene while it plays, with the crowd cheering, and leads on to the result.</summary>
public sealed class UIRaidPageBattle : UIRaidPage
{
    public const string kSoundCheer = "SE_FES_KANSEI_LOOP";

    [Stored] internal ButtonEx? m_buttonNext;
    [Stored] internal string m_inGamePrefabPath = "Event/EventRaidCommon/EventRaidCommonIngame";

    private Entity? m_inGameObj;
    private int m_cheer = -1;

    /// <summary>What follows the attack; set from its answer just before the page opens.</summary>
    public Action? decideResultHandler { get; set; }

    protected override void OnEnable()
    {
        if (m_inGameObj == null)
        {
            if (ResourceManager.TryLoad<Entity>(m_inGamePrefabPath).OrNull() is { } template)
            {
                // Without an entity of this name the scene goes under the page's own parent,
                // beside the page.
                var parent = World.Find("RaidPageBattle").OrNull()?.Transform.OrNull() ?? Transform.Parent;
                m_inGameObj = template.InstantiateUnder(parent);
            }
        }
        else
        {
            m_inGameObj.SetActive(true);
        }

        m_cheer = SoundManager.Play(kSoundCheer);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Listen(m_buttonNext, () => decideResultHandler?.Invoke());
    }

    protected override void OnDisable()
    {
        m_inGameObj.OrNull()?.Destroy();
        // Cleared so that the next OnEnable builds a fresh scene for the next attack.
        m_inGameObj = null;
        SoundManager.Stop(m_cheer);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        decideResultHandler = null;
        m_inGameObj.OrNull()?.Destroy();
    }
}
