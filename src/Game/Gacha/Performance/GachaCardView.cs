using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;
using GachaData = Solvaren.Game.Gacha.GachaTimeline.GachaData;

namespace Solvaren.Game.Gacha;

/// <summary>
/// What a draw's performance shows of the card being played: the pictures and colours of its rarity (or of the rarity
/// it is faked as), its picture and frame, its names, its line, its outfit icons, and the counters of a duplicate.
/// </summary>
/// <param name="timeline">The performance, whose pictures and texts these are and whose life the loads share.</param>
internal sealed class GachaCardView(GachaTimeline timeline)
{
    private const string kMaxText = "MAX";

    /// <summary>The stage's pictures, at once, before the draw's first step.</summary>
    public void LoadStage()
    {
        timeline.m_bgStage.ShowLoaded(ResourceManager.Load<Sprite>(GachaTimeline.kGachaPath + "/BgStage"));
        timeline.m_bgStageBlack.ShowLoaded(ResourceManager.Load<Sprite>(GachaTimeline.kGachaPath + "/BgStageBlack"));
        timeline.m_camUI.ShowLoaded(ResourceManager.Load<Sprite>(GachaTimeline.kGachaPath + "/CamUI"));
    }

    public void ShowCameraSilhouette(int rarity) =>
        LoadChange(GachaTimeline.kBGGachaCamera[GachaTimeline.GetSilhouetteTextureIndex(rarity)], timeline.m_bgGachaCamera.ShowLoaded);

    /// <summary>Everything of the card, at the rarity it is first shown as.</summary>
    public void Show(GachaData unit, bool isProbabilityRarity)
    {
        ShowResult(unit, isProbabilityRarity);
        ChangeCardImage(unit);
        ChageCardName(unit);
        ChangeDressImage(unit);
        ChageGachaSerif(unit);
        ChangeGachaResultEffect(unit);
    }

    /// <summary>The background and silhouette of the card's rarity, or of the rarity it is faked as.</summary>
    public void ShowResult(GachaData unit, bool isProbabilityRarity)
    {
        int rarity = isProbabilityRarity ? unit.probabilityRarity : unit.rarity;
        LoadBackground(rarity, timeline.m_bgGachaResult.ShowLoaded);
        LoadChange(Silhouette(rarity), timeline.m_gachaCharaResult.ShowLoaded);
    }

    /// <summary>Readies the pictures of the real rarity, which the fake-out turns to.</summary>
    public void ReadyRealRarity(int rarity)
    {
        LoadBackground(rarity, timeline.m_bgGachaResultChange.Initialize);
        LoadChange(Silhouette(rarity), timeline.m_gachaCharaResultChange.Initialize);
    }

    /// <summary>
    /// The card was beyond its limit and came as an item: says which, and shows its icon where the performance has both.
    /// </summary>
    public bool ShowItem(GachaData unit)
    {
        if (unit.over_item_id < 1 || unit.cardData == null || ItemMaster.Get(unit.over_item_id) is not { } item)
        {
            return false;
        }

        if (timeline.m_itemChageTextObj.OrNull() is { } text && timeline.m_itemIcon.OrNull() is { } icon)
        {
            text.Text = Lang.Format(Lang.Gacha.AnimeCardLimit, item.name, unit.over_item_num);
            ItemMaster.GetIconSprite(unit.over_item_id, timeline, icon.ShowLoaded);
        }

        return true;
    }

    /// <summary>The duplicate's counters, before and after: "+1" → "+2", or "MAX" at the card's limit.</summary>
    public void ShowDuplicateCount(GachaData unit)
    {
        timeline.m_multinumberBefore.Text = unit.lap_num - 1 >= 1 ? Plus(unit.lap_num - 1) : "";
        timeline.m_multinumberAfter.Text = unit.cardData is { isMaxReinforceCount: true } ? kMaxText
            : unit.lap_num >= 1 ? Plus(unit.lap_num)
            : "";
    }

    /// <summary>Lets go of every picture of the stage and the card.</summary>
    public void Clear()
    {
        Image?[] images =
        [
            timeline.m_bgStage, timeline.m_bgStageBlack, timeline.m_camUI, timeline.m_bgGachaResult,
            timeline.m_gachaCharaResult, timeline.m_cardImage, timeline.m_cardFrame, timeline.m_rarlityFrame,
        ];
        foreach (Image? image in images)
        {
            if (image != null)
            {
                image.Sprite = null;
            }
        }
    }

    private static string Plus(int count) => "+" + count.ToString(CultureInfo.InvariantCulture);

    private static string Silhouette(int rarity) =>
        GachaTimeline.kGachaCharaResult[GachaTimeline.GetSilhouetteTextureIndex(rarity)];

    private void ChangeCardImage(GachaData unit)
    {
        timeline.m_cardImage.Sprite = unit.cardSprite;
        timeline.m_cardImage.Enabled = unit.cardSprite != null;
        timeline.m_cardFrame.ShowLoaded(timeline.m_rarirtyCradFrame.ElementAtOrDefault(GachaTimeline.GetTextureIndex(unit.rarity)));
    }

    private void ChageCardName(GachaData unit)
    {
        LoadChange(GachaTimeline.RarityFrame(unit.rarity), timeline.m_rarlityFrame.ShowLoaded);
        Color colour = timeline.m_charactorNameMaterial.ElementAtOrDefault(GachaTimeline.GetTextureIndex(unit.rarity));
        (timeline.m_charaName.Color, timeline.m_charaName.Text) = (colour, unit.charaName);
        (timeline.m_cardName.Color, timeline.m_cardName.Text) = (colour, unit.cardName);
    }

    private void ChangeDressImage(GachaData unit)
    {
        timeline.m_dressImage.Entity.SetActive(true);
        timeline.m_dressImage.Initialize(unit);
    }

    private void ChageGachaSerif(GachaData unit)
    {
        if (GachaAnimeSerifMaster.instance.OrNull()?.GetCardId(unit.cardId) is { } serif)
        {
            timeline.m_ssrurText.Text = serif.serif;
        }
    }

    private void ChangeGachaResultEffect(GachaData unit)
    {
        timeline.m_gachaResultEffectControl.Entity.SetActive(true);
        timeline.m_gachaResultEffectControl.Initialize(unit.rarity);
    }

    private void LoadBackground(int rarity, Action<Sprite?> show) =>
        ResourceManager.LoadAsync<Sprite>(GachaTimeline.kGachaPath + "/" + GachaTimeline.ResultBackground(rarity), timeline, show);

    private void LoadChange(string name, Action<Sprite?> show) =>
        ResourceManager.LoadAsyncDirect<Sprite>(GachaTimeline.kChangeImagePath, name, timeline, show);
}
