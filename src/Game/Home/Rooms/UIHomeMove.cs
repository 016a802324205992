/*
 * Fills one entry of the move list from a room's master data and carries out the move when it is
 * chosen. Create clones a template and SetData fills the clone, whose stored data HomeMove reads
 * later. HomeMove asks the server first and changes the home only on success, then has the parent
 * popup list mark the new room and close. StudioMove and PrevMove send no request and only set the
 * background id.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>A room in the list of those that the home can move to.</summary>
public sealed class UIHomeMove : Component
{
    public const string kContainerPath = "BtnHomeMoveList/BtnHomeMoveList";
    public const string kSpriteName = "BtnHomeMoveList{0:D3}";

    [Stored] internal TextLabel m_text = null!;
    [Stored] internal Entity m_lockNode = null!;
    [Stored] internal TextLabel m_lockText = null!;
    [Stored] internal Selectable m_selectable = null!;

    /// <summary>The mark of the room that the player is in.</summary>
    [Stored] internal Entity m_selected = null!;
    [Stored] internal Image m_bg = null!;

    private readonly LockObject m_lock = new();
    private HomeGroundMaster.Data? m_data;

    /// <summary>The room's location, or 0 before the entry is filled.</summary>
    public int location => m_data?.location ?? 0;

    public static UIHomeMove Create(UIHomeMove template, HomeGroundMaster.Data data, bool interactable, bool selected)
    {
        var entry = template.Entity.Instantiate().Require<UIHomeMove>();
        entry.SetData(data, interactable, selected);
        return entry;
    }

    /// <param name="interactable">False for a locked room, which shows how to open it instead of its name.</param>
    public void SetData(HomeGroundMaster.Data data, bool interactable, bool selected)
    {
        m_data = data;
        m_text.Text = interactable ? data.name : "";
        m_selectable.Interactable = interactable;
        m_lockNode.SetActive(!interactable);
        m_lockText.Text = data.openTxt;
        ShowSelected(selected);
        // A location below 1 leaves the picture that the template came with; location 7, for
        // example, looks up the sprite BtnHomeMoveList007.
        if (data.location >= 1)
        {
            var pictures = ResourceManager.Load<AssetContainer>(kContainerPath);
            m_bg.ShowLoaded(pictures.OrNull()?.Get<Sprite>(string.Format(kSpriteName, data.location)));
        }
    }

    public bool isSelected => m_selected.ActiveSelf;

    public void ShowSelected(bool selected) => m_selected.SetActive(selected);

    public void HomeMove()
    {
        // Nothing is sent for an unfilled entry, while an earlier request still holds the lock, or
        // for the room the player is already in.
        if (m_data is not { } room || m_lock.isLocked || room.location == Work.homeData.locationId)
        {
            return;
        }

        m_lock.Lock(ApiCommand.location.SetUserLocation(this, room.location, (result, error) =>
        {
            if (ErrorCheck.Check(result, error) == null)
            {
                // The answer is imported before the background id is set, so the import cannot
                // overwrite the id of the room chosen here.
                Work.Import(result);
                Work.homeData.homeBackGroundId = room.masterId;
                GetInParent<UIHomePopupMoveList>().OrNull()?.Moved(room.location);
            }
        }));
    }

    public void StudioMove()
    {
        if (HomeGroundMaster.instance.GetStudio() is { } studio)
        {
            Work.homeData.homeBackGroundId = studio.masterId;
        }
    }

    public void PrevMove() => Work.homeData.homeBackGroundId = Work.homeData.prevGroundId;
}
