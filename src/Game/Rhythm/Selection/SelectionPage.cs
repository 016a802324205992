using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>A page of the song selection. Each stands before the chosen song's backdrop.</summary>
public abstract class SelectionPage : Component
{
    [Stored] internal Image m_pageBG = null!;

    protected static RhythmGameData live => Work.rhythmGame;

    protected RhythmSelectMusicSeq sequence => GetInParent<RhythmSelectMusicSeq>()!;

    /// <summary>Uncovers the page below.</summary>
    public void Back() => Entity.SetActive(false);

    // A loader keeps its copy's place in the world, but a page belongs in the middle of its canvas.
    protected override void OnParentChanged()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }

    protected void ShowBackdrop() => MusicMaster.Get2DBGSmallSprite(live.selectMusicId, this, m_pageBG.ShowLoaded);
}
