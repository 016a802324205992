/*
 * Carries VR settings between the stored record and the controls bound to this component. On
 * enabling, it reads the record once through VRModeEntry and hands each value to the bound
 * controls and labels, without writing anything or raising the static events. A control then calls
 * a Set method, which writes the value first and only afterwards refreshes the text and tells
 * listeners elsewhere. Writing and saving are separate steps: Save has to be called for the
 * latter. The gaze and background methods act directly on objects found in the world and bypass
 * the record.
 */
using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Game.Vr;

/// <summary>
/// The VR settings screen's controller: gives its controls the record's values when it opens, writes what they
/// choose back, tells the parts that show a changed value, and saves on request.
/// </summary>
public sealed class VRSettingChanger : Component
{
    [Stored] internal StoredEvent<bool> m_onEnableDontShowInstructionEvents = new();
    /// <summary>
    /// Raised only from Init, to position the control; the matching Str event is raised both then
    /// and on every later change.
    /// </summary>
    [Stored] internal StoredEvent<float> m_onEnableProducerHeightEvents = new();
    [Stored] internal StoredEvent<string> m_onSetProducerHeightStrEvents = new();
    [Stored] internal StoredEvent<float> m_onEnableTalkTextPosZEvents = new();
    [Stored] internal StoredEvent<string> m_onSetTalkTextPosZStrEvents = new();
    [Stored] internal StoredEvent<float> m_onEnableTalkTextPosYEvents = new();
    [Stored] internal StoredEvent<string> m_onSetTalkTextPosYStrEvents = new();
    [Stored] internal StoredEvent<bool> m_onEnableFaceFrontCanvasTrackEvents = new();
    [Stored] internal StoredEvent<string> m_onSetResolutionHeightStrEvents = new();
    /// <summary>
    /// Raised by SetResolutionHeight alone; opening the screen fills in only the text.
    /// </summary>
    [Stored] internal StoredEvent<float> m_onSetResolutionHeightFloatEvents = new();
    [Stored] internal StoredEvent<float> m_onEnableNaviMemberApproachDistanceEvents = new();
    [Stored] internal StoredEvent<string> m_onSetNaviMemberApproachDistanceStrEvents = new();

    /// <summary>Told of a new height; the viewer's body listens while it has its eyes.</summary>
    public static readonly StoredEvent<float> onSetProducerHeightEvents = new();
    /// <summary>
    /// These events are static and so shared by every instance: a listener stays attached after the
    /// screen is gone, until it is removed.
    /// </summary>
    public static readonly StoredEvent<float> onSetTalkTextPosZEvents = new();
    public static readonly StoredEvent<float> onSetTalkTextPosYEvents = new();
    public static readonly StoredEvent<bool> onSetFaceFrontCanvasTrackEvents = new();
    public static readonly StoredEvent<float> onSetNaviMemberApproachDistanceEvents = new();

    public void InitDontShowInstruction(bool value) => m_onEnableDontShowInstructionEvents.Invoke(value);

    public void InitProducerHeight(float value) => Init(m_onEnableProducerHeightEvents, m_onSetProducerHeightStrEvents, value);

    public void InitTalkTextPosZ(float value) => Init(m_onEnableTalkTextPosZEvents, m_onSetTalkTextPosZStrEvents, value);

    public void InitTalkTextPosY(float value) => Init(m_onEnableTalkTextPosYEvents, m_onSetTalkTextPosYStrEvents, value);

    public void InitFaceFrontCanvasTrack(bool value) => m_onEnableFaceFrontCanvasTrackEvents.Invoke(value);

    public void InitResolutionHeight(int value) => m_onSetResolutionHeightStrEvents.Invoke(Text(value));

    public void InitNaviMemberApproachDistance(float value) =>
        Init(m_onEnableNaviMemberApproachDistanceEvents, m_onSetNaviMemberApproachDistanceStrEvents, value);

    /// <summary>
    /// Only the record changes; no label or listener is told.
    /// </summary>
    public void SetDontShowInstruction(bool value) => VRModeEntry.SetDontShowInstruction(value);

