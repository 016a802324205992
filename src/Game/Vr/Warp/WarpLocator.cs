/*
 * Tracks which marker the viewer stands on and which came before. OnStart gathers the child
 * markers, hooks their buttons to OnClickMarker and warps to the human start marker; clicks and
 * WarpToPrevMarker go through Warp too. Warp doesn't move the rig itself: it raises the target's
 * event, to which an enabled WarpMarker listens with its own Warp.
 */
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The fixed places of a room where the viewer can stand in VR. A look at a marker moves the viewer there at once;
/// the marker stood on is hidden, every other shown.
/// </summary>
public sealed class WarpLocator : Component
{
    public const string kSoundWarp = "SE_SYS_TAP_S";

    [Stored] internal WarpMarker? m_humanDefaultStartMarker;
    [Stored] internal WarpMarker? m_catDefaultStartMarker;

    /// <summary>
    /// Empty until OnStart fills it, so a Warp before then hides its target but shows no other
    /// marker.
    /// </summary>
    private readonly List<WarpMarker> m_markerList = [];
    private WarpMarker? m_currentMarker;
    private WarpMarker? m_prevMarker;

    public WarpMarker? humanDefaultStartMarker
    {
        get => m_humanDefaultStartMarker.OrNull();
        set => m_humanDefaultStartMarker = value;
    }

    public WarpMarker? catDefaultStartMarker
    {
        get => m_catDefaultStartMarker.OrNull();
        set => m_catDefaultStartMarker = value;
    }

    public WarpMarker? currentMarker => m_currentMarker.OrNull();

    public WarpMarker? prevMarker => m_prevMarker.OrNull();

    public IReadOnlyList<WarpMarker> markerList => m_markerList;

    /// <summary>Moves the viewer to a marker. Back to the previous one, the previous one stays as it was.</summary>
    public void Warp(WarpMarker? targetMarker)
    {
        if (targetMarker == null || VRHomeMain.GetInstance() is not { } rig)
        {
            return;
        }

        rig.warpLocator = this;
        if (targetMarker != currentMarker)
        {
            // From A to B, previous is A and current B; back to A, both are A; B next gives A and
            // B again.
            if (targetMarker != prevMarker)
            {
                m_prevMarker = m_currentMarker;
            }

            m_currentMarker = targetMarker;
        }

        // Raised before the marker is hidden, because WarpMarker drops its listener in OnDisable.
        targetMarker.onEnterWarpPointEvents.Invoke(rig.Entity);
        // Init can turn a sign towards the rig, so this must follow the move.
        AllMarkerReset();
        AllMarkerSetActive(true);
        targetMarker.Entity.SetActive(false);
    }

    /// <summary>
    /// Going back leaves previous and current equal, so a second call doesn't step further back.
    /// </summary>
    public void WarpToPrevMarker()
    {
        if (prevMarker.OrNull() is { } previous)
        {
            Warp(previous);
        }
    }

    public void AllMarkerReset()
    {
        foreach (WarpMarker marker in m_markerList)
        {
            marker.OrNull()?.Init();
        }
    }

    public void AllMarkerSetActive(bool active)
    {
        foreach (WarpMarker marker in m_markerList)
        {
            marker.OrNull()?.Entity.SetActive(active);
        }
    }

    protected override void OnEnable()
    {
        if (VRHomeMain.GetInstance() is { } rig)
        {
            rig.warpLocator = this;
        }
    }

    protected override void OnStart()
    {
        m_markerList.Clear();
        // Inactive ones count too, or a marker hidden by an earlier Warp would be left out.
        m_markerList.AddRange(GetAllInChildren<WarpMarker>(includeInactive: true));
        foreach (WarpMarker marker in m_markerList)
        {
            marker.Init();
            foreach (MeshButton button in marker.GetAllInChildren<MeshButton>(includeInactive: true))
            {
                button.onClick.AddListener(() => OnClickMarker(marker));
            }
        }

        AllMarkerReset();
        Warp(humanDefaultStartMarker);
    }

    private void OnClickMarker(WarpMarker marker)
    {
        SoundManager.Play(kSoundWarp);
        Warp(marker);
    }
}
