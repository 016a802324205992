/*
 * Builds the 3D idols of the unit being edited and stands each on the mark of her entry position.
 * Reset rebuilds all of them, InstantiateActor one, and SwapActor moves two that are already
 * built. SetActorZoomMode chooses between the main camera with everyone and one close-up camera
 * with one idol; the choice is kept in m_zoomEntryPos and applied again after a rebuild or swap.
 * The members are read from Work.userDeck, so the unit has to be changed before an idol is built
 * from it.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The five idols of the unit on screen, idling on their marks behind the member panels.</summary>
public sealed class UIDeck3dActor : Component
{
    public const int ActorCnt = 5;
    private const int kStandbyActionType = 10;

    [Stored] internal Transform m_actorRoot = null!;

    /// <summary>By entry position − 1.</summary>
    [Stored] internal Transform[] m_locator = [];
    [Stored] internal Camera m_mainCamera = null!;

    /// <summary>Child i is the close-up camera of entry position i + 1.</summary>
    [Stored] internal Camera[] m_subCamera = [];

    /// <summary>By entry position − 1; a slot is empty for an empty member.</summary>
    private readonly Entity?[] m_actorList = new Entity?[ActorCnt];
    private int m_loadEntryPos;
    /// <summary>
    /// An entry position from 1 while one idol is close up, or -1 for the whole unit.
    /// </summary>
    private int m_zoomEntryPos = -1;

    public int zoomEntryPos => m_zoomEntryPos;

    /// <summary>The idol standing at an entry position, once she is built.</summary>
    public Entity? GetActor(int entryPos) => entryPos is >= 1 and <= ActorCnt ? m_actorList[entryPos - 1] : null;

    public void Reset()
    {
        // Load overwrites the slots, so the old idols have to go first or they would stay in the
        // scene with nothing pointing at them.
        DestroyAll();
        for (int pos = 1; pos <= ActorCnt; pos++)
        {
            Load(pos, setCamera: true);
        }

        // Brings cameras and visibility back in line with the zoom, as the idols are new.
        SetActorZoomMode(m_zoomEntryPos);
    }

    /// <summary>
    /// Replaces one idol after her member has changed. If Load finds nothing to build, the slot
    /// stays empty.
    /// </summary>
    public void InstantiateActor(int entryPos)
    {
        if (entryPos is < 1 or > ActorCnt)
        {
            return;
        }

        m_actorList[entryPos - 1].OrNull()?.Destroy();
        m_actorList[entryPos - 1] = null;
        m_loadEntryPos = entryPos;
        // Does not hand the main camera to the idol's performance, unlike a full Reset.
        Load(m_loadEntryPos, setCamera: false);
    }

    /// <summary>Swaps the idols of two slots, each slot being an entry position − 1.</summary>
    public void SwapActor(int orderA, int orderB)
    {
        if (orderA is < 0 or >= ActorCnt || orderB is < 0 or >= ActorCnt)
        {
            return;
        }

        // Either slot may be empty; the other idol then just moves over. With slots 0 and 3, the
        // idol of slot 0 goes to mark 3 and is listed there. Both are hidden during the move.
        Entity? a = m_actorList[orderA];
        Entity? b = m_actorList[orderB];
        a.OrNull()?.SetActive(false);
        b.OrNull()?.SetActive(false);
        Place(a, orderB);
        Place(b, orderA);
        (m_actorList[orderA], m_actorList[orderB]) = (b, a);
        a.OrNull()?.SetActive(true);
        b.OrNull()?.SetActive(true);
        // Both were just shown, so in a close-up the one out of view has to be hidden again.
        if (m_zoomEntryPos != -1)
        {
            SetActorZoomMode(m_zoomEntryPos);
        }
    }

    public void SetActorZoomMode(int entryPos)
    {
        m_zoomEntryPos = entryPos;
        // Any value outside 1 to 5 means the whole unit. For position 3 the camera and the idol at
        // index 2 are on and the others off.
        bool overview = entryPos is < 1 or > ActorCnt;
        Film(m_mainCamera, overview);
        foreach ((int index, Camera camera) in m_subCamera.Index())
        {
            Film(camera, !overview && index == entryPos - 1);
        }

        foreach ((int index, Entity? actor) in m_actorList.Index())
        {
            actor.OrNull()?.SetActive(overview || index == entryPos - 1);
        }
    }

    /// <summary>A camera and the picture it films come and go together: a picture without its camera is blank.</summary>
    private static void Film(Camera camera, bool shown)
    {
        camera.SetShown(shown);
        camera.Get<CameraRenderImageBuilder>()?.m_rawImage.OrNull()?.Entity.SetActive(shown);
    }

    /// <summary>
    /// Only hides them: they stay in their slots, and SetActorZoomMode can show them again.
    /// </summary>
    public void HideActor() => Array.ForEach(m_actorList, actor => actor.OrNull()?.SetActive(false));

    protected override void OnDestroy() => DestroyAll();

    private static DeckSet? deck => Work.userDeck.GetDeck(UIDeck.s_editDeckNo);

    private void DestroyAll()
    {
        for (int slot = 0; slot < ActorCnt; slot++)
        {
            m_actorList[slot].OrNull()?.Destroy();
            // Emptied as well, so that GetActor does not hand out a destroyed idol.
            m_actorList[slot] = null;
        }
    }

    private void Load(int entryPos, bool setCamera)
    {
        // Leaves the slot empty when there is no mark for the position, no unit, member or idol,
        // or no model for her.
        if (entryPos > m_locator.Length || deck?.GetData(entryPos) is not { actorData: { } idol } member
            || !ActorContext.HasModel(idol.actorId))
        {
            return;
        }

        Entity actor = BaseChara.Load<HomeCharaSimple>(
            idol, member.CreateContext(), chara => OnLoadCharacter(chara, entryPos, setCamera)).Entity;
        actor.Transform.SetParent(m_actorRoot, keepWorld: false);
        m_actorList[entryPos - 1] = actor;
        Place(actor, entryPos - 1);
        // An idol built during another member's close-up must not walk into the picture;
        // SetActorZoomMode shows her later.
        if (m_zoomEntryPos != -1 && m_zoomEntryPos != entryPos)
        {
            actor.SetActive(false);
        }
    }

    private void Place(Entity? actor, int slot)
    {
        if (actor == null)
        {
            return;
        }

        // Copies the mark's position and rotation; the idol remains a child of m_actorRoot.
        Transform mark = m_locator[slot];
        actor.Transform.Position = mark.Position;
        actor.Transform.Rotation = mark.Rotation;
    }

    private void OnLoadCharacter(HomeCharaSimple chara, int entryPos, bool setCamera)
    {
        ActorActionNormalMaster actions = ActorActionNormalMaster.instance;
        // Prefers the standby action listed for this entry position and falls back on the one
        // listed under 0.
        var standby = actions.GetFromActionId(kStandbyActionType, entryPos).FirstOrDefault()
            ?? actions.GetFromActionId(kStandbyActionType, 0).FirstOrDefault();
        chara.actorFacial.OrNull()?.isIgnoreManp = true;
        if (setCamera)
        {
            chara.Perform(standby, m_mainCamera);
        }
        else if (standby != null)
        {
            // Waits for the idol's set-up to complete before the scenario starts; without a
            // standby action nothing is started.
            chara.AddOnSetupComplete(() => chara.LoadStartScenario(standby.miniScenarioId, standby.labelMain, null, null));
        }
    }
}
