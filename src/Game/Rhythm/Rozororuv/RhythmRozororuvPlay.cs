using Solvaren.Game.Master;

using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The rules of a Rozororuv live without its show: each note due is judged by the emotion of the idol who stands on
/// its lane at that moment, scores, moves the tension and may swap the idol. Played frame by frame or worked out in
/// steps, the same draws give the same live.
/// </summary>
public sealed class RhythmRozororuvPlay(
    RhythmRozororuvLive live, RhythmRozororuvPlayerParamater player, RhythmRozororuvDefine.Condition[] conditions)
{
    /// <summary>The step of the simulation of the rest of a live, in seconds.</summary>
    public const float kSimulationStep = 0.1f;

    private readonly List<Judged> m_judged = new(8);
    private Func<NoteData, Judge>? m_lot;

    public RhythmRozororuvNotesMngr notes { get; } = new();

    public RhythmRozororuvLive live { get; } = live;

    public RhythmRozororuvPlayerParamater player { get; } = player;

    // One delegate for the whole live, so that a frame allocates nothing.
    private Func<NoteData, Judge> lot => m_lot ??= Judge;

    /// <summary>Loads the chart and readies the score for its notes.</summary>
    public void Load(RhythmMusicScore chart, int productionPowerBonus)
    {
        notes.Load(chart);
        player.Init(productionPowerBonus, notes.totalNoteCnt);
    }

    /// <summary>One frame of the song.</summary>
    /// <param name="deltaTime">Song time since the frame before, which gathers towards the fans.</param>
    /// <returns>The notes judged in it, in chart order; the list is reused.</returns>
    public List<Judged> Play(float musicTime, float deltaTime, float noteDisplayTime, out bool fansChanged)
    {
        m_judged.Clear();
        notes.UpdateNotes(musicTime, noteDisplayTime, lot);
        fansChanged = live.IncreaseFanNum(deltaTime);
        return m_judged;
    }

    /// <summary>Works out the rest of the live from a song time, in steps of 0.1 s.</summary>
    public void SimulateRest(float musicTime)
    {
        for (float time = musicTime + kSimulationStep; time < notes.finishTime; time += kSimulationStep)
        {
            m_judged.Clear();
            notes.UpdateNotes(time, 0f, lot);
            live.IncreaseFanNum(kSimulationStep);
        }

        m_judged.Clear();
    }

    /// <summary>The final tension in whole percent.</summary>
    public int tensionPercent => (int)(live.tension * 100f);

    /// <summary>The group exp of the live: the stage's at 100 % tension, no more above it.</summary>
    public int groupExp => (int)(MathF.Min(live.tension, 1f) * live.stage.groupExp);

    /// <summary>
    /// Shares the fans among the idols that the player has: one share each, five more for the centre, one more each time
    /// an idol came on a lane; the centre also takes what does not divide.
    /// </summary>
    /// <returns>Each owned idol's fans, in ascending id.</returns>
    public static List<(int actorId, int fans)> ShareFans(
        int getFan, int leaderId, IReadOnlyList<int> appearHistory, IReadOnlyCollection<int> ownedIds, int actorCount)
    {
        int[] weights = new int[actorCount + 1];
        for (int id = 1; id <= actorCount; id++)
        {
            weights[id] = ownedIds.Contains(id) ? 1 : 0;
        }

        if (leaderId >= 1 && leaderId <= actorCount)
        {
            weights[leaderId] += 5;
        }

        foreach (int id in appearHistory)
        {
            if (id >= 1 && id <= actorCount && ownedIds.Contains(id))
            {
                weights[id]++;
            }
        }

        int total = Math.Max(1, weights.Sum());
        int per = getFan / total;
        List<(int, int)> shares = [];
        for (int id = 1; id <= actorCount; id++)
        {
            if (ownedIds.Contains(id))
            {
                int share = per * weights[id] + (id == leaderId ? getFan - per * total : 0);
                shares.Add((id, share));
            }
        }

        return shares;
    }

    private Judge Judge(NoteData note)
    {
        int idol = live.GetAppearMember(note.keyPos);
        Judge judge = RhythmRozororuvNoteUtility.LotJudge(live.GetEmotionStatus(idol), conditions);
        live.UpdateParam(player.UpdateParam(judge));
        RhythmRozororuvLive.ChangeCharacterInfo? change =
            RhythmRozororuvNotesMngr.IsChangeNote(note) ? live.ChangeCharacter(note.keyPos) : null;
        m_judged.Add(new Judged(note, judge, change));
        return judge;
    }

    /// <param name="change">Who came in and who stepped back, for a change note that found someone waiting.</param>
    public readonly record struct Judged(NoteData note, Judge judge, RhythmRozororuvLive.ChangeCharacterInfo? change);
}
