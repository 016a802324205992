using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Tells what the story unlocks as it happens. Notices that come together slide in a quarter of a second apart,
/// stacked below each other; after eight, or once the last has had time to leave, the stack starts at the top again.
/// </summary>
public sealed class UITalkComuWindowNotice : Component
{
    public const float kTimeDelay = 0.25f;
    public const int kMaxDisplayCount = 8;

    [Stored] internal Entity m_achievementItemPrefab = null!;

    private int m_achievementCounter;
    private int m_keepCounter;
    private float m_time;
    private float m_timeChk;

    public void SetAchievementMessage(string title, string message)
    {
        if (!Entity.ActiveInHierarchy)
        {
            return;
        }

        var copy = m_achievementItemPrefab.InstantiateUnder(m_achievementItemPrefab.Transform.Parent);
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        if (copy.Get<UITalkComuAchievementItem>() is not { } item)
        {
            return;
        }

        var (position, delay) = Place(Time.Now, item.getDisplayTime);
        item.SetText(position, title, message, delay);
    }

    /// <summary>Where in the stack the next notice goes, and how long it waits to slide in.</summary>
    public (int Position, float Delay) Place(float now, float displayTime)
    {
        float elapsed = now - m_time;
        if (m_achievementCounter >= kMaxDisplayCount || elapsed > displayTime)
        {
            (m_achievementCounter, m_keepCounter) = (0, 0);
        }

        int burst = 0;
        float delay = 0f;
        if (elapsed < kTimeDelay)
        {
            burst = now - m_timeChk < kTimeDelay ? m_keepCounter + 1 : 1;
            delay = burst * kTimeDelay;
        }

        (m_keepCounter, m_time, m_timeChk) = (burst, now + delay, now);
        return (m_achievementCounter++, delay);
    }

    protected override void OnStart()
    {
        m_achievementItemPrefab.SetActive(false);
        (m_achievementCounter, m_keepCounter, m_time, m_timeChk) = (0, 0, 0f, 0f);
    }
}
