/*
 * Shows an idol's level and experience as text and a bar, and plays a gain as a run of that bar.
 * SetActor records the starting state; SetAnimeExp then works out the end state, or takes the one
 * that SetUpdateByWork stored, and starts a routine that fills one bar for each level.
 * SetFinishAnime cuts the run short, as disabling the component also does. The starting state
 * moves on only through SetActor, so call that before animating a further gain. The hearts run as
 * a routine here too, and SetAnimeExp stops running routines when it starts a run, so call
 * PlayHearts after it.
 */
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Ui;

/// <summary>An idol's trust level and experience bar, which can run through the levels that a gain yields.</summary>
public class UIActorStatus : Component
{
    /// <summary>Run at each level that the animation reaches.</summary>
    public Action? playEffectLevelUp;

    /// <summary>Seconds for one whole bar.</summary>
    private const float kDurationGaugeUp = 1;
    private const float kShortestSound = 0.3f;
    private const int kMostLevelUps = 100;
    private const int kDefaultLevelMax = 99;
    private const string kSoundGaugeUp = "SE_SYS_COUNT_UP";
    private const string kSoundHeartBreak = "SE_SYS_COMMU_HEART";
    private const string kSoundHeartBig = "SE_SYS_COMMU_BIG_HEART";

    [Stored] internal Image m_guage = null!;
    [Stored] internal TextLabel m_leve = null!;
    [Stored] internal TextLabel? m_expUp;
    [Stored] internal Entity? m_panelGuage;
    [Stored] internal string m_swfLevelup = "";
    [Stored] internal string m_swfHeart = "";
    [Stored] internal Vector3[] m_heartPositions = [];
    [Stored] internal Entity[] m_limitItems = [];

    private readonly List<VectorAnimationEx> m_hearts = [];
    private Color m_color;
    /// <summary>
    /// While this is 0, After grants no level, so SetActor(ActorData) or SetUpdateByWork has to set
    /// it before a gain is worked out.
    /// </summary>
    private int m_levelMax;
    private Progress m_old;
    private Progress m_new;
    private Tween? m_tween;
    private Tween? m_tweenColor;
    private Tween? m_tweenCountUp;
    private VectorAnimationEx? m_levelup;
    private bool m_isEnd = true;
    /// <summary>
    /// Stays set after the first run, so that a component which has never played the count-up sound
    /// does not stop that label.
    /// </summary>
    private bool m_isGaugeUp;

    /// <param name="expMax">Looked up by the level when it is 0.</param>
    /// <param name="limitItemNum">How many markers to show; -1 leaves them as they are.</param>
    public void SetActor(int level, int exp, int expMax, int limitItemNum)
    {
        m_old = new Progress(level, exp, expMax < 1 ? ActorLevelMaster.Get(level)?.expNeed ?? expMax : expMax);
        m_leve.Text = $"{level}";
        SetGauge(GaugeBase.Ratio(exp, m_old.ExpMax));
        for (var i = 0; limitItemNum >= 0 && i < m_limitItems.Length; i++)
        {
            m_limitItems[i].SetActive(i < limitItemNum);
        }

        Entity.SetActive(true);
    }

    public void SetActor(ActorData data)
    {
        SetActor(data.level, data.exp, data.expNeed, 0);
        m_levelMax = data.levelMax;
    }

    public void SetActor(int masterId)
    {
        if (Work.actorDataList.GetActorData(masterId) is { } data)
        {
            SetActor(data);
        }
        else
        {
            SetActor(0, 0, 0, 0);
        }
    }

    /// <summary>Takes the idol's present state as the state after the gain.</summary>
    public void SetUpdateByWork(int actorId, out int levelMax)
    {
        if (Work.actorDataList.GetActorData(actorId) is { } data)
        {
            // An unset maximum falls back to the idol's own level, and if that is below 1 too, to
            // the default further down.
            m_levelMax = data.levelMax < 1 ? data.level : data.levelMax;
            m_new = new Progress(data.level, data.exp, data.expNeed);
        }

        levelMax = m_levelMax = m_levelMax < 1 ? kDefaultLevelMax : m_levelMax;
    }

