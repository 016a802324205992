using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The message box: the words, the speaker's name (written out, or an idol's own name plate with her mood), the
/// icon that asks for a touch and the one that says the story reads itself.
/// </summary>
public sealed class UITalkComuMessage : Component
{
    /// <summary>Of an idol the player has not met, the mood shown.</summary>
    private const int kUnknownEmotionState = 2;

    /// <summary>The frame's name plate, and the line across the top that stands in for it when nobody speaks.</summary>
    [Stored] internal Entity m_windowName = null!;
    [Stored] internal Entity m_windowNoName = null!;
    [Stored] internal TextLabel m_textName = null!;
    [Stored] internal TextLabel m_textMsg = null!;
    [Stored] internal Entity m_icon = null!;
    [Stored] internal Entity m_iconAuto = null!;
    [Stored] internal Entity m_mask = null!;

    /// <summary>Everything about the speaker, which a text-only window leaves out.</summary>
    [Stored] internal Entity m_data = null!;
    [Stored] internal ActorName m_actorName = null!;
    [Stored] internal Vector2 m_actorNameScale = Vector2.One;
    [Stored] internal Entity? m_emotionIcon;

    /// <summary>The whole box answers a touch.</summary>
    [Stored] internal ButtonEx m_touch = null!;

    private Action? m_actionTouch;
    private UIEmotionIcon? m_emotion;
    private int m_nameActorId = -1;

    public UIEmotionIcon? emotionIcon =>
        m_emotion = m_emotion.OrNull() ?? m_emotionIcon.OrNull()?.GetInChildren<UIEmotionIcon>(true);

    public TextLabel GetMessage() => m_textMsg;

    /// <summary>A name as written, or none: an empty name takes the plate away.</summary>
    public void SetWindow(string? name, bool isTextOnly)
    {
        bool isNamed = !string.IsNullOrEmpty(name);
        m_windowNoName.SetShown(!isNamed);
        m_windowName.SetShown(isNamed);
        m_textName.Text = name ?? "";
        m_textName.SetShown(true);
        emotionIcon.OrNull()?.Entity.SetShown(false);
        m_actorName.SetActive(false);
        m_data.SetShown(!isTextOnly);
    }

    /// <summary>An idol's own name plate, with her mood beside it when the story shows moods.</summary>
    public void SetWindow(int actorId, bool isTextOnly, bool isEmotionState)
    {
        m_windowName.SetShown(true);
        m_windowNoName.SetShown(false);
        m_textName.Text = "";
        if (actorId != m_nameActorId)
        {
            m_nameActorId = actorId;
            m_actorName.SetActorName(actorId);
            m_actorName.Setscale(m_actorNameScale);
        }

        if (emotionIcon.OrNull() is { } icon)
        {
            ShowEmotion(icon, actorId, isEmotionState);
        }

        m_actorName.SetActive(true);
        m_data.SetShown(!isTextOnly);
    }

    public void SetWindowMask(bool isMask) => m_mask.SetShown(isMask);

    /// <summary>The touch icon bobs only while the player is asked for a touch and the story does not read itself.</summary>
    public void SetIcon(bool isIcon, bool isAuto)
    {
        m_icon.SetShown(isIcon && !isAuto);
        m_iconAuto.SetShown(isAuto);
    }

    public void SetButtonTouch(Action action) => m_actionTouch = action;

    protected override void OnCreate() => m_touch.Clicked.AddListener(() => m_actionTouch?.Invoke());

    protected override void OnDestroy() => m_actionTouch = null;

    private static void ShowEmotion(UIEmotionIcon icon, int actorId, bool isEmotionState)
    {
        icon.Entity.SetShown(isEmotionState && actorId >= 1);
        if (!isEmotionState)
        {
            return;
        }

        if (Work.actorDataList.GetActorData(actorId) == null)
        {
            icon.SetEmotionState(kUnknownEmotionState);
        }
        else if (Work.playScenario.GetFixedEmotionState(actorId, out int fixedState))
        {
            icon.SetEmotionState(fixedState);
        }
        else
        {
            icon.SetActor(actorId);
        }
    }
}
