using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

// The lines that idols say during a short load.
public sealed partial class LoadingScreen
{
    /// <summary>Seconds for which a line stays.</summary>
    [Stored] internal float m_changeTime = 10;

    [Stored] internal Entity m_SerifBase = null!;

    /// <summary>By <see cref="Chara"/>.</summary>
    [Stored] internal CharaSet[] m_actorSet = [];

    private bool m_isSetSerif;
    private float m_timer;
    private int m_serifId = -1;

    public enum Chara
    {
        Alone,
        First,
        Second,
        Max,
    }

    /// <summary>Skips to the next line.</summary>
    public void OnTap() => m_timer = m_changeTime;

    /// <summary>The table comes in a bundle, which may be bound only part-way through the wait.</summary>
    private static bool IsSerifLoaded()
    {
        if (!LoadingSerifMaster.Exists()
            && Work.bundleInfo.Contains(nameof(LoadingSerifMaster))
            && AssetBundleManager.instance.TryGetBundleData(LoadingSerifMaster.kDefaultAssetPath, out _, out var data)
            && data.IsCached())
        {
            LoadingSerifMaster.Load();
        }

        return LoadingSerifMaster.Exists();
    }

    private void UpdateSerif()
    {
        if (!m_isSetSerif)
        {
            return;
        }

        m_timer += Time.Delta;
        if (m_timer >= m_changeTime)
        {
            m_isSetSerif = false;
            SetSerif();
        }
    }

    /// <summary>Shows the next line. One that cannot be shown yet is tried again in the next frame.</summary>
    private void SetSerif()
    {
        if (m_isSetSerif)
        {
            return;
        }

        bool isShown = IsSerifLoaded() && LoadingSerifMaster.instance.GetRandom(m_serifId) is { } row && TryShow(row);
        m_SerifBase.SetActive(isShown);
        m_isSetSerif = true;
        m_timer = isShown ? 0 : m_changeTime;
    }

    private bool TryShow(LoadingSerifMaster.Data row)
    {
        // A row without an idol leaves the last line standing for another while.
        if (row.actorIdFirst < 1 || row.actorIdSecond < 0)
        {
            return true;
        }

        bool isPair = row.actorIdSecond > 0;
        if (!TryFill(isPair ? Chara.First : Chara.Alone, row.actorIdFirst, row.serifFirst)
            || (isPair && !TryFill(Chara.Second, row.actorIdSecond, row.serifSecond)))
        {
            return false;
        }

        m_actorSet[(int)Chara.Alone].actorBase.SetActive(!isPair);
        m_actorSet[(int)Chara.First].actorBase.SetActive(isPair);
        m_actorSet[(int)Chara.Second].actorBase.SetActive(isPair);
        m_serifId = row.masterId;
        return true;
    }

    private bool TryFill(Chara place, int actorId, string line)
    {
        if (ActorMaster.Get(actorId) is not { } actor)
        {
            return false;
        }

        CharaSet set = m_actorSet[(int)place];
        set.actorNameText.Text = actor.name;
        set.actorText.Text = line;

        // Her picture's bundle may not be bound yet, which is no fault.
        set.actorImage.Sprite =
            ResourceManager.TryLoad<Sprite>(ActorMaster.GetPathChibi(actorId, ActorMaster.ChibiKind.SeifukuStand));
        return set.actorImage.Sprite != null;
    }

    internal sealed class CharaSet
    {
        [Stored] internal Image actorImage = null!;
        [Stored] internal TextLabel actorNameText = null!;
        [Stored] internal TextLabel actorText = null!;
        [Stored] internal Entity actorBase = null!;
    }
}
