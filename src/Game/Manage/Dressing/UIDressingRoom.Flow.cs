using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

// Which idol and which outfit are shown, and when the server hears of the changes.
public partial class UIDressingRoom
{
    private const int kDefaultLiveDressSeries = 1;
    private const int kDefaultHomeDressSeries = 2;

    /// <summary>Shows the chosen idol in the outfit edited, rebuilt from a scratch copy of her.</summary>
    public void ResetActor()
    {
        if (m_DressingRoomController is not { isLoading: false } controller)
        {
            return;
        }

        controller.dressingMode = true;
        m_actorId = home.studioActorId;
        Work.actorDataList.GetActorData(m_actorId)?.CopyTo(Work.dressingData.actorData);
        if (GetCoordinateData(m_actorId) is { } coordinate)
        {
            // An outfit without a dress wears her own default, never the dress of the idol shown before.
            int series = m_mode == Mode.Live ? kDefaultLiveDressSeries : kDefaultHomeDressSeries;
            m_dressId = coordinate.costumeId > 0
                ? coordinate.costumeId
                : DressMaster.GetActorSeries(m_actorId, series)?.dressId ?? 0;
            m_acceId = coordinate.accessoryId;
        }

        controller.SetDress(m_dressId);
        controller.SetAcce(m_acceId);
        controller.SetCharacter();
        if (ActorMaster.Get(m_actorId) is { } idol)
        {
            m_actorName.Text = idol.name;
            if (m_step == Step.ChangeDress)
            {
                RefreshPanel();
            }
        }
    }

    public void ResetRoom()
    {
        bool isSelect = m_step == Step.SelectSet;
        m_selectGroup.SetActive(isSelect);
        m_changeGroup.SetActive(m_step == Step.ChangeDress);
        m_backButton.SetActive(m_step == Step.ChangeDress);
        m_swipeCanvas.SetActive(m_step == Step.SwipeMode);
        if (m_step is Step.SwipeMode or Step.ScreenShot)
        {
            m_talkTextAnchor.SetShown(false);
        }

        // The full view shows her alone, and the clean screen leaves out the header too.
        m_uiCanvas.SetActive(m_step is Step.SelectSet or Step.ChangeDress);
        World.FindFirst<HeaderBase>().OrNull()?.SetHeaderBaseVisible(m_step != Step.ScreenShot);

        if (isSelect)
        {
            bool isHome = m_mode == Mode.Home;
            m_homeCostumeLabel.SetActive(isHome);
            m_homeWall.SetActive(isHome);
            m_liveCostumeLabel.SetActive(!isHome);
            m_liveWall.SetActive(!isHome);
            ChangeCosutumeIconOffset();
        }

        m_DressingRoomController.OrNull()?.SetCameraSlide(m_step is Step.SelectSet or Step.ChangeDress, kSlideSeconds);
    }

    /// <summary>Shows the dress and the accessories worn as icons, and how many of the four are taken.</summary>
    public void ChangeCosutumeIconOffset()
    {
        m_dressIcons.ForEach(icon => icon.Destroy());
        m_acceIcons.ForEach(icon => icon.Destroy());
        m_dressIcons.Clear();
        m_acceIcons.Clear();
        if (GetCoordinateData(m_actorId) is not { } coordinate)
        {
            return;
        }

        if (coordinate.costumeId > 0)
        {
            m_dressIcons.Add(Icon(m_dressIconParent, CSDEF.REWARD.REWARD_KIND_COSTUME, coordinate.costumeId));
        }

        // Slots that are all empty show one empty icon; no slots at all show none.
        int[] worn = [.. coordinate.accessoryId.Where(id => id > 0)];
        foreach (int id in coordinate.accessoryId.Length == 0 ? worn : worn.DefaultIfEmpty(0))
        {
            m_acceIcons.Add(Icon(m_acceIconParent, CSDEF.REWARD.REWARD_KIND_ACCESSORY, id));
        }

        m_acceCountText.Text = $"{worn.Length}/{kAccessoryLimit}";
    }

    /// <summary>The picker has stored the idol chosen; the outfit of the one left is sent first.</summary>
    public void ChangeActor()
    {
        m_DressingRoomController.OrNull()?.isUpdateCostume = false;
        if (!SaveOutfit())
        {
            return;
        }

        // She may be in no unit, and then only her home outfit can be edited.
        if (m_mode == Mode.Live && !m_isLiveOnly && EditedMember(home.studioActorId) == null)
        {
            m_mode = Mode.Home;
        }

        ResetActor();
        ResetRoom();
    }

