using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Idol;

public partial class BaseChara
{
    /// <summary>
    /// Maps any dress or accessory id to the same item of this idol: its last two digits name the idol.
    /// </summary>
    public int GetCoordinateId(int id) => IdolOutfit.GetCoordinateId(actorData, id);

    /// <returns>False when this idol has no such dress.</returns>
    public bool ChangeDress(int dressId) => IdolOutfit.ChangeDress(actorData, dressId);

    public bool ChangeAccessory(IReadOnlyList<int> acc) => IdolOutfit.ChangeAccessory(actorData, acc);

    /// <summary>Puts on the accessories that go with the current dress.</summary>
    public bool ChangeAccessorySeries() => IdolOutfit.ChangeAccessorySeries(actorData);

    /// <summary>Puts on what the user has chosen for this idol's home; false when the user does not have her.</summary>
    public bool ChangeDressHome() => IdolOutfit.ChangeDressHome(actorData);

    /// <summary>
    /// Puts on what this idol wears in a unit, or in the first unit that has her, or her first dress.
    /// </summary>
    public bool ChangeDressDeck(int deckIdx) => IdolOutfit.ChangeDressDeck(actorData, deckIdx);

    public bool ChangeDressLive() => ChangeDressDeck(Work.userDeck.selectDeckId);

    /// <summary>Shows an outfit without touching <see cref="actorData"/>.</summary>
    /// <returns>Whether the model is now to be rebuilt.</returns>
    public bool TryingOnDress(int dressId, IEnumerable<int> accessoryId, bool isAdopt = false)
    {
        m_wardrobe.TryOn(dressId, accessoryId, isAdopt);
        return m_constructor != null && m_constructor.isRebuild;
    }

    /// <summary>The outfit that was tried on to be adopted, if any.</summary>
    public Coordinate? GetTryingOnDress() => m_wardrobe.GetTryingOnDress();

    public void ClearTryingOnDress() => m_wardrobe.ClearTryingOnDress();

    /// <summary>Draws another dress and a set of accessories from what the user owns for this idol.</summary>
    public bool GetRandomDress(out int dressId, out int[] accessoryId) =>
        IdolOutfit.GetRandomDress(actorData, out dressId, out accessoryId);

    /// <summary>Rebuilds the model whenever the home coordinate changes.</summary>
    public void AddCostumeUpdateHandler() => m_wardrobe.Watch(m_actorData);

    public void RemoveCostumeUpdateHandler() => m_wardrobe.Unwatch();

    /// <summary>A change of outfit keeps the bones, so that the running motion goes on through it.</summary>
    public bool isMotionKeep => true;

    /// <summary>
    /// Asks for a model in the home outfit of the given data, keeping the bones and the running motion.
    /// </summary>
    public virtual void OnCostumeUpdate(ActorData actorData)
    {
        if (m_constructor == null)
        {
            return;
        }

        ActorContext context = actorData.CreateContext();
        context.type = m_constructor.GetContext().type;
        m_constructor.SetContext(context, motionKeep: isMotionKeep, forcedRebuild: !m_wardrobe.isWatching);
        if (m_constructor.isRebuild)
        {
            m_look.DestroyLookPoints();
            isReady = false;
        }
    }

    /// <summary>Runs after every build.</summary>
    protected virtual void OnCostumeComplete()
    {
        m_look.lookAtIK = GetInChildren<ActorHeadLookController>();
        m_look.lookAtIK.OrNull()?.lookObj = null;
        if (actorMotion != null)
        {
            m_rig.GiveBones(actorMotion, m_constructor);
        }

        actorFacial.OrNull()?.SetFacePrev();
        isReady = true;
        m_look.LookAgain();

        m_isPrevMotionPersonIdle = false;
        m_fade.ForgetRenderers();
        SetCollectMaterial();
        if (isHideChara)
        {
            SetVisible(false);
            SetTransparency(true, 0f);
        }

        m_rig.dynamics.OrNull()?.InitializeForHome();
        m_isUpdateDynamics = true;
    }
}
