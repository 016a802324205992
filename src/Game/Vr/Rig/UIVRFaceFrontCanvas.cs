using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The canvas that floats in front of the eyes with a viewer on: the words of the idol who talks, below the middle
/// of the view, at the distance and height of the VR settings. It turns with the head wholly, or, with the setting
/// off, only round the vertical, so that the words stay level. In the one-view mode the overlay shows them instead.
/// </summary>
public sealed class UIVRFaceFrontCanvas : UICanvas, ICardboardHandler
{
    [Stored] internal TextLabel? m_homeNaviSpeechText;
    [Stored] internal int m_speechFontSize = 24;
    [Stored] internal Vector2 m_speechSpace = new(777, 85);

    public TextLabel? speechText => m_homeNaviSpeechText.OrNull();

    public void UpdateNaviSpeechText() => SetNaviSpeechText(Work.homeData.naviSpeechText);

    public void SetNaviSpeechText(string text)
    {
        if (m_homeNaviSpeechText.OrNull() is not { } label)
        {
            return;
        }

        bool viewer = VRManager.instance.OrNull() is { currentVRType: VRManager.VRModeType.Cardboard };
        if (!viewer)
        {
            label.Text = "";
            label.Entity.SetShown(false);
            return;
        }

        label.Entity.SetShown(true);
        label.RectTransform.Size = m_speechSpace;
        label.FontSize = m_speechFontSize;
        (label.Text, label.Color) = (text, Work.homeData.naviSpeechTextColor);
    }

    /// <param name="distance">Ahead of the eyes, in the canvas's units (millimetres).</param>
    public void SetNaviSpeechTextDistance(float distance) =>
        m_homeNaviSpeechText.OrNull()?.Transform.Parent.OrNull()?.LocalPosition = Vector3.UnitZ * distance;

    /// <param name="posY">Up from the middle of the view, in the canvas's units.</param>
    public void SetNaviSpeechTextPosY(float posY) =>
        m_homeNaviSpeechText.OrNull()?.RectTransform.AnchoredPosition = new Vector2(0, posY);

    /// <summary>On: the canvas turns with the head every way. Off: only its yaw follows, and it stays level.</summary>
    public void SetFaceFrontCanvasTrack(bool on)
    {
        if (Get<HeadTracking>() is not { } tracking)
        {
            return;
        }

        tracking.SetConstraint(!on, false, !on);
        if (on)
        {
            tracking.SetRotationRatio(1, 1, 1);
        }
        else
        {
            // The locked pitch and roll are the canvas's own, so it is first laid level: else it would keep the tilt
            // of the moment the setting went off.
            tracking.SetRotationRatio(0, 1, 0);
            if (tracking.traceTrans.OrNull() is { } words)
            {
                words.LocalEuler = new Vector3(0, words.LocalEuler.Y, 0);
            }
        }
    }

    public void OnCardboardEnabled() => UpdateNaviSpeechText();

    public void OnCardboardDisabled()
    {
        Entity.SetActive(false);
        UpdateNaviSpeechText();
    }

    /// <summary>The eyes that it floats in front of, beside it under the head's root.</summary>
    protected override Camera? GetSelfCamera() =>
        Transform.Parent.OrNull()?.GetInChildren<Camera>(includeInactive: true) ?? base.GetSelfCamera();

    protected override void OnCreate() => VRManager.AddHandler(this);

    protected override void OnDestroy() => VRManager.RemoveHandler(this);

    protected override void OnEnable()
    {
        Work.homeData.speechTextChanged += SetNaviSpeechText;
        Work.homeData.speechActorChanged += UpdateNaviSpeechText;
        VRSettingChanger.onSetTalkTextPosZEvents.AddListener(SetNaviSpeechTextDistance);
        VRSettingChanger.onSetTalkTextPosYEvents.AddListener(SetNaviSpeechTextPosY);
        VRSettingChanger.onSetFaceFrontCanvasTrackEvents.AddListener(SetFaceFrontCanvasTrack);
        SetNaviSpeechTextDistance(VRModeEntry.GetSettings().talkTextPosZ);
        SetNaviSpeechTextPosY(VRModeEntry.GetSettings().talkTextPosY);
        UpdateNaviSpeechText();
    }

    protected override void OnDisable()
    {
        Work.homeData.speechTextChanged -= SetNaviSpeechText;
        Work.homeData.speechActorChanged -= UpdateNaviSpeechText;
        VRSettingChanger.onSetTalkTextPosZEvents.RemoveListener(SetNaviSpeechTextDistance);
        VRSettingChanger.onSetTalkTextPosYEvents.RemoveListener(SetNaviSpeechTextPosY);
        VRSettingChanger.onSetFaceFrontCanvasTrackEvents.RemoveListener(SetFaceFrontCanvasTrack);
    }
}
