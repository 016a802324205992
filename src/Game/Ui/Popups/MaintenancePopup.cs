/*
 * Builds a queued dialog from the maintenance_info part of a server answer, and hands the same
 * data to the callback once the base class sees the dialog destroyed.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>Shows the server's maintenance notice.</summary>
public class MaintenancePopup : QueuedPopup<MaintenancePopup>
{
    [Stored] internal Image? m_actorImage;

    /// <summary>The place for cross-promotion, offered only when the player cannot simply go back.</summary>
    [Stored] internal Entity? m_recommend;

    private readonly MaintenanceInfo m_data = new();

    public static MaintenancePopup Create(CommandResult? param, Action<MaintenanceInfo>? checkCallback)
    {
        var popup = PrefabCache.Instantiate<MaintenancePopup>("UI/Prefabs/MaintenancePopup")!;
        // Without this part, m_data stays as constructed and is still what the callback receives.
        if (param?.GetChild("maintenance_info") is { } info)
        {
            popup.m_data.Import(info);
        }

        popup.m_checkCallback = () => checkCallback?.Invoke(popup.m_data);
        popup.Refresh();
        return popup;
    }

    public void Refresh()
    {
        // The inherited error code label carries the title here. Only null falls back to the
        // language text; an empty title is kept.
        m_textErrorCode.SetText(m_data.title ?? Lang.Get(Lang.WebView.TitleMaintenance));
        m_textMessage.SetText(m_data.body ?? Lang.Get(Lang.Error.NetRespErrorMaintenance));
        m_recommend.SetShown(!m_data.historyBack);
    }
}
