using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>The cut-in and voice of a skill that fires, and a tag for each one that is active.</summary>
public sealed class RhythmSkillMngr : Component
{
    private const float kCoolTime = 2.5f;
    private const int kHealVoice = 512;
    private const int kVoicesEach = 2;

    private static readonly int[] s_skillVoices =
        [506, 507, 508, 509, 510, 511, 513, 514, 515, 516, 517, 518, 519, 521];

    [Stored] internal Animator m_animator = null!;
    [Stored] internal Image m_charaFace = null!;
    [Stored] internal TextLabel m_spName = null!;
    [Stored] internal RhythmSkillTag m_spIcon = null!;
    [Stored] internal RhythmSkillTypeChange m_skillType = null!;
    [Stored] internal RhythmSkillTag[] m_skillTag = [];

    /// <summary>The badges of the powers from 1.</summary>
    [Stored] internal Sprite[] m_skillPowerSprites = [];

    /// <summary>By the file names of the skill icon table.</summary>
    [Stored] internal Dictionary<string, Sprite> m_skillSprites = [];

    private readonly Dictionary<int, Performer> m_performers = [];
    private readonly Dictionary<RhythmSkill.DetailData, RhythmSkillTag> m_invocationSkills = new(16);
    private float m_nextCutIn;

    private static OptionData.RhythmEffectMode mode => Work.option.rhythmSkillEffect;

    public void LoadResource(int[] actorIds)
    {
        foreach (int id in actorIds.Distinct())
        {
            int[] numbers = mode.PlaysVoices()
                ? [kHealVoice, .. RhythmUtility.ListShuffle([.. s_skillVoices]).Take(kVoicesEach)]
                : [];
            m_performers[id] = new Performer(
                HudParts.FaceOf(id), Array.ConvertAll(numbers, number => RhythmAudioManager.LoadVoice(id, number)));
        }
    }

    public void Show(List<RhythmSkill.DetailData> fired, List<RhythmSkill.DetailData> expired, bool isVoice)
    {
        if (mode == OptionData.RhythmEffectMode.Off)
        {
            return;
        }

        foreach (RhythmSkill.DetailData skill in fired)
        {
            AddTag(skill);
        }

        foreach (RhythmSkill.DetailData skill in expired)
        {
            if (m_invocationSkills.Remove(skill, out RhythmSkillTag? tag))
            {
                tag.StopAction();
            }
        }

        if (fired.Count > 0 && Time.Now >= m_nextCutIn)
        {
            StartAnimation(fired[0], isVoice);
        }
    }

    private void Depict(RhythmSkill.DetailData skill, RhythmSkillTag tag) => tag.StartAction(
        m_skillSprites.GetValueOrDefault(SkillIconInfoMaster.instance.GetFileName(skill.skillEffectId)),
        m_skillPowerSprites.ElementAtOrDefault(skill.skillPower - 1));

    private void AddTag(RhythmSkill.DetailData skill)
    {
        if (RhythmGameSkill.IsLasting(skill.GetMainAction())
            && Array.Find(m_skillTag, static tag => !tag.Entity.ActiveSelf) is { } free
            && m_invocationSkills.TryAdd(skill, free))
        {
            Depict(skill, free);
        }
    }

    private void StartAnimation(RhythmSkill.DetailData skill, bool isVoice)
    {
        if (!m_performers.TryGetValue(skill.m_characterId, out Performer? owner))
        {
            return;
        }

        m_nextCutIn = Time.Now + kCoolTime;
        if (mode.ShowsPictures())
        {
            (m_charaFace.Sprite, m_spName.Text) = (owner.face, skill.name);
            m_skillType.SetType(skill.m_skillType);
            Depict(skill, m_spIcon);
            m_animator.Replay();
        }

        if (isVoice && owner.voices.Length > 0)
        {
            bool heals = skill.GetMainAction() == RhythmGameSkill.Action.Life;
            RhythmAudioManager.Play(owner.voices[heals ? 0 : Rand.Range(1, owner.voices.Length)]);
        }
    }

    /// <param name="voices">Her healing line, then her others; none when voices are off.</param>
    private sealed record Performer(Sprite? face, string[] voices);
}
