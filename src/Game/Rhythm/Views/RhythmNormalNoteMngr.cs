/*
 * Draws the note parts of each list it is given with 30 pooled views; spare views stay active and
 * are hidden by zero alpha alone.
 */
namespace Solvaren.Game.Rhythm;

/// <summary>The notes on screen.</summary>
public sealed class RhythmNormalNoteMngr : ViewPool<NoteBase, NoteBase.ViewInfo>
{
    [Stored] internal NoteBase m_note = null!;

    protected override NoteBase template => m_note;

    protected override int size => 30;

    protected override void Show(NoteBase view, in NoteBase.ViewInfo info)
    {
        view.SetAlpha(1f);
        view.SetViewInfo(info);
    }

    protected override void Hide(NoteBase view) => view.SetAlpha(0f);
}
