using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>A player's title: a plate, its words and an ornament, one over the other.</summary>
public sealed class UserTitleIcon : Component
{
    [Stored] internal Image m_image1 = null!;
    [Stored] internal Image m_image2 = null!;
    [Stored] internal Image m_image3 = null!;
    [Stored] internal Entity? m_SettingFrame;

    private int m_masterId;

    public delegate void returnNumberDelegate(int number);

    /// <summary>The row of the title table shown; 0 for none.</summary>
    public int masterId => m_masterId;

    /// <param name="masterId">0 shows nothing.</param>
    public void SetUserTitleId(int masterId)
    {
        Action<Sprite?> Into(Image layer) => sprite => layer.ShowLoaded(m_masterId == masterId ? sprite : null);

        m_masterId = masterId;
        m_image1.Enabled = m_image2.Enabled = m_image3.Enabled = false;
        if (masterId != 0)
        {
            TitleNameMaster.instance.GetIconSprite1(masterId, this, Into(m_image1));
            TitleNameMaster.instance.GetIconSprite2(masterId, this, Into(m_image2));
            TitleNameMaster.instance.GetIconSprite3(masterId, this, Into(m_image3));
        }
    }

    public void SetGameAchivementId(int masterId) =>
        SetUserTitleId(TitleNameMaster.instance.GetFromAchievementId(masterId)?.masterId ?? 0);

    public void SetButtonInteractable(bool value) => Get<Button>().OrNull()?.Interactable = value;

    /// <summary>Replaces the earlier listeners, which suits a recycled cell.</summary>
    public void SetClickReturnMasterIdDelegate(returnNumberDelegate del)
    {
        if (Get<Button>() is { } button)
        {
            button.Clicked.RemoveAllListeners();
            button.Clicked.AddListener(() => del(m_masterId));
            button.Enabled = true;
        }
    }

    public void SettingFrame(bool isVisible) => m_SettingFrame.SetShown(isVisible);
}
