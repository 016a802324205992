using Solvaren.Game.Core;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Makes the live of its scene as the scene opens, and gives it the parts that the scene holds for it.
/// </summary>
public sealed class RhythmGameSeqSelect : Component
{
    [Stored] internal RhythmGameUI m_rhythmGameUI = null!;
    [Stored] internal RhythmPopupMngr m_rhythmPopupMngr = null!;
    [Stored] internal RhythmBgMngr m_bgMngr = null!;
    [Stored] internal RhythmLoadingMngr m_loadingMngr = null!;

    private RhythmGameSeq m_sequence = null!;

    /// <summary>The back key pauses the live; outside the song it only says that it cannot leave.</summary>
    public void OnBack() => m_sequence.OnBack();

    protected override void OnCreate()
    {
        m_sequence = Entity.Add<RhythmGameSeq>();

        // The interface's camera belongs to the scene that stays, so this scene cannot hold it.
        m_sequence.SetComponent(UICamera.mainCamera, m_rhythmGameUI, m_rhythmPopupMngr, m_bgMngr, m_loadingMngr);
    }
}
