using System.Collections.Concurrent;
using System.Globalization;
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// What lies flat over the whole window in VR: the fade, the picture that shows how to put the phone into a viewer,
/// the countdown, a button back to the ordinary home, and a window that shows the log to a developer. The controls
/// show while the window is touched and fade out when it has been left alone for a while.
/// </summary>
public sealed class UIVROverlayCanvas : Component, ICardboardHandler
{
    [Stored] internal Image m_foregroundImage = null!;
    [Stored] internal Entity m_setVRGoggleManualImage = null!;
    [Stored] internal Entity m_countdownImage = null!;
    [Stored] internal Image m_countdownCircleImage = null!;
    [Stored] internal TextLabel m_countdownText = null!;
    [Stored] internal CanvasGroup m_overlayUIRoot = null!;
    [Stored] internal ButtonEx m_backButton = null!;
    [Stored] internal TextLabel? m_speechText;
    [Stored] internal int m_speechFontSize = 24;
    [Stored] internal Vector2 m_speechSpace = new(777, 85);
    [Stored] internal TextLabel? m_outputText;
    [Stored] internal bool m_logEnabled;

    /// <summary>Seconds without a touch before the controls fade out.</summary>
    [Stored] internal float m_fadeOutTime = 3;

    // A tenth of the controls' opacity a frame: a show or a hide takes about ten frames.
    private const float kControlFadeStep = 0.1f;

    // The log may be written from any thread; the window takes what came at the next frame.
    private readonly ConcurrentQueue<string> m_pendingLog = new();
    private string m_output = "";
    private float m_timer;

    /// <summary>The last message that the log window was given.</summary>
    public string output => m_output;

    public string logText => m_outputText.OrNull()?.Text ?? "";

    public bool isLogEnabled => m_logEnabled;

    /// <summary>The fade's opacity, apart from its colour's own.</summary>
    public float foregroundAlpha
    {
        get => m_foregroundImage.RenderAlpha;
        set
        {
            Entity.SetActive(true);
            m_foregroundImage.Entity.SetActive(true);
            m_foregroundImage.RenderAlpha = value;
        }
    }

    public CanvasGroup overlayUIRoot => m_overlayUIRoot;

    /// <summary>Whether the controls can be seen and used, in part at least.</summary>
    public bool isOverlayUIShown => m_overlayUIRoot.Alpha > 0 && m_overlayUIRoot.BlocksRaycasts;

    public TextLabel? speechText => m_speechText.OrNull();

    public Entity countdownImage => m_countdownImage;

    /// <summary>Fades in unscaled time from one opacity to another in a colour, in place of a fade under way.</summary>
    public void SetForegroundImageCrossFadeAlpha(Color color, float from, float to, float seconds)
    {
        SetForegroundImageColor(color with { A = 1 });
        SetForegroundImageCrossFadeAlpha(from, to, seconds, ignoreTimeScale: true);
    }

    /// <summary>
    /// Fades the curtain in its own colour, in game time or not; the headset's own fade goes with it, to the VR fade
    /// colour when the curtain is to cover the view wholly and to clear for any other end.
    /// </summary>
    public void SetForegroundImageCrossFadeAlpha(float from, float to, float seconds, bool ignoreTimeScale)
    {
        NoteFade(nameof(SetForegroundImageCrossFadeAlpha), from, to, seconds, ignoreTimeScale);
        CrossFade(from, to, seconds, ignoreTimeScale);
    }

    /// <summary>The same, as a routine that ends once the fade's seconds have passed in game time.</summary>
    public IEnumerator ySetForegroundImageCrossFadeAlpha(float from, float to, float seconds, bool ignoreTimeScale)
    {
        NoteFade(nameof(ySetForegroundImageCrossFadeAlpha), from, to, seconds, ignoreTimeScale);
        CrossFade(from, to, seconds, ignoreTimeScale);
        yield return WaitFor.Seconds(seconds);
    }

    private static void NoteFade(string name, float from, float to, float seconds, bool ignoreTimeScale) =>
        Log.Info(string.Create(
            CultureInfo.InvariantCulture,
            $"[UIVROverlayCanvas] {name} {from} -> {to} duration:{seconds} ignoreTimeScale:{ignoreTimeScale}"));

    private void CrossFade(float from, float to, float seconds, bool ignoreTimeScale)
    {
        Entity.SetActive(true);
        m_foregroundImage.Entity.SetActive(true);
        m_foregroundImage.RenderAlpha = from;
        m_foregroundImage.CrossFadeAlpha(to, seconds, unscaled: ignoreTimeScale);
        foreach (VRScreenFade screenFade in World.FindAll<VRScreenFade>())
        {
            (screenFade.fadeColor, screenFade.fadeTime) = (VRManager.fadeColor.WithAlpha(from), seconds);
            if (to == 1)
            {
                screenFade.FadeToColor();
            }
            else
            {
                screenFade.FadeToClear();
            }
        }
    }

