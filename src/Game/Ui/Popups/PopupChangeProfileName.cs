using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The body of a popup that renames the player or the production.</summary>
public sealed class PopupChangeProfileName : ProfileTextPopup
{
    [Stored] internal TextLabel m_nickNameText = null!;
    [Stored] internal ChangeNameType m_type;

    /// <summary>Shown during the opening, whose story waits for a name.</summary>
    [Stored] internal Entity? m_BackEventNotice;

    /// <summary>Says that the opening needs a name, when none is given.</summary>
    [Stored] internal CommonPopupLoader? m_CommonPopupLoader;

    private string m_name = "";
    private string m_nickName = "";
    private CommonPopupLoader? m_nickNameLoader;

    public enum ChangeNameType
    {
        PlayerName = 0,
        ProductionName = 1,
    }

    public event Action? nameDecideHandler;

    /// <summary>Raised when the popup goes, whether a name was decided or not.</summary>
    public event Action? closeHandler;

    public void OnEndEdit(string text) =>
        Limit(text, m_type == ChangeNameType.PlayerName ? BaseUser.NameLength : BaseUser.ProductionNameLength);

    /// <summary>The nickname's button: the nicknames of the table, the one shown now chosen.</summary>
    public void SetNickName(CommonPopupLoader loader)
    {
        m_nickNameLoader = loader;
        loader.SetActive(true);
        if (loader.addObject.OrNull()?.Get<PopupSelect>() is not { } choice)
        {
            return;
        }

        if (m_type == ChangeNameType.PlayerName)
        {
            Array.ForEach(PlayerNicknameMaster.instance.GetAll(), row => choice.AddIcon(row.Key, row.name, OnSetNickName));
            choice.SetSelectId(PlayerNicknameMaster.instance.GetFromName(m_nickName)?.Key ?? 0);
        }
        else
        {
            Array.ForEach(ProductionNicknameMaster.instance.GetAll(), row => choice.AddIcon(row.Key, row.name, OnSetProductionNickName));
            choice.SetSelectId(ProductionNicknameMaster.instance.GetFromName(m_nickName)?.Key ?? 0);
        }
    }

    public void OnSetNickName(int id) => ShowNickName(PlayerNicknameMaster.instance.Get(id)?.name);

    public void OnSetProductionNickName(int id) => ShowNickName(ProductionNicknameMaster.instance.Get(id)?.name);

    /// <summary>An empty name keeps the one there is, but the opening asks for one.</summary>
    public void Decide()
    {
        if (isLocked)
        {
            return;
        }

        string name = m_inputField.Text.TrimEx();
        if (name.Length == 0 && !Work.IsTutorialEnd())
        {
            m_CommonPopupLoader.OrNull()?.SetActive(true);
            return;
        }

        if (name.Length == 0)
        {
            name = m_name;
        }

        Send(NameRequest(this, m_type, name, m_nickName, OnAnswer));
    }

    /// <summary>
    /// The request that gives a name. The name given in the opening story makes the account, whose production is
    /// named later: the first idols are chosen next.
    /// </summary>
    internal static ApiCommand NameRequest(
        EngineObject? owner, ChangeNameType type, string name, string nickName, CommandRequest.Callback? answer) => type switch
        {
            ChangeNameType.PlayerName when Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_START =>
                ApiCommand.tutorial.CreateNewUser(owner, name, nickName, "", "", answer),
            ChangeNameType.PlayerName => ApiCommand.user.SetUserName(owner, name, nickName, answer),
            _ => ApiCommand.user.SetProductionName(owner, name, nickName, answer),
        };

    protected override void Fill()
    {
        var user = Work.userData;
        (m_name, m_nickName) = m_type == ChangeNameType.PlayerName
            ? (user.name, user.nickname)
            : (user.productionName, user.productionNickname);
        m_inputField.Text = m_name;

        // The opening gives the player the second of the nicknames, which she may change later.
        bool isOpening = !Work.IsTutorialEnd();
        if (isOpening && m_type == ChangeNameType.PlayerName && PlayerNicknameMaster.instance.GetAt(1) is { } opening)
        {
            m_nickName = opening.name;
        }

        m_BackEventNotice.SetShown(isOpening);
        RankBackEventNotice();
        m_nickNameText.Text = m_nickName;
    }

    /// <summary>
    /// The opening's notice takes the back key from the popup, which is raised over those under it once it is open: the
    /// notice ranks with the popup as it stands now.
    /// </summary>
    private void RankBackEventNotice()
    {
        if (m_BackEventNotice.OrNull()?.Get<BackEventNotice>() is { IsActiveAndEnabled: true } notice
            && Canvas.Around(Transform).OrNull() is { } canvas)
        {
            notice.sortingOrder = canvas.RootCanvas.SortingOrder;
            notice.Sort();
        }
    }

    /// <summary>A choice without a row of the table changes nothing.</summary>
    private void ShowNickName(string? nickName)
    {
        if (nickName == null)
        {
            return;
        }

        m_nickName = m_nickNameText.Text = nickName;
        m_nickNameLoader.OrNull()?.addObject.OrNull()?.Get<UICloseCommonPopup>()?.ClosePopup();
    }

    protected override void OnDecided() => nameDecideHandler?.Invoke();

    protected override void OnDisable()
    {
        base.OnDisable();
        closeHandler?.Invoke();
    }
}
