namespace Solvaren.Game.Master;

/// <summary>A row that is valid from its release date on.</summary>
public abstract class DatedRecord : BaseRecord, IRecordLimitedTime
{
    public DateTime appearDate { get; private set; }

    /// <summary>The stored date. Each class declares the field, which keeps its place among the columns.</summary>
    protected abstract string appearDateText { get; }

    public virtual bool ValidateTime(DateTime time) => appearDate <= time;

    protected override void OnRead() => appearDate = ParseDate(appearDateText);
}
