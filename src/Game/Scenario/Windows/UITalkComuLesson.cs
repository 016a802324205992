/*
 * Plays a lesson's judgement as a chain of timed steps. SetLesson or SetLessonFast clears what ran
 * before, stores the outcome and the durations, and asks for two chibi pictures; the arrival of
 * the standing one starts Action. Action records the step and calls its Set method with a
 * continuation that calls Action with the next number, until the end step invokes the caller's
 * callback. m_tween holds whatever the chain is waiting on, so killing it breaks the chain, while
 * m_tweenDelay belongs to the flash. SetReset must run before the step methods, since it works out
 * the positions they use.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The judgement of a lesson: the idol's chibi slides in from the right, stays, turns to a success or a failure with
/// its mark, background, effect and sound, and slides out to the left. A great success flashes white.
/// </summary>
public sealed class UITalkComuLesson : Component
{
    public const string kAnimeCharaClose = "LessonCharaAnim01";
    public const string kAnimeCharaOpen = "LessonCharaAnim02";
    public const string kAnimeMark = "LessonMarkAnim01";
    public const string kSoundOK = "SE_SYS_COM_SUCCESS";
    public const string kSoundNG = "SE_SYS_COM_FAILURE";

    /// <summary>Seconds between the chibi's turn and the judgement.</summary>
    public const float kDurationTurn = 0.12f;

    /// <summary>
    /// The chibi rests at x = 0, comes in from 1000 and leaves to -1000.
    /// </summary>
    private const float kSlideX = 1000f;
    /// <summary>
    /// Seconds between the last step and the caller's callback.
    /// </summary>
    private const float kEndDelay = 0.1f;
    private const string kFlashFade = "white1";

    [Stored] internal RectTransform m_root = null!;
    [Stored] internal Entity m_bgStay = null!;
    [Stored] internal Entity m_bgNG = null!;
    [Stored] internal Entity m_bgOK1 = null!;
    [Stored] internal Entity m_bgOK2 = null!;
    [Stored] internal Image m_chara = null!;
    [Stored] internal Image m_judge = null!;
    [Stored] internal Animator m_charaAnim = null!;
    [Stored] internal Animator m_judgeAnim = null!;
    [Stored] internal Sprite? m_judgeOK1;
    [Stored] internal Sprite? m_judgeOK2;
    [Stored] internal Sprite? m_judgeNG;
    [Stored] internal Entity m_effect = null!;
    [Stored] internal Entity m_effectOK = null!;
    [Stored] internal Entity m_effectNG = null!;
    /// <summary>
    /// With these defaults a normal lesson takes about 0.4 + 0.1 + 0.12 for the turn + 0.4 + 0.4 +
    /// 0.1 at the end, which is 1.52 seconds.
    /// </summary>
    [Stored] internal float m_durationMoveIn = 0.4f;
    [Stored] internal float m_durationStay = 0.1f;
    [Stored] internal float m_durationJudge = 0.4f;
    [Stored] internal float m_durationMoveOut = 0.4f;
    [Stored] internal float m_durationMoveInFast = 0.3f;
    /// <summary>
    /// 0 unless a value is stored, so a fast lesson goes straight to the turn.
    /// </summary>
    [Stored] internal float m_durationStayFast;
    [Stored] internal float m_durationJudgeFast = 0.2f;
    [Stored] internal float m_durationMoveOutFast = 0.3f;

    private Action? m_callback;
    private float m_setDurationMoveIn;
    private float m_setDurationMoveOut;
    private float m_setDurationStay;
    private float m_setDurationJudge;
    private Sprite? m_spriteChara;
    /// <summary>
    /// No step waits for this picture; if it is missing at the judgement, the standing one stays.
    /// </summary>
    private Sprite? m_spriteCharaResult;
    private Vector2 m_posStart;
    private Vector2 m_posStay;
    private Vector2 m_posEnd;
    private Resut m_result;
    private Tween? m_tween;
    /// <summary>
    /// The pause between the flash's fade out and fade in; the steps do not wait on it.
    /// </summary>
    private Tween? m_tweenDelay;
    /// <summary>
    /// Set by SetLesson, so that an OnStart that comes after it does not hide the running lesson.
    /// </summary>
    private bool m_isStart;
    /// <summary>
    /// Marks a fast lesson: Action leaves out both slides and Skip does nothing.
    /// </summary>
    private bool m_isSkip;

    public enum Resut
    {
        Failed,
        Success1,
        Success2,
    }

    public FadeCamera? fadeCamera { get; set; }

    /// <summary>The running step: 0 slide in, 1 stay, 2 judge, 3 slide out; -1 once it has ended.</summary>
    public int m_step { get; private set; } = -1;

    public float defaultDurationMoveIn => m_durationMoveIn;

    public float defaultDurationStay => m_durationStay;

    public float defaultDurationJudge => m_durationJudge;

    public float defaultDurationMoveOut => m_durationMoveOut;

    public void SetLesson(int actorId, Resut result, Action? callback) => SetLesson(
        actorId, result, callback, m_durationMoveIn, m_durationStay, m_durationJudge, m_durationMoveOut, false);

    /// <summary>
    /// Only the stay and the judgement run: with the default durations about 0 + 0.12 + 0.2 + 0.1 =
    /// 0.42 seconds.
    /// </summary>
    public void SetLessonFast(int actorId, Resut result, Action? callback) => SetLesson(
        actorId, result, callback, m_durationMoveInFast, m_durationStayFast, m_durationJudgeFast, m_durationMoveOutFast,
        true);

    /// <summary>The idol whose lesson is shown; -1 for none.</summary>
    public int actorId { get; private set; } = -1;

    /// <summary>
    /// Starts a judgement. One that is still running is broken off, and its callback is not called.
    /// </summary>
    public void SetLesson(
        int actorId,
        Resut result,
        Action? callback,
        float durationMoveIn,
        float durationStay,
        float durationJudge,
        float durationMoveOut,
        bool isSkip)
    {
        m_isStart = true;
        m_isSkip = isSkip;
        this.actorId = actorId;
        // This has to come before the pictures are asked for: if one were delivered at once, step
        // 0 would start inside the request, and a later Stop would kill it.
        Stop();
        m_result = result;
        m_callback = callback;
        (m_setDurationMoveIn, m_setDurationStay) = (durationMoveIn, durationStay);
        (m_setDurationJudge, m_setDurationMoveOut) = (durationJudge, durationMoveOut);
        m_judge.Sprite = result switch
        {
            Resut.Success2 => m_judgeOK2,
            Resut.Failed => m_judgeNG,
            _ => m_judgeOK1,
        };
        var reaction = result == Resut.Failed ? ActorMaster.ChibiKind.JerseyCry : ActorMaster.ChibiKind.JerseyJump;
        ActorMaster.GetIconChibi(actorId, this, sprite => m_spriteCharaResult = sprite, reaction);
        ActorMaster.GetIconChibi(actorId, this, sprite =>
        {
            m_spriteChara = sprite;
            // Nothing is shown until the standing picture arrives here. In a fast lesson Action
            // turns this 0 into 1.
            Action(0);
        }, ActorMaster.ChibiKind.JerseyStand);
    }

    /// <summary>A tap during the slide in turns the idol to her result at once.</summary>
    public void Skip()
    {
        if (m_isSkip || m_step != 0)
        {
            return;
        }

        // Step 1 then goes straight to the turn, so the judgement follows after 0.12 seconds. The
        // next SetLesson sets the stay again.
        m_setDurationStay = 0f;
        Action(1);
    }

    public void Stop()
    {
        m_tween?.Kill();
        m_tweenDelay?.Kill();
        m_tween = m_tweenDelay = null;
        m_step = -1;
        SetReset();
    }

    public void Action(int step)
    {
        if (m_isSkip)
        {
            // A slide is left out by taking the step after it: 0 becomes 1, and 3 becomes 4, which
            // ends the lesson in the default case.
            step = step switch
            {
                0 => 1,
                3 => 4,
                _ => step,
            };
        }

        m_step = step;
        switch (step)
        {
            case 0:
                SetMoveIn(m_setDurationMoveIn, () => Action(1));
                break;
            case 1:
                SetStay(m_setDurationStay, () => Action(2));
                break;
            case 2:
                SetJudge(m_setDurationJudge, () => Action(3));
                break;
            case 3:
                SetMoveOut(m_setDurationMoveOut, () => Action(4));
                break;
            default:
                m_step = -1;
                m_tween?.Kill();
                // The callback waits in m_tween like any step, so a Stop within this 0.1 second
                // cancels it too.
                m_tween = Tweens.Delay(kEndDelay, () => m_callback?.Invoke(), unscaled: true);
                break;
        }
    }

    public void SetReset()
    {
        // The slide moves x only; y is read from the root, so the panel keeps its height.
        float y = m_root.AnchoredPosition.Y;
        m_posStart = new Vector2(kSlideX, y);
        m_posStay = new Vector2(0f, y);
        m_posEnd = new Vector2(-kSlideX, y);
        Entity[] parts = [m_bgStay, m_bgNG, m_bgOK1, m_bgOK2, m_judge.Entity, m_effect, m_effectOK, m_effectNG];
        foreach (Entity part in parts)
        {
            part.SetActive(false);
        }

        m_root.LocalScale = Vector3.One;
        m_root.SetShown(false);
    }

    public void SetMoveIn(float duration, Action done)
    {
        // Slide starts from where the root stands, so the root is put at its starting place first.
        ShowStanding(m_posStart);
        m_tween?.Kill();
        m_tween = Slide(m_posStay.X, duration, done);
    }

    public void SetStay(float duration, Action done)
    {
        // Puts the chibi at rest even when Skip broke off the slide halfway, say at x = 400.
        ShowStanding(m_posStay);
        m_tween?.Kill();
        m_tween = Tweens.Delay(duration, () =>
        {
            if (m_result == Resut.Success2)
            {
                // Begins with the turn: the result picture comes 0.12 seconds later, while the 0.2
                // second fade out is still running.
                FadeOutIn();
            }

            m_charaAnim.Play(kAnimeCharaClose);
            // Takes the place of the delay that has just run out, so that Stop can break off the
            // turn as well.
            m_tween = Tweens.Delay(kDurationTurn, done, unscaled: true);
        });
    }

    public void SetJudge(float duration, Action done)
    {
        m_root.AnchoredPosition = m_posStay;
        m_root.SetShown(true);
        m_chara.Sprite = m_spriteCharaResult.OrNull() ?? m_spriteChara;
        m_charaAnim.Play(kAnimeCharaOpen);
        m_bgStay.SetActive(false);
        // The three results exclude each other, so one background shows at a time.
        m_bgOK1.SetActive(m_result == Resut.Success1);
        m_bgOK2.SetActive(m_result == Resut.Success2);
        m_bgNG.SetActive(m_result == Resut.Failed);
        m_judge.Entity.SetActive(true);
        m_judgeAnim.Play(kAnimeMark);
        bool isSuccess = m_result != Resut.Failed;
        SoundManager.Play(isSuccess ? kSoundOK : kSoundNG);
        m_effect.SetActive(true);
        m_effectOK.SetActive(isSuccess);
        m_effectNG.SetActive(!isSuccess);
        m_tween?.Kill();
        m_tween = Tweens.Delay(duration, done, unscaled: true);
    }

    public void SetMoveOut(float duration, Action done)
    {
        m_root.AnchoredPosition = m_posStay;
        m_root.SetShown(true);
        m_tween?.Kill();
        m_tween = Slide(m_posEnd.X, duration, () =>
        {
            m_root.SetShown(false);
            done();
        });
    }

    /// <summary>The white flash of a great success, when the story has a fade camera and a white fade.</summary>
    public void FadeOutIn()
    {
        if (fadeCamera.OrNull() is not { } fade || ScenarioFadeMaster.instance.Get(kFlashFade) is not { } row)
        {
            return;
        }

        m_tweenDelay?.Kill();
        if (row.texture.Length > 0)
        {
            fade.ChangeMaskTexture(Work.playScenario.GetResource<Texture>(row.texture, isLoadIfNeeded: true));
        }

        fade.ChangeColor(row.color);
        fade.ChangeDepth(row.depth);
        // The flash lasts about 0.2 + 0.1 + 0.3 = 0.6 seconds and runs beside the steps. Only the
        // pause is kept in m_tweenDelay.
        fade.OnFadeOut(0.2f, () => m_tweenDelay = Tweens.Delay(0.1f, () => fade.OnFadeIn(0.3f, null), unscaled: true));
    }

    protected override void OnStart()
    {
        if (!m_isStart)
        {
            m_root.SetShown(false);
        }
    }

    protected override void OnDestroy()
    {
        m_tween?.Kill();
        m_tweenDelay?.Kill();
        m_callback = null;
    }

    private void ShowStanding(Vector2 position)
    {
        m_root.AnchoredPosition = position;
        m_root.SetShown(true);
        m_bgStay.SetActive(true);
        m_chara.Sprite = m_spriteChara;
    }

    /// <summary>
    /// The starting x is read when this is called, and y is left as it is. From 1000 to 0, the root
    /// stands at 500 halfway through.
    /// </summary>
    private Tween Slide(float x, float duration, Action arrived) =>
        Tweens.Float(m_root.AnchoredPosition.X, x, duration, value =>
                m_root.AnchoredPosition = m_root.AnchoredPosition with { X = value })
            .WithEase(Ease.Linear)
            .OnComplete(arrived);
}
