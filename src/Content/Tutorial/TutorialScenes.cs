/*
 * Makes two scenes of the tutorial: the choice of the first idols and the look at the unit that
 * follows. In the first, one UITutorialCharaSelect drives a list, a profile with a filmed model
 * and a confirming popup, and List and Profile fill its fields. The second places a
 * UITutorialDeckSelect over a back stage and leads back to the first by its scene name. The
 * builders only lay out and bind; texts left empty and parts left hidden are for those components
 * to fill and show.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Tutorial;

/// <summary>The first idol choice, in its list and its profile, and the unit that it makes.</summary>
public sealed class TutorialScenes : Recipe
{
    /// <summary>Who is with a new producer from the start, as the server's starter table has it.</summary>
    private static readonly int[] s_firstActors = [1, 6, 12];

    /// <summary>
    /// The confirming popup uses the same cell size as the list, so an idol's icon is equally large
    /// in both.
    /// </summary>
    private const float CellWidth = 168, CellHeight = 140, CellGap = 12;

    /// <summary>Her card's picture on the profile sheet, and the room that the words leave it on the right.</summary>
    private const float IllustrationWidth = 168, IllustrationHeight = 236, IllustrationRoom = IllustrationWidth + 40;

    public override void Make(Output output)
    {
        output.Scene(SceneNames.TutorialCharaSelect, CharaSelect());
        output.Scene(SceneNames.TutorialDeckSelect, DeckSelect());
    }

    private static Entity CharaSelect()
    {
        var root = new Entity(SceneNames.TutorialCharaSelect);
        root.Add<SceneRoot>();
        var choice = root.Add<UITutorialCharaSelect>();
        choice.m_FirstActorIdList = s_firstActors;
        RectTransform screen = Canvases.Screen("Screen", Backdrop.Blossom, root.Transform);
        // The back key, the list's button and the profile's button all call the same Back, so that
        // method has to tell which view it is leaving.
        screen.OnBackKey(choice.Back, sceneRoot: true);
        screen.ScreenTitle("Choose your first idols", Icons.Star, Tone.Rose, Metrics.Margin);
        List(choice, screen);
        // The profile also needs the scene's root, because the studio with the model is placed
        // there and not in the canvas.
        Profile(choice, screen, root.Transform);
        // The order of the names in Asking decides the numbers below: "Decide" is onButton1 and
        // accepts the pair, "Back" is onButton2 and resets the choice.
        choice.m_CommonPopupLoader = screen.PopupLoader("Your first idols", Templates.Author(Confirmation))
            .Asking("Decide", "Back");
        choice.m_CommonPopupLoader.onButton1.Bind(choice.AllDecide);
        choice.m_CommonPopupLoader.onButton2.Bind(choice.Reset);
        return root;
    }

    private static void List(UITutorialCharaSelect choice, RectTransform screen)
    {
        RectTransform list = screen.Group("List");
        choice.m_CharaSelectCanvas = list.Entity;
        Badge count = list.Badge("", Tone.Rose, 200, 40).At(Anchor.TopRight, Metrics.Margin, Metrics.Margin);
        choice.m_ListCountText = count.Label;
        // The three names are written out here, apart from the ids in s_firstActors. A change to
        // the starters has to be made in both places.
        list.Caption("Mirei, Yuzuki and Lisette are with you already. Choose two more to sing with them.")
            .Centred().Outlined().AcrossTop(72, 28);
        // Five columns and three rows with the gaps between them: 5 × 168 + 4 × 12 = 888 wide and
        // 3 × 140 + 2 × 12 = 444 high, room for 15 icons.
        var icons = list.Group("Icons").At(Anchor.Top, 0, 108, 5 * CellWidth + 4 * CellGap, 3 * CellHeight + 2 * CellGap)
            .Grid(5, CellWidth, CellHeight, CellGap);
        choice.m_Content = icons.Transform;
        // A hidden pattern for the icons. It hangs from the list and not from the grid, where it
        // would be one more child among the cells.
        choice.m_ActorIcon = IdolPicker.Icon().Hidden().Entity;
        choice.m_ActorIcon.Transform.SetParent(list.Transform, keepWorld: false);
        choice.m_ListBackButton = list.Button("BtnListBack", "Back", Tone.Plain, Icons.Back)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin).OnClick(choice.Back).Hidden().Entity;
    }

    private static void Profile(UITutorialCharaSelect choice, RectTransform screen, Transform root)
    {
        // Hidden at first, so that the scene opens with the list.
        RectTransform profile = screen.Group("Profile").Hidden();
        choice.m_Canvas = profile.Entity;

        // She stands on the left, out of sight of any other camera, filmed for the picture.
        Image stage = profile.Picture(Backdrop.Lilac.Art, "Stage").At(Anchor.TopLeft, Metrics.Margin, 80, 400, 456).Clipping();
        var film = stage.Group("Film").Fill();
        var studio = new Entity("Studio", root).Transform;
        // The studio hangs from the root, 80 units to the side. Hiding the profile therefore does
        // not by itself switch off the model or the camera.
        studio.LocalPosition = new Vector3(80, 0, 0);
        choice.m_actorRoot = studio;
        choice.m_locator = new Entity("Locator", studio).Transform;
        // The camera films at 400 by 456, the size of the stage on the screen. Change both
        // together, or the picture no longer fits its frame.
        var camera = IdolStudio.Camera(studio, film, 400, 456, metres: 1.9f);
        // Raises the camera from where IdolStudio put it; an assignment in place of the addition
        // would lose that position.
        camera.Transform.LocalPosition += new Vector3(0, 0.84f, 0);
        camera.Entity.SetActive(true);
        IdolStudio.Light(studio);
        // The field gets the camera that films her, so looking at it means looking out of the
        // picture.
        choice.m_lookAt = camera.Transform;

        Image sheet = profile.Panel("Sheet").At(Anchor.TopRight, Metrics.Margin, 96, 600, 400);
        choice.m_CharaImage = sheet.Slot("Face").At(Anchor.TopLeft, 20, 20, 96, 96).Fitted();
        // Her ribbon a little under its full width, so that its tails stop short of the count of the choice.
        var name = sheet.Group("Name").At(Anchor.TopLeft, 128, 16, 288, 56).Add<ActorName>();
        (name.m_NameParent, name.m_scale) = (name.Transform, new Vector3(0.9f, 0.9f, 1));
        choice.m_ActorName = name;
        Badge count = sheet.Badge("", Tone.Rose, 160, 36).At(Anchor.TopRight, 16, 16);
        choice.m_CountText = count.Label;
        choice.m_VoiceActorText = sheet.Caption("").At(Anchor.TopLeft, 128, 72, 440, 24);
        choice.m_SchoolYearText = sheet.Caption("").At(Anchor.TopLeft, 128, 96, 440, 24);
        // Her line and the text below share the sheet's height of 400: this one runs from 136 to
        // 200, the next from 208 to 328, above the voice button. On the right both leave 208 free:
        // the picture's 168, its margin of 20 and a gap of 20.
        choice.m_SerifText = sheet.Heading("", TypeSize.Body).Centred().Fill(24, 136, IllustrationRoom, 200);
        choice.m_InfoText = sheet.Label("").Fill(24, 208, IllustrationRoom, 72);

        // Her card's picture, framed beside the words, so that it never stands behind the model as a second idol.
        var card = sheet.Block("IllustrationFrame", Palette.Line, 12)
            .At(Anchor.TopRight, 20, 128, IllustrationWidth, IllustrationHeight).Clipping();
        // The inset of 4 lets the block behind show as a thin frame round the picture.
        choice.m_ActorImage = card.Slot("Illustration").Fill(4).Fitted();

        // The button ends at 24 + 280 = 304, just short of the note at 320, which starts hidden.
        ButtonEx voice = sheet.Button("BtnVoice", "Hear her", Tone.Sky, Icons.Speaker)
            .At(Anchor.BottomLeft, 24, 20, 280, Metrics.ButtonHeight).OnClick(choice.SoundVoice);
        (choice.m_VoiceButton, choice.m_VoiceButtonText) = (voice, voice.Caption());
        choice.m_VoiceMark = sheet.Emblem(Icons.Note, Tone.Sky, 40).At(Anchor.BottomLeft, 320, 32).Hidden().Entity;

        choice.m_BackButton = profile.Button("BtnBack", "Back", Tone.Plain, Icons.Back)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin).OnClick(choice.Back);
        // Both the button and its caption go to the component, so it can change the wording as
        // well as the state.
        ButtonEx decide = profile.PrimaryButton("BtnDecide", "Choose her", Icons.Check).OnClick(choice.Decide);
        (choice.m_DecideButton, choice.m_DecideButtonText) = (decide, decide.Caption());
    }

    private static Entity Confirmation()
    {
        var body = Popups.Body("PopupTutorialCharaSelect", 2 * CellWidth + 120, 220).Add<PopupTutorialCharaSelect>();
        body.Label("Start with these two?").Centred().AcrossTop(0, 32);
        // One hidden pattern serves both places; it stays outside First and Second, which are
        // handed over empty.
        body.m_ActorIcon = IdolPicker.Icon().Hidden().Entity;
        body.m_ActorIcon.Transform.SetParent(body.Transform, keepWorld: false);
        // Each centre is 84 + 30 = 114 from the middle, which leaves 60 between the two cells. The
        // outer edges reach 198 of the body's half width of 228, so 30 remains on each side.
        body.m_ActorIconParent0 = body.Group("First").At(Anchor.Bottom, -(CellWidth / 2 + 30), 20, CellWidth, CellHeight).Transform;
        body.m_ActorIconParent1 = body.Group("Second").At(Anchor.Bottom, CellWidth / 2 + 30, 20, CellWidth, CellHeight).Transform;
        return body.Entity;
    }

    private static Entity DeckSelect()
    {
        var root = new Entity(SceneNames.TutorialDeckSelect);
        root.Add<SceneRoot>();
        var page = root.Add<UITutorialDeckSelect>();
        RectTransform screen = Canvases.Screen("Screen", Backdrop.Night, root.Transform);
        UIBackStage stage = UnitPage.BackStage(page, screen);
        page.m_PrefabLoader = stage.Entity;
        // Switched off only after it has been built and handed to the page, so the scene opens
        // with the stage inactive and the page holding it in m_PrefabLoader.
        stage.Entity.SetActive(false);
        screen.ScreenTitle("Your first unit", Icons.People, Tone.Rose, Metrics.Margin);
        screen.Glass("Note").At(Anchor.Top, 0, 84, 720, 56)
            .Label("Five idols, ready for their first live together.").Centred().Tinted(Palette.White);
        // Holds only the name of the scene to return to. The button below passes it to OnBackBtn
        // as the argument, so the page needs no destination of its own.
        var back = screen.Add<SceneLoader>();
        back.m_sceneName = SceneNames.TutorialCharaSelect;
        screen.Button("BtnBack", "Back", Tone.Plain, Icons.Back).At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin)
            .Clicked.Bind(page.OnBackBtn, back);
        screen.PrimaryButton("BtnDecide", "Let's sing!", Icons.Play).OnClick(page.AllDecide);
        return root;
    }
}
