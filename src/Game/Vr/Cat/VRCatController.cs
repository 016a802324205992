/*
 * Switches the VR rig between the viewer's own place and the cat. A click on the look collider
 * calls ChangeCatMode, whose routine fades out, shows the loading view, runs SetCatViewMode and
 * fades in; ChangeHumanMode takes the same way back through SetHumanViewMode. SetCatViewMode saves
 * the rig's pose in the m_prev fields, from which SetHumanViewMode restores it. SetHumanViewMode
 * also listens to the onCloseEvent of VRModeEntry, so that closing VR brings the rig out of the
 * cat. Between OnEnable and OnDisable the component is registered with VRManager as a handler.
 */
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Vr;

/// <summary>
/// Lets the viewer become the room's cat: a look at the cat carries the viewer into it, at a cat's height and looking
/// where it looks, with the cat's menu in place of the human one; the way back puts the viewer where they stood.
/// It sits on the home's cat beside its controller.
/// </summary>
public sealed class VRCatController : Component, ICardboardHandler
{
    public const string kColliderPath = "Prefabs/CatColliderForVR";
    public const string kCatModelName = "cat_model";
    public const string kSoundCatView = "SE_SYS_TAP_NEKO_VIEW";

    /// <summary>The height given to the rig in the cat; less the eyes' depth, the eyes are 0.40 m above the floor.</summary>
    public const float kCatHeight = 0.55f;

    private const float kFadeTime = 0.5f;
    /// <summary>
    /// Keep this no shorter than kFadeTime: FadeOut and FadeIn return at once, and this wait gives
    /// their fade time to finish before the next step.
    /// </summary>
    private const float kStepWait = 0.5f;

    private Entity? m_colliderObj;
    private PointerTrigger? m_eventTrigger;
    private Collider? m_tapCollider;
    private CatController? m_catController;
    private Renderer[] m_renderers = [];
    private Vector3 m_prevRootPosition;
    private Vector3 m_prevRootEulerAngles;
    private Vector3 m_prevPlayerRootEulerAngles;
    private UIVRHome? m_uiVRHome;
    private Routine? m_switch;
    /// <summary>
    /// Keeps SetHumanViewMode registered at most once, although OnEnable and OnCardboardEnabled
    /// both try to add it. A try that finds no VRModeEntry leaves this false, so the next one can
    /// succeed.
    /// </summary>
    private bool isAlreadyAddListener;

    /// <summary>The look collider over the cat, shown only in VR while the viewer is not the cat.</summary>
    public Entity? colliderObj => m_colliderObj.OrNull();

    public void ChangeCatMode() => Restart(yChangeCatMode());

    public void ChangeHumanMode() => Restart(yChangeHumanMode());

    public void OnCardboardEnabled()
    {
        m_colliderObj.OrNull()?.SetActive(true);
        AddCloseListener();
    }

    public void OnCardboardDisabled()
    {
        m_colliderObj.OrNull()?.SetActive(false);
        RemoveCloseListener();
    }

    /// <summary>Leaves the cat: the rig goes back to where it stood, at the viewer's own height.</summary>
    public void SetHumanViewMode()
    {
        SetReticleSizeByDistance(true);
        if (VRHomeMain.GetInstance() is { } rig)
        {
            // Detached before the pose is restored: LocalEuler is relative to the parent, and
            // would otherwise be turned along with the cat's model.
            rig.Transform.SetParent(null, keepWorld: true);
            rig.Entity.KeepAcrossScenes();
            rig.iAmCat = false;
            rig.Transform.Position = m_prevRootPosition;
            rig.Transform.LocalEuler = m_prevRootEulerAngles;
            rig.playerRoot.OrNull()?.LocalEuler = m_prevPlayerRootEulerAngles;
            rig.SetProducerHeight(VRModeEntry.GetSettings().producerHeight);
        }

        SetCatActive(true);
    }

