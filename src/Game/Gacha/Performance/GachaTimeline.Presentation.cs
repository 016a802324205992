using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

// What the performance shows of the card being played: pictures and colours by rarity, texts, outfit icons and the
// idol herself.
public sealed partial class GachaTimeline
{
    public const string kChangeImagePath = kGachaPath + "/GachaChangeImg";

    // The idol's look at the camera, and the action type of the idols' talks in the gacha.
    private const int kGachaActionType = 1;
    private const int kGreetMotion = 1001;
    private const int kGreetFace = 1;
    private const float kHeadHeight = 0.1f;
    private const int kStageSeries = 1;

    public static readonly string[] kBGGachaCamera = ["camera_bk", "camera_pink", "camera_gold"];
    public static readonly string[] kGachaCharaResult = ["Silhouette_bk", "Silhouette_pink", "Silhouette_gold"];
    private static readonly Vector3 kLookTargetPos = new(0.25f, 0.3f, 0);

    [Stored] internal Image m_bgGachaCamera = null!;
    [Stored] internal BgGachaCharaControl m_bgGachaChara = null!;
    [Stored] internal Image m_bgGachaResult = null!;
    [Stored] internal Image m_gachaCharaResult = null!;
    [Stored] internal TextureChangeControl m_bgGachaResultChange = null!;
    [Stored] internal TextureChangeControl m_gachaCharaResultChange = null!;
    [Stored] internal TextLabel m_ssrurText = null!;
    [Stored] internal TextLabel m_charaName = null!;
    [Stored] internal TextLabel m_cardName = null!;
    [Stored] internal TextLabel m_multinumberBefore = null!;
    [Stored] internal TextLabel m_multinumberAfter = null!;
    [Stored] internal TextLabel m_itemChageTextObj = null!;
    [Stored] internal Image m_rarlityFrame = null!;
    [Stored] internal Image m_cardImage = null!;
    [Stored] internal Image m_cardFrame = null!;
    [Stored] internal Image m_itemIcon = null!;
    [Stored] internal Image m_bgStage = null!;
    [Stored] internal Image m_bgStageBlack = null!;
    [Stored] internal Image m_camUI = null!;
    [Stored] internal GachaResultEffectControl m_gachaResultEffectControl = null!;
    [Stored] internal GachaDressControl m_dressImage = null!;
    [Stored] internal Transform m_locator = null!;
    [Stored] internal Transform m_lookTarget = null!;
    [Stored] internal Entity m_gachaCharaCamera = null!;

    /// <summary>The colours of the names, N to UR.</summary>
    [Stored] internal Color[] m_charactorNameMaterial = [];

    /// <summary>The card frames, N to UR.</summary>
    [Stored] internal Sprite[] m_rarirtyCradFrame = [];

    private float m_cameraAddY;

    /// <summary>0 for N and R, 1 for SR and 2 for SSR and UR; any other rarity counts as N.</summary>
    public static int GetSilhouetteTextureIndex(int rarity) => rarity switch
    {
        3 => 1,
        4 or 5 => 2,
        _ => 0,
    };

    /// <summary>From 0 for N to 4 for UR; any other rarity counts as N.</summary>
    public static int GetTextureIndex(int rarity) => rarity is >= 1 and <= 5 ? rarity - 1 : 0;

    public static string ResultBackground(int rarity) =>
        "GachaResultBG" + (rarity is >= 3 and <= 5 ? rarity : 2).ToString(CultureInfo.InvariantCulture);

    public static string RarityFrame(int rarity) =>
        "GachaFrame" + (rarity is >= 1 and <= 5 ? rarity : 1).ToString(CultureInfo.InvariantCulture);

    public void ChangeCameraSilhouette(int rarity) => LoadChange(kBGGachaCamera[GetSilhouetteTextureIndex(rarity)], m_bgGachaCamera.ShowLoaded);

    public void ChangeGachaCharaSilhouette(List<GachaData> units) => m_bgGachaChara.Initialize(units);

