namespace Solvaren.Game.Net;

/// <summary>
/// Ties a field or property of a record to its keys in server answers; see <see cref="AnswerKeys"/>. Without a key,
/// the member's own name is the key.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AnswerKeyAttribute(params string[] keys) : Attribute
{
    public IReadOnlyList<string> keys { get; } = keys;
}
