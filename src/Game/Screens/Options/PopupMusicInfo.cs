using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The jacket, credits and notes of the selected song.</summary>
public sealed class PopupMusicInfo : Component
{
    private const string kCentreMarker = "<centerImage>";

    [Stored] internal Image m_jacket = null!;
    [Stored] internal TextLabel m_title = null!;
    [Stored] internal TextLabel m_writer = null!;
    [Stored] internal TextLabel m_composer = null!;
    [Stored] internal TextLabel m_detailText1 = null!;
    [Stored] internal TextLabel m_detailText2 = null!;

    /// <summary>Top, centre and bottom, as far as the layout has them.</summary>
    [Stored] internal Image[] m_detailImages = [];
    [Stored] internal string m_rozororuvTitle = "";

    protected override void OnStart()
    {
        int id = Work.rhythmGame.selectMusicId;
        if (Work.rhythmGame.selectMusicData is not { lockLevel: 0 })
        {
            Require<UICloseCommonPopup>().ClosePopup();
            return;
        }

        MusicMaster.GetJacketSprite(id, this, ShowJacket);
        foreach ((int position, Image image) in m_detailImages.Index())
        {
            MusicMaster.GetDetailInfoSprite(id, position, this, image.ShowLoaded);
        }

        m_title.Text = Work.rhythmGame.isRozororuv ? m_rozororuvTitle : MusicMaster.Get(id)?.name ?? "";

        // The lyrics come with the song, which may not have been downloaded yet.
        if (ResourceManager.TryLoad<LyricData>(LyricData.GetPath(id)) is LyricData lyrics)
        {
            ShowCredits(lyrics);
        }
    }

    /// <summary>A jacket that is not there leaves the picture as it was.</summary>
    internal void ShowJacket(Sprite? jacket) => m_jacket.ShowLoaded(jacket);

    private void ShowCredits(LyricData lyrics)
    {
        m_writer.Text = lyrics.writer;
        m_composer.Text = lyrics.composer;
        string[] parts = lyrics.detailInfo.Split(kCentreMarker);
        bool divided = parts.Length > 1;
        m_detailText1.Text = parts[0] + "\n";
        m_detailText2.Text = divided ? parts[1] : "";
        m_detailText2.Entity.SetActive(divided);
        m_detailImages.ElementAtOrDefault(1)?.Entity.SetActive(divided);
    }
}
