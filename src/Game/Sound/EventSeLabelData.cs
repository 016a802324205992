namespace Solvaren.Game.Sound;

/// <summary>The sound label for each UI event key, such as "BtnOk.OnPointerClick".</summary>
public sealed class EventSeLabelData : Asset
{
    [Stored] internal Data[] dataList = [];

    private readonly Dictionary<string, string> m_table = [];

    public string this[string key] => GetLabel(key);

    public bool ContainsKey(string key) => m_table.ContainsKey(key);

    public string GetLabel(string key) => m_table.GetValueOrDefault(key, "");

    /// <summary>Rebuilds the table. The first entry of a repeated key wins.</summary>
    public void Reset()
    {
        m_table.Clear();
        foreach (Data data in dataList.Where(data => !data.IsNullOrEmpty()))
        {
            m_table.TryAdd(data.key, data.seLabel);
        }
    }

    protected override void OnLoaded() => Reset();

    public struct Data(string key, string seLabel)
    {
        [Stored] public string key = key;
        [Stored] public string seLabel = seLabel;

        public readonly bool IsNullOrEmpty() => string.IsNullOrEmpty(key);
    }
}