    /// <summary>Goes into the cat: the rig rides its model, looking ahead along the cat's own facing.</summary>
    public void SetCatViewMode()
    {
        foreach (VRActorController controller in World.FindAll<VRActorController>())
        {
            controller.homeChara.OrNull()?.ClearLook();
        }

        SetReticleSizeByDistance(false);
        if (VRHomeMain.GetInstance() is { } rig)
        {
            // Read before anything below moves the rig, as SetHumanViewMode has no other record of
            // the pose.
            m_prevRootPosition = rig.Transform.Position;
            m_prevRootEulerAngles = rig.Transform.LocalEuler;
            m_prevPlayerRootEulerAngles = rig.playerRoot.OrNull()?.LocalEuler ?? Vector3.Zero;
            rig.iAmCat = true;
            rig.Transform.Position = Transform.Position;
            rig.SetProducerHeight(kCatHeight);
            // Cancels the turn of the viewer's head: a yaw of 30 degrees gives the player root
            // -30, so the view starts straight ahead along the cat. Pitch and roll are not
            // cancelled and stay the viewer's own.
            float headYaw = VRManager.HeadPose.rotation.ToEuler().Y;
            rig.playerRoot.OrNull()?.LocalEuler = new Vector3(0, -headYaw, 0);
            Transform model = Transform.Find(kCatModelName) ?? Transform;
            // keepWorld holds the rig at the position just set; zeroing the local angles
            // afterwards turns it to the model's facing.
            rig.Transform.SetParent(model, keepWorld: true);
            rig.Transform.LocalEuler = Vector3.Zero;
        }

        SetCatActive(false);
    }

    protected override void OnCreate()
    {
        // If the template does not load, m_colliderObj stays null; its uses are skipped, and no
        // look click leads into the cat.
        if (m_colliderObj == null && ResourceManager.Load<Entity>(kColliderPath) is { } template)
        {
            m_colliderObj = template.Instantiate()!;
            m_colliderObj.Name = template.Name;
            m_colliderObj.Transform.SetParent(Transform, keepWorld: false);
        }
    }

    protected override void OnEnable()
    {
        m_eventTrigger = m_colliderObj.OrNull()?.Get<PointerTrigger>();
        if (m_eventTrigger != null)
        {
            // OnEnable can run many times on the same collider; without this, each run would add
            // one more ChangeCatMode to a click.
            m_eventTrigger.RemoveAll(PointerEventKind.Click);
            m_eventTrigger.Add(PointerEventKind.Click, ChangeCatMode);
        }

        m_catController = m_catController.OrNull() ?? Get<CatController>();
        m_tapCollider = m_tapCollider.OrNull() ?? Get<Collider>();
        AddCloseListener();
        VRManager.AddHandler(this);
    }

    protected override void OnStart()
    {
        m_colliderObj.OrNull()?.SetActive(VRManager.isVR && !VRManager.isCat);
        // The model is made of several parts, and every one of them would be in front of the eyes.
        if (m_renderers.Length == 0 && Transform.Find(kCatModelName) is { } model)
        {
            m_renderers = model.GetAllInChildren<Renderer>(includeInactive: true);
        }
    }

    protected override void OnUpdate() => m_eventTrigger.OrNull()?.Enabled = !Work.homeData.isHomeCharaActionLock;

    protected override void OnDisable()
    {
        VRManager.RemoveHandler(this);
        RemoveCloseListener();
    }

    protected override void OnDestroy() => RemoveCloseListener();

    private static void SetReticleSizeByDistance(bool value)
    {
        if (World.FindFirst<GazePointer>() is { } pointer)
        {
            pointer.isChangeReticleSizeByDistance = value;
        }
    }

    private void Restart(IEnumerator routine)
    {
        // Stops a switch still in progress, so that two routines do not move the rig or fade
        // against each other. The stopped one skips its remaining steps.
        StopRoutine(m_switch);
        m_switch = StartRoutine(routine);
    }

    private void AddCloseListener()
    {
        if (!isAlreadyAddListener && World.FindFirst<VRModeEntry>() is { } entry)
        {
            entry.onCloseEvent.AddListener(SetHumanViewMode);
            isAlreadyAddListener = true;
        }
    }

    private void RemoveCloseListener()
    {
        if (isAlreadyAddListener)
        {
            // Looked up anew, as no reference to the entry is kept. If it has gone, clearing the
            // flag is enough to let the next visit register.
            World.FindFirst<VRModeEntry>().OrNull()?.onCloseEvent.RemoveListener(SetHumanViewMode);
            isAlreadyAddListener = false;
        }
    }

    /// <summary>
    /// Shows or hides the cat as a whole; its CatController is off too while the viewer is inside.
    /// </summary>
    private void SetCatActive(bool value)
    {
        m_colliderObj.OrNull()?.SetActive(value);
        foreach (Renderer renderer in m_renderers)
        {
            renderer.OrNull()?.Enabled = value;
        }
        m_tapCollider = m_tapCollider.OrNull() ?? Get<Collider>();
        m_tapCollider.OrNull()?.Enabled = value;
        m_catController.OrNull()?.Enabled = value;
    }

    /// <summary>
    /// Looked for each time: the room's cat outlives every visit to VR, and an overlay kept here would keep the whole
    /// VR home in memory.
    /// </summary>
    private static UIVROverlayCanvas? Overlay() => World.FindFirst<UIVROverlayCanvas>();

