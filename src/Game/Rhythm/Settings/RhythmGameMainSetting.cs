using Solvaren.Game.Core;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The tuning of the live in this scene, bound here once for every part of the scene that reads it. Without one in
/// the scene, those parts leave out what they would have looked up.
/// </summary>
public sealed class RhythmGameMainSetting : SingletonComponent<RhythmGameMainSetting>
{
    [Stored] internal RhythmGameDefine m_rhythmGameDefine = null!;
    [Stored] internal RhythmNoteDesignDefine m_rhythmNoteDesignDefine = null!;
    [Stored] internal RhythmFeverVoiceDefine m_rhythmFeverDefine = null!;

    public RhythmGameDefine rhythmGameDefine => m_rhythmGameDefine;

    public RhythmGameDefine.HpDamage[] GetHpDamage() => m_rhythmGameDefine.hpDamage;

    public float[] GetScoreJudges() => m_rhythmGameDefine.scoreJudges;

    public int[] GetArchivementScores(int s_score) => Master.RhythmGameSetting.GetArchivementScores(s_score, GetScoreJudges());

    public RhythmNoteDesignDefine.TextureSet[] GetNoteSets() => m_rhythmNoteDesignDefine.m_noteSets;

    /// <summary>One for each <see cref="RhythmSameLineMngr.Type"/>.</summary>
    public RhythmNoteDesignDefine.SameLine[] GetSameLines() => m_rhythmNoteDesignDefine.m_sameLine;

    public ScoreRank GetScoreRank(int score, int s_score) => m_rhythmGameDefine.GetScoreRank(score, s_score);

    public RhythmFeverVoiceDefine GetFeverVoiceDefine() => m_rhythmFeverDefine;
}
