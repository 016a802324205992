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

    protected void ShowBackdrop()
    {
        Cover(m_pageBG.RectTransform);
        MusicMaster.Get2DBGSmallSprite(live.selectMusicId, this, m_pageBG.ShowLoaded);
    }

    /// <summary>
    /// Makes a picture of the reference shape cover the whole screen from its middle, at any shape of window: it
    /// grows evenly until both sides are covered, and what is beyond the screen is not seen.
    /// </summary>
    internal static void Cover(RectTransform picture)
    {
        Vector2 reference = Config.ScreenSize;
        float scale = MathF.Max(UIScreen.width / reference.X, UIScreen.height / reference.Y);
        picture.AnchorMin = picture.AnchorMax = new Vector2(0.5f);
        (picture.SizeDelta, picture.AnchoredPosition) = (reference * scale, Vector2.Zero);
    }
}
