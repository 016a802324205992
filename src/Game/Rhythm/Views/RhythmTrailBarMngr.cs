/*
 * Draws long-note ribbons with 20 pooled views, whose spare ones are deactivated rather than made
 * transparent.
 */
namespace Solvaren.Game.Rhythm;

/// <summary>The ribbons of the long notes on screen.</summary>
public sealed class RhythmTrailBarMngr : ViewPool<RhythmLongBar, RhythmLongBar.ViewInfo>
{
    [Stored] internal RhythmLongBar m_longBar = null!;

    protected override RhythmLongBar template => m_longBar;

    protected override int size => 20;

    /// <summary>
    /// SetViewInfo also activates the entity, which undoes Hide.
    /// </summary>
    protected override void Show(RhythmLongBar view, in RhythmLongBar.ViewInfo info) => view.SetViewInfo(info);

    protected override void Hide(RhythmLongBar view) => view.Entity.SetActive(false);
}
