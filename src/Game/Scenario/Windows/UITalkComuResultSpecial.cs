using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The panel that opens the result of a special story: the idol's head over a big heart, and how far her trust can
/// now grow. It sounds once as it appears.
/// </summary>
public sealed class UITalkComuResultSpecial : Component
{
    public const string kUnknownLevel = "???";
    private const string SE_BIG_HEART = "SE_SYS_COMMU_BIG_HEART";

    [Stored] internal TextLabel m_message = null!;
    [Stored] internal Image m_icon = null!;
    [Stored] internal ButtonEx m_closeButton = null!;

    private bool m_isActive;
    private Action? m_callback;

    /// <summary>The idol's trust cap as the panel writes it; "???" for an idol the player does not have.</summary>
    public static string GetLevelText(int actorId) =>
        Work.actorDataList.GetActorData(actorId) is { } idol ? $"{idol.levelMax}" : kUnknownLevel;

    public void SetResult(int actorId)
    {
        m_message.Text = GetLevelText(actorId);
        m_icon.Enabled = false;
        ActorMaster.GetIconChibiHead(actorId, this, m_icon.ShowLoaded);
        RectTransform.AnchoredPosition = Vector2.Zero;
        Transform.LocalScale = Vector3.One;
        m_isActive = true;
    }

    public void SetButton(Action? done)
    {
        m_callback = done;
        SetButtonLock(false);
        m_closeButton.Clicked.RemoveAllListeners();
        m_closeButton.Clicked.AddListener(OnNext);
        Work.playScenario.backEventNoticeHandler = OnNext;
    }

    public void OnNext()
    {
        if (m_callback is { } done)
        {
            m_callback = null;
            SetButtonLock(true);
            done();
        }
    }

    public void SetButtonLock(bool isLock) => m_closeButton.Interactable = !isLock;

    protected override void OnEnable()
    {
        if (m_isActive)
        {
            m_isActive = false;
            SoundManager.Play(SE_BIG_HEART);
        }
    }

    protected override void OnDestroy() => m_callback = null;
}
