using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>The title card that covers the stage while the story loads, and fades away when it begins.</summary>
public sealed class UITalkComuWindowStart : Component
{
    private const float kFadeSeconds = 0.6f;

    [Stored] internal CanvasGroup m_group = null!;
    [Stored] internal TextLabel m_titleNo = null!;
    [Stored] internal TextLabel m_title = null!;
    [Stored] internal TextLabel m_cast = null!;
    [Stored] internal Entity m_loading = null!;

    private Tween? m_tween;

    /// <summary>Without a title, the card is blank.</summary>
    public void Set(int actorId, int storyType, string? title)
    {
        var record = Work.playScenario.scenarioInfo;
        bool hasTitle = !string.IsNullOrEmpty(title);
        m_titleNo.Text = hasTitle ? record?.titleNo ?? "" : "";
        m_title.Text = hasTitle ? record?.titleMsg ?? title! : "";
        m_cast.Text = actorId > 0 ? ActorMaster.Get(actorId)?.name ?? "" : "";
        m_group.Alpha = 1f;
        Entity.SetShown(true);
        m_loading.SetShown(false);
    }

    public void ShowNowLoading() => m_loading.SetShown(true);

    public void OnEndStart() => m_loading.SetShown(false);

    public void OnEnd()
    {
        m_tween?.Kill();
        m_tween = Tweens.Float(1f, 0f, kFadeSeconds, alpha => m_group.Alpha = alpha)
            .OnComplete(() => Entity.SetShown(false));
    }

    protected override void OnDestroy() => m_tween?.Kill();
}
