using System.Globalization;
using System.Xml;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Screens;

/// <summary>
/// Brings the developer tools into the permanent scene when the program was started for developers, and nothing
/// otherwise: an ordinary start never loads them.
/// </summary>
public sealed class DeveloperMode : Component
{
    public const string TemplatePath = "Developer/DeveloperTools";

    protected override void OnStart()
    {
        if (BuildSettings.Current.IsDeveloper
            && ResourceManager.Load<Entity>(TemplatePath).Instantiate() is { } tools)
        {
            tools.Transform.SetParent(Transform, keepWorld: false);
        }
    }
}

/// <summary>
/// The developer's overlay: a debug switch in the corner opens a row of buttons for the camera menu, the log menu, the
/// hierarchy viewer and the list of the home's graphs, in VR for the VR options, and in a battle for its slider's pin.
/// </summary>
public sealed class DeveloperTools : Component
{
    [Stored] public RectTransform? m_switchRoot;
    [Stored] public Entity? m_panel;
    [Stored] public DebugCameraMenu? m_cameraMenu;
    [Stored] public DebugLogMenu? m_logMenu;
    [Stored] public DebugHierarchyView? m_hierarchy;
    [Stored] public Button? m_camerasButton;
    [Stored] public Button? m_logButton;
    [Stored] public Button? m_hierarchyButton;
    [Stored] public DebugHomeGraphs? m_homeGraphs;
    [Stored] public Button? m_homeGraphsButton;
    [Stored] public PlanarMirror? m_mirror;
    [Stored] public Button? m_mirrorButton;
    [Stored] public Button? m_soundXmlButton;
    [Stored] public DebugVrOption? m_vrOption;
    [Stored] public Button? m_vrFadeClearButton;
    [Stored] public Button? m_vrFadeOpaqueButton;
    [Stored] public Button? m_vrRecenterButton;
    [Stored] public Button? m_vrLogButton;
    [Stored] public DebugBattleSlider? m_battleSlider;
    [Stored] public Button? m_battleSliderButton;

    // Metres from the camera to the mirror that the tools stand up.
    private const float kMirrorDistance = 2.5f;

    /// <summary>The eight flicks open and close the tools on a touch screen, where the switch is hard to hit.</summary>
    private readonly RhythmQCommand m_command = new();
    private UIDebugSwitch? m_switch;

    public UIDebugSwitch? debugSwitch => m_switch;

    protected override void OnStart()
    {
        m_panel.OrNull()?.SetActive(false);
        m_hierarchy.OrNull()?.Entity.SetActive(false);
        m_homeGraphs.OrNull()?.Entity.SetActive(false);
        m_battleSlider.OrNull()?.Entity.SetActive(false);

        // The camera menu's keys are letters that a live plays with, so they are read only while it shows.
        m_cameraMenu.OrNull()?.Enabled = false;
        m_cameraMenu.OrNull()?.SetHide(true);
        if (m_switchRoot != null)
        {
            UIDebugSwitch.Load(Entity, made =>
            {
                m_switch = made;
                Vector2 half = made.Entity.RectTransform.SizeDelta / 2f;
                made.SetButton("Debug", half.X, half.Y, 0f, on => m_panel.OrNull()?.SetActive(on));
            }, m_switchRoot);
        }

        m_camerasButton.OrNull()?.Clicked.AddListener(ToggleCameras);
        m_logButton.OrNull()?.Clicked.AddListener(() => m_logMenu.OrNull()?.ToggleHide());
        m_hierarchyButton.OrNull()?.Clicked.AddListener(ToggleHierarchy);
        m_homeGraphsButton.OrNull()?.Clicked.AddListener(() =>
            m_homeGraphs.OrNull()?.Entity.SetActive(!m_homeGraphs!.Entity.ActiveSelf));
        m_mirrorButton.OrNull()?.Clicked.AddListener(ToggleMirror);
        m_soundXmlButton.OrNull()?.Clicked.AddListener(WriteSoundXml);
        m_mirror.OrNull()?.Entity.SetActive(false);
        m_vrFadeClearButton.OrNull()?.Clicked.AddListener(() => m_vrOption.OrNull()?.SetForegroundImageAlphaZero());
        m_vrFadeOpaqueButton.OrNull()?.Clicked.AddListener(() => m_vrOption.OrNull()?.SetForegroundImageAlphaOne());
        m_vrRecenterButton.OrNull()?.Clicked.AddListener(() => m_vrOption.OrNull()?.Recenter());
        m_vrLogButton.OrNull()?.Clicked.AddListener(() => m_vrOption.OrNull()?.ToggleOverlayLog());
        m_battleSliderButton.OrNull()?.Clicked.AddListener(() =>
            m_battleSlider.OrNull()?.Entity.SetActive(!m_battleSlider!.Entity.ActiveSelf));
    }

