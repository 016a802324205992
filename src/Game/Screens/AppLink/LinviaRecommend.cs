/*
 * Keeps the slot name, unread count and visibility that arrive through the OnCurrentAd methods,
 * and draws them on two graphics through Refresh. On creation it finds its listener and button
 * graphic where the scene has not set them, and gives an unconfigured listener the default slot.
 * OpenRecommend looks the slot up by the last name received.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Screens;

/// <summary>
/// The button that opens the maker's list of its other apps. It shows only while its slot has something to show and
/// the server allows ads, with a mark while the slot has unread entries.
/// </summary>
public sealed class LinviaRecommend : Component
{
    public const string kDefaultSlot = "REC_TOP";

    [Stored] internal Graphic? m_buttonGraphic;
    [Stored] internal Graphic? m_unreadGraphic;
    [Stored] internal LinviaBridgeListener? m_listener;

    /// <summary>
    /// Stays empty until OnCurrentAdStart names the slot.
    /// </summary>
    private string m_adName = "";
    private int m_unreadCount;
    private bool m_visible;

    public bool visible
    {
        get => m_visible;
        set
        {
            if (m_visible != value)
            {
                m_visible = value;
                Refresh();
            }
        }
    }

    public void Refresh()
    {
        // Either graphic may be absent, and is then passed over.
        if (m_buttonGraphic != null)
        {
            m_buttonGraphic.Enabled = m_visible;
        }

        if (m_unreadGraphic != null)
        {
            m_unreadGraphic.Enabled = m_unreadCount > 0;
        }
    }

    public void OpenRecommend()
    {
        // The slot is looked up at each press, and one that is not found is only logged.
        if (LinviaBridge.GetAd<LinviaBridge.Recommend>(m_adName) is { } slot)
        {
            LinviaBridge.Open(slot);
        }
        else
        {
            Log.Missing("recommend slot", m_adName);
        }
    }

    public void OnCurrentAdStart(string name) => m_adName = name;

    public void OnCurrentAdVisible(bool isVisible)
    {
        // The server's switch is read at this moment only; a later change to it takes effect with
        // the next call.
        visible = isVisible && Work.systemConfig.availableAdSDK;
        Refresh();
    }

    public void OnCurrentAdUnreadCount(int count)
    {
        m_unreadCount = count;
        Refresh();
    }

    protected override void OnCreate()
    {
        if (m_listener == null)
        {
            m_listener = Entity.Get<LinviaBridgeListener>();
        }

        // A listener that already has a slot name keeps all its settings; these three are filled
        // in together or not at all.
        if (m_listener != null && m_listener.adName.Length == 0)
        {
            m_listener.adName = kDefaultSlot;
            m_listener.adType = LinviaBridgeInitializer.AdType.Recommend;
            m_listener.isListenCurrentEvent = true;
        }

        if (m_buttonGraphic == null)
        {
            m_buttonGraphic = Entity.GetInChildren<Graphic>();
        }
    }

    protected override void OnEnable() => Refresh();
}
