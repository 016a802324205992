using System.Globalization;
using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

public interface IMasterRecord
{
    void Import(CommandResult row);
}

public interface IRecordLimitedTime
{
    /// <summary>Whether the record has appeared, and has not ended, at the time.</summary>
    bool ValidateTime(DateTime time);
}

/// <summary>
/// A row of a server master table. The stored fields carry the server's column names, and their JSON text is what the
/// cache file holds. Dates and other derived values exist only on a record that was read back from that file.
/// </summary>
public abstract class BaseRecord : IMasterRecord, IRecord, IRecordKey
{
    /// <summary>How a line break is written in a table cell.</summary>
    protected const string kLineMarker = "\\n";

    public abstract int Key { get; }

    public virtual int masterId => Key;

    public void Import(CommandResult row) => JsonMapper.Overwrite(row.Raw, this);

    public void Write(BinaryWriter writer) => writer.Write(JsonMapper.ToJson(this));

    public void Read(BinaryReader reader)
    {
        JsonMapper.Overwrite(reader.ReadString(), this);
        OnRead();
    }

    /// <summary>A text that is no date gives <paramref name="fallback"/>: by default the earliest date.</summary>
    internal static DateTime ParseDate(string? text, DateTime fallback = default) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date) ? date : fallback;

    /// <summary>Builds the derived state after the fields have been read.</summary>
    protected virtual void OnRead()
    {
    }
}