    /// <summary>Shows the curtain in one colour at once and fades it to another; its opacity goes too when asked.</summary>
    public void SetForegroundImageCrossFadeColor(Color from, Color to, float seconds, bool ignoreTimeScale, bool useAlpha)
    {
        Entity.SetActive(true);
        m_foregroundImage.Entity.SetActive(true);
        m_foregroundImage.CrossFadeTint(from.WithAlpha(1), 0);
        m_foregroundImage.RenderAlpha = from.A;
        m_foregroundImage.CrossFadeTint(to.WithAlpha(1), seconds, unscaled: ignoreTimeScale);
        if (useAlpha)
        {
            m_foregroundImage.CrossFadeAlpha(to.A, seconds, unscaled: ignoreTimeScale);
        }
    }

    public float GetForegroundImageAlpha() => m_foregroundImage.RenderAlpha;

    /// <summary>The same, as a routine that ends when the fade has reached its end.</summary>
    public IEnumerator ySetForegroundImageCrossFadeAlpha(Color color, float from, float to, float seconds)
    {
        SetForegroundImageCrossFadeAlpha(color, from, to, seconds);
        while (m_foregroundImage.RenderAlpha != MathEx.Clamp01(to))
        {
            yield return null;
        }
    }

    /// <summary>The curtain's colour; its opacity is kept apart.</summary>
    public void SetForegroundImageColor(Color color) => m_foregroundImage.Color = color;

    /// <summary>Sets how much the curtain covers at once, without showing it.</summary>
    public void SetForegroundImageAlpha(float alpha) => m_foregroundImage.RenderAlpha = alpha;

    public void SetForegroundImageEnabled(bool enabled) => m_foregroundImage.Entity.SetActive(enabled);

    public void SetVRGoggleManualImageEnabled(bool enabled) => m_setVRGoggleManualImage.SetActive(enabled);

    public void SetCountdownImageEnabled(bool enabled) => m_countdownImage.SetActive(enabled);

    /// <summary>A phone held the other way round shows the controls and the viewer picture turned round with it.</summary>
    public void UpdateScreenOrientation()
    {
        var angles = new Vector3(0, 0, UIScreen.orientation == ScreenOrientation.LandscapeRight ? 180 : 0);
        m_overlayUIRoot.Transform.LocalEuler = angles;
        m_setVRGoggleManualImage.Transform.LocalEuler = angles;
    }

    public void SetOverlayUIActive(bool active) => m_overlayUIRoot.Entity.SetActive(active);

    /// <summary>Lets the controls take input, or not, at once, and fades them in or out over some frames.</summary>
    public void SetOverlayUIEnabled(bool enabled)
    {
        m_overlayUIRoot.BlocksRaycasts = enabled;
        StopAllRoutines();
        StartRoutine(enabled ? yOverlayUIFadeIn() : yOverlayUIFadeOut());
    }

    public IEnumerator yOverlayUIFadeIn()
    {
        while (m_overlayUIRoot.Alpha < 1)
        {
            m_overlayUIRoot.Alpha += kControlFadeStep;
            yield return WaitFor.EndOfFrame;
        }

        m_overlayUIRoot.Alpha = 1;
    }

    public IEnumerator yOverlayUIFadeOut()
    {
        while (m_overlayUIRoot.Alpha > 0)
        {
            m_overlayUIRoot.Alpha -= kControlFadeStep;
            yield return WaitFor.EndOfFrame;
        }

        m_overlayUIRoot.Alpha = 0;
    }

    /// <summary>Shows the seconds left, in whole seconds rounded up, and round the number what is left of this one.</summary>
    public void SetCountdownNum(float seconds)
    {
        m_countdownText.Text = ((int)MathF.Ceiling(MathF.Max(seconds, 0))).ToString(CultureInfo.InvariantCulture);
        m_countdownCircleImage.FillAmount = seconds % 1;
    }

    /// <summary>
    /// The way back to the ordinary home: asks the VR entry to close, and leaves the button usable only while the
    /// entry has not begun to; without an entry nothing happens.
    /// </summary>
    public void Close()
    {
        if (World.FindFirst<VRModeEntry>() is not { } entry)
        {
            return;
        }

        SetVRGoggleManualImageEnabled(false);
        entry.Close();
        m_backButton.Interactable = !entry.isCloseStart;
    }