    public void SetProducerHeight(float value)
    {
        VRModeEntry.SetProducerHeight(value);
        Changed(m_onSetProducerHeightStrEvents, onSetProducerHeightEvents, value);
    }

    public void SetTalkTextPosZ(float value)
    {
        VRModeEntry.SetTalkTextPosZ(value);
        Changed(m_onSetTalkTextPosZStrEvents, onSetTalkTextPosZEvents, value);
    }

    public void SetTalkTextPosY(float value)
    {
        VRModeEntry.SetTalkTextPosY(value);
        Changed(m_onSetTalkTextPosYStrEvents, onSetTalkTextPosYEvents, value);
    }

    /// <summary>
    /// A bool has no text to refresh, so listeners are told directly instead of through Changed.
    /// </summary>
    public void SetFaceFrontCanvasTrack(bool value)
    {
        VRModeEntry.SetFaceFrontCanvasTrack(value);
        onSetFaceFrontCanvasTrackEvents.Invoke(value);
    }

    public void SetNaviMemberApproachDistance(float value)
    {
        VRModeEntry.SetNaviMemberApproachDistance(value);
        Changed(m_onSetNaviMemberApproachDistanceStrEvents, onSetNaviMemberApproachDistanceEvents, value);
    }

    /// <summary>A height of 0 or less is kept and shown, but the picture keeps its lines.</summary>
    public void SetResolutionHeight(int value)
    {
        VRModeEntry.SetResolutionHeight(value);
        // Hears the value after any fraction is dropped: a slider's 1080.7 comes back as 1080.
        m_onSetResolutionHeightFloatEvents.Invoke(value);
        m_onSetResolutionHeightStrEvents.Invoke(Text(value));
        if (value > 0)
        {
            Config.SetResolution(value);
        }
    }

    /// <summary>A slider's value, its fraction dropped.</summary>
    public void SetResolutionHeight(float value) => SetResolutionHeight((int)value);

    public void Save() => VRModeEntry.SaveSettings();

    /// <summary>
    /// Does nothing when the world holds no background; its scale is left alone and the record is
    /// not touched.
    /// </summary>
    public void ResetBackGroundPosition()
    {
        if (World.FindFirst<HomeBackground>() is { } background)
        {
            (background.Transform.Position, background.Transform.Rotation) = (Vector3.Zero, Quaternion.Identity);
        }
    }

    public void SetGazeInputDisabled(bool value) => SetGazeInputEnabled(!value);

    /// <summary>
    /// Acts on the module present at the time of the call and is not recorded, so OnEnable does not
    /// bring the choice back.
    /// </summary>
    public void SetGazeInputEnabled(bool value)
    {
        if (World.FindFirst<GazeInputModuleEx>() is { } module)
        {
            module.gazeInputEnabled = value;
        }
    }

    protected override void OnEnable()
    {
        VRSettings settings = VRModeEntry.GetSettings();
        InitDontShowInstruction(settings.dontShowInstruction);
        InitProducerHeight(settings.producerHeight);
        InitTalkTextPosZ(settings.talkTextPosZ);
        InitTalkTextPosY(settings.talkTextPosY);
        InitFaceFrontCanvasTrack(settings.faceFrontCanvasTrack);
        InitResolutionHeight(settings.resolutionHeight);
        InitNaviMemberApproachDistance(settings.naviMemberApproachDistance);
    }

    /// <summary>
    /// The invariant culture keeps digits and minus sign the same on every device: 1080 gives
    /// "1080".
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The label is filled here because a control set without notice does not report the value
    /// back.
    /// </summary>
    private static void Init(StoredEvent<float> initial, StoredEvent<string> label, float value)
    {
        initial.Invoke(value);
        label.Invoke(NumberText.Format(value));
    }

    /// <summary>
    /// The initial event is not raised again, so a control is not driven by the value it has just
    /// reported.
    /// </summary>
    private static void Changed(StoredEvent<string> label, StoredEvent<float> told, float value)
    {
        label.Invoke(NumberText.Format(value));
        told.Invoke(value);
    }
}
