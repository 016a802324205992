using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>The developer's song list: a row picks the song of the current live.</summary>
public sealed class RhythmDebugSelectMusicMngr : Component
{
    [Stored] internal RhythmDebugSelectMusicScrollBar? m_selectMusic;

    public void SetMusicId(RhythmDebugSelectMusicId row) => Work.rhythmGame.selectMusicId = row.id;

    public void SetDifficulty(int difficulty) => Work.rhythmGame.selectDifficulty = difficulty;

    public string GetIdentifier(int id) => m_selectMusic.OrNull()?.GetIdentifier(id) ?? "";
}

/// <summary>The rows of the song list, made from its authored songs when it starts.</summary>
public sealed class RhythmDebugSelectMusicScrollBar : Component
{
    [Stored] internal Entity? m_parent;
    [Stored] internal RhythmDebugSelectMusicId? m_musicPrefab;
    [Stored] internal List<MusicData> m_musicData = [];

    protected override void OnStart()
    {
        if (m_parent == null)
        {
            return;
        }

        foreach (MusicData song in m_musicData)
        {
            if (m_musicPrefab.OrNull()?.Entity.Instantiate<RhythmDebugSelectMusicId>() is not { } row)
            {
                return;
            }

            row.Entity.Transform.SetParent(m_parent.Transform, keepWorld: false);
            if (row.Entity.Transform is RectTransform rect)
            {
                (rect.LocalPosition, rect.LocalScale) = (Vector3.Zero, Vector3.One);
            }

            row.Entity.SetActive(true);
            row.SetInit(song.m_name, song.m_id, song.m_id == Work.rhythmGame.selectMusicId);
        }
    }

    /// <summary>The identifier of the first entry with the id; empty when none has it.</summary>
    public string GetIdentifier(int id) => m_musicData.FirstOrDefault(song => song.m_id == id)?.m_identifier ?? "";

    /// <summary>One authored song of the list.</summary>
    public sealed class MusicData
    {
        [Stored] public int m_id;
        [Stored] public string m_identifier = "";
        [Stored] public string m_name = "";
    }
}

/// <summary>One row of the song list.</summary>
public sealed class RhythmDebugSelectMusicId : Component
{
    [Stored] internal TextLabel? m_text;
    [Stored] internal Toggle? m_toggle;
    [Stored] internal int m_id;

    public int id => m_id;

    public void SetInit(string text, int id, bool isOn)
    {
        if (m_text != null)
        {
            m_text.Text = text;
        }

        m_id = id;
        m_toggle.OrNull()?.SetWithoutNotice(isOn);
    }
}
