/*
 * Builds the body in which a player or production name is typed and returns a loader on the holder
 * that opens it. PopupChangeProfileName gets the type, the field and the notices, and its
 * OnEndEdit, SetNickName and Decide answer the controls.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Profile;

/// <summary>The popup that renames the player or the production, on the profile and in a story that asks.</summary>
internal static class NamePopups
{
    public static CommonPopupLoader NamePopup(
        Component holder, string title, PopupChangeProfileName.ChangeNameType type)
    {
        var body = Kit.Popups.Body($"ChangeName{type}", 640, 280).Add<PopupChangeProfileName>();
        body.m_type = type;
        // 10 for the player's name and 11 for any other type; in this method the number goes into
        // the hint alone.
        int limit = type == PopupChangeProfileName.ChangeNameType.PlayerName ? 10 : 11;
        body.Label($"Up to {limit} characters, on one line.").Centred().AcrossTop(0, 40);
        body.m_inputField = body.Field("InputField").At(Anchor.Top, 0, 56, 520, Metrics.Touch);
        body.m_inputField.EndEdit.Bind(body.OnEndEdit);
        body.Caption("Nickname").Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 60, 118, 120, 40);
        body.m_nickNameText = body.Label("", TypeSize.Button).Verbatim().Bold().Aligned(Alignment.MiddleLeft)
            .At(Anchor.TopLeft, 180, 118, 240, 40);
        // This loader sits on its own group and is passed to SetNickName, which opens the list of
        // nicknames with it.
        var choices = body.Group("NickNames").PopupLoader("Nickname", ChoiceLists.Select().Entity);
        body.Button("BtnNickName", "Change", Tone.Sky, Icons.Pencil).At(Anchor.TopRight, 60, 114, 160, Metrics.Touch)
            .Clicked.Bind(body.SetNickName, choices);
        // Shown in the opening, whose story cannot go on without a name: its notice takes the back key and does nothing.
        var notice = body.Caption("The story goes on once you have a name.").Centred().AcrossTop(172, 28).Hidden();
        body.Require<UICloseCommonPopup>().m_BackEventNotice = notice.Add<BackEventNotice>();
        // The entity is kept too, so that the component can show the notice, which starts hidden.
        body.m_BackEventNotice = notice.Entity;
        body.m_CommonPopupLoader = body.Group("Notice").PopupLoader("Your name", "Please enter a name to go on.");
        // No closing is bound here, so what follows a click is left to Decide.
        body.Button("BtnDecide", "Save", Tone.Rose, Icons.Check).At(Anchor.Bottom, 0, 0, 200, Metrics.ButtonHeight)
            .OnClick(body.Decide);
        return holder.PopupLoader(title, body.Entity);
    }
}
