/*
 * Fills one row, with a separate Add method for each kind of content. The stored id is what
 * PopupSelect searches for and what Selected passes on. AddIcon is the one that stores a delegate,
 * so Selected does nothing on a row filled only by the other methods.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;

namespace Solvaren.Game.Ui;

/// <summary>A row of a <see cref="PopupSelect"/> or of a gacha's list of contents.</summary>
public class PopupSelectIcon : Component
{
    private const int kMusicVideoDifficulty = 99;

    [Stored] internal TextLabel m_NameText = null!;
    [Stored] internal MusicJacket? m_MusicJacket;
    [Stored] internal Image? m_Image;
    [Stored] internal Entity[] m_Object = [];
    [Stored] internal RewardIconBase? m_RewardIconBase;
    [Stored] internal Image? m_ImageA;
    [Stored] internal Image? m_ImageB;
    [Stored] internal Image? m_ImageGeted;

    private Action<int>? m_SelectDelegate;

    public int id { get; private set; }

    public void AddIcon(int id, string name, Action<int>? del)
    {
        this.id = id;
        m_SelectDelegate = del;
        // Only an empty name gets the substitute text; null is passed on as it is.
        m_NameText.Text = name == "" ? Lang.Fixed("なし") : name;
    }

    public void AddIconGacha(int id, string name, Action<int>? del, int index) => AddIcon(id, name, del);

    /// <summary>Announces that a song's difficulty has been unlocked.</summary>
    public void AddMusicIcon(int id, int difficulty)
    {
        this.id = id;
        var music = new MusicData.Data(id);
        m_MusicJacket.OrNull()?.SetData(music);
        var song = music.master?.name;
        // The music video value is tested first because any other difficulty is used directly as
        // an index into difficultyName and must lie within it.
        var level = difficulty == kMusicVideoDifficulty ? "MV" : ConstantSettings.instance.difficultyName[difficulty];
        var text = Lang.Format(Lang.Result.AddMusic, song, level);
        // An empty formatted text falls back to a fixed sentence with the same song and level.
        m_NameText.Text = text != "" ? text : Lang.Fixed("{0}の\n【{1}】が開放されました！", song, level);
    }

    public void AddRewardIcon(RewardData.Data data)
    {
        id = data.id;
        m_NameText.Text = RewardIconBase.GetRewardName(data.kind, data.id, false);
        // The name is already written, so a row without an icon still shows its text.
        if (m_RewardIconBase == null)
        {
            return;
        }

        m_RewardIconBase.SetRewardIcon(data.kind, data.id, data.num);
        // A card reward with a positive id also hands that id to the icon, after the general
        // reward setup.
        if (data.kind == CSDEF.REWARD.REWARD_KIND_CARD && data.id > 0)
        {
            m_RewardIconBase.SetCardId(data.id);
        }
    }

    public void AddTextIcon(string text) => m_NameText.Text = text;

    public void AddProbIdolIcon(string text)
    {
        AddTextIcon(text);
        m_Image.SetShown(false);
        // Only the first object is hidden; an empty array yields null here instead of throwing.
        m_Object.FirstOrDefault().SetShown(false);
    }

    /// <summary>A row of a box gacha: striped while its prize is still in the box.</summary>
    public void AddBoxIdolIcon(string text, bool in_box, int index)
    {
        AddTextIcon(text);
        m_ImageGeted.SetShown(!in_box);
        // Even rows show A and odd rows B: index 4 shows A, index 5 shows B. Once the prize is
        // out, both are hidden and m_ImageGeted shows instead.
        m_ImageA.SetShown(in_box && index % 2 == 0);
        m_ImageB.SetShown(in_box && index % 2 != 0);
    }

    public void Selected() => m_SelectDelegate?.Invoke(id);
}