    public void ChangeResources(bool isProbabilityRarity)
    {
        ChageGachaResult(isProbabilityRarity);
        ChangeCardImage();
        ChageCardName();
        ChangeDressImage();
        ChageGachaSerif();
        ChangeGachaResultEffect();
    }

    public void ChageGachaResult(bool isProbabilityRarity)
    {
        int rarity = isProbabilityRarity ? m_currentGachaData.probabilityRarity : m_currentGachaData.rarity;
        ResourceManager.LoadAsync<Sprite>(kGachaPath + "/" + ResultBackground(rarity), this, m_bgGachaResult.ShowLoaded);
        LoadChange(kGachaCharaResult[GetSilhouetteTextureIndex(rarity)], m_gachaCharaResult.ShowLoaded);
    }

    /// <summary>Readies the pictures of the real rarity, which the fake-out turns to.</summary>
    public void ProbabilityVariationSetting(int rarity)
    {
        ResourceManager.LoadAsync<Sprite>(kGachaPath + "/" + ResultBackground(rarity), this, m_bgGachaResultChange.Initialize);
        LoadChange(kGachaCharaResult[GetSilhouetteTextureIndex(rarity)], m_gachaCharaResultChange.Initialize);
    }

    /// <summary>The card was beyond its limit and came as an item: says which, and shows its icon.</summary>
    public bool IsItemCheck()
    {
        var unit = m_currentGachaData;
        if (unit.over_item_id < 1 || unit.cardData == null || ItemMaster.Get(unit.over_item_id) is not { } item)
        {
            return false;
        }

        m_itemChageTextObj.Text = Lang.Format(Lang.Gacha.AnimeCardLimit, item.name, unit.over_item_num);
        ItemMaster.GetIconSprite(unit.over_item_id, this, m_itemIcon.ShowLoaded);
        return true;
    }

    /// <summary>The duplicate's counters, before and after: "+1" → "+2", or "MAX" at the card's limit.</summary>
    public void ChangeMultiNunberText()
    {
        var unit = m_currentGachaData;
        m_multinumberBefore.Text = unit.lap_num - 1 >= 1 ? "+" + (unit.lap_num - 1).ToString(CultureInfo.InvariantCulture) : "";
        m_multinumberAfter.Text = unit.cardData is { isMaxReinforceCount: true } ? "MAX"
            : unit.lap_num >= 1 ? "+" + unit.lap_num.ToString(CultureInfo.InvariantCulture)
            : "";
    }

    /// <summary>Builds every shown idol at once, in the outfit that came with her card, hidden until her scene.</summary>
    public void LoadGachaChara()
    {
        foreach (GachaData unit in m_gachaDataList.Where(unit => unit.isView))
        {
            var actor = ActorData.CreateData(unit.actorId, true);
            // A card that brings no outfit of its own shows its idol in her stage dress, as its picture does.
            actor.homeCoordinate.dressId = unit.dressId != 0 ? unit.dressId : DressMaster.GetActorSeries(unit.actorId, kStageSeries)?.dressId ?? 0;
            actor.homeCoordinate.accessoryId = new int[Coordinate.kSlotCount];
            int[] accessories = ActorCoordinateMaster.instance.OrNull()?.GetDefaultAccessoryId(unit.actorId, actor.homeCoordinate.dressId, unit.acce_array) ?? [];
            actor.homeCoordinate.accessoryId = [.. accessories.Concat(new int[Coordinate.kSlotCount]).Take(Coordinate.kSlotCount)];
            unit.actorData = actor;
            BaseChara.Load<HomeCharaSimple>(new Entity("GachaChara", Transform), actor, unit.OnLoadCharacter, false, ActorContext.Type.Home);
        }
    }

    /// <summary>Stands the current idol at her place, her head at the camera's height, and lets her talk.</summary>
    public void CharaAppear()
    {
        if (m_currentGachaData.charaModel.OrNull() is not { } model)
        {
            return;
        }

        Stand(model);
        m_lookTarget.Position = kLookTargetPos;
        model.scenarioCtrl.transformCamera = m_lookTarget;
        var unit = m_currentGachaData;
        if (unit.loadlabelMain != "")
        {
            model.LoadStartScenario(unit.loadScenario, unit.loadlabelMain, () =>
            {
                model.Action(kGreetMotion);
                model.SetFace(kGreetFace);
            }, null);
        }
    }