    /// <summary>
    /// Switches between her home and her live outfit, saving first in the mode left so that no edit is lost. An idol
    /// who is not in the unit being edited has no live outfit here.
    /// </summary>
    public void ChangeRoom()
    {
        Mode next = m_mode == Mode.Home ? Mode.Live : Mode.Home;
        if ((next == Mode.Live && EditedMember(m_actorId) == null) || !SaveOutfit())
        {
            return;
        }

        m_mode = next;
        ResetActor();
        ResetRoom();
    }

    public void FirstChangeRoom(int room)
    {
        m_DressingRoomController.OrNull()?.isInvalidDragged = false;
        Mode? next = (room, m_mode) switch
        {
            ( >= 1, Mode.Home) when EditedMember(m_actorId) != null => Mode.Live,
            (0, Mode.Live) => Mode.Home,
            _ => null,
        };
        if (next is { } entered)
        {
            m_mode = entered;
            ResetActor();
            ResetRoom();
        }
    }

    /// <summary>Sends what the idol wears at home when she is left; a live outfit only marks the unit.</summary>
    public void SendUserCoordinateFinish()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        if (m_mode == Mode.Live)
        {
            UIDeck.s_isDeckChange = true;
            SendUnitFromHome();
            return;
        }

        if (GetCoordinateData(m_actorId) is { } coordinate)
        {
            m_lock += SendCoordinate(coordinate, OnSetEnd);
        }
    }

    /// <summary>The photo studio with the idol shown; the scene changes once her outfit has been sent.</summary>
    public void MoveShot()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        home.studioActorId = m_actorId;
        home.backSceneList.Add(HomeData.BackScene.DressToPRShot);
        SceneManager.Load(SceneNames.DressingSceneShot);
        SendUserCoordinateFinish();
    }

    /// <summary>
    /// Live outfits edited on the way from the unit screen go back with the unit. Edited from the home, no unit
    /// screen follows to send them, so the unit goes now, or they would be lost.
    /// </summary>
    private void SendUnitFromHome()
    {
        if (m_isLiveOnly || editedDeck is not { } deck)
        {
            return;
        }

        // The queue imports the unit even when the answer comes after the home has opened; a unit still marked as
        // changed is only sent again by the unit screen.
        m_lock += ApiCommand.deck.SetUserDeck(
            this, deck.entryNo, deck.GetDeckName(), deck.leaderPos, deck.selected, deck.battleSelected,
            UIDeck.MemberText(deck.GetData(1)), UIDeck.MemberText(deck.GetData(2)), UIDeck.MemberText(deck.GetData(3)),
            UIDeck.MemberText(deck.GetData(4)), UIDeck.MemberText(deck.GetData(5)), (result, error) =>
            {
                if (ErrorCheck.Check(result, error) == null)
                {
                    Work.Import(result);
                    UIDeck.s_isDeckChange = false;
                }
            });
    }

    /// <summary>Sends or marks the outfit of the idol shown, as she is left.</summary>
    /// <returns>False while a request is pending, or when there is nothing to send.</returns>
    private bool SaveOutfit()
    {
        if (m_lock.isLocked)
        {
            return false;
        }

        if (m_mode == Mode.Live)
        {
            UIDeck.s_isDeckChange = true;
            m_changeDress.ResetFlag();
            return true;
        }

        if (GetCoordinateData(m_actorId) is not { } coordinate)
        {
            return false;
        }

        m_lock += SendCoordinate(coordinate, (result, error) =>
        {
            if (ErrorCheck.Check(result, error) == null)
            {
                Work.Import(result);
                m_changeDress.ResetFlag();
            }
        });
        return true;
    }

    private ApiCommand SendCoordinate(Coordinate coordinate, ApiCommand.Callback callback) => isEarlyTutorial
        ? ApiCommand.tutorial.SetTutorialUserCoordinate(
            this, coordinate.actorId, coordinate.costumeId, coordinate.accessoryId, callback)
        : ApiCommand.deck.SetUserCoordinate(
            this, coordinate.actorId, coordinate.costumeId, coordinate.accessoryId, callback);

    private void OnSetEnd(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        Work.Import(result);
        if (!DressingData.isTutorialEnd)
        {
            SceneManager.Load(SceneNames.HomeMain);
        }
    }

    private Entity Icon(Transform parent, int kind, int id)
    {
        Entity icon = m_iconTemplate.InstantiateUnder(parent);
        icon.SetActive(true);
        icon.Require<RewardIconBase>().SetItemIcon(kind, id, 1);
        return icon;
    }
}