    /// <summary>How many levels a gain yields from the state shown.</summary>
    public int GetLevelUp(int addExp) => After(addExp).Level - m_old.Level;

    /// <returns>The length of the count-up in seconds; 0 when there is nothing to animate.</returns>
    public float SetAnimeExp(int addExp, bool isAlreadyNew = false)
    {
        m_tween?.Kill();
        m_new = isAlreadyNew ? m_new : After(addExp);
        // At the highest level with a full bar, After clamps a gain back to the old state, so
        // nothing is played.
        if (m_new.Level == m_old.Level && m_new.Exp == m_old.Exp)
        {
            return 0;
        }

        // Whole levels gained plus the filled part of the last bar: from level 3 to level 5 with
        // 25 of 100 gives 2.25 seconds. Without a need to divide by, it is one second.
        var length = m_new.ExpMax < 1 ? 1 : m_new.Level - m_old.Level + (float)m_new.Exp / m_new.ExpMax;
        CountUp(addExp, length);
        StopAllRoutines();
        if (Entity.ActiveInHierarchy)
        {
            StartRoutine(yGaugeUp());
        }

        return length;
    }

    /// <summary>
    /// Follows the bar's routine and not the count text, which a tween of its own drives; also true
    /// before the first run.
    /// </summary>
    public bool IsFinishAnime() => m_isEnd;

    /// <param name="isUpdate">Whether to jump to the state after the gain.</param>
    public void SetFinishAnime(bool isUpdate)
    {
        StopAllRoutines();
        m_tween?.Kill();
        m_tweenColor?.Kill();
        // Completing the tween puts the whole gain into the text; otherwise the number stays where
        // it had got to.
        m_tweenCountUp?.Kill(complete: isUpdate);
        if (isUpdate && !m_isEnd)
        {
            SetActor(m_new.Level, m_new.Exp, m_new.ExpMax, -1);
        }

        if (m_isGaugeUp)
        {
            SoundManager.StopLabel(kSoundGaugeUp);
        }

        m_isEnd = true;
    }

    /// <summary>Flashes the bar white.</summary>
    public void PlayGaugeFlash(float seconds)
    {
        void Paint(Color color) => m_guage.Color = color;

        // The flash starts from and returns to the colour kept by OnStart, so cutting one short
        // does not make a half-white bar the new normal.
        m_tweenColor?.Kill();
        m_tweenColor = Tweens.Sequence()
            .Append(Tweens.Color(m_color, Color.White, 0.3f * seconds, Paint))
            .AppendInterval(0.4f * seconds)
            .Append(Tweens.Color(Color.White, m_color, 0.3f * seconds, Paint).WithEase(Ease.InQuad));
    }

    /// <summary>Sends up a heart for each ten points of a gain, one after another.</summary>
    public void PlayHearts(float seconds, int addExp) =>
        StartRoutine(yHearts(seconds, Math.Min(m_heartPositions.Length, Math.Max(1, addExp / 10))));

    protected override void OnStart() => m_color = m_guage.Color;

    protected override void OnDisable() => SetFinishAnime(false);

    private Progress After(int addExp)
    {
        var (level, exp, expMax) = m_old with { Exp = m_old.Exp + addExp };
        // Each pass pays for one level and takes up the need of the next. Level 3 with 80 of 100
        // and a gain of 50 holds 130, which makes level 4 with 30, measured against level 4's own
        // need.
        while (level < Math.Min(m_levelMax, m_old.Level + kMostLevelUps) && exp >= expMax)
        {
            level++;
            exp -= expMax;
            var record = ActorLevelMaster.Get(level);
            expMax = record?.expNeed ?? expMax;
            // Without this exit, a need of 0 would be met again on each pass and would lift the
            // level up to the cap.
            if (record == null || expMax < 1)
            {
                break;
            }
        }

        // Experience left over at the cap is cut to the need, which shows as a full bar.
        return new Progress(level, Math.Min(exp, expMax), expMax);
    }

