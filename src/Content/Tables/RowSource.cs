using Solvaren.Game.Master;

namespace Solvaren.Content.Tables;

/// <summary>
/// Rows of asset tables that are worked out rather than typed, such as those that describe generated models. Every
/// subclass is found by itself, and each row goes to the table that its class belongs to, after that table's file.
/// </summary>
public abstract class RowSource
{
    public abstract IEnumerable<IRecordKey> Rows();
}