    /// <summary>Lets the log window collect the messages of the log from now on, or stop.</summary>
    public void SetLogEnabled(bool value)
    {
        m_logEnabled = value;
        // The window is the frame that the text lies in.
        (m_outputText.OrNull()?.Transform.Parent).OrNull()?.Entity.SetActive(value);
    }

    /// <summary>Every message becomes the last one; while the window collects, it goes into the window too.</summary>
    public void HandleLog(string logString, string stackTrace, LogLevel type)
    {
        m_output = logString;
        if (m_logEnabled && m_outputText.OrNull() is { } window)
        {
            window.Text += logString + "\n";
        }
    }

    public void UpdateNaviSpeechText() => SetNaviSpeechText(Work.homeData.naviSpeechText);

    /// <summary>The words of the idol who talks, along the bottom of the one view; a viewer's eyes read them in front.</summary>
    public void SetNaviSpeechText(string text)
    {
        if (m_speechText.OrNull() is not { } label)
        {
            return;
        }

        // Before a viewer's eyes the words stand on the face-front canvas; with VR off they are left as they were.
        VRManager.VRModeType mode = VRManager.instance.OrNull()?.currentVRType ?? VRManager.VRModeType.None;
        if (mode == VRManager.VRModeType.Cardboard)
        {
            label.Text = "";
        }

        if (mode != VRManager.VRModeType.Gyro)
        {
            return;
        }

        label.RectTransform.Size = m_speechSpace;
        label.FontSize = m_speechFontSize;
        (label.Text, label.Color) = (text, Work.homeData.naviSpeechTextColor);
    }

    public void OnCardboardEnabled()
    {
        m_backButton.Interactable = true;
        UpdateNaviSpeechText();
    }

    public void OnCardboardDisabled()
    {
        m_backButton.Interactable = false;
        UpdateNaviSpeechText();
    }

    protected override void OnCreate()
    {
        m_overlayUIRoot.Alpha = 0;
        VRManager.AddHandler(this);
        Work.homeData.speechTextChanged += SetNaviSpeechText;
        Work.homeData.speechActorChanged += UpdateNaviSpeechText;
    }

    protected override void OnStart() => Entity.KeepAcrossScenes();

    protected override void OnEnable()
    {
        Log.Written += OnLogWritten;
        m_timer = m_fadeOutTime;
    }

    protected override void OnDisable()
    {
        Log.Written -= OnLogWritten;
        m_pendingLog.Clear();
    }

    protected override void OnUpdate()
    {
        while (m_pendingLog.TryDequeue(out string? message))
        {
            HandleLog(message, "", LogLevel.Info);
        }

        if (IsTouched())
        {
            m_timer = m_fadeOutTime;
            if (m_overlayUIRoot.Alpha <= 0 || !m_overlayUIRoot.BlocksRaycasts)
            {
                SetOverlayUIEnabled(true);
            }

            return;
        }

        m_timer -= Time.Delta;
        if (m_timer < 0)
        {
            SetOverlayUIEnabled(false);
            m_timer = m_fadeOutTime;
        }

        ShowBackButtonInOneView();
    }

    protected override void OnDestroy()
    {
        VRManager.RemoveHandler(this);
        Work.homeData.speechTextChanged -= SetNaviSpeechText;
        Work.homeData.speechActorChanged -= UpdateNaviSpeechText;
    }

    /// <summary>
    /// The way back is a button flat on the window in one view; a viewer's eyes each see half the window, where it
    /// would stand before one eye only, so there the menus and Escape lead back.
    /// </summary>
    private void ShowBackButtonInOneView()
    {
        if (VRManager.instance.OrNull() is not { } manager || manager.currentVRType == VRManager.VRModeType.None)
        {
            return;
        }

        bool oneView = manager.currentVRType == VRManager.VRModeType.Gyro;
        if (m_backButton.Entity.ActiveSelf != oneView)
        {
            m_backButton.Entity.SetActive(oneView);
        }
    }

    /// <summary>
    /// A finger on the window, or a mouse that moves over it or rests on a control: a mouse that comes to a control
    /// shows it, and keeps it, before its click, so that no click goes only to showing it.
    /// </summary>
    private bool IsTouched() =>
        InputEvent.IsTouch || Mouse.Motion != Vector2.Zero
        || (m_backButton.Entity.ActiveInHierarchy && RectPoints.Contains(m_backButton.RectTransform, Mouse.Position, null));

    private void OnLogWritten(LogLevel level, string message) => m_pendingLog.Enqueue(message);
}
