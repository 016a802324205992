namespace Solvaren.Game.Rhythm;

/// <summary>
/// The notes of a Rozororuv live, flying at the idols of the lanes. Every part on screen is joined to those of exactly
/// its size, which is how parts due together look alike; slide lines are laid but drawn clear. A change of idol bursts
/// on the icon that takes her.
/// </summary>
public sealed class RhythmRozororuvNotesViewMngr : NotesView
{
    /// <summary>Seconds that a change's burst stays.</summary>
    private const float kEffectTime = 1f;

    [Stored] internal RhythmNormalNoteMngr m_normalNotesMngr = null!;
    [Stored] internal RhythmSameLineMngr m_sameLineMngr = null!;
    [Stored] internal RhythmSlideLineMngr m_slideLineMngr = null!;

    /// <summary>The burst of a change of idol, hidden.</summary>
    [Stored] internal Entity? m_rozororuvEffect;

    /// <summary>Shows or hides the icons.</summary>
    public void SetActiveUI(bool isEnable) => m_judgeIconMngr.Entity.SetActive(isEnable);

    public void PlayPunchEffect(int keyPos) => m_judgeIconMngr.PlayPunchEffect(keyPos);

    /// <summary>The icon that showed the idol who steps back takes the one who comes in, and bursts.</summary>
    /// <param name="keyNo">The lane of the note that made the change; the icon is found by the idol instead.</param>
    public void ChangeCharacters(int keyNo, int hikaeId, int sagareId, int emotionState)
    {
        int index = m_judgeIconMngr.ChangeCharacters(hikaeId, sagareId, isEmotionIcon: true, emotionState);
        if (index == -1 || m_rozororuvEffect.OrNull() is not { } template)
        {
            return;
        }

        Entity burst = template.Clone(Transform);
        burst.SetActive(true);
        if (index < m_iconPoses.Length)
        {
            burst.Transform.LocalPosition = new Vector3(m_iconPoses[index], 0f);
        }

        burst.Destroy(kEffectTime);
    }

    protected override bool IsJoined(in NoteBase.ViewInfo first, in NoteBase.ViewInfo second) =>
        first.scale == second.scale;

    protected override float SlideAlpha(in NoteBase.ViewInfo from) => 0f;

    protected override void Draw()
    {
        m_normalNotesMngr.SetViewInfos(m_noteViewInfos);
        m_sameLineMngr.SetViewInfos(m_sameLineViewInfos);
        m_slideLineMngr.SetViewInfos(m_slideViewInfos);
    }

    protected override void OnCreate() => m_rozororuvEffect.OrNull()?.SetActive(false);
}
