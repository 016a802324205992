using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>A popup over an idol's result panel: her new trust level with its bonus, or a story that has opened.</summary>
public sealed class UITalkComuResultCharaRewardPopup : Component
{
    private const float kCloseWait = 0.5f;

    [Stored] internal TextLabel? m_levelOld;
    [Stored] internal TextLabel? m_levelNew;
    [Stored] internal TextLabel? m_bonusOld;
    [Stored] internal TextLabel? m_bonusNew;
    [Stored] internal ButtonEx m_button = null!;
    [Stored] internal Entity? m_filter;

    private bool m_isEnd;
    private Tween? m_tween;

    /// <summary>The bonus that a trust level gives, in percent.</summary>
    public static float GetBonus(int level) => (ActorLevelBonusMaster.instance.Get(level)?.coefficient ?? 0f) * 0.01f;

    public void Set(Action? done, int levelOld, int levelNew)
    {
        m_levelOld.SetText($"{levelOld}");
        m_levelNew.SetText($"{levelNew}");
        m_bonusOld.SetText($"+{GetBonus(levelOld)}%");
        m_bonusNew.SetText($"+{GetBonus(levelNew)}%");
        SetButton(done);
    }

    public void Set(Action? done) => SetButton(done);

    /// <summary>The button answers its first press only, and lets the popup be seen to go before it moves on.</summary>
    public void SetButton(Action? done)
    {
        Transform.LocalScale = Vector3.One;
        Entity.SetActive(true);
        m_filter.SetShown(true);
        m_isEnd = false;
        m_button.Clicked.RemoveAllListeners();
        m_button.Clicked.AddListener(() =>
        {
            if (m_isEnd)
            {
                return;
            }

            m_isEnd = true;
            m_tween = Tweens.Delay(kCloseWait, () =>
            {
                done?.Invoke();
                m_filter.SetShown(false);
            }, unscaled: true);
        });
    }

    protected override void OnDestroy() => m_tween?.Kill();
}
