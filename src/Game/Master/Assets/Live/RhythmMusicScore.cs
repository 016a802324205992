namespace Solvaren.Game.Master;

/// <summary>The note chart of one song and difficulty. Positions are in ticks.</summary>
public sealed class RhythmMusicScore : Asset
{
    /// <summary>The tempo at tick 0.</summary>
    [Stored] public int m_bpm;

    /// <summary>The end of the live, in seconds.</summary>
    [Stored] public float m_finishTime;

    [Stored] public RhythmGameSetting.Hyoushi m_hyoushi;
    [Stored] public int m_feverBeatTime;
    [Stored] public int m_startClimaxBeatTime;

    /// <summary>In order of time.</summary>
    [Stored] public List<ChangeBpmEvent> m_changeBpmEventDatas = [];

    /// <summary>In order of time: spawning and judging stop at the first later note.</summary>
    [Stored] public List<NoteData> m_noteDatas = [];

    public sealed class ChangeBpmEvent
    {
        [Stored] public int m_measureTiming;
        [Stored] public int m_changeBpm;
    }

    public class NoteData
    {
        [Stored] public int m_measureTiming;
        [Stored] public RhythmGameSetting.NoteType m_type;

        /// <summary>The lane, 0 to 4 from the left.</summary>
        [Stored] public int m_keyPos;

        /// <summary>The length of a long note.</summary>
        [Stored] public int m_measureLength;

        /// <summary>The slide line that ends at this note, or 0.</summary>
        [Stored] public int m_receiveID;

        /// <summary>The slide line that starts at this note, or 0.</summary>
        [Stored] public int m_connectionID;

        /// <summary>1 for a fever note.</summary>
        [Stored] public int m_feverNote;
    }
}
