using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// What answers a hit at its lane's icon: a sound from a pool of sets, and sparks from particle systems that move to
/// the lane; and the glow and hum of a hold, one for each lane.
/// </summary>
public sealed class TapEffectMngr : Component
{
    private const int s_firstOneShotTapCreateNum = 8;
    private const int s_firstOneShotFlickCreateNum = 8;
    private const int s_firstLongCreateNum = 6;

    [Stored] internal RhythmTapEffectCFSet m_tapEffectSets = null!;
    [Stored] internal RhythmTapEffectSet m_flickEffectSets = null!;
    [Stored] internal RhythmLongEffectSet m_longEffectSets = null!;
    [Stored] internal TapParticles m_tapParticles = new();
    [Stored] internal FlickParticles m_flickParticles = new();

    private readonly List<RhythmTapEffectCFSet> m_tapEffectSetObjPool = new(s_firstOneShotTapCreateNum);
    private readonly List<RhythmTapEffectSet> m_flickEffectSetObjPool = new(s_firstOneShotFlickCreateNum);
    private readonly List<RhythmLongEffectSet> m_longEffectSetObjPool = new(s_firstLongCreateNum);

    // By lane, the hold that runs on it.
    private readonly Dictionary<int, RhythmLongEffectSet> m_playLongEffects = new(kLaneCount);

    public enum EvaluationType
    {
        Non = -1,
        Best,
        Better,
        Normal,
        Fever,
        Max,
    }

    /// <summary>The hits show their sparks but make no sound: a side of a battle that is not being heard.</summary>
    public bool isSilent { get; set; }

    /// <summary>A judged part at its lane's icon: a long note's head starts a hold, and its tail ends it.</summary>
    public void CreateEffect(NotesMngr.RetNoteData result, Vector3 pos, bool isFever)
    {
        NoteData note = result.m_noteData;
        Judge judge = result.part.judge;
        if (!result.isHead)
        {
            DestroyHoldEffect(note.noteType, note.keyPos, pos, judge, isFever);
        }
        else if (IsLongNote(note.noteType))
        {
            CreateHoldEffect(note.keyPos, pos, judge, isFever);
        }
        else if (IsFlickNote(note.noteType))
        {
            CreateFlickEffect(note.noteType, pos, judge, isFever, isLong: false);
        }
        else
        {
            CreateTapEffect(pos, judge, isFever, isLong: false);
        }
    }

    /// <param name="isLong">The end of a plain long note.</param>
    public void CreateTapEffect(Vector3 pos, Judge judge, bool isFever, bool isLong)
    {
        EvaluationType evaluation = getType(judge, isFever);
        if (evaluation != EvaluationType.Non && getTapEffect2() is { } set)
        {
            set.Play(evaluation, isLong, isSilent);
            m_tapParticles.Play(evaluation, pos);
        }
    }

    /// <param name="isLong">The closing flick of a long note.</param>
    public void CreateFlickEffect(NoteType noteType, Vector3 pos, Judge judge, bool isFever, bool isLong)
    {
        EvaluationType evaluation = getType(judge, isFever);
        if (evaluation != EvaluationType.Non && getFlickEffect() is { } set)
        {
            set.Play(evaluation, isLong, isSilent);
            m_flickParticles.Play(evaluation, noteType, pos);
        }
    }

    /// <summary>A lane holds one at a time; nothing comes of a missed head.</summary>
    public void CreateHoldEffect(int keyPos, Vector3 pos, Judge judge, bool isFever)
    {
        if (m_playLongEffects.ContainsKey(keyPos))
        {
            Log.Info($"already creat hold effect keyNo:{keyPos}");
            return;
        }

        EvaluationType evaluation = getType(judge, isFever);
        if (evaluation != EvaluationType.Non)
        {
            RhythmLongEffectSet set = getHoldEffect();
            set.PlayLongEffect(pos, evaluation);
            m_playLongEffects[keyPos] = set;
        }
    }

    /// <summary>Ends the lane's hold, if it has one, with the hit of its tail.</summary>
    public void DestroyHoldEffect(NoteType noteType, int keyPos, Vector3 pos, Judge judge, bool isFever)
    {
        if (!m_playLongEffects.Remove(keyPos, out RhythmLongEffectSet? set))
        {
            return;
        }

        set.EraseEffect();
        if (noteType is NoteType.LongTapFL or NoteType.LongTapFR or NoteType.LongTapFU)
        {
            CreateFlickEffect(noteType, pos, judge, isFever, isLong: true);
        }
        else
        {
            CreateTapEffect(pos, judge, isFever, isLong: true);
        }
    }

    /// <summary>Ends every hold as the play ends; each lane is then free to hold again.</summary>
    public void CleanAllLongEffect()
    {
        foreach (RhythmLongEffectSet set in m_playLongEffects.Values)
        {
            set.EraseEffect();
        }

        m_playLongEffects.Clear();
    }

    protected override void OnCreate()
    {
        Fill(m_tapEffectSetObjPool, m_tapEffectSets, s_firstOneShotTapCreateNum);
        Fill(m_flickEffectSetObjPool, m_flickEffectSets, s_firstOneShotFlickCreateNum);
        Fill(m_longEffectSetObjPool, m_longEffectSets, s_firstLongCreateNum);
    }

    private static EvaluationType getType(Judge judge, bool isFever) => judge switch
    {
        Judge.Perfect => isFever ? EvaluationType.Fever : EvaluationType.Best,
        Judge.Great => EvaluationType.Better,
        Judge.Nice or Judge.Bad => EvaluationType.Normal,
        _ => EvaluationType.Non,
    };

    private static T? TakeFree<T>(List<T> pool)
        where T : OneShotEffectSet
    {
        foreach (T set in pool)
        {
            if (!set.isUsed)
            {
                return set;
            }
        }

        return null;
    }

    private void Fill<T>(List<T> pool, T template, int count)
        where T : Component
    {
        for (int i = 0; i < count; i++)
        {
            T set = template.Clone(Transform);
            set.Entity.SetActive(true);
            pool.Add(set);
        }
    }

    private RhythmTapEffectCFSet? getTapEffect2() => TakeFree(m_tapEffectSetObjPool);

    private RhythmTapEffectSet? getFlickEffect() => TakeFree(m_flickEffectSetObjPool);

    /// <summary>The hold pool alone grows when it runs out.</summary>
    private RhythmLongEffectSet getHoldEffect()
    {
        foreach (RhythmLongEffectSet set in m_longEffectSetObjPool)
        {
            if (!set.isUsed)
            {
                return set;
            }
        }

        Fill(m_longEffectSetObjPool, m_longEffectSets, 1);
        return m_longEffectSetObjPool[^1];
    }
}