    protected override void OnUpdate()
    {
        // The VR options are offered only while the game is in VR, and the mirror, which stands in the scene, outside it.
        foreach (Button? button in (Button?[])[m_vrFadeClearButton, m_vrFadeOpaqueButton, m_vrRecenterButton, m_vrLogButton])
        {
            if (button.OrNull() is { } shown && shown.Entity.ActiveSelf != Vr.VRManager.isVR)
            {
                shown.Entity.SetActive(Vr.VRManager.isVR);
            }
        }

        if (m_mirrorButton.OrNull() is { } mirror && mirror.Entity.ActiveSelf == Vr.VRManager.isVR)
        {
            mirror.Entity.SetActive(!Vr.VRManager.isVR);
        }

        // The battle's slider pin is offered only while a battle is open.
        bool battle = Events.EventQZBattleIngame.current != null;
        if (m_battleSliderButton.OrNull() is { } pin && pin.Entity.ActiveSelf != battle)
        {
            pin.Entity.SetActive(battle);
        }

        if (m_command.UpdateCommand())
        {
            m_command.Reset();
            m_switch.OrNull()?.Set(!m_switch!.IsButton());
        }
    }

    // The pin holds after the battle's frame, whether or not its panel shows.
    protected override void OnLateUpdate()
    {
        if (Events.EventQZBattleIngame.current.OrNull() is { } battle)
        {
            DebugBattleSlider.Pin(battle);
        }
    }

    /// <summary>Shows the camera menu in front of the scene's main camera, or hides it.</summary>
    private void ToggleCameras()
    {
        if (m_cameraMenu == null)
        {
            return;
        }

        if (m_cameraMenu.GetHide())
        {
            StartRoutine(yShowCameras(m_cameraMenu));
        }
        else
        {
            m_cameraMenu.SetHide(true);
            m_cameraMenu.Enabled = false;
        }
    }

    /// <summary>
    /// Switches the camera menu on and shows it once it has started: every debug menu hides itself when it starts,
    /// which on the first showing comes after the press.
    /// </summary>
    private static IEnumerator yShowCameras(DebugCameraMenu menu)
    {
        menu.Enabled = true;
        yield return null;
        menu.SetHide(false);
        menu.GetCameras();
        menu.MoveFront(Engine.Rendering.Camera.Main.OrNull()?.Transform);
    }

    /// <summary>
    /// Stands the mirror a little in front of the camera that looks into it, facing it, for the camera menu's mirror keys;
    /// or takes it away.
    /// </summary>
    private void ToggleMirror()
    {
        if (m_mirror == null)
        {
            return;
        }

        bool show = !m_mirror.Entity.ActiveSelf;
        if (show && PlanarMirror.Viewer(m_mirror.mirrorCamera) is { } camera)
        {
            Transform viewer = camera.Transform;
            Transform place = m_mirror.Transform;
            place.Position = viewer.Position + (viewer.Forward * kMirrorDistance);
            place.LookAt(viewer.Position);
            place.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            if (camera.CullingMask != 0 && (camera.CullingMask & (1 << m_mirror.Entity.Layer)) == 0)
            {
                m_mirror.Entity.SetLayerRecursively(System.Numerics.BitOperations.TrailingZeroCount(camera.CullingMask));
            }
        }

        m_mirror.Entity.SetActive(show);
    }

    /// <summary>
    /// Writes the sound library's masters as a master settings document and puts its structure into the log, line by
    /// line, read both ways the library offers; the log menu shows the last lines.
    /// </summary>
    private void WriteSoundXml()
    {
        var document = new XmlDocument();
        XmlElement root = document.CreateElement("Masters");
        document.AppendChild(root);
        foreach (string name in Sound.AudioManager.GetMasterNameList() ?? [])
        {
            XmlElement set = document.CreateElement("MasterSet");
            set.AppendChild(Text(document, "MasterName", name));
            set.AppendChild(Text(document, "Volume",
                Sound.AudioManager.GetMasterVolume(name).ToString(CultureInfo.InvariantCulture)));
            root.AppendChild(set);
        }

        Sound.AudioXmlLoad.DebugParse(document, Engine.Platform.Log.Info);
        Sound.AudioXmlLoad.OutputXml(document, Engine.Platform.Log.Info);
        m_logMenu.OrNull()?.SetHide(false);
    }

    private static XmlElement Text(XmlDocument document, string name, string text)
    {
        XmlElement element = document.CreateElement(name);
        element.InnerText = text;
        return element;
    }

    private void ToggleHierarchy()
    {
        if (m_hierarchy == null)
        {
            return;
        }

        bool show = !m_hierarchy.Entity.ActiveSelf;
        m_hierarchy.Entity.SetActive(show);
        if (show)
        {
            m_hierarchy.UpdateHierarchyView();
        }
    }
}
