namespace Solvaren.Game.Net;

/// <summary>
/// A record that takes some keys of an answer in code of its own: those whose value goes to another record or changes
/// on the way. <see cref="AnswerKeys"/> hands its table every pair that no marked member of the record takes.
/// </summary>
public interface IAnswerKeyTaker
{
    /// <summary>One table for all records of the type, whose entries are handed the record.</summary>
    AnswerKeyTable takenKeys { get; }
}
