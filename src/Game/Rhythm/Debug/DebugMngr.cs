using System.Text;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;
using Judge = Solvaren.Game.Master.RhythmGameSetting.Judge;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The developer's panel over a live: switches for developer play that hold for the whole run, and the readouts that
/// the play sequence feeds. Only a developer start puts one in a live's scene; nothing else reads its switches.
/// </summary>
public sealed partial class DebugMngr : SingletonComponent<DebugMngr>
{
    public const string TemplatePath = "Developer/RhythmDebug";

    [Stored] internal RhythmHaveText? m_lifeDebugDraw;
    [Stored] internal DebugDrawBeatCount? m_debugDrawBeatCount;
    [Stored] internal RhythmDebugPlaySkill? m_rhythmDebugPlaySkill;
    [Stored] internal Slider? m_debugMusicSlider;
    [Stored] internal RhythmDebugSelectMusicMngr? m_selectMusicMngr;
    [Stored] internal RhythmDebugCharacterInfo? m_debugCharacterInfo;
    [Stored] internal RhythmDebugTapInfo? m_debugTapInfo;
    [Stored] internal RhythmDebugActivateSkill? m_debugInvocationSkill;
    [Stored] internal RhythmAutoPlayDebugTapInfo? m_autoPlayDebugTapInfo;

    /// <summary>Each panel claps from the first beat again.</summary>
    private readonly DebugBeatSE m_debugBeatSE = new();

    protected override void OnStart()
    {
        SetDrawLife(isLifeDraw);
        SetDrawMusicLength(isDrawMusicLength);
        SetDrawBpm(isDrawBpm);
        SetDrawActiveSkill(isActiveSkill);
        SetDrawSelectMusic(isSelectMusic);
    }

    public void SetDrawLife(bool flag) => SetShown(m_lifeDebugDraw, ref s_isLifeDraw, flag);

    public void SetDrawMusicLength(bool flag) => SetShown(m_debugMusicSlider, ref s_isDrawMusicLength, flag);

    public void SetDrawBpm(bool flag) => SetShown(m_debugDrawBeatCount, ref s_isDrawBpm, flag);

    public void SetDrawActiveSkill(bool flag) => SetShown(m_rhythmDebugPlaySkill, ref s_isActiveSkill, flag);

    public void SetDrawSelectMusic(bool flag) => SetShown(m_selectMusicMngr, ref s_isSelectMusic, flag);

    /// <summary>The panel's own switch for the metronome, which the next frames read.</summary>
    public void SetMetronome(bool on) => isMetronome = on;

    public void SetMusicLengthSlider()
    {
        s_isMusicLengthSlider = !s_isMusicLengthSlider;
        m_debugMusicSlider.OrNull()?.Entity.SetActive(s_isMusicLengthSlider);
    }

    /// <summary>Moving the song-position slider reports its new value, 0 to 1, to <paramref name="method"/>.</summary>
    public void SetChangeMusicTimeMethod(Action<float> method) =>
        m_debugMusicSlider.OrNull()?.ValueChanged.AddListener(method);

    public void InitPressedSkill(List<RhythmSkill.DetailData> skills, Action<int> pressed) =>
        m_rhythmDebugPlaySkill.OrNull()?.SetSkill(skills, pressed);

    /// <summary>The feed of one frame.</summary>
    /// <param name="musicTime">The note time.</param>
    /// <param name="musicTime2">The sound time.</param>
    /// <param name="numerator">Unused: the metronome claps every beat whatever the metre.</param>
    public void UpdateDebug(
        float musicTime, float musicTime2, float finishTime, float bpm, float beatPos, int numerator, int hp)
    {
        if (s_isMetronome)
        {
            m_debugBeatSE.UpdateSE(beatPos, numerator);
        }

        if (m_debugMusicSlider != null && m_debugMusicSlider.Entity.ActiveInHierarchy)
        {
            m_debugMusicSlider.Value = musicTime / finishTime;
        }

        m_debugDrawBeatCount.OrNull()?.SetDebugInfo(musicTime, musicTime2, bpm, beatPos);
        m_lifeDebugDraw.OrNull()?.SetText(NumberText.Format(hp, "D"));
    }

    public void SelectMusic() => m_selectMusicMngr.OrNull()?.Entity.SetActive(true);

    public void DrawImmediateSkillBoard() => m_rhythmDebugPlaySkill.OrNull()?.Entity.SetActive(true);

    public void DrawCardInfo(RhythmScore.BaseInfo baseInfo, int noteCount) =>
        m_debugCharacterInfo.OrNull()?.DrawCharacterInfo(baseInfo, noteCount);

    public void DrawTapInfo(List<RhythmScore.OneTapInfo> tapInfos) => m_debugTapInfo.OrNull()?.DrawTapInfo(tapInfos);

    public void SetSkillState(
        List<RhythmSkill.DetailData> leaderSkills,
        List<RhythmSkill.DetailData> skills,
        List<RhythmSkill.AppearlSkillInfo> appealSkills) =>
        m_debugInvocationSkill.OrNull()?.SetSkillState(leaderSkills, skills, appealSkills);

    public void DrawAutoPlayTapInfo(List<RhythmAutoPlayNotesMngr.AutoPlayTapInfo> infos, int playNotesCnt) =>
        m_autoPlayDebugTapInfo.OrNull()?.DrawTapInfo(infos, playNotesCnt);

    /// <summary>The song identifier of a song id in the song-select list; empty without the list.</summary>
    public string GetIdentifier(int id) => m_selectMusicMngr.OrNull()?.GetIdentifier(id) ?? "";

