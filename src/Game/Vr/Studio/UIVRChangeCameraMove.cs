/*
 * Switches the VR rig between the offered moves and keeps the icons in step with the choice.
 * OnEnable takes the idol from the studio, turns her look to the viewer and calls Fill; an icon's
 * press runs SetCameraMoveType and then Fill again to move the used mark. OnDisable ends her look
 * and sets Natural, so a chosen move does not outlast the menu.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The studio's menu of how the view moves: the ordinary view, or going round the idol as the head turns. Leaving
/// the menu leaves the ordinary view.
/// </summary>
public sealed class UIVRChangeCameraMove : Component
{
    /// <summary>The moves that the menu offers; turning the idol herself is the rig's alone.</summary>
    public static readonly VRHomeMain.CameraMove[] s_offered = [VRHomeMain.CameraMove.Natural, VRHomeMain.CameraMove.InOrbit];

    [Stored] internal int m_currentCameraMove;
    [Stored] internal UIVRCameraMoveIcon? m_iconTemplate;
    [Stored] internal Transform? m_iconParent;
    [Stored] internal List<Sprite> m_iconSprites = [];

    private HomeCharaSimple? m_studioChara;

    public int currentCameraMove => m_currentCameraMove;

    public void SetCameraMoveType(int typeId)
    {
        // Set before the rig is looked up, so the choice is kept even without a rig.
        m_currentCameraMove = typeId;
        if (VRHomeMain.GetInstance() is not { } rig)
        {
            return;
        }

        rig.SetCameraMoveType(typeId);
        if (m_studioChara.OrNull() is { } chara)
        {
            rig.trackCenterTrans = chara.Transform;
        }

        if (typeId == (int)VRHomeMain.CameraMove.Natural)
        {
            // Natural also resets the pose: the rig goes to its studio position without local
            // rotation, and the player root to the local centre, turned 180 degrees.
            rig.Transform.Position = UIVRStudio.origin + UIVRStudio.s_naturalPosition;
            rig.Transform.LocalRotation = Quaternion.Identity;
            if (rig.playerRoot.OrNull() is { } player)
            {
                player.Euler = new Vector3(0, 180, 0);
                player.LocalPosition = Vector3.Zero;
            }
        }
    }

    protected override void OnEnable()
    {
        // Without a studio idol the one from an earlier enable is kept; SetCameraMoveType also
        // hands her to the rig as its centre.
        m_studioChara = GetInParent<UIVRStudio>().OrNull()?.targetHomeChara.OrNull() ?? m_studioChara.OrNull();
        m_studioChara.OrNull()?.SetLookObject(VRHomeMain.GetInstance()?.rightCamera, isUpdate: true, isSurely: true);
        Fill();
    }

    protected override void OnDisable()
    {
        m_studioChara.OrNull()?.ClearLook();
        SetCameraMoveType((int)VRHomeMain.CameraMove.Natural);
    }

    private void Fill()
    {
        if (m_iconParent == null || m_iconTemplate == null)
        {
            return;
        }

        foreach (Transform child in m_iconParent.Children)
        {
            child.Entity.SetActive(false);
        }

        foreach (VRHomeMain.CameraMove move in s_offered)
        {
            int number = (int)move;
            // A move's icon sits at child number + 1, so move 0 uses child 1 and child 0 stays
            // hidden.
            UIVRCameraMoveIcon icon = number + 1 < m_iconParent.ChildCount
                ? m_iconParent.GetChild(number + 1).Require<UIVRCameraMoveIcon>()
                : m_iconTemplate.Entity.InstantiateUnder(m_iconParent).Require<UIVRCameraMoveIcon>();
            icon.SetCameraMoveTypeNameText(VRHomeMain.GetCameraMoveTypeName(number));
            if (number < m_iconSprites.Count)
            {
                icon.SetBackIconSprite(m_iconSprites[number]);
            }

            bool inUse = number == m_currentCameraMove;
            icon.SetUsedVisible(inUse);
            if (!inUse && icon.GetInChildren<Button>() is { } button)
            {
                button.Clicked.RemoveAllListeners();
                button.Clicked.AddListener(() =>
                {
                    SoundManager.Play(UIVRChangeBackPanel.kSoundTap);
                    SetCameraMoveType(number);
                    Fill();
                });
            }
        }

        // Shows icons by position, not by move: two offered moves show children 1 and 2. This
        // matches the icons filled above as long as the offered moves are numbered from 0 without
        // gaps.
        for (int child = 1; child <= s_offered.Length && child < m_iconParent.ChildCount; child++)
        {
            m_iconParent.GetChild(child).Entity.SetActive(true);
        }
    }
}
