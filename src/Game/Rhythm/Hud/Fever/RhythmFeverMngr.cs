using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using static Solvaren.Game.Rhythm.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Stages the fever: each level lights an icon while the members call to each other in a shuffled order, and at the
/// climax they all shout together.
/// </summary>
public sealed class RhythmFeverMngr : Component
{
    [Stored] internal RhythmFeverVoiceDefine m_rhythmFeverDefine = null!;

    /// <summary>The first shows who speaks; the others show who answers or joins in.</summary>
    [Stored] internal RhythmFeverCallingMove[] m_cutin = [];

    /// <summary>The lit look of each level from Start to Preface.</summary>
    [Stored] internal Entity[] m_icon = [];
    [Stored] internal Entity m_fever1 = null!;
    [Stored] internal Entity m_fever2 = null!;
    [Stored] internal Entity m_fever3 = null!;

    private readonly RhythmInFeverVoice m_rhythmInFeverVoice = new();

    /// <summary>In the order in which they take part.</summary>
    private Member[] m_members = [];
    private NewFeverLevel m_level;

    private static OptionData.RhythmEffectMode mode => Work.option.rhythmFeverEffect;

    private RhythmFeverVoiceDefine sounds => m_rhythmFeverDefine;

    public void Load(int[] charaIds)
    {
        string[] effects = [sounds.startSE, sounds.semeUkeSE, sounds.maefuriSE, sounds.feverStartSE];
        Array.ForEach(effects, label => RhythmAudioManager.Load(label));
        m_rhythmInFeverVoice.LoadResource(sounds, charaIds);
        m_members = [.. RhythmUtility.ListShuffle([.. charaIds]).Select(id => new Member(id, HudParts.FaceOf(id)))];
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
            CutIn(m_members[0], sounds.startSE);
            m_rhythmInFeverVoice.PlayStartVoice(m_members[0].id);
            m_cutin[0].OutAnimation(3f);
        }
        else if (m_level == NewFeverLevel.Preface)
        {
            CutIn(m_members[0], sounds.maefuriSE);
            m_rhythmInFeverVoice.PlayMaefuriVoice(m_members[0].id);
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
        CutIn(caller, sounds.semeUkeSE);
        float response = m_rhythmInFeverVoice.PlaySemeVoice(caller.id, responder.id) + sounds.ukeWait;
        m_rhythmInFeverVoice.PlayUkeVoice(responder.id, response);
        m_cutin[1].InAnimation(responder.face, response);
        m_cutin[0].OutAnimation(response + sounds.ukeTime);
        m_cutin[1].OutAnimation(response + sounds.ukeTime);
    }

    private void PlayFeverAnimation()
    {
        RhythmAudioManager.Play(sounds.feverStartSE);
        m_rhythmInFeverVoice.PlayFeverVoice();
        foreach (RhythmFeverCallingMove cutin in m_cutin)
        {
            cutin.StopAllRoutines();
            cutin.OutAnimation();
        }
    }

    private void CutIn(Member speaker, string effect)
    {
        RhythmAudioManager.Play(effect);
        m_cutin[0].InAnimation(speaker.face);
    }

    private sealed record Member(int id, Sprite? face);
}
