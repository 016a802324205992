using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>How a member's mood weighs the judgements of a Rozororuv live.</summary>
public class RhythmRozororuvDefine : Asset
{
    public const string kPath = "LocalDB/RhythmRozororuvDefine";

    private static RhythmRozororuvDefine? s_instance;

    [Stored] internal int m_evaluationNum;
    [Stored] internal Condition[] m_condition = [];

    public static RhythmRozororuvDefine? instance =>
        s_instance != null ? s_instance : s_instance = BuiltIn.Load<RhythmRozororuvDefine>(kPath);

    public int evaluationNum => m_evaluationNum;

    public Condition[] condition => m_condition;

    /// <summary>The weights by mood as the live's rules take them.</summary>
    public JudgeWeightRow[] rows => Rows(m_condition);

    public static JudgeWeightRow[] Rows(IEnumerable<Condition> conditions) =>
        [.. conditions.Select(row => new JudgeWeightRow(row.threshold, row.judgeWeight))];

    public class Condition
    {
        [Stored] public int threshold;

        /// <summary>From Perfect to Miss.</summary>
        [Stored] public int[] judgeWeight = new int[(int)RhythmGameSetting.Judge.Max];
    }
}