    /// <summary>One line of the judge log, in rich text.</summary>
    /// <param name="noteType">1 tap, 2 hold, 3 to 5 holds ending in a flick, 6 and 7 flicks; others have no tag.</param>
    /// <param name="judgeThreshold">The raised judgement in force (<see cref="RhythmGameSkill.RaiseJudge"/>).</param>
    /// <param name="tapType">Unused.</param>
    public static string DebugDrawJudge(
        float time, int noteType, int judge, int keyNo, int tapType, int judgeThreshold, float musicTime)
    {
        var line = new StringBuilder();
        line.Append('[').Append(NumberText.Format(keyNo, "D")).Append(']');
        line.Append(time < 10f ? "  " : time < 100f ? " " : "");
        line.Append(NumberText.Format(time, "N3"));
        line.Append(noteType switch
        {
            1 => kNoteTypeStr_Tap,
            2 => kNoteTypeStr_LongTap,
            3 => kNoteTypeStr_LongTapFL,
            4 => kNoteTypeStr_LongTapFR,
            5 => kNoteTypeStr_LongTapFU,
            6 => kNoteTypeStr_FlickLeft,
            7 => kNoteTypeStr_FlickRight,
            _ => "",
        });
        line.Append((Judge)judge switch
        {
            Judge.Perfect => kJudgeStr_Perfect,
            Judge.Great => kJudgeStr_Great,
            Judge.Nice => kJudgeStr_Nice,
            Judge.Bad => kJudgeStr_Bad,
            Judge.Miss => kJudgeStr_Miss,
            _ => "",
        });
        float late = musicTime - time;
        line.Append('(').Append(late >= 0f ? " " : "").Append(NumberText.Format(late, "N3")).Append(")</color>");
        line.Append((RhythmGameSkill.RaiseJudge)judgeThreshold switch
        {
            RhythmGameSkill.RaiseJudge.GreatMore => kRaiseJudgeStr_GreatMore + " !",
            RhythmGameSkill.RaiseJudge.GoodMore => kRaiseJudgeStr_GoodMore + " !",
            RhythmGameSkill.RaiseJudge.BadMore => kRaiseJudgeStr_BadMore + " !",
            _ => "",
        });
        return line.ToString();
    }

    /// <summary>Without its view a switch keeps its value; with one, the view follows it.</summary>
    private static void SetShown(Component? view, ref bool setting, bool flag)
    {
        if (view == null)
        {
            return;
        }

        setting = flag;
        view.Entity.SetActive(flag);
    }
}

/// <summary>The metronome: a clap each time play crosses into another whole beat, backwards too.</summary>
public sealed class DebugBeatSE
{
    public const string kSeRhythmClapLabel = "SE_RYTHM_CLAP";

    public float oldOneBeatTime { get; private set; }

    /// <returns>Whether it clapped.</returns>
    /// <param name="numerator">Unused.</param>
    public bool UpdateSE(float oneBeatTime, float numerator = 0f)
    {
        if ((int)oneBeatTime == (int)oldOneBeatTime)
        {
            return false;
        }

        AudioManager.Play(kSeRhythmClapLabel, -1f);
        oldOneBeatTime = oneBeatTime;
        return true;
    }
}

/// <summary>The timing readout: frame rate, both clocks and their history, measure, beat, tick and tempo.</summary>
public sealed class DebugDrawBeatCount : Component
{
    [Stored] internal TextLabel? m_fps;
    [Stored] internal TextLabel? m_soundTime;
    [Stored] internal TextLabel?[] m_soundTimeHistory = new TextLabel?[5];
    [Stored] internal TextLabel? m_noteTime;
    [Stored] internal TextLabel? m_measure;
    [Stored] internal TextLabel? m_beat;
    [Stored] internal TextLabel? m_count;
    [Stored] internal TextLabel? m_bpm;

    /// <summary>The last five sound times, newest first.</summary>
    internal readonly float[] m_soundTimes = new float[5];

    public void SetDebugInfo(float noteTime, float soundTime, float bpm, float beatPos)
    {
        SetText(m_fps, NumberText.Format(1f / Time.UnscaledDelta, "0.0"));
        SetText(m_soundTime, NumberText.Format(soundTime, "N2"));
        SetText(m_noteTime, NumberText.Format(noteTime, "N2"));

        Array.Copy(m_soundTimes, 0, m_soundTimes, 1, m_soundTimes.Length - 1);
        m_soundTimes[0] = soundTime;
        for (int k = 0; k < m_soundTimeHistory.Length && k < m_soundTimes.Length; k++)
        {
            SetText(m_soundTimeHistory[k], NumberText.Format(m_soundTimes[k], "N4"));
        }

        SetText(m_measure, NumberText.Format((int)(beatPos * 0.25f), "D"));
        SetText(m_beat, NumberText.Format(beatPos, "N2"));
        SetText(m_count, NumberText.Format((int)(beatPos * 48f), "D"));
        SetText(m_bpm, NumberText.Format(bpm));
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}

/// <summary>Declares the three points of a condition, for the developer's tables.</summary>
public sealed class DebugContitionState : Component
{
    public readonly record struct Condition(int vocal, int dance, int charm);
}

/// <summary>A text and a toggle of the developer's skill details.</summary>
public sealed class DebugDetailSkillState : Component
{
    [Stored] internal TextLabel? m_text;
    [Stored] internal Toggle? m_toggle;
}
