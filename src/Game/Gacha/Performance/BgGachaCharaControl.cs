/*
 * Shows and colours the numbered silhouettes for the cards of a draw. Initialize has to come
 * first: it collects the images under "BgGachaChara" and shows those whose card is in view.
 * OnControlTimeStart then loads a sprite for each of them, and both match image to card through
 * Number.
 */
using System.Globalization;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>The silhouettes behind the opening shot, one for each card shown, in the colour of its rarity.</summary>
public sealed class BgGachaCharaControl : Component, ITimeControl
{
    [Stored] internal Entity m_bgGachaChara = null!;

    private readonly List<Image> m_charaList = [];
    private List<GachaTimeline.GachaData> m_gachaList = [];

    public IReadOnlyList<Image> silhouettes => m_charaList;

    public static int GetSilhouetteTextureIndex(int rarity) => GachaTimeline.GetSilhouetteTextureIndex(rarity);

    public void Initialize(List<GachaTimeline.GachaData> units)
    {
        // Keeps the caller's list itself, so later changes to it are seen by OnControlTimeStart.
        m_gachaList = units;
        m_charaList.Clear();
        if (units.Count == 0 || m_bgGachaChara == null)
        {
            return;
        }

        Transform? holder = m_bgGachaChara.GetAllInChildren<Transform>().FirstOrDefault(each => each.Entity.Name == "BgGachaChara");
        if (holder == null)
        {
            return;
        }

        foreach (Transform child in holder.Children)
        {
            if (child.Entity.Get<Image>() is { } image)
            {
                m_charaList.Add(image);
                // Numbers start at 1 and the list at 0, so silhouette 07 belongs to units[6]. One
                // with no number, or beyond the cards drawn, is hidden.
                int n = Number(image);
                image.Entity.SetActive(n >= 1 && n <= units.Count && units[n - 1].isView);
            }
        }
    }

    public void OnControlTimeStart()
    {
        if (m_gachaList.Count == 0 || m_bgGachaChara == null)
        {
            return;
        }

        foreach (Image image in m_charaList)
        {
            int n = Number(image);
            if (n >= 1 && n <= m_gachaList.Count && m_gachaList[n - 1].isView)
            {
                // Uses probabilityRarity, which may differ from the card's real rarity when the
                // performance fakes it.
                string name = GachaTimeline.kGachaCharaResult[GetSilhouetteTextureIndex(m_gachaList[n - 1].probabilityRarity)];
                ResourceManager.LoadAsyncDirect<Sprite>(GachaTimeline.kChangeImagePath, name, this, image.ShowLoaded);
            }
        }
    }

    public void OnControlTimeStop()
    {
        // The silhouettes stay as they are.
    }

    protected override void OnDestroy() => m_charaList.Clear();

    // Silhouettes are numbered 01 to 10 at the end of their names.
    private static int Number(Image image) =>
        int.TryParse(image.Entity.Name.AsSpan(Math.Max(0, image.Entity.Name.Length - 2)), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
