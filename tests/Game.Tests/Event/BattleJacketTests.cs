using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Event;

/// <summary>One of the songs that a battle offers, on the song page.</summary>
public sealed class BattleJacketTests : DataFixture
{
    /// <summary>
    /// The badge holds the plain marks of NORMAL, HARD and EXTREME, then the same for the chosen song: a HARD song
    /// shows the second, or the fifth while it is chosen.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void The_chosen_song_shows_its_difficulty_in_the_chosen_look(int difficulty, int plain)
    {
        var jacket = NewJacket();
        var song = new EventQZBattleMusicData(5);
        song.Import(Read($"{{'music_id':5,'setting_list':[{{'type':{difficulty},'technique_point':300}}]}}"));
        jacket.SetMusic(song);

        jacket.SetSelected(true);
        Assert.Equal(plain + 3, jacket.m_difficultyBadge.index);
        Assert.True(jacket.m_difficultyBadge.m_labelList[plain + 3].ActiveSelf);
        jacket.SetSelected(false);
        Assert.Equal(plain, jacket.m_difficultyBadge.index);
        Assert.Equal([plain], Enumerable.Range(0, 6).Where(i => jacket.m_difficultyBadge.m_labelList[i].ActiveSelf));
    }

    private static UIEventQZBattleSelectMusicJacket NewJacket()
    {
        var root = new Entity("Song0");
        root.Add<ButtonEx>();
        var jacket = root.Add<UIEventQZBattleSelectMusicJacket>();
        Entity Part(string name, Entity? parent = null) => new(name, (parent == null ? root : parent).Transform);
        TextLabel Text(string name) => Part(name).Add<TextLabel>();
        var badge = Part("Difficulty");
        jacket.m_difficultyBadge = badge.Add<BtnLabelChanger>();
        jacket.m_difficultyBadge.m_labelList = [.. Enumerable.Range(0, 6).Select(i => Part($"Mark{i}", badge))];
        jacket.m_jacket = Part("Jacket").Add<Image>();
        jacket.m_noDawnload = Part("Download");
        (jacket.m_musicLevel, jacket.m_eventPoint) = (Text("Level"), Text("Points"));
        (jacket.m_sysTechPoint, jacket.m_techPoint) = (Text("Floor"), Text("Technique"));
        jacket.m_techBase = [Part("Below"), Part("Above")];
        return jacket;
    }
}
