using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// The combo counter of one side of a battle. Its digits stand at fixed places, moved as the count reaches two, three
/// and four digits, and its idol counts the combo aloud only while her side is heard.
/// </summary>
public sealed class EventQZBattleComboMngr : RhythmComboMngr
{
    /// <summary>Where the ones, tens, hundreds and thousands stand, by the count at which each layout begins.</summary>
    private static readonly (int Count, float[] Places)[] s_layouts =
    [
        (2, [0f]),
        (10, [18f, -18f]),
        (100, [36f, 0f, -36f]),
        (1000, [54f, 18f, -18f, -54f]),
    ];

    public bool isPlaySound { get; set; } = true;

    protected override bool isHeard => isPlaySound;

    protected override void PlaceDigits(int num)
    {
        if (m_digit.Length < s_layouts.Length)
        {
            return;
        }

        foreach ((int count, float[] places) in s_layouts)
        {
            if (num != count)
            {
                continue;
            }

            for (int place = 0; place < m_digit.Length; place++)
            {
                m_digit[place].Entity.SetActive(place < places.Length);
                if (place < places.Length)
                {
                    m_digit[place].RectTransform.AnchoredPosition = new(places[place], 0f);
                }
            }
        }
    }
}
