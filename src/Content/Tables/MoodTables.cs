using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Tables;

/// <summary>What an idol's mood, from 1 to 10, does to the notes that she plays by herself.</summary>
public sealed class MoodTables : Recipe
{
    public override void Make(Output output)
    {
        output.BuiltIn(RhythmAutoPlayDefine.kPath, AutoPlay());
        output.BuiltIn(RhythmRozororuvDefine.kPath, Rozororuv());
    }

    /// <summary>How each mood shifts a judgement drawn for a live that plays itself, and for a battle.</summary>
    internal static RhythmAutoPlayDefine AutoPlay() => new()
    {
        m_condition =
        [
            new() { threshold = 2, updownInfo = [new(0, 85), new(1, 12), new(2, 3)] },
            new() { threshold = 4, updownInfo = [new(0, 95), new(1, 5)] },
            new() { threshold = 7, updownInfo = [new(-1, 20), new(0, 80)] },
            new() { threshold = 10, updownInfo = [new(-2, 15), new(-1, 35), new(0, 50)] },
        ],
    };

    /// <summary>The Rozororuv live's tuning: the judgements that each mood draws, by weight, Perfect first.</summary>
    internal static RhythmRozororuvDefine Rozororuv() => new()
    {
        m_evaluationNum = 120,
        m_condition =
        [
            new() { threshold = 2, judgeWeight = [30, 30, 20, 10, 10] },
            new() { threshold = 4, judgeWeight = [50, 30, 10, 5, 5] },
            new() { threshold = 7, judgeWeight = [70, 22, 5, 2, 1] },
            new() { threshold = 10, judgeWeight = [90, 10, 0, 0, 0] },
        ],
    };
}
