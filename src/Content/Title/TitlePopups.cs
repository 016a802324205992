/*
 * Builds the entity trees inside the title's popups and ties each button to a handler of the popup
 * component on the same body. TitleScene wraps Agreement and Reminder in loaders of its own, while
 * MethodLoader brings its loader along, because both the title and the reminder open the choice of
 * migration methods. Each call builds a fresh tree, so the two places don't share a body. Parts
 * that depend on the player's state are handed to the component's fields.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Title;

/// <summary>The bodies of the terms and data-migration popups.</summary>
public static class TitlePopups
{
    private const float MethodWidth = 400;

    public static Entity Agreement()
    {
        var body = Popups.Body("PopupAgreement", 760, 316);
        var popup = body.Add<PopupAgreement>();
        // Require takes the closer from the body instead of adding one, so Popups.Body has to
        // supply it.
        popup.m_closeCommonPopup = body.Require<UICloseCommonPopup>();

        // The welcome and the migration texts use the same strip, 72 high from 36 down, so they
        // would overlap if both were shown. The popup holds each in a field of its own.
        Entity Description(string text) => body.Label(text).Centred().AcrossTop(36, 72).Entity;
        Entity Heading(Component parent, string text) =>
            parent.Heading(text).Tinted(Tone.Rose.Deep).Centred().AcrossTop(0, 40).Entity;

        // The welcome's heading and text sit in one group because a single field stands for both.
        // The migration wording has a field for each part and goes straight into the body.
        popup.m_appAgreementDescription = body.Group("Welcome").With(welcome =>
        {
            Heading(welcome, "Welcome, Producer!");
            welcome.Label("Your idols are waiting backstage.\nPlease read these terms before you meet them.")
                .Centred().AcrossTop(36, 72);
        }).Entity;
        popup.m_dataMigrationLabel = Heading(body, "Data Migration");
        popup.m_dataMigrationAgreementDescription =
            Description("You are about to bring an account to this device.\nPlease read these terms first.");

        // The buttons take 232 + 232 + 216 = 680 of the body's 760 units, which leaves 80 for the
        // two gaps and the edges. A wider button has to be paid for by another.
        var links = body.Well("Links").AcrossTop(120, 96).Row(Metrics.Padding);
        links.Button("Content", "Game Terms", Tone.Sky, Icons.Book).Size(232, 60).OnClick(popup.OpenPolicyContent);
        links.Button("Jewels", "Jewel Terms", Tone.Sky, Icons.Jewel).Size(232, 60)
            .OnClick(popup.OpenJewelPolicyContent);
        links.Button("Privacy", "Privacy", Tone.Sky, Icons.Lock).Size(216, 60).OnClick(popup.OpenPrivacyLink);

        // Both agree buttons stand in the same place and call the same handler; they differ in
        // name, wording and the field that holds them.
        Entity Agree(string name, string text) => body.Button(name, text, Tone.Rose, Icons.Check)
            .At(Anchor.Bottom, 0, 4, 360, 72).OnClick(popup.OnClickAgreement).Entity;
        popup.m_appStartButton = Agree("Agree", "Agree and Start");
        popup.m_dataMigrationStartButton = Agree("AgreeToMigrate", "Agree and Continue");
        return body.Entity;
    }

    public static Entity Reminder()
    {
        var body = Popups.Body("PopupDataMigrationReminder", 680, 200);
        var popup = body.Add<PopupDataMigrationReminder>();
        popup.m_popupDataMigrationMethodSelect = MethodLoader(body);

        var well = body.Well("Advice");
        well.Emblem(Icons.Heart, Tone.Rose, 112).At(Anchor.Left, 32);
        // The text starts at 176, clear of the emblem that ends at 32 + 112 = 144, and stops 96
        // above the bottom, clear of the button that reaches up to 24 + 60 = 84.
        well.Label("Link your account now, and you can take it along to another device.").Fill(176, 16, 24, 96);
        well.Button("Setting", "Link My Account", Tone.Sky, Icons.Swap)
            .At(Anchor.BottomLeft, 176, 24, 300, 60).OnClick(popup.OnClickSetting);
        return body.Entity;
    }

    public static CommonPopupLoader MethodLoader(Component holder) =>
        holder.Group("Migration").PopupLoader("Data Migration", MethodSelect()).CornerClose();

    private static Entity MethodSelect()
    {
        // Wide enough for two cards with one padding between them, as one card is set in the left
        // corner and the other in the right.
        var body = Popups.Body("PopupDataMigrationMethodSelect", MethodWidth * 2 + Metrics.Padding, 384);
        var popup = body.Add<PopupDataMigrationMethodSelect>();
        body.Label("Link your account on the old device, then take it over on the new one.").Centred().AcrossTop(0, 40);

        var profile = Method(body, Anchor.BottomLeft, "Player Profile", Icons.Person, Tone.Mint);
        Status(profile, "The profile you use on this computer");
        // Register and Delete share row 0 and start without a caption. The popup receives both
        // buttons and their labels, so the wording comes from there.
        var register = Action(profile, "Register", "", Tone.Mint, 0).OnClick(popup.RegisterToken);
        var delete = Action(profile, "Delete", "", Tone.Plain, 0).OnClick(popup.DeleteToken);
        Action(profile, "TakeOver", "Take over", Tone.Rose, 1).OnClick(popup.TransitToken);
        (popup.m_gameServiceButton, popup.m_gameServiceLabelText) = (register, register.Caption());
        (popup.m_gameServiceDeleteButton, popup.m_gameServiceDeleteLabelText) = (delete, delete.Caption());

        var maker = Method(body, Anchor.BottomRight, "Quorin ID", Icons.Mail, Tone.Sky);
        // Two answers for the same line of the card, each held in its own field.
        popup.m_quorinIdEnable = Status(maker, "Linked to this account");
        popup.m_quorinIdDisable = Status(maker, "Not linked yet");
        Action(maker, "LinkId", "Link ID", Tone.Sky, 0).OnClick(popup.OnLaunchQuorinIdConnect);
        Action(maker, "TakeOverById", "Take over", Tone.Rose, 1).OnClick(popup.OnLaunchQuorinIdTakeover);
        return body.Entity;
    }

    private static Image Method(RectTransform body, Anchor corner, string name, Icon icon, Tone tone)
    {
        var card = body.Well(name).At(corner, 0, 4, MethodWidth, 324);
        card.Emblem(icon, tone, 72).At(Anchor.Top, 0, 16);
        card.Heading(name).Centred().AcrossTop(88, 40);
        return card;
    }

    private static Entity Status(Image method, string text) =>
        method.Caption(text).Centred().AcrossTop(126, 28, 16).Entity;

    /// <summary>
    /// Rows are 72 apart and buttons 60 high: row 0 starts at 168 and row 1 at 240, ending at 300
    /// in a card of 324. A third row would not fit.
    /// </summary>
    private static ButtonEx Action(Image method, string name, string text, Tone tone, int row) =>
        method.Button(name, text, tone).At(Anchor.Top, 0, 168 + row * 72, 288, 60);
}