    private void SetGauge(float ratio) => m_guage.RectTransform.SetRightAnchor(ratio);

    private void CountUp(int addExp, float length)
    {
        m_tweenCountUp?.Kill();
        // A gain of 0, possible with isAlreadyNew, runs the bar without a count text.
        if (addExp > 0 && m_expUp != null)
        {
            m_expUp.Text = "+0";
            m_expUp.SetShown(true);
            m_tweenCountUp = Tweens.Int(0, addExp, length, value => m_expUp.SetText($"+{value}"));
        }
    }

    private IEnumerator yGaugeUp()
    {
        m_isEnd = false;
        m_isGaugeUp = true;
        SoundManager.Play(kSoundGaugeUp);
        var total = 0f;
        for (var level = m_old.Level; level <= m_new.Level; level++)
        {
            var first = level == m_old.Level;
            var last = level == m_new.Level;
            // A last level that holds and needs nothing is drawn as an empty bar instead of being
            // run to full.
            if (last && m_new.Exp <= 0 && m_new.ExpMax <= 0)
            {
                SetGauge(0);
                break;
            }

            var partial = last && m_new.ExpMax >= 1;
            // The first bar goes on from where it is drawn and later ones start empty. From level
            // 3 half full to level 5 at a quarter, the runs take 0.5, 1 and 0.25 seconds.
            var from = first ? m_guage.RectTransform.AnchorMax.X : 0;
            var to = partial ? (float)m_new.Exp / m_new.ExpMax : 1;
            var seconds = (to - from) * kDurationGaugeUp;
            total += seconds;
            m_tween?.Kill();
            m_tween = Tweens.Float(from, to, seconds, SetGauge)
                .WithEase(partial ? Ease.InQuad : first ? Ease.OutQuad : Ease.Linear);
            yield return WaitFor.Seconds(seconds);
            if (!last)
            {
                PlayLevelUp(level + 1);
            }
        }

        // A very small gain would cut the sound off at once, so the routine holds on for this time
        // before it stops the label.
        if (total < kShortestSound)
        {
            yield return WaitFor.Seconds(kShortestSound);
        }

        SoundManager.StopLabel(kSoundGaugeUp);
        m_isEnd = true;
    }

    private void PlayLevelUp(int level)
    {
        if (m_levelup != null)
        {
            m_levelup.Transform.SiblingIndex = int.MaxValue;
            m_levelup.InitPlay();
        }
        else if (m_swfLevelup != "")
        {
            m_levelup = CreateEffect(m_swfLevelup, Vector3.Zero);
        }

        m_leve.Text = $"{level}";
        if (playEffectLevelUp != null)
        {
            playEffectLevelUp();
            SoundManager.Play(kSoundHeartBig);
        }
    }

    private IEnumerator yHearts(float seconds, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Effects are kept and replayed; a new one is made only when more hearts are needed
            // than before. The caller limits the count to the number of positions, which keeps the
            // index in range.
            if (i == m_hearts.Count)
            {
                m_hearts.Add(CreateEffect(m_swfHeart, m_heartPositions[i]));
            }

            m_hearts[i].InitPlay();
            SoundManager.Play(kSoundHeartBreak);
            // The starts are spread over 80% of the time: 3 hearts in 3 seconds start 0.8 seconds
            // apart.
            yield return WaitFor.Seconds(0.8f * seconds / count);
        }
    }

    private VectorAnimationEx CreateEffect(string name, Vector3 position)
    {
        var effect = VectorAnimationEx.Create(name, interactable: false);
        effect.Transform.SetParent(m_panelGuage != null ? m_panelGuage.Transform : Transform, keepWorld: false);
        effect.Transform.LocalPosition = position;
        return effect;
    }

    /// <summary>A level, the experience within it and the experience it needs.</summary>
    private readonly record struct Progress(int Level, int Exp, int ExpMax);
}
