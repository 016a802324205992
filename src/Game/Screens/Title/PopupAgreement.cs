/*
 * Shows the terms in one of two wordings, chosen by isDataMigration, which TitleScreen sets just
 * after it opens the popup. Agreeing hands control back to TitleScreen, which goes on with the
 * start, and then closes the popup. The policy links open their pages and leave the popup and its
 * state alone.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The terms of use, worded for an ordinary start or for one by data migration.</summary>
public sealed class PopupAgreement : Component
{
    private const string kPrivacyTitle = "Privacy Policy";

    [Stored] internal Entity m_appAgreementDescription = null!;
    [Stored] internal Entity m_appStartButton = null!;
    [Stored] internal Entity m_dataMigrationLabel = null!;
    [Stored] internal Entity m_dataMigrationAgreementDescription = null!;
    [Stored] internal Entity m_dataMigrationStartButton = null!;
    [Stored] internal UICloseCommonPopup m_closeCommonPopup = null!;

    public bool isDataMigration
    {
        get;
        set
        {
            // Label, terms and button of one wording are switched together and against those of
            // the other, so each assignment leaves one start button active.
            field = value;
            m_dataMigrationLabel.SetActive(value);
            m_dataMigrationAgreementDescription.SetActive(value);
            m_dataMigrationStartButton.SetActive(value);
            m_appAgreementDescription.SetActive(!value);
            m_appStartButton.SetActive(!value);
        }
    }

    public void OnClickAgreement()
    {
        // Without a title screen in the world nothing is started, but the popup still closes.
        World.FindFirst<TitleScreen>()?.OnClickAgreement();
        m_closeCommonPopup.ClosePopup();
    }

    public void OpenPolicyContent() =>
        UIWebView.Create(Config.SiteURL.PolicyContent, Lang.Fixed("コンテンツ利用規約"));

    public void OpenJewelPolicyContent() =>
        UIWebView.Create(Config.SiteURL.JewelPolicyContent, Lang.Fixed("有償ジュエル利用規約"));

    /// <summary>The maker's page, in the browser; where none can be opened, in the game's own page viewer.</summary>
    public void OpenPrivacyLink()
    {
        if (!Application.OpenUrl(Config.SiteURL.Privacy))
        {
            UIWebView.Create(Config.SiteURL.Privacy, kPrivacyTitle);
        }
    }
}
