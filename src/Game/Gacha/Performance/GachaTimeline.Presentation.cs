using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

// What the performance shows of the card being played, which its card view draws, and the idol herself, whom its
// idols' stage stands.
public sealed partial class GachaTimeline
{
    public const string kChangeImagePath = kGachaPath + "/GachaChangeImg";

    public static readonly string[] kBGGachaCamera = ["camera_bk", "camera_pink", "camera_gold"];
    public static readonly string[] kGachaCharaResult = ["Silhouette_bk", "Silhouette_pink", "Silhouette_gold"];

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
    [Stored] internal TextLabel? m_itemChageTextObj;
    [Stored] internal Image m_rarlityFrame = null!;
    [Stored] internal Image m_cardImage = null!;
    [Stored] internal Image m_cardFrame = null!;
    [Stored] internal Image? m_itemIcon;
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

    private readonly GachaIdolStage m_idols;
    private readonly GachaCardView m_card;

    public GachaTimeline() =>
        (m_idols, m_card, m_closing) = (new GachaIdolStage(this), new GachaCardView(this), new GachaClosingPopups(this));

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

    public void ChangeCameraSilhouette(int rarity) => m_card.ShowCameraSilhouette(rarity);

    public void ChangeGachaCharaSilhouette(List<GachaData> units) => m_bgGachaChara.Initialize(units);

    /// <inheritdoc cref="GachaCardView.Show"/>
    public void ChangeResources(bool isProbabilityRarity) => m_card.Show(m_currentGachaData, isProbabilityRarity);

    /// <inheritdoc cref="GachaCardView.ShowResult"/>
    public void ChageGachaResult(bool isProbabilityRarity) => m_card.ShowResult(m_currentGachaData, isProbabilityRarity);

    /// <inheritdoc cref="GachaCardView.ReadyRealRarity"/>
    public void ProbabilityVariationSetting(int rarity) => m_card.ReadyRealRarity(rarity);

    /// <inheritdoc cref="GachaCardView.ShowItem"/>
    public bool IsItemCheck() => m_card.ShowItem(m_currentGachaData);

    /// <inheritdoc cref="GachaCardView.ShowDuplicateCount"/>
    public void ChangeMultiNunberText() => m_card.ShowDuplicateCount(m_currentGachaData);

    /// <inheritdoc cref="GachaIdolStage.LoadAll"/>
    public void LoadGachaChara() => m_idols.LoadAll(m_gachaDataList);

    /// <inheritdoc cref="GachaIdolStage.Appear"/>
    public void CharaAppear() => m_idols.Appear(m_currentGachaData);

    // The entrance of an SSR or UR idol in her line scene.
    private void SsrEntrance() => m_idols.Enter(m_currentGachaData);
}
