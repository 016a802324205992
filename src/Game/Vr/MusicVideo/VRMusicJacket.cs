/*
 * Keeps the state of one place on the wall and draws it. SetData, SetEmpty and the setters for
 * lock, download and selection each store their flag and call Redraw, which works the whole look
 * out again from the flags, so their order does not matter to it. The popup goes another way:
 * ShowPopup and HidePopup only note a wish, and OnUpdate passes it to the animator. OnCreate finds
 * the image and transform that the drawing needs.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;

namespace Solvaren.Game.Vr;

/// <summary>
/// One song on the VR music-video wall: its jacket, a lock with a short word over a song that cannot be watched yet,
/// and a popup that opens while the look rests on it.
/// </summary>
public sealed class VRMusicJacket : Component
{
    public const string kPopupOnTrigger = "On";
    public const string kPopupOffTrigger = "Off";

    private static readonly Color s_unselectedColor = new(1, 1, 1, 0.8f);

    [Stored] internal Entity? m_unSelectedObj;
    [Stored] internal float m_selectedScale = 1.2f;
    [Stored] internal Entity? m_selectedObj;
    [Stored] internal Entity? m_lock;
    [Stored] internal Image? m_lockImage;
    [Stored] internal TextLabel? m_lockText;
    [Stored] internal Animator? m_popupAnimator;

    private MusicData.Data? m_data;
    private MusicRecord? m_musicData;
    private RectTransform? m_rectTrans;
    private Image? m_jacket;
    /// <summary>
    /// Starts as true, so a jacket is drawn enlarged until DeSelected is called.
    /// </summary>
    private bool m_isSelected = true;
    private bool m_isEmpty;
    private bool m_isLock;
    private bool m_isNotDownload;
    /// <summary>
    /// The wish, set from outside; m_isCurrentShowPopup is what the animator was last told.
    /// </summary>
    private bool m_isShowPopup;
    private bool m_isCurrentShowPopup;

    public MusicData.Data? data => m_data;

    public bool isLock => m_isLock;

    public bool isNotDownload => m_isNotDownload;

    /// <summary>
    /// Follows a ShowPopup or HidePopup call only after the next OnUpdate.
    /// </summary>
    public bool isShowPopup => m_isCurrentShowPopup;

    /// <summary>Whether the look and the pointer can reach the jacket.</summary>
    public bool isGazeTarget => m_jacket.OrNull()?.RaycastTarget ?? false;

    /// <summary>
    /// A null entry empties the place and leaves the lock and download flags as they were, since
    /// Redraw does not read them while empty.
    /// </summary>
    public void SetData(MusicData.Data? entry)
    {
        m_data = entry;
        if (entry == null)
        {
            m_isEmpty = true;
            Redraw();
            return;
        }

        m_isEmpty = false;
        // A Level2 entry gets no jacket loaded, and the sprite of the song shown before is
        // removed.
        if (entry.lockLevel != LockLevel.Level2)
        {
            LoadJacket(entry.master);
        }
        else if (m_jacket != null)
        {
            m_jacket.Sprite = null;
        }

        m_isLock = !entry.isOpenMusic;
        m_isNotDownload = !entry.isBundleDataDownload;
        Redraw();
    }

    /// <summary>
    /// Keeps m_data, so the data property still returns the last entry; only SetData with an entry
    /// ends the empty state.
    /// </summary>
    public void SetEmpty()
    {
        m_isEmpty = true;
        Redraw();
    }

    public void SetLock(bool isLock)
    {
        m_isLock = isLock;
        Redraw();
    }

    public void SetDataDownLoaded(bool value)
    {
        m_isNotDownload = !value;
        Redraw();
    }

    public void Selected()
    {
        m_isSelected = true;
        Redraw();
    }

    public void DeSelected()
    {
        m_isSelected = false;
        Redraw();
    }

    public void ShowPopup() => m_isShowPopup = true;

    public void HidePopup() => m_isShowPopup = false;

    protected override void OnCreate()
    {
        m_rectTrans = Transform as RectTransform;
        m_jacket = Get<Image>();
    }

    /// <summary>
    /// Fires a trigger only when the wish differs from the last state sent. A show and a hide
    /// between two updates cancel out, and a look that rests does not restart the animation.
    /// </summary>
    protected override void OnUpdate()
    {
        if (m_isShowPopup == m_isCurrentShowPopup)
        {
            return;
        }

        m_popupAnimator.OrNull()?.SetTrigger(m_isShowPopup ? kPopupOnTrigger : kPopupOffTrigger);
        m_isCurrentShowPopup = m_isShowPopup;
    }

    private void LoadJacket(MusicRecord? record)
    {
        m_musicData = record;
        // Hidden until the new sprite arrives, so the previous song's jacket is not seen under
        // this one.
        m_jacket.OrNull()?.Enabled = false;
        if (m_musicData != null && m_jacket != null)
        {
            MusicMaster.GetJacketSprite(m_musicData.musicId, this, sprite =>
            {
                // The sprite comes through a callback, so the image is checked again at that
                // moment.
                if (m_jacket != null)
                {
                    (m_jacket.Sprite, m_jacket.Enabled) = (sprite, true);
                }
            });
        }
    }

    private void Redraw()
    {
        // Returns early, so selection, scale and lock text keep their last values while the place
        // is empty.
        if (m_isEmpty)
        {
            m_jacket.OrNull()?.Enabled = false;
            m_jacket.OrNull()?.RaycastTarget = false;
            m_unSelectedObj.OrNull()?.SetActive(false);
            m_lock.OrNull()?.SetActive(false);
            m_lockImage.OrNull()?.Entity.SetActive(false);
            return;
        }

        m_lock.OrNull()?.SetActive(m_isLock || m_isNotDownload);
        // The lock comes before the download: a song that is both closed and not downloaded shows
        // the lock image, not the download text.
        if (m_isLock)
        {
            SetLockText(m_data?.musicOpenTxt ?? "", false);
            m_lockImage.OrNull()?.Enabled = true;
        }
        else if (m_isNotDownload)
        {
            SetLockText(Lang.Fixed("楽曲データ\n未ダウンロード"), true);
            m_lockImage.OrNull()?.Enabled = false;
        }
        else
        {
            SetLockText("", false);
            m_lockImage.OrNull()?.Enabled = false;
        }

        m_unSelectedObj.OrNull()?.SetActive(!m_isSelected);
        m_selectedObj.OrNull()?.SetActive(m_isSelected);
        // Set from One each time rather than multiplied, so repeated redraws do not grow the
        // jacket: 1.2 by default when selected, 1 when not.
        m_rectTrans.OrNull()?.LocalScale = Vector3.One * (m_isSelected ? m_selectedScale : 1f);
        if (m_jacket != null)
        {
            // A closed or missing song takes no raycasts, which also makes isGazeTarget false.
            m_jacket.RaycastTarget = !m_isLock && !m_isNotDownload;
            m_jacket.Color = m_isSelected ? Color.White : s_unselectedColor;
        }
    }

    private void SetLockText(string text, bool enabled)
    {
        if (m_lockText != null)
        {
            (m_lockText.Text, m_lockText.Enabled) = (text, enabled);
        }
    }
}
