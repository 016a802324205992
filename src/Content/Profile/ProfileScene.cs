/*
 * Builds the player's profile scene and hands it to the output under its scene name. Make creates
 * the root with its UIPlayerProfile component and passes that component to the helpers, which
 * create the widgets and store them in its m_ fields; those fields are how the profile's own code
 * reaches the layout. Controls are bound straight to the component's methods, so input goes back
 * to it without passing through this class. The card has to exist before Lines, Shot and
 * ProfilePages run, because they are given it to build on.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Profile;

/// <summary>The player's profile: her navigator idol on the left, who answers a tap, and the profile card beside her.</summary>
internal sealed class ProfileScene : Recipe
{
    /// <summary>
    /// The idol's strip takes this width at the left edge, and the card's left inset is this plus a
    /// margin, so changing it moves both.
    /// </summary>
    private const float FilmWidth = 420;
    private const float Top = MenuScenes.Top;
    private const float LineHeight = 50;
    private const float CaptionWidth = 150;
    private const float ShotWidth = 180;

    public override void Make(Output output)
    {
        var (root, screen, profile, uiBase) = MenuScenes.Make<UIPlayerProfile>(
            SceneNames.PlayerProfile, Backdrop.Blossom with { Motif = Icons.Person }, "Profile", Icons.Person, Tone.Rose);
        profile.m_PlayerProfileBase = uiBase.Entity;
        Idol(profile, uiBase);

        var card = uiBase.Panel("Profile").Fill(FilmWidth + Metrics.Margin, Top, Metrics.Margin, Metrics.Margin);
        card.Opens(Entrance.FromRight);
        profile.m_Profile = card.Entity;
        Lines(profile, card);
        Shot(profile, card);
        Popups(profile);
        ProfilePages.Make(profile, uiBase, card, Top);
        uiBase.OnBackKey(profile.OnBack);
        screen.AddHeader(homeButton: true);
        output.Scene(SceneNames.PlayerProfile, root);
    }

    private static void Idol(UIPlayerProfile profile, Component parent)
    {
        var film = parent.Group("Film").At(Anchor.BottomLeft, 0, 0, FilmWidth, Metrics.ScreenHeight - Metrics.HeaderHeight);
        // The picture starts hidden, and nothing in this method shows it; the profile gets it as
        // m_actorFilm.
        var filmed = film.Group("Picture").Fill().Hidden();
        profile.m_actorFilm = filmed.Entity;
        var background = new Entity("UIPlayerProfileBG", profile.Transform).Add<UIPlayerProfileBG>();
        profile.m_UIPlayerProfileBG = background;
        // The tap area is a child of the film group and not of the picture, so it stays in place
        // while the picture is hidden.
        film.TouchArea("BtnIdol").Fill().RectTransform.AsButton().OnClick(background.SetTouchMotion);

        // Out of sight of the shot's own camera.
        var studio = new Entity("Studio", background.Transform).Transform;
        studio.LocalPosition = new Vector3(120, 0, 0);
        background.m_locator = studio;
        background.m_actorRoot = studio;
        // The camera is given the same width and height as the film group, so that its image has
        // the proportions of the picture it fills. Change the two sizes together.
        profile.m_actorCamera = IdolStudio.Camera(studio, filmed, FilmWidth, Metrics.ScreenHeight - Metrics.HeaderHeight, 2f);
        // This adds to the position that IdolStudio.Camera chose, so it must follow that call; a
        // plain assignment would lose the camera's distance from the idol.
        profile.m_actorCamera.Transform.LocalPosition += new Vector3(0, 0.86f, 0);
        IdolStudio.Light(studio);
    }

    /// <summary>
    /// Lays the card's text rows from the top down. The order of the Line calls is the order on the
    /// card, and the title row follows by hand because its value is a plate instead of text.
    /// </summary>
    private static void Lines(UIPlayerProfile profile, Component card)
    {
        // Shared with the local function, which moves it on by one per call. After the eight calls
        // it is 8, so the title row starts at Padding + 8 * 50 = Padding + 400.
        int line = 0;

        // The lines beside the shot are short; those below it run across the card.
        TextLabel Line(string caption, Action? edit = null, string name = "")
        {
            float y = Metrics.Padding + line * LineHeight;
            // The test sees the old count, and y above must be read before the increment. Rows 0
            // to 4 are 200 wide and later ones 460. Row 5 starts at Padding + 250, just below the
            // shot's caption, which ends at Padding + 248; a sixth narrow row is not needed, but a
            // taller shot would call for one.
            float width = line++ < 5 ? 200 : 460;
            card.Caption(caption).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, Metrics.Margin, y, CaptionWidth, 40);
            // The text gives up 52 units for the pencil: in a 200 wide row it ends at 148 and the
            // 44 wide button runs from 156 to 200. Rows without a pencil keep the same width.
            var value = card.Label("", TypeSize.Button).Verbatim().Bold().Aligned(Alignment.MiddleLeft)
                .At(Anchor.TopLeft, Metrics.Margin + CaptionWidth, y, width - 52, 40);
            // A row without an edit action gets no button, so its name may stay empty. The button
            // is 44 high beside a 40 high text, and y - 2 centres it.
            if (edit != null)
            {
                card.IconButton(name, Icons.Pencil, Tone.Sky).Size(44)
                    .At(Anchor.TopLeft, Metrics.Margin + CaptionWidth + width - 44, y - 2).OnClick(edit);
            }

            return value;
        }

        profile.m_PlayerName = Line("Name", profile.SetName, "BtnName");
        profile.m_ProductionName = Line("Production", profile.SetProductionName, "BtnProduction");
        profile.m_LevelText = Line("Level");
        profile.m_LeagueTitleText = Line("League");
        profile.m_TotalFanTitleText = Line("Fans");
        profile.m_CommentText = Line("Comment", profile.SetComment, "BtnComment");
        profile.m_RhythmCommentText = Line("Guest comment", profile.SetRhythmComment, "BtnRhythmComment");
        profile.m_PlayerId = Line("Player ID");
        float titleY = Metrics.Padding + line * LineHeight;
        card.Caption("Title").Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, Metrics.Margin, titleY, CaptionWidth, 40);
        // The group is 160 by 32, the five to one shape that TitlePopup also gives its plates, and
        // 4 units down centres it in a 40 high row.
        var title = card.Group("TitleParent").At(Anchor.TopLeft, Metrics.Margin + CaptionWidth, titleY + 4, 160, 32);
        profile.m_SetUserTitleIconParent = title.Transform;
        profile.m_UserTitleIcon = title.TitlePlate(32).Hidden();
        card.IconButton("BtnTitle", Icons.Pencil, Tone.Sky).Size(44)
            .At(Anchor.TopLeft, Metrics.Margin + CaptionWidth + 172, titleY - 2).OnClick(profile.setUserTitleCommonPopupLoader);
    }

    private static void Shot(UIPlayerProfile profile, Component card)
    {
        var shot = card.Well("Shot").At(Anchor.TopRight, Metrics.Margin, Metrics.Padding, ShotWidth, 216);
        card.Caption("Recommended shot").Centred().At(Anchor.TopRight, Metrics.Margin, Metrics.Padding + 220, ShotWidth, 28);
        // The emblem and its caption share one group, so the single entity in m_noImage switches
        // both. It is the one state left visible here: the picture and both loading texts start
        // hidden.
        var none = shot.Group("NoImage").Fill();
        none.Emblem(Icons.Camera, Tone.Sky, 72).At(Anchor.Centre, 0, -30);
        none.Caption("No shot chosen yet").Centred().At(Anchor.Centre, 0, 40, ShotWidth - 16, 56);
        profile.m_noImage = none.Entity;

        profile.m_rawImage = shot.ShotView("Picture").Fill(6).Hidden();
        profile.m_RawLoadingImage = shot.Label("Loading…").Bold().Centred().Tinted(Palette.White).Fill().Hidden().Entity;
        profile.m_LoadingImage = shot.Caption("Loading…").Centred().Fill().Hidden().Entity;
        profile.m_BtnCommentSetButton = card.Badge("Shown to others", Tone.Mint, 176)
            .At(Anchor.TopRight, Metrics.Margin + 12, Metrics.Padding + 12).Plate.Hidden().Entity;

        // The whole shot is the change-shot button: the idol first, then one of her saved scenes.
        var change = shot.TouchArea("BtnChangeShot").Fill().RectTransform.AsButton().OnClick(profile.SetPopupDressingActorList);
        profile.m_changeShot = change.Label("Tap to change", TypeSize.Small).Bold().Tinted(Palette.White).Outlined()
            .Centred().AcrossBottom(6, 28, 4);
        profile.m_BtnPopupSelectActor = change.AddIdolPicker(PopupSelectActor.Mode.PRShotSelect);
        // This binding links the two steps of the choice: the picker's decision about the idol
        // runs SetPopupDressingList.
        profile.m_BtnPopupSelectActor.m_onDicide.Bind(profile.SetPopupDressingList);
        profile.m_DressingShotCommonPopupLoader =
            card.Group("ShotList").PopupLoader("Choose the shot", ShotPopups.ListBody()).CornerClose();
        card.Button("BtnToStudio", "Photo studio", Tone.Sky, Icons.Camera).Needs(SceneNames.DressingSceneShot)
            .At(Anchor.BottomRight, Metrics.Margin, Metrics.Padding, 216, Metrics.ButtonHeight).OnClick(profile.SetToStudio);
    }

    private static void Popups(UIPlayerProfile profile)
    {
        profile.m_NameCommonPopupLoader = NamePopups.NamePopup(profile, "Your name", PopupChangeProfileName.ChangeNameType.PlayerName);
        profile.m_ProductionCommonPopupLoader =
            NamePopups.NamePopup(profile, "Your production", PopupChangeProfileName.ChangeNameType.ProductionName);
        profile.m_CommentCommonPopupLoader = CommentPopup(profile, "Comment", PopupChangeComment.ChangeCommentType.Comment);
        profile.m_RhythCommentCommonPopupLoader =
            CommentPopup(profile, "Guest comment", PopupChangeComment.ChangeCommentType.RhythmComment);
        profile.m_UserTitleCommonPopupLoader = TitlePopup.Make(profile);
    }

    /// <summary>
    /// Serves both comment popups, which differ only in their title and type. The loader it returns
    /// is what the profile keeps.
    /// </summary>
    private static CommonPopupLoader CommentPopup(
        UIPlayerProfile profile, string title, PopupChangeComment.ChangeCommentType type)
    {
        // The type is part of the name, so the two bodies are called ChangeCommentComment and
        // ChangeCommentRhythmComment. The Kit prefix is needed because plain Popups would mean
        // this class's own method.
        var body = Kit.Popups.Body($"ChangeComment{type}", 640, 200).Add<PopupChangeComment>();
        body.m_type = type;
        body.m_MessageComment = body.Label("Up to 20 characters, shown on your profile.").Centred().AcrossTop(0, 40).Entity;
        // Both messages lie in the same strip, so only one can be read at a time; the general one
        // is showing at the start.
        body.m_MessageSupportComment =
            body.Label("Up to 20 characters, shown when you are a guest.").Centred().AcrossTop(0, 40).Hidden().Entity;
        body.m_inputField = body.Field("InputField").At(Anchor.Top, 0, 56, 520, Metrics.Touch);
        body.m_inputField.EndEdit.Bind(body.OnEndEdit);
        body.Button("BtnDecide", "Save", Tone.Rose, Icons.Check).At(Anchor.Bottom, 0, 0, 200, Metrics.ButtonHeight)
            .OnClick(body.Decide);
        return profile.PopupLoader(title, body.Entity);
    }
}