    /// <summary>
    /// The rig moves only behind the loading view: the screen fades out, the overlay clears to show
    /// that view, SetCatViewMode runs, and the overlay covers it again before FadeIn reveals the
    /// room. The four waits alone take 2 seconds.
    /// </summary>
    private IEnumerator yChangeCatMode()
    {
        UIVROverlayCanvas? overlay = Overlay();
        VRHomeMain? rig = VRHomeMain.GetInstance();
        rig.OrNull()?.TalkNextBreak();
        VRManager.CloseUIHomeTalkButton();
        m_colliderObj.OrNull()?.SetActive(false);
        FadeOut(kFadeTime);
        yield return WaitFor.Seconds(kStepWait);

        // An exit from VR that began during the wait ends the switch here, before the rig has
        // moved.
        if (VRManager.isExitVRStart)
        {
            yield break;
        }

        SoundManager.Play(kSoundCatView);
        rig.OrNull()?.SetLoadingViewActive(true);
        foreach (VRActorController controller in World.FindAll<VRActorController>())
        {
            controller.homeChara.OrNull()?.ClearLook();
            controller.homeActorLink.OrNull()?.OnForcedBack();
        }

        if (overlay != null)
        {
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 1, 0, kFadeTime);
        }

        yield return WaitFor.Seconds(kStepWait);
        if (VRManager.isExitVRStart)
        {
            yield break;
        }

        SetCatViewMode();
        yield return WaitFor.Seconds(kStepWait);
        // The rig is in the cat by now; on an exit its return is left to SetHumanViewMode, as the
        // listener of onCloseEvent.
        if (VRManager.isExitVRStart)
        {
            yield break;
        }

        if (overlay != null)
        {
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 0, 1, kFadeTime);
        }

        rig.OrNull()?.SetLoadingViewActive(false);
        FadeIn(kFadeTime);
        yield return WaitFor.Seconds(kStepWait);
    }

    /// <summary>
    /// Hides the cat menu first, then moves the rig behind the loading view as on the way in. The
    /// look collider comes back with SetCatActive, inside SetHumanViewMode.
    /// </summary>
    private IEnumerator yChangeHumanMode()
    {
        UIVROverlayCanvas? overlay = Overlay();
        VRHomeMain? rig = VRHomeMain.GetInstance();
        rig.OrNull()?.SetCatMenuActive(false);
        FadeOut(kFadeTime);
        yield return WaitFor.Seconds(kStepWait);

        rig.OrNull()?.SetLoadingViewActive(true);
        if (overlay != null)
        {
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 1, 0, kFadeTime);
        }

        SetHumanViewMode();
        yield return WaitFor.Seconds(kStepWait);
        if (overlay != null)
        {
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 0, 1, kFadeTime);
        }

        rig.OrNull()?.SetLoadingViewActive(false);
        FadeIn(kFadeTime);

        // Switched off and on, the human menu sets itself up again where the viewer now stands.
        if (rig.OrNull()?.vrMenuRoot.OrNull() is { } menuRoot)
        {
            menuRoot.Entity.SetActive(false);
            menuRoot.Entity.SetActive(true);
        }

        yield return WaitFor.Seconds(kStepWait);
    }

    /// <summary>
    /// Turns the menu off and starts covering the view, but does not wait; the calling routine does
    /// that.
    /// </summary>
    private void FadeOut(float seconds)
    {
        if (Menu() is { } menu)
        {
            menu.Enabled = false;
            menu.SetCanvasEnabled(false);
            menu.SetChildCanvasActive(false);
        }

        if (Overlay() is { } overlay)
        {
            overlay.SetForegroundImageEnabled(false);
            overlay.SetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 0, 1, seconds);
        }
    }

    /// <summary>
    /// Undoes FadeOut in reverse order: the child canvases and the canvas come back before the menu
    /// itself is enabled.
    /// </summary>
    private void FadeIn(float seconds)
    {
        if (Menu() is { } menu)
        {
            menu.SetChildCanvasActive(true);
            menu.SetCanvasEnabled(true);
            menu.Enabled = true;
            menu.OnGazeExit();
        }

        Overlay().OrNull()?.SetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 1, 0, seconds);
    }

    /// <summary>
    /// Keeps the menu once found and searches again when it has gone. Inactive objects are
    /// included, so a hidden menu is found too.
    /// </summary>
    private UIVRHome? Menu() => m_uiVRHome = m_uiVRHome.OrNull() ?? World.FindFirst<UIVRHome>(includeInactive: true);
}
