/*
 * Assembles the battle scene from the builders that lives share (LiveScene, LiveRules, Lanes,
 * Displays and Moments), giving them the battle's own component types. Make builds the two sides
 * with Field, which draws its notes through Notes, and then joins them with Board, which adds the
 * scores, slider, status and stage badges. The player's UIEventQZBattleIngame holds the displays
 * that concern both sides, and the rival's holds little more than its own field and labels. The
 * note designs must be set before Field runs, and both fields must exist before Board does.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Live;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Events;

/// <summary>
/// The scene "EventBattleMain": the two units' lanes side by side over the stage, and above them the scores, the
/// tug-of-war between them, and the badge that tells whose idols are on the stage.
/// </summary>
internal sealed class BattleLiveScene : Recipe
{
    // Each side's lanes at a little over half their size, so that both fit the narrowest screen.
    private const float FieldScale = 0.54f;
    /// <summary>
    /// The size before scaling. On the screen a side measures 1040 × 0.54 = 561.6 by 700 × 0.54 =
    /// 378, so the two stand clear of each other on a screen at least 1123.2 wide.
    /// </summary>
    private const float FieldWidth = 1040, FieldHeight = 700;
    private const float BoardWidth = 720;

    public override void Make(Output output)
    {
        var battle = LiveScene.Sequence<EventQZBattleIngame>(
            SceneNames.EventBattleMain, out RectTransform screen, out RectTransform behind);
        RhythmGameMainSetting setting = LiveRules.Setting(battle);
        // Holds both note designs: the live's own for the player and Lanes.RivalDesign for the
        // rival. Field picks one of them by its side, so both have to be filled in before the
        // first call.
        var designs = battle.Add<EventQZBattleMainSetting>();
        (designs.m_rhythmNoteDesignDefine, designs.m_rhythmNoteDesignDefine2) =
            (setting.m_rhythmNoteDesignDefine, Lanes.RivalDesign());
        battle.Add<RhythmAndroidSE>();

        // The battle knows the player's side as m_rhythmAutoPlayUIMngr and the rival's as the
        // field ending in 2; each assignment also keeps the side in a local for the wiring below.
        var player = battle.m_rhythmAutoPlayUIMngr = Field(screen, behind, designs, isEnemySide: false);
        var rival = battle.m_rhythmAutoPlayUIMngr2 = Field(screen, behind, designs, isEnemySide: true);
        player.m_rhythmStopButton = LiveScene.PauseButton(battle, screen);
        Board(screen, player, rival);
        var effects = Moments.Build<
            EventQZBattleEffectMngr, EventQZBattleRhythmVoice, EventQZBattleRhythmEasyVoice, EventQZBattleRhythmClearVoiceMngr>(screen);
        // Both sides share a single effects manager, so an effect started from either one plays on
        // the same display.
        player.m_effectMngr = rival.m_effectMngr = effects;

        // The battle opens under the night, which clears as the title card plays over it.
        effects.m_fade = effects.Block("Fade", Palette.Night);
        // Created after the other effects, the fade would be drawn over them; as the first sibling
        // it lies beneath.
        effects.m_fade.Transform.SetAsFirstSibling();

        // The rival's side has no pause of its own: both sides' buttons are the one.
        rival.m_rhythmStopButton = player.m_rhythmStopButton;

        const string warning = "If you retire now, this battle earns no points, and its stamina is spent.";
        battle.m_rhythmPopupMngr = LiveScene.PauseMenus(screen, "The battle is paused.", warning);
        output.Scene(SceneNames.EventBattleMain, battle.Entity);
    }

    /// <summary>One side's lanes, notes, combo, fever and skills, scaled into its half of the screen.</summary>
    private static UIEventQZBattleIngame Field(
        RectTransform screen, RectTransform behind, EventQZBattleMainSetting designs, bool isEnemySide)
    {
        (Anchor corner, string name) =
            isEnemySide ? (Anchor.BottomRight, "RivalField") : (Anchor.BottomLeft, "PlayerField");
        RhythmNoteDesignDefine design =
            isEnemySide ? designs.m_rhythmNoteDesignDefine2 : designs.m_rhythmNoteDesignDefine;
        var field = screen.Group(name).At(corner, 0, 0, FieldWidth, FieldHeight);
        // The scale acts on the whole group, so everything inside is placed in full-size units:
        // the combo's offset of 30 by 140 comes out as 16.2 by 75.6 on the screen.
        field.Transform.LocalScale = new Vector3(FieldScale, FieldScale, 1);
        var ui = field.Add<UIEventQZBattleIngame>();
        Displays.Build<EventQZBattleFeverCallingMngr, EventQZBattleFeverEffectMngr, EventQZBattleSkillMngr>(
            field, ui, behind);
        ui.m_rhytemCombo = Displays.Combo<EventQZBattleComboMngr>(field, 50, Anchor.TopRight, new Vector2(30, 140));
        // Lanes.Build calls back for the notes once it has the layer and the icons; the lambda
        // adds the design and the side, which the shared builder does not know.
        Lanes.Build<EventQZBattleCharaIconMngr>(field, ui, design, (layer, icons) => Notes(layer, icons, design, isEnemySide));
        // Has to follow Lanes.Build, since nothing in this method fills m_charaIcons before that
        // call is given the ui.
        Lanes.AddMoods(ui.m_charaIcons);
        return ui;
    }

    /// <summary>One side's notes, drawn in its own design by the battle's rules.</summary>
    private static EventQZBattleNotesViewMngr Notes(
        Component layer, CharaIconMngr icons, RhythmNoteDesignDefine design, bool isEnemySide)
    {
        var view = Lanes.NotesFrame<EventQZBattleNotesViewMngr>(layer, icons);
        // The groups are made from back to front, first the lines between simultaneous notes, then
        // the slide lines, then the notes, so that the notes are drawn over both kinds of line.
        view.m_sameLineMngr = view.Group("SameTimeLines").Add<EventQZBattleSameLineMngr>();
        view.m_sameLineMngr.m_sameLine = Lanes.SameLineTemplate<EventQZBattleNoteBondLine>(view.m_sameLineMngr);
        view.m_slideLineMngr = view.Group("SlideLines").Add<EventQZBattleSlideLineMngr>();
        view.m_slideLineMngr.m_flickBar =
            Lanes.SlideLineTemplate<EventQZBattleNoteSlideLine>(view.m_slideLineMngr, design);
        view.m_normalNotesMngr = view.Group("Notes").Add<EventQZBattleNormalNoteMngr>();
        view.m_normalNotesMngr.m_note = Lanes.NoteTemplate<EventQZBattleNoteBase>(view.m_normalNotesMngr, design);
        // The view and its three managers each keep a flag of their own. They are set in one chain
        // so that they cannot disagree about whose notes they handle.
        view.m_isEnemySide = view.m_sameLineMngr.m_isEnemySide = view.m_slideLineMngr.m_isEnemySide =
            view.m_normalNotesMngr.m_isEnemySide = isEnemySide;
        return view;
    }

    /// <summary>The names, scores and techniques of both sides, the slider between them and the status word.</summary>
    private static void Board(RectTransform screen, UIEventQZBattleIngame player, UIEventQZBattleIngame rival)
    {
        var board = screen.Glass("Board").At(Anchor.Top, 0, 12, BoardWidth, 132);
        Side(board, player, Anchor.TopLeft, Tone.Rose, "YOU");
        Side(board, rival, Anchor.TopRight, Tone.Sky, "RIVAL");
        // The player's side also gets hold of the rival's score label. Side creates that label, so
        // this line must stay below both calls; above them the reference would still be unset.
        player.m_rhythmScore2 = rival.m_rhythmScore;
        Status(board, player);

        // The rival's colour fills the whole track and the player's bar lies over it, so one value
        // shows both shares. The track is 720 - 48 = 672 wide: counted from zero, a value of 75
        // gives the player 504 and leaves 168 of the rival's colour in sight.
        var slider = board.Group("Slider").At(Anchor.Bottom, 0, 16, BoardWidth - 48, 24).Add<Slider>();
        slider.Picture(Surfaces.Track(24), "Rival").Fill().Tinted(Palette.Sky);
        var fill = slider.Picture(Surfaces.Bar(Tone.Rose, 24), "Player");
        slider.FillRect = fill.RectTransform;
        // A child of the bar, pinned to its right end with no size of its own, so the sparks
        // travel with the border between the two sides. They loop once started but do not start by
        // themselves.
        var sparks = player.m_scoreSliderEffect = fill.Sparkles("Sparks").At(Anchor.Right, 0, 0, 0, 0);
        (sparks.Looping, sparks.PlayOnCreate, sparks.Rate) = (true, false, 16);
        sparks.Shape = EmitterShape.Circle(10);
        (sparks.Speed, sparks.Size, sparks.Lifetime) = ((20, 70), (10, 24), (0.4f, 0.9f));
        sparks.Palette = [Palette.Gold.ToColor(), Palette.White.ToColor(), Palette.Rose.ToColor()];
        (slider.MaxValue, slider.WholeNumbers, slider.Interactable, slider.Value) = (100, true, false, 50);
        // Only the player's side receives the slider, and with it the sparks and the picture for
        // being ahead, which sits at the end where the player's bar begins.
        player.m_rhythmSlider = slider;
        player.m_predominanceEffectObj = slider.Picture(Lights.Sparkle, "Ahead").At(Anchor.Left, -20, 0, 64, 64)
            .Pulsing(1.2f, 0.5f).Hidden().Entity;

        // At the stage's left edge, under the board: a close-up frames its idol's head in the middle of the stage.
        var badges = screen.Group("OnStage").At(Anchor.TopLeft, Metrics.Margin, 152, 280, Metrics.Touch);
        // Both badges fill the same group, so at most one should be active. Index 0 is the
        // player's unit and index 1 the rival's, and both act on the player's ui, which controls
        // the stage.
        player.m_factionBadge =
        [
            Badge(badges, "BtnPlayerOnStage", "Your unit on stage", Tone.Rose, player),
            Badge(badges, "BtnRivalOnStage", "Rival on stage", Tone.Sky, player),
        ];
        // An empty array and not null, so that code which walks through the badges finds none on
        // the rival's side.
        rival.m_factionBadge = [];
        player.m_factionBadgeLabelObj = screen.Label("Tap to watch the other unit", TypeSize.Small).Bold()
            .Tinted(Palette.White).Outlined().Aligned(Alignment.MiddleLeft)
            .At(Anchor.TopLeft, Metrics.Margin + 8, 152 + Metrics.Touch + 4, 300, 32).Hidden().Entity;
        Turnover(screen, player);
    }

    /// <summary>
    /// The status's word and its picture, which wait for the song with the slider: the picture leaps when the player
    /// breaks away from a close fight, and sinks when the rival does.
    /// </summary>
    private static void Status(Component board, UIEventQZBattleIngame player)
    {
        (Icon Icon, Tone Tone)[] looks =
            [(Icons.Down, Tone.Violet), (Icons.Down, Tone.Sky), (Icons.Bolt, Tone.Gold), (Icons.Up, Tone.Rose),
            (Icons.Crown, Tone.Gold)];
        // The word takes the upper 44 of the group's 80 and the picture the remaining 36.
        var group = board.Group("Status").At(Anchor.Top, 0, 10, 160, 80);
        player.m_rhythmScoreStatus = group.Label("", TypeSize.Heading).Heavy().Centred().Tinted(Palette.White)
            .Outlined(Tone.Gold.Deep).At(Anchor.Top, 0, 0, 160, 44);
        // The middle of the five looks, for an even fight, in agreement with the slider's start at
        // 50 of 100.
        Image picture = group.Emblem(looks[2].Icon, looks[2].Tone, 36).Pinned(Anchor.Top, 0, 44, 36, 36);
        var status = player.m_currentScoreStatusObj = group.Add<EventQZBattleScoreStatus>();
        (status.m_rhythmAutoPlayUIMngr, status.m_scoreStatusImage) = (player, picture);
        // The sprites keep the order of the looks, from the worst standing at 0 to the crown at 4,
        // so a look put in between would shift the ones after it.
        status.m_currentScoreStatusSprites = [.. looks.Select(look => look.Icon.Emblem(look.Tone).Sprite())];
        // The empty path scales the picture itself. The first effect swells from 0.4 to 1.6, the
        // second shrinks from 1.4 to 0.7, and both settle at 1 after 0.45 seconds, the size that
        // "Still" holds.
        player.m_currentScoreStatusAnim = picture.Playing(
            new ClipBuilder("Still").Scale("", (0, 1f)),
            new ClipBuilder("StatusBigEff")
                .Scale("", (0, 0.4f), (0.18f, 1.6f, Ease.OutCubic), (0.45f, 1f, Ease.OutBack)),
            new ClipBuilder("StatusSmallEff")
                .Scale("", (0, 1.4f), (0.3f, 0.7f, Ease.InCubic), (0.45f, 1f, Ease.OutCubic)));
    }

    /// <summary>The two sides' emblems over the badge, which turn over into each other as the stage switches.</summary>
    private static void Turnover(Component screen, UIEventQZBattleIngame player)
    {
        // A group without size serves as a centre point: both emblems are pinned to it at 120 by
        // 120 and cover each other exactly, as the turn from one to the other needs.
        var root = screen.Group("Turnover").At(Anchor.Top, 0, 120, 0, 0);
        player.m_transformerEffectObj = root.Entity;
        player.m_transformerEffectFrontImage =
            root.Emblem(Icons.Heart, Tone.Rose, 120).Pinned(Anchor.Centre, 0, 0, 120, 120);
        player.m_transformerEffectBackImage =
            root.Emblem(Icons.Flag, Tone.Sky, 120).Pinned(Anchor.Centre, 0, 0, 120, 120);
        // Added after the emblems, so that the burst is drawn in front of them.
        var burst = player.m_transformerPSEffect = root.Sparkles("Burst");
        burst.Shape = EmitterShape.Circle(30);
        burst.Speed = (160, 320);
        burst.Size = (24, 56);
        burst.Lifetime = (0.4f, 0.8f);
    }

    private static void Side(Component board, UIEventQZBattleIngame ui, Anchor corner, Tone tone, string title)
    {
        // The children use the same corner as the group, which mirrors the layout for the rival.
        // Both rows fill the width of 260: the badge's 88, a gap of 8 and the name's 164; the
        // score's 170, a gap of 6 and the technique's 84.
        var side = board.Group(title).At(corner, 20, 10, 260, 84);
        side.Badge(title, tone, 88, 28).At(corner);
        // Text runs from the outer edge inwards: to the left at the top left corner, to the right
        // at any other.
        Alignment align = corner == Anchor.TopLeft ? Alignment.MiddleLeft : Alignment.MiddleRight;
        ui.m_userNameText = side.Label("", TypeSize.Small).Verbatim().Bold().Tinted(Palette.White).Outlined()
            .Aligned(align).At(corner, 96, 0, 164, 28);
        ui.m_rhythmScore = side.Label("0", TypeSize.Title).Heavy().Tinted(Palette.White).Outlined(tone.Deep)
            .Aligned(align).At(corner, 0, 30, 170, 52);
        var technique = side.Group("Technique").At(corner, 176, 40, 84, 40);
        technique.Label("TECH", TypeSize.Small).Heavy().Tinted(Palette.White).Centred().AcrossTop(0, 18);
        ui.m_techniqueText = technique.Label("", TypeSize.Body).Heavy().Tinted(Palette.White).Outlined(tone.Deep)
            .Centred().AcrossTop(14, 26);
    }

    private static Button Badge(Component parent, string name, string text, Tone tone, UIEventQZBattleIngame ui)
    {
        var button = parent.Button(name, text, tone, Icons.Swap).Fill()
            .OnClick(ui.UpdateStageActor);
        // Starts inactive, because its twin lies in the same place and the side on stage decides
        // which is shown.
        button.Entity.SetActive(false);
        return button;
    }
}
