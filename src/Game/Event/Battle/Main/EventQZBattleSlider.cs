using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// The slider between the two sides of a battle. It heads for the player's share of the last five parts' scores, which
/// after the fifth fever note gives way, over the rest of the chart, to the share of the totals; once every part has
/// been shown it stands at the exact share.
/// </summary>
internal sealed class EventQZBattleSlider
{
    private const int kFeverNotesForTotal = 5;

    /// <summary>How many of the last scored parts make the recent score.</summary>
    private const int kRecentParts = 5;

    /// <summary>The share of the distance to its target that the slider moves in a frame.</summary>
    private const float kSliderFollow = 0.2f;

    private int m_currentNoteIndex;
    private int m_feverLevel;
    private int m_feverMaxNoteIndex;

    private float m_currentSliderValue = 0.5f;

    /// <summary>The share that the slider has worked its way to so far, from 0 to 1.</summary>
    public float currentValue => m_currentSliderValue;

    /// <param name="judgedParts">The player's parts shown so far; <paramref name="noteCount"/> counts whole notes.</param>
    public static float GetTarget(
        int recent, int recentRival, int total, int totalRival, int feverNotes, int judgedParts, int feverMaxIndex,
        int noteCount)
    {
        float recentShare = recent + recentRival == 0 ? 0.5f : (float)recent / (recent + recentRival);
        if (feverNotes < kFeverNotesForTotal)
        {
            return recentShare;
        }

        int span = noteCount - feverMaxIndex;
        float blend = span <= 0 ? 1f : (float)(judgedParts - feverMaxIndex) / span;
        return Share(total, totalRival) * blend + recentShare * (1f - blend);
    }

    /// <summary>The player's share of both scores; even when neither has scored.</summary>
    public static float Share(int score, int rivalScore) =>
        score + rivalScore == 0 ? 0.5f : (float)score / (score + rivalScore);

    /// <summary>Counts a part of the player's that has been shown.</summary>
    public void OnPlayerPart(NoteData note)
    {
        m_currentNoteIndex++;
        if (note.chart.m_feverNote == 1 && ++m_feverLevel >= kFeverNotesForTotal)
        {
            m_feverMaxNoteIndex = m_currentNoteIndex;
        }
    }

    /// <summary>Moves the slider on by a frame towards its target, and gives where it now stands.</summary>
    public float Follow(EventQZBattleSideView player, EventQZBattleSideView rival)
    {
        int score = player.score, rivalScore = rival.score;
        if (m_currentNoteIndex >= player.notes.totalNoteCnt)
        {
            // Every part has been shown: the slider stands at the exact share.
            return Share(score, rivalScore);
        }

        float target = GetTarget(
            player.player.GetRecentScore(m_currentNoteIndex, kRecentParts),
            rival.player.GetRecentScore(m_currentNoteIndex, kRecentParts),
            score, rivalScore, m_feverLevel, m_currentNoteIndex,
            m_feverMaxNoteIndex, player.notes.notes.Count);
        m_currentSliderValue += (target - m_currentSliderValue) * kSliderFollow;
        return m_currentSliderValue;
    }
}
