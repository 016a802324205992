using Solvaren.Engine.Tweening;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Events;

/// <summary>
/// The fes's tension gauge in the attack's replay: it starts where the attack found it, climbs with each hit and never
/// beyond what the server gave, and shows fever while it stands above the scene's threshold.
/// </summary>
/// <param name="scene">The replay, whose gauges, texts and fever marks these are, and whose life the tween shares.</param>
internal sealed class RaidTensionGauge(RaidIngameController scene)
{
    /// <summary>Seconds over which a hit moves the gauge.</summary>
    private const float kGaugeSeconds = 0.3f;

    private int m_beforeTension;
    private int m_afterTension;
    private int m_maxTension;
    private int m_prevTension;
    private float m_currentTensionRatio;
    private float m_prevTensionRatio;
    private Tween? m_tensionTween;
    private (int Current, int Max) m_shownTension = (-1, -1);

    /// <summary>The tension that the gauge shows now.</summary>
    public int current { get; private set; }

    public bool isFever { get; private set; }

    /// <summary>The gauge as the attack found it, before the <paramref name="points"/> that its cards add.</summary>
    public void SetUp(RaidData.FesAttack attack, int points)
    {
        if (attack.max_tension > 0)
        {
            m_beforeTension = attack.before_tension;
            m_afterTension = attack.before_tension + points;
            m_maxTension = attack.max_tension;
        }

        current = m_prevTension = m_beforeTension;
        float ratio = attack.max_tension >= 1 ? attack.before_tension / (float)attack.max_tension : 0f;
        m_currentTensionRatio = ratio;
        scene.m_tensionGauge.SetRatioFix(ratio);
        scene.m_feverTensionGauge.SetRatioFix(ratio);
        scene.m_tensionText.Text = UIRaidPage.TensionText(current, m_maxTension);
    }

    /// <summary>Moves the gauge to a new tension over 0.3 s; never beyond the tension that the server gave.</summary>
    public void SetDamage(int value)
    {
        // A routine that runs on after a skip must not lift the gauge above the result.
        value = Math.Min(value, m_afterTension);
        if (value == m_prevTension)
        {
            return;
        }

        m_tensionTween?.Complete();
        m_tensionTween = Tweens.Float(m_prevTension, value, kGaugeSeconds, tension =>
        {
            current = (int)tension;
            if (m_maxTension >= 1)
            {
                m_currentTensionRatio = Math.Min(current / (float)m_maxTension, 1f);
            }
        }).Linked(scene);
        m_prevTension = value;
    }

    /// <summary>A skip ends the running climb at once.</summary>
    public void Complete() => m_tensionTween?.Complete();

    public void Kill() => m_tensionTween?.Kill();

    /// <summary>The gauge stands at the result from here on, even for an attack that a skip left running.</summary>
    public void Settle()
    {
        if (current < m_afterTension)
        {
            current = m_prevTension = m_afterTension;
            if (m_maxTension > 0)
            {
                m_currentTensionRatio = Math.Min(m_afterTension / (float)m_maxTension, 1f);
            }
        }
    }

    /// <summary>Fever turns on with its sound as the gauge crosses the threshold upward, and off when it drops.</summary>
    public void CheckFever()
    {
        switch (RaidIngameController.FeverChange(m_prevTensionRatio, m_currentTensionRatio, scene.m_feverTensionRatioThreshold))
        {
            case true:
                isFever = true;
                SoundManager.Play(scene.m_seLabel_Fever);
                ShowFever(true);
                break;
            case false:
                isFever = false;
                ShowFever(false);
                break;
        }

        m_prevTensionRatio = m_currentTensionRatio;
    }

    public void Show()
    {
        // The text is made again only when it changes, so that a steady frame allocates nothing.
        if ((current, m_maxTension) != m_shownTension)
        {
            m_shownTension = (current, m_maxTension);
            scene.m_tensionText.Text = UIRaidPage.TensionText(current, m_maxTension);
        }

        if (m_maxTension > 0)
        {
            m_currentTensionRatio = Math.Min(current / (float)m_maxTension, 1f);
        }

        scene.m_tensionGauge.SetRatioFix(m_currentTensionRatio);
        scene.m_feverTensionGauge.SetRatioFix(m_currentTensionRatio);
    }

    private void ShowFever(bool shown)
    {
        scene.m_feverObj.SetActive(shown);
        scene.m_feverTensionGauge.Entity.SetActive(shown);
        scene.m_feverIcon.SetActive(shown);
    }
}
