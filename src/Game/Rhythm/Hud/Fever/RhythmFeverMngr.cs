using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using static Solvaren.Game.Rhythm.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Stages the fever: each level lights an icon while the members call to each other in a shuffled order, and at the
/// climax they all shout together.
/// </summary>
public sealed class RhythmFeverMngr : Component
{
    // How long a call is taken to last when it is not heard.
    private const float kSilentCall = 0.8f;

    [Stored] internal RhythmFeverVoiceDefine m_rhythmFeverDefine = null!;

    /// <summary>The first shows who speaks; the others show who answers or joins in.</summary>
    [Stored] internal RhythmFeverCallingMove[] m_cutin = [];

    /// <summary>The lit look of each level from Start to Preface.</summary>
    [Stored] internal Entity[] m_icon = [];
    [Stored] internal Entity m_fever1 = null!;
    [Stored] internal Entity m_fever2 = null!;
    [Stored] internal Entity m_fever3 = null!;

    private Member[] m_members = [];
    private NewFeverLevel m_level;

    private static OptionData.RhythmEffectMode mode => Work.option.rhythmFeverEffect;

    private RhythmFeverVoiceDefine sounds => m_rhythmFeverDefine;

    public void Load(int[] charaIds)
    {
        string[] effects = [sounds.startSE, sounds.semeUkeSE, sounds.maefuriSE, sounds.feverStartSE];
        Array.ForEach(effects, label => RhythmAudioManager.Load(label));
        int[] lines = mode.PlaysVoices() ? [sounds.start, sounds.seme, sounds.maefuri, sounds.fever, .. sounds.uke] : [];
        m_members =
        [
            .. RhythmUtility.ListShuffle([.. charaIds]).Select(id => new Member(
                HudParts.FaceOf(id), lines.Distinct().ToDictionary(line => line, line => RhythmAudioManager.LoadVoice(id, line)))),
        ];
    }

    public void SetFeverLevel(NewFeverLevel level)
    {
        if (level == m_level)
        {
            return;
        }

        m_level = level;
        if (mode is OptionData.RhythmEffectMode.All or OptionData.RhythmEffectMode.EffectOnly)
        {
            ShowStageEffects();
        }

        if (level == NewFeverLevel.Fever)
        {
            PlayFeverAnimation();
        }
        else if (level <= NewFeverLevel.Preface)
        {
            m_icon[level - NewFeverLevel.Start].SetActive(true);
            if (mode != OptionData.RhythmEffectMode.Off)
            {
                PlayBuildUp();
            }
        }
    }

    private void ShowStageEffects()
    {
        m_fever1.SetActive(true);
        m_fever2.SetActive(m_level >= NewFeverLevel.Four);
        m_fever3.SetActive(m_level >= NewFeverLevel.Fever);
        if (m_level == NewFeverLevel.Fever)
        {
            StartRoutine(RhythmAudioManager.yCheer(2f));
        }
    }

    private void PlayBuildUp()
    {
        if (m_level == NewFeverLevel.Start)
        {
            Speak(m_members[0], sounds.startSE, sounds.start);
            m_cutin[0].OutAnimation(3f);
        }
        else if (m_level == NewFeverLevel.Preface)
        {
            Speak(m_members[0], sounds.maefuriSE, sounds.maefuri);
            for (int i = 1; i < m_cutin.Length; i++)
            {
                m_cutin[i].InAnimation(m_members[i].face, 1.5f + 0.2f * (i - 1));
            }
        }
        else
        {
            int caller = m_level - NewFeverLevel.One;
            PlayKakeaiAnimation(m_members[caller], m_members[caller + 1]);
        }
    }

    private void PlayKakeaiAnimation(Member caller, Member responder)
    {
        float response = Speak(caller, sounds.semeUkeSE, sounds.seme) + sounds.ukeWait;
        responder.Say(sounds.uke[Rand.Range(0, sounds.uke.Length)], response);
        m_cutin[1].InAnimation(responder.face, response);
        m_cutin[0].OutAnimation(response + sounds.ukeTime);
        m_cutin[1].OutAnimation(response + sounds.ukeTime);
    }

    private void PlayFeverAnimation()
    {
        RhythmAudioManager.Play(sounds.feverStartSE);
        for (int i = 0; i < m_cutin.Length; i++)
        {
            m_members[i].Say(sounds.fever);
            m_cutin[i].StopAllRoutines();
            m_cutin[i].OutAnimation();
        }
    }

    /// <returns>How long she speaks.</returns>
    private float Speak(Member member, string effect, int line)
    {
        RhythmAudioManager.Play(effect);
        m_cutin[0].InAnimation(member.face);
        return member.Say(line);
    }

    private sealed record Member(Sprite? face, Dictionary<int, string> voices)
    {
        public float Say(int line, float delay = -1f) =>
            voices.TryGetValue(line, out string? label) && RhythmAudioManager.Play(label, delay) != -1
                ? AudioManager.GetLabelLength(label)
                : kSilentCall;
    }
}
