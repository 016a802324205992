/*
 * Reads a byte array from front to back with one shared position, m_index. TryRead checks the
 * header, then fills the one list that the chunk's tag names; for labels the table hands itself to
 * each LabelField as the reader. Every value comes through Take, which alone moves the position
 * and throws when too few bytes are left, and TryRead turns that into null. Nothing marks where a
 * value starts, so the order of the calls is the format.
 */
using System.Buffers.Binary;
using System.Text;

namespace Solvaren.Game.Sound;

/// <summary>The binary form of the settings: a header and one chunk of masters, categories or labels.</summary>
internal sealed class SettingsTable : ISettingReader
{
    private readonly byte[] m_data;
    private int m_index;

    private SettingsTable(byte[] data) => m_data = data;

    public List<AudioMasterSettings> Masters { get; } = [];

    public List<AudioCategorySettings> Categories { get; } = [];

    public List<AudioLabelSettings> Labels { get; } = [];

    /// <summary>Null for a table that is cut short, or of an unknown version or kind.</summary>
    /// <param name="draftLabel">Gives the record that a label's values are read into.</param>
    public static SettingsTable? TryRead(byte[] tableData, Func<string, AudioLabelSettings> draftLabel)
    {
        var table = new SettingsTable(tableData);
        try
        {
            return table.Read(draftLabel) ? table : null;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    public bool Bool() => Int() != 0;

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public string Text() => getString();

    /// <summary>A string whose byte count of 0 means that there is none.</summary>
    public string? OptionalText() => getString() is { Length: > 0 } text ? text : null;

    public string[]? List()
    {
        var texts = new List<string>();
        ReadRecords(texts, Text);
        return texts.Count > 0 ? [.. texts] : null;
    }

    /// <summary>
    /// Never null, so unlike XML a binary table always sets the field.
    /// </summary>
    public AudioLabelSettings.BEHAVIOR? Behavior() => (AudioLabelSettings.BEHAVIOR)Int();

    private bool Read(Func<string, AudioLabelSettings> draftLabel)
    {
        int version = getChunk() == "ver " ? Int() : 0;
        if (version is < AudioDefine.TABLE_LOWER_VERSION or > AudioDefine.TABLE_UPPER_VERSION)
        {
            return false;
        }

        // The header's number and text mean nothing to the library.
        Int();
        // Read all the same, to bring the position to the chunk's tag.
        getString();
        return getChunk() switch
        {
            "mstr" => loadMasterBinary(),
            "ctgr" => loadCategoryBinary(),
            "lbl " => loadLabelBinary(draftLabel, version),
            _ => false,
        };
    }

    private bool loadMasterBinary()
    {
        // Initializers run in the order written, which has to be that of the bytes: name, then
        // volume.
        ReadRecords(Masters, () => new AudioMasterSettings { masterName = OptionalText(), volume = Float() });
        return true;
    }

    private bool loadCategoryBinary()
    {
        ReadRecords(Categories, () => new AudioCategorySettings
        {
            categoryName = getString(),
            volume = Float(),
            maxPlaybacksNum = Int(),
            masterName = OptionalText(),
        });
        return true;
    }

    private bool loadLabelBinary(Func<string, AudioLabelSettings> draftLabel, int tableVer)
    {
        // The name comes first, since draftLabel needs it to give the record that the fields fill.
        ReadRecords(Labels, () => ReadLabel(draftLabel(getString()), tableVer));
        return true;
    }

    private AudioLabelSettings ReadLabel(AudioLabelSettings label, int version)
    {
        // A field newer than the table has no bytes in it; skipping it keeps the later fields in
        // step and leaves the draft's value.
        foreach (LabelField field in LabelField.All.Where(field => field.SinceVersion <= version))
        {
            field.Read(label, this);
        }

        return label;
    }

    private void ReadRecords<T>(List<T> records, Func<T> read)
    {
        // A count of 0 or less reads no records.
        for (int count = Int(); count > 0; count--)
        {
            records.Add(read());
        }
    }

    private string getChunk() => Encoding.UTF8.GetString(Take(4));

    /// <summary>A UTF-8 string after its byte count.</summary>
    private string getString() => Encoding.UTF8.GetString(Take(Int()));

    private ReadOnlySpan<byte> Take(int count)
    {
        // Subtracting avoids the overflow that m_index + count could have. With 10 bytes and the
        // position at 8, a count of 4 exceeds the 2 left and throws.
        if (count < 0 || count > m_data.Length - m_index)
        {
            throw new EndOfStreamException();
        }

        m_index += count;
        return m_data.AsSpan(m_index - count, count);
    }
}