    // The entrance of an SSR or UR idol in her line scene.
    private void SsrEntrance()
    {
        if (m_currentGachaData.charaModel.OrNull() is not { } model)
        {
            return;
        }

        // Unlike the closing scene, the line scene shows her from her entrance on.
        m_gachaCharaCamera.SetActive(true);
        model.Action(MOTION_SSR_INTRO);
        Stand(model);
        model.SetFace(kGreetFace);
    }

    private void Stand(HomeCharaSimple model)
    {
        model.Entity.SetActive(true);
        model.Transform.LocalScale = Vector3.One;
        model.Transform.Position = m_locator.Position;
        m_cameraAddY = model.transformChrHead.OrNull() is { } head ? head.Position.Y - model.Transform.Position.Y : 0;
        Vector3 local = model.Transform.LocalPosition;
        model.Transform.LocalPosition = local with { Y = kHeadHeight - m_cameraAddY };
        m_gachaCharaCamera.Transform.LocalRotation = Quaternion.Identity;
    }

    private void ChangeCardImage()
    {
        m_cardImage.Sprite = m_currentGachaData.cardSprite;
        m_cardImage.Enabled = m_currentGachaData.cardSprite != null;
        m_cardFrame.ShowLoaded(m_rarirtyCradFrame.ElementAtOrDefault(GetTextureIndex(m_currentGachaData.rarity)));
    }

    private void ChageCardName()
    {
        int rarity = m_currentGachaData.rarity;
        LoadChange(RarityFrame(rarity), m_rarlityFrame.ShowLoaded);
        Color colour = m_charactorNameMaterial.ElementAtOrDefault(GetTextureIndex(rarity));
        (m_charaName.Color, m_charaName.Text) = (colour, m_currentGachaData.charaName);
        (m_cardName.Color, m_cardName.Text) = (colour, m_currentGachaData.cardName);
    }

    private void ChangeDressImage()
    {
        m_dressImage.Entity.SetActive(true);
        m_dressImage.Initialize(m_currentGachaData);
    }

    private void ChageGachaSerif()
    {
        if (GachaAnimeSerifMaster.instance.OrNull()?.GetCardId(m_currentGachaData.cardId) is { } serif)
        {
            m_ssrurText.Text = serif.serif;
        }
    }

    private void ChangeGachaResultEffect()
    {
        m_gachaResultEffectControl.Entity.SetActive(true);
        m_gachaResultEffectControl.Initialize(m_currentGachaData.rarity);
    }

    private void LoadChange(string name, Action<Sprite?> show) =>
        ResourceManager.LoadAsyncDirect<Sprite>(kChangeImagePath, name, this, show);

    public sealed partial class GachaData
    {
        /// <summary>Hides the built idol at her place, and readies the talk of her outfit and her entrance.</summary>
        public void OnLoadCharacter(HomeCharaSimple? chara)
        {
            if (chara == null)
            {
                return;
            }

            chara.Transform.SetParent(parentTransfrom, false);
            charaModel = chara;
            chara.Transform.LocalScale = Vector3.Zero;
            if (locator != null)
            {
                (chara.Transform.Position, chara.Transform.Rotation) = (locator.Position, locator.Rotation);
            }

            chara.actorMotion.OrNull()?.isForciblyContinuous = true;
            int actionId = DressMaster.Get(dressId)?.gachaActionId ?? 0;
            var talks = ActorActionNormalMaster.instance.OrNull()?.GetFromActionId(kGachaActionType, actionId) ?? [];
            if (talks.FirstOrDefault(row => row.number == rarity || row.number == 0) is { } talk
                && ScenarioListMiniMaster.instance.OrNull()?.Get(talk.miniScenarioId) is { } mini)
            {
                (loadScenario, loadlabelMain) = (mini.fileName, talk.labelMain);
                chara.LoadResourceScenario(loadScenario, loadlabelMain, null);
            }

            chara.LoadMotion([MOTION_SSR_INTRO]);
        }
    }
}
