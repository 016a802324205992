using Solvaren.Engine.Animation;
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Home;

/// <summary>
/// The home's cat: its graph says what it does next, and this plays it on the cat's model. A tap asks its graph for
/// a meow; while it meows it takes no other tap.
/// </summary>
public sealed class CatController : Component, IPointerClickHandler, IHomeGraphTarget
{
    public const string kParamNameIsCaution = "IsCaution";
    public const string kTriggerTap = "Tap";
    public const string kTriggerWarning = "Warning";
    public const string kAnimeIsAwake = "IsAwake";
    public const string kSoundCrow = "SE_SYS_TAP_NEKO";
    public const string kGraphPath = "Home/Controller/Cat";

    /// <summary>Seconds from a meow to its sound when the cat was asleep, and to the next tap when it was awake.</summary>
    private const float kCrowFromSleep = 3f;
    private const float kCrowAwake = 2f;

    [Stored] internal GraphRunner m_stateMachine = null!;

    /// <summary>The zones round the cat in which something coming close makes it wary, and wakes it.</summary>
    [Stored] internal CatField[] m_fields = [];

    private Animator? m_anime;
    private bool[] m_listCaution = [];
    private Tween? m_tween;
    private bool m_isSleep;
    private bool m_isLock;
    private string m_stateName = "";

    public enum TypeAction
    {
        None,
        Yawn,
        Grooming,
        Idle,
        Sleep,
        Crow,
    }

    public enum TypeAnime
    {
        None,
        Yawn,
        Grooming,
        Crow,
        Idle,
        IdleToSleep,
        Sleep,
        SleepToIdle,
        SleepToIdle2,
        SleepToCrow,
    }

    public bool isSleep => m_isSleep;

    public bool isLock => m_isLock;

    public string GetTargetName() => Lang.Fixed("ねこ");

    public string GetStateName() => m_stateName;

    /// <summary>Shows a text of its own as the cat's state, until its next action.</summary>
    public void DispDebug(string msg) => m_stateName = msg;

    public void OnPointerClick(PointerData eventData)
    {
        if (!m_isLock && !(eventData.Pressed.OrNull()?.Name.Contains("field") ?? false))
        {
            m_stateMachine.SendTrigger(kTriggerTap);
        }
    }

    /// <summary>What the graph asks for as it enters one of its action states.</summary>
    public void Action(TypeAction type)
    {
        string caution = m_stateMachine.Parameters.GetBool(kParamNameIsCaution) ? Lang.Fixed("[警戒]") + " " : "";
        m_anime = m_anime.OrNull() ?? GetInChildren<Animator>();
        if (m_anime == null)
        {
            return;
        }

        (string text, TypeAnime anime) = type switch
        {
            TypeAction.Yawn => (Lang.Fixed("あくび"), TypeAnime.Yawn),
            TypeAction.Grooming => (Lang.Fixed("毛づくろい"), TypeAnime.Grooming),
            TypeAction.Idle => (Lang.Fixed("香箱座り"), Wake(caution != "")),
            TypeAction.Sleep => (Lang.Fixed("眠り"), Sleep()),
            TypeAction.Crow => (Lang.Fixed("鳴く"), Crow()),
            _ => ("", TypeAnime.None),
        };

        if (anime != TypeAnime.None)
        {
            m_anime.SetTrigger(anime.ToString());
        }

        m_stateName = caution + text;
    }

    protected override void OnStart()
    {
        if (m_stateMachine.Graph == null)
        {
            m_stateMachine.Graph = ResourceManager.Load<BehaviourGraph>(kGraphPath);
        }

        m_listCaution = new bool[m_fields.Length];
        for (int index = 0; index < m_fields.Length; index++)
        {
            int field = index;
            if (m_fields[index] != null)
            {
                m_fields[index].onCautionHandler = isCaution => OnCaution(field, isCaution);
            }
        }
    }

    /// <summary>Wary while anything is in one of its zones; a sleeping cat wakes as the first thing comes.</summary>
    private void OnCaution(int field, bool isCaution)
    {
        bool wasCaution = Array.IndexOf(m_listCaution, true) >= 0;
        m_listCaution[field] = isCaution;
        bool caution = Array.IndexOf(m_listCaution, true) >= 0;
        m_stateMachine.Parameters.SetBool(kParamNameIsCaution, caution);
        if (caution && !wasCaution && m_isSleep)
        {
            m_stateMachine.SendTrigger(kTriggerWarning);
        }
    }

    protected override void OnEnable() => HomeActorLink.AddTarget(this);

    protected override void OnDisable()
    {
        HomeActorLink.RemoveTarget(this);
        m_tween?.Kill();
    }

    private TypeAnime Wake(bool isCaution)
    {
        if (!m_isSleep)
        {
            return TypeAnime.None;
        }

        m_isSleep = false;
        return isCaution ? TypeAnime.SleepToIdle2 : TypeAnime.SleepToIdle;
    }

    private TypeAnime Sleep()
    {
        TypeAnime anime = m_isSleep ? TypeAnime.None : TypeAnime.IdleToSleep;
        m_anime!.SetBool(kAnimeIsAwake, false);
        m_isSleep = true;
        return anime;
    }

    /// <summary>A sleeping cat wakes first and meows later; an awake one meows at once.</summary>
    private TypeAnime Crow()
    {
        m_tween?.Kill();
        m_isLock = true;
        TypeAnime anime;
        if (m_isSleep)
        {
            anime = TypeAnime.SleepToCrow;
            m_tween = Tweens.Delay(kCrowFromSleep, () =>
            {
                SoundManager.Play(kSoundCrow);
                m_isLock = false;
            }).Linked(this);
        }
        else
        {
            anime = TypeAnime.Crow;
            SoundManager.Play(kSoundCrow);
            m_tween = Tweens.Delay(kCrowAwake, () => m_isLock = false).Linked(this);
        }

        m_anime!.SetBool(kAnimeIsAwake, true);
        m_isSleep = false;
        return anime;
    }
}
