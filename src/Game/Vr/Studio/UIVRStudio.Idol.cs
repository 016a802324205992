using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Manage;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Vr;

// The idol who stands in the studio, and the paper behind her.
public sealed partial class UIVRStudio
{
    /// <summary>Her motions in the studio: checking her outfit, startled, showing off, and standing for the camera.</summary>
    public static readonly int[] s_studioMotions =
        [DressingRoomController.kMotionOutfitCheck, 1019, 1089, DressingRoomController.kMotionStudioIdle];

    /// <summary>Where she stands, from the studio's origin.</summary>
    public static readonly Vector3 s_actorPosition = new(0, 0, -1.4f);

    /// <summary>Where the viewer stands on coming into the studio, from its origin.</summary>
    public static readonly Vector3 s_viewerPosition = new(0, 0, 0.5f);

    /// <summary>Where the viewer stands in the ordinary view, from its origin.</summary>
    public static readonly Vector3 s_naturalPosition = new(0, 0, 1f);

    /// <summary>Metres from the studio's screen to the studio's origin, along the floor.</summary>
    public const float kOriginFromScreen = 2.6f;

    private HomeCharaSimple? m_targetHomeChara;
    private Entity? m_backPanelObject;
    private Material? m_wallMaterial;

    public HomeCharaSimple? targetHomeChara => m_targetHomeChara.OrNull();

    /// <summary>
    /// The point on the studio's floor that its places are given from: in the middle of the screen, a few steps in
    /// front of it. The screen faces the way that a viewer turned half round looks.
    /// </summary>
    public static Vector3 origin =>
        World.Find(DressingSceneShot.kScreenMeshName)?.Transform.Position is { } screen
            ? new Vector3(screen.X, 0, screen.Z + kOriginFromScreen)
            : Vector3.Zero;

    /// <summary>The outfit that the number stands for, or none for an idol that the player does not have.</summary>
    public static Coordinate? GetCoordinateData(int actorId, int coordinateNo) =>
        Work.actorDataList.GetActorData(actorId) is { } actor
            ? (coordinateNo == 0 ? null : GetDeckCoordinate(actorId, coordinateNo)) ?? actor.homeCoordinate
            : null;

    /// <summary>What she wears in the player's deck <paramref name="deckNo"/>, counted from 1; none when it lacks her.</summary>
    public static Coordinate? GetDeckCoordinate(int actorId, int deckNo) =>
        deckNo >= 1 && deckNo <= Work.userDeck.Count
            ? Work.userDeck.GetDeckData(deckNo - 1).LastOrDefault(slot => slot.actorId == actorId)?.coordinate
            : null;

    /// <summary>
    /// Her saved outfits in the order of the outfit menu: her home outfit, then the one of every deck that holds
    /// her, in deck order. Each carries the number that stands for it, the deck's own number.
    /// </summary>
    public static List<(int CoordinateNo, Coordinate Outfit)> GetCoordinateList(int actorId)
    {
        List<(int, Coordinate)> list = [];
        if (Work.actorDataList.GetActorData(actorId) is not { } actor)
        {
            return list;
        }

        list.Add((0, actor.homeCoordinate));
        for (int deckNo = 1; deckNo <= Work.userDeck.Count; deckNo++)
        {
            if (GetDeckCoordinate(actorId, deckNo) is { } outfit)
            {
                list.Add((deckNo, outfit));
            }
        }

        return list;
    }

    public void ChangeActor(int actorId)
    {
        currentActorId = actorId;
        SetCharacter();
    }

    /// <summary>Builds the idol again for the current idol and outfit number, from the studio's copy of her.</summary>
    public void SetCharacter()
    {
        Coordinate? outfit = GetCoordinateData(currentActorId, currentCoordinateNo);
        ActorData copy = Work.dressingData.actorData;
        Work.actorDataList.GetActorData(currentActorId)?.CopyTo(copy);
        if (outfit != null)
        {
            copy.homeCoordinate.costumeId = outfit.costumeId;
            copy.homeCoordinate.accessoryId = [.. outfit.accessoryId];
        }

        ActorContext context = copy.CreateContext(false);
        context.type = ActorContext.Type.VR;
        BaseChara.Load<HomeCharaSimple>(copy, context, OnLoadCharacter);
    }

    public void Reset()
    {
        if (targetHomeChara.OrNull() is not { } chara)
        {
            SetCharacter();
            return;
        }

        chara.LoadMotion(s_studioMotions);
    }

    private void OnLoadCharacter(HomeCharaSimple? chara)
    {
        if (chara == null)
        {
            return;
        }

        if (this == null || !Entity.ActiveInHierarchy)
        {
            chara.Entity.Destroy();
            return;
        }

        m_targetHomeChara.OrNull()?.Entity.Destroy();
        // Beside the scene's root rather than under it: the root carries the home's view, which the studio hides.
        chara.Transform.SetParent(null, keepWorld: false);
        chara.Transform.Position = origin + s_actorPosition;
        m_targetHomeChara = chara;
        chara.SetLayer(HomeBackground.kLayer);
        chara.LoadMotion(s_studioMotions);
        chara.AddOnSetupComplete(() =>
        {
            chara.Entity.GetOrAdd<VRActorController>();
            chara.Action(ActorMotionController.StandardMotion.Idle, isImmediate: true);
            chara.SetFace(ActorFacialControllerEx.FaceType.Normal);
            chara.SetLookObject(VRHomeMain.GetInstance()?.rightCamera, isUpdate: true, isSurely: true);
        });
    }

    /// <summary>Takes the idol away and forgets the back panel, which is the studio room's own and stays with it.</summary>
    private void ClearStudio()
    {
        m_targetHomeChara.OrNull()?.Entity.Destroy();
        m_targetHomeChara = null;
        m_backPanelObject = null;
        m_wallMaterial = null;
    }

    /// <summary>The paper chosen last, on the room's back panel or on its wall.</summary>
    private void SetupBackPanel()
    {
        m_backPanelObject = World.FindFirst<RoomBackPanel>(includeInactive: true)?.Entity;
        if (m_backPanelObject == null)
        {
            return;
        }

        m_wallMaterial = m_wallMaterial.OrNull() ?? StudioPaper.WallMaterial();
        StudioPaper.Apply(StudioPaper.ReadChosen(), m_backPanelObject.Get<RoomBackPanel>(), m_wallMaterial, this);
    }
}
