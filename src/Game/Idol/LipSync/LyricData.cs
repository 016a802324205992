using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>A song's credits and its timed lines.</summary>
public sealed class LyricData : Asset, IEnumerable<LyricData.Sentence>
{
    /// <summary>The music id.</summary>
    [Stored] public int masterId;

    [Stored] public string title = "";
    [Stored] public string writer = "";
    [Stored] public string composer = "";

    /// <summary>In time order.</summary>
    [Stored] public Sentence[] sentenceList = [];

    [Stored] public string detailInfo = "";

    public static string GetPath(int musicId) => $"Rhythm/notedata_{musicId:D4}/LyricData_{musicId:D4}";

    public static LyricData? Load(int musicId) => ResourceManager.Load<LyricData>(GetPath(musicId), true);

    /// <summary>The last line that began strictly before a time; -1 before the first.</summary>
    public int GetSentenceLine(float currentTime)
    {
        int line = sentenceList.Length - 1;
        while (line >= 0 && sentenceList[line].time >= currentTime)
        {
            line--;
        }

        return line;
    }

    public string GetSentence(int line) => (uint)line < sentenceList.Length ? sentenceList[line].word : "";

    public IEnumerator<Sentence> GetEnumerator() => sentenceList.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public sealed class Sentence
    {
        /// <summary>Seconds from the start of the song.</summary>
        [Stored] public float time;

        [Stored] public string word = "";
    }
}
