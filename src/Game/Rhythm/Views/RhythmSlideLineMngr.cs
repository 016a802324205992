/*
 * Draws slide lines with 20 pooled views, record by record, so a 21st record is left out.
 */
namespace Solvaren.Game.Rhythm;

/// <summary>The slide lines on screen.</summary>
public sealed class RhythmSlideLineMngr : ViewPool<NoteSlideLine, NoteSlideLine.ViewInfo>
{
    [Stored] internal NoteSlideLine m_flickBar = null!;

    protected override NoteSlideLine template => m_flickBar;

    protected override int size => 20;

    protected override void Show(NoteSlideLine view, in NoteSlideLine.ViewInfo info)
    {
        // Hide leaves a line active at zero alpha, so it must be made opaque again.
        view.SetAlpha(1f);
        view.SetViewInfo(info);
    }

    protected override void Hide(NoteSlideLine view) => view.SetAlpha(0f);
}
