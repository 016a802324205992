using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>One super-live song led by one idol: a box for the movie of each of its three stages on the device.</summary>
public sealed class UIDataManageRozororuvItem : Component
{
    public const int kStages = 3;

    [Stored] internal TextLabel m_musicTitle = null!;
    [Stored] internal Image m_actorImage = null!;
    [Stored] internal TextLabel m_actorName = null!;

    /// <summary>Stages 1 to 3.</summary>
    [Stored] internal ToggleEx[] m_check = [];

    private int m_actorId;
    private RozororuvLiveMusicRecord? m_master;

    public bool isOn => m_check.Any(box => box.IsOn);

    /// <summary>The movie bundles of the stages whose boxes are on.</summary>
    public IEnumerable<string> chosenBundles => m_master == null ? [] :
        Enumerable.Range(1, kStages).Where(stage => m_check[stage - 1].IsOn)
            .Select(stage => RozororuvLiveMusicMaster.GetMovieBundleName(m_master.rozororuvId, m_actorId, stage));

    /// <summary>Deletes the movies of the stages whose boxes are on, which the game filmed on this device.</summary>
    public void DeleteChosenMovies()
    {
        for (int stage = 1; m_master != null && stage <= kStages; stage++)
        {
            if (m_check[stage - 1].IsOn)
            {
                RozororuvMovieFile.Delete(m_master.rozororuvId, stage, m_actorId);
            }
        }
    }

    public void SetData(int actorId, RozororuvLiveMusicRecord master)
    {
        (m_actorId, m_master) = (actorId, master);
        m_musicTitle.Text = MusicMaster.Get(master.rozororuvId)?.name ?? "";
        m_actorName.Text = ActorMaster.Get(actorId)?.name ?? "";
        m_actorImage.Enabled = false;
        ActorMaster.GetIconChibiHead(actorId, this, m_actorImage.ShowLoaded);
        for (int stage = 1; stage <= kStages; stage++)
        {
            string bundle = RozororuvLiveMusicMaster.GetMovieBundleName(master.rozororuvId, actorId, stage);
            bool stored = (Work.bundleInfo.Get(bundle) is { } data && AssetBundleManager.ExistsCacheFile(data))
                || RozororuvMovieFile.IsCached(master.rozororuvId, stage, actorId);
            m_check[stage - 1].Interactable = stored && !(stage == 1 && actorId == 1);
        }
    }
}
