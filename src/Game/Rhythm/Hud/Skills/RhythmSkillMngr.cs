using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The cut-in and voice of a skill that fires, and a tag for each one that is active. After a cut-in, others keep
/// away for a while; their tags still appear.
/// </summary>
public class RhythmSkillMngr : Component
{
    private const int kHealVoice = 512;
    private const int kVoicesEach = 2;

    private static readonly int[] s_skillVoices =
        [506, 507, 508, 509, 510, 511, 513, 514, 515, 516, 517, 518, 519, 521];

    [Stored] internal RhythmSkillSpCutIn m_rhythmSkillSpCutIn = null!;
    [Stored] internal RhythmInvocationSkillView m_rhythmInvocationSkillView = null!;

    /// <summary>Seconds after a cut-in in which no other starts.</summary>
    [Stored] internal float m_coolTime = 2.5f;

    /// <summary>By the file names of the skill icon table.</summary>
    [Stored] internal Dictionary<string, Sprite> m_skillSprites = [];

    /// <summary>The badges of the powers from 1.</summary>
    [Stored] internal Sprite[] m_skillPowerSprites = [];

    /// <summary>Plays the cut-in from its start.</summary>
    [Stored] internal Animator m_animator = null!;

    private readonly Dictionary<int, CharacterVoice> m_characterVoices = [];
    private float m_coolUntil = float.NegativeInfinity;

    private static OptionData.RhythmEffectMode mode => Work.option.rhythmSkillEffect;

    private static bool isShown => mode != OptionData.RhythmEffectMode.Off;

    /// <summary>A cut-in and its cool time are running.</summary>
    public bool isPlayed => Time.Now < m_coolUntil;

    /// <param name="spriteList">The idols of the deck, then a guest who is a friend.</param>
    public void LoadResource(int[] spriteList)
    {
        foreach (int id in spriteList.Distinct())
        {
            if (mode.PlaysVoices() && !m_characterVoices.ContainsKey(id))
            {
                List<int> numbers = RhythmUtility.ListShuffle([.. s_skillVoices]);
                m_characterVoices[id] = new CharacterVoice(
                    RhythmAudioManager.LoadVoice(id, kHealVoice),
                    [.. numbers.Take(kVoicesEach).Select(number => RhythmAudioManager.LoadVoice(id, number))]);
            }
        }
    }

    /// <summary>Gives each skill that has just become active a tag.</summary>
    public void ActuateSkills(List<RhythmSkill.DetailData> invocationSkill)
    {
        if (!isShown)
        {
            return;
        }

        foreach (RhythmSkill.DetailData skill in invocationSkill)
        {
            if (m_rhythmInvocationSkillView.AddSkill(skill) is { } tag)
            {
                tag.StartAction(IconOf(skill), PowerOf(skill));
            }
        }
    }

    public void ExpiresSkills(List<RhythmSkill.DetailData> deleteSkill)
    {
        foreach (RhythmSkill.DetailData skill in deleteSkill)
        {
            m_rhythmInvocationSkillView.DeleteSkill(skill);
        }
    }

    /// <summary>The cut-in and voice of one skill that fired, unless another's cool time is still running.</summary>
    public void StartAnimation(RhythmSkill.DetailData skill, bool isVoice)
    {
        if (!isShown || isPlayed)
        {
            return;
        }

        if (mode.ShowsPictures())
        {
            m_rhythmSkillSpCutIn.SetSpCutIn(skill, IconOf(skill), PowerOf(skill));
            m_animator.Replay();
        }

        if (isVoice && isHeard && m_characterVoices.TryGetValue(skill.m_characterId, out CharacterVoice? voices))
        {
            bool heals = skill.GetMainAction() == RhythmGameSkill.Action.Life;
            RhythmAudioManager.Play(heals ? voices.healVoice : voices.skillVoice[DrawSkillVoice(voices.skillVoice.Length)]);
        }

        m_coolUntil = Time.Now + m_coolTime;
    }

    /// <summary>Whether the idols' skill lines are heard.</summary>
    protected virtual bool isHeard => true;

    /// <summary>Which of an idol's skill lines she says: any of them.</summary>
    protected virtual int DrawSkillVoice(int count) => Rand.Range(0, count);

    protected override void OnDestroy()
    {
        foreach (CharacterVoice voices in m_characterVoices.Values)
        {
            RhythmAudioManager.Release(voices.healVoice);
            Array.ForEach(voices.skillVoice, RhythmAudioManager.Release);
        }
    }

    /// <summary>An icon whose name the table lacks shows none.</summary>
    private Sprite? IconOf(RhythmSkill.DetailData skill) =>
        m_skillSprites.GetValueOrDefault(SkillIconInfoMaster.instance.GetFileName(skill.skillEffectId));

    private Sprite? PowerOf(RhythmSkill.DetailData skill) => m_skillPowerSprites.ElementAtOrDefault(skill.skillPower - 1);

    private sealed record CharacterVoice(string healVoice, string[] skillVoice);
}
