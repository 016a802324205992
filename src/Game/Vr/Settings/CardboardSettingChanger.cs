namespace Solvaren.Game.Vr;

/// <summary>
/// A switch placed in VR templates: what it is bound to runs as VR goes on (and then what runs once the VR mode is
/// on) and as it goes off, and again on enabling while VR is on; its controls switch VR itself and the head's tracking.
/// </summary>
public sealed class CardboardSettingChanger : Component, ICardboardHandler
{
    [Stored] internal StoredEvent m_onCardboardEnabledMethods = new();
    [Stored] internal StoredEvent m_onCardboardDisabledMethods = new();
    [Stored] internal StoredEvent m_onVRModeEnabledMethods = new();

    public void OnCardboardEnabled()
    {
        m_onCardboardEnabledMethods.Invoke();
        m_onVRModeEnabledMethods.Invoke();
    }

    public void OnCardboardDisabled() => m_onCardboardDisabledMethods.Invoke();

    /// <summary>Goes into VR, or leaves it the way the VR entry leaves.</summary>
    public void SetCardboardEnabled(bool enabled)
    {
        if (enabled)
        {
            VRManager.enabled = true;
        }
        else
        {
            VRManager.ExitVR();
        }
    }

    public void SetHeadTrackingMethod(VRManager.HeadTrackingMethod method) =>
        VRManager.instance.OrNull()?.HeadTracking = method;

    /// <summary>The same, for a control that gives the method's number.</summary>
    public void SetHeadTrackingMethod(int method) => SetHeadTrackingMethod((VRManager.HeadTrackingMethod)method);

    protected override void OnCreate() => VRManager.AddHandler(this);

    protected override void OnEnable()
    {
        if (VRManager.isVR)
        {
            OnCardboardEnabled();
        }
    }

    protected override void OnDestroy() => VRManager.RemoveHandler(this);
}
