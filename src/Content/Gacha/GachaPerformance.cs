/*
 * Builds the draw performance as one entity around a GachaTimeline. Parts creates the pictures and
 * fills the timeline's fields, the sketch methods describe each scene against those parts, and
 * Director turns each description into a player with the parts bound by entity name. Controls then
 * adds the tap area, the skip button and the popups, whose callbacks lead back into GachaTimeline.
 * Creation order matters throughout: later pictures lie over earlier ones, and some steps read
 * fields that earlier ones set.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Gacha;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Gacha;

/// <summary>
/// The draw performance: a stage of pictures, the idol's studio beside it, and the seven timelines that play them.
/// Group 0 holds the opening shot; group 1 the card of each rarity band; group 2 the closing scene, the line scene
/// and the closing scene of a card that became an item.
/// </summary>
internal static class GachaPerformance
{
    /// <summary>
    /// The stage canvas sorts at this value and the sparkle emitters in Burst at one more, so a
    /// change here moves both and keeps the sparkles in front.
    /// </summary>
    private const int Order = SortOrder.Header + 5;

    /// <summary>
    /// The steps depend on each other. Studio must run first, because Parts hangs the camera mount
    /// on the locator it creates; Parts must be complete before the groups, because the sketch
    /// methods read its properties at once.
    /// </summary>
    public static Entity Build(Output output)
    {
        var root = new Entity("GachaTimeline");
        var timeline = root.Add<GachaTimeline>();
        var studio = Studio(timeline, root);
        var screen = Canvases.Screen("Stage", parent: root.Transform, order: Order);
        screen.Add<Overlay>().Kind = OverlayKind.Popup;
        var parts = new Parts(timeline, screen, studio);
        // The position of a timeline in its group is its node index: in the third group the
        // closing scene is 0, the line scene 1 and the item scene 2. Reordering the arguments
        // changes which scene an index plays.
        timeline.m_groupArray =
        [
            Group("Camera", parts, OpeningShot),
            Group("Card", parts, NormalCard, SsrCard, UrCard),
            Group("Result", parts, ClosingScene, LineScene, ItemScene),
        ];
        timeline.m_resourceArray = [.. parts.Resources];
        timeline.m_soundList = ["SE_GACHA_SHINE", "SE_GACHA_RARE", "SE_GACHA_NEW"];
        Controls(timeline, screen);
        return root;
    }

    /// <summary>
    /// Sets the locator and the look target on the timeline as well as returning the studio. The
    /// locator carries the camera mount later, so moving it moves the camera too.
    /// </summary>
    private static Transform Studio(GachaTimeline timeline, Entity root)
    {
        // At the performance's origin, where the idol's model is placed; only her camera sees her layer.
        var studio = new Entity("Studio", root.Transform).Transform;
        timeline.m_locator = new Entity("Locator", studio).Transform;
        timeline.m_lookTarget = new Entity("LookTarget", studio).Transform;
        IdolStudio.Light(studio);
        return studio;
    }

    /// <summary>
    /// Calls each method straight away and wraps its timeline in a player of its own, so no two
    /// nodes share a player even where they show the same parts.
    /// </summary>
    private static TimelineController.Group Group(string name, Parts parts, params Func<Parts, Timeline>[] timelines) => new()
    {
        groupName = name,
        nodeArray = [.. timelines.Select(make => new TimelineController.Node { director = parts.Director(make(parts)) })],
    };

    // The opening shot: the stage goes dark, the camera's light takes the colour of the draw and waits for a tap.
    private static Timeline OpeningShot(Parts parts) => new Sketch("OpeningShot", 3.8)
        .Show(parts.StageBlack, 0, 3.8)
        .Show(parts.Camera, 0.3, 3.8)
        .Animate(parts.Camera, 0.3, new ClipBuilder("ShotIn").Scale("Light", (0, 0.2f), (0.7f, 1f, Ease.OutBack)).Build())
        .Show(parts.Silhouettes, 0.5, 3.8)
        .Control(parts.Silhouettes, 0.5, 3.3)
        .Control(parts.Delegate, 1.2, 0.1)
        .Loop(1.0, 2.2)
        .Sound("SE_GACHA_SHINE", 2.4)
        .Show(parts.Flash, 3.0, 3.8)
        .Animate(parts.Flash, 3.0, Flash(0.8f))
        .Build();

    // N, R and SR: the light of the shown rarity, the card, and for a faked card the turn to its real rarity.
    private static Timeline NormalCard(Parts parts) => CardTimeline("NormalCard", parts, 2.2, extra: null);

    /// <summary>
    /// Rays are the extra layer, so they show from 0.2 to 2.8 with a rare sound of their own.
    /// </summary>
    private static Timeline SsrCard(Parts parts) => CardTimeline("SsrCard", parts, 2.8, extra: parts.Rays);

    /// <summary>
    /// The longest of the three cards. The cues keep their times, so the extra second over the
    /// normal card only lengthens the hold at the end.
    /// </summary>
    private static Timeline UrCard(Parts parts) => CardTimeline("UrCard", parts, 3.2, extra: parts.Crown);

    /// <summary>
    /// Shared by the three rarity bands, which differ only in length and extra layer. The two
    /// change clips start at 1.2 and last 0.5, so a length under 1.7 would cut them off.
    /// </summary>
    private static Timeline CardTimeline(string name, Parts parts, double length, RectTransform? extra)
    {
        // Show takes a start and an end, while Control takes a start and a duration. For a length
        // of 2.2 the effects therefore run for 1.9 from 0.3 and stop together with the card. The
        // flash begins fully white at 0, which covers the moment when the stage and the background
        // appear.
        var sketch = new Sketch(name, length)
            .Show(parts.Stage, 0, length)
            .Show(parts.ResultBg, 0.1, length)
            .Show(parts.Silhouette, 0.1, length)
            .Show(parts.Flash, 0, 0.5)
            .Animate(parts.Flash, 0, Flash(0.5f))
            .Show(parts.Card, 0.3, length)
            .Animate(parts.Card, 0.3, new ClipBuilder("CardIn")
                .AnchoredPosition("", (0f, Vector2.Zero)).Scale("", (0, 0.3f), (0.45f, 1f, Ease.OutBack)).Build())
            .Control(parts.Effects, 0.3, length - 0.3)
            .Control(parts.Delegate, 0.6, 0.1)
            .Flag(0.9, 0.8)
            .Control(parts.ResultChange, 1.2, 0.5)
            .Control(parts.SilhouetteChange, 1.2, 0.5)
            .Sound("SE_GACHA_RARE", 1.2);
        // The normal card passes null and skips this. The returned value is dropped, so the step
        // relies on Sketch adding to itself.
        if (extra != null)
        {
            // A first rare sound at 0.2, ahead of the card at 0.3; the common one at 1.2 still
            // follows.
            sketch.Show(extra, 0.2, length).Sound("SE_GACHA_RARE", 0.2);
        }

        return sketch.Build();
    }

    // The line scene of an SSR or UR card: its idol enters before the card's light and says its line.
    private static Timeline LineScene(Parts parts) => new Sketch("LineScene", 3.4)
        .Show(parts.ResultBg, 0, 3.4)
        .Show(parts.Film, 0, 3.4)
        .Appear(0.2)
        .Show(parts.Serif, 0.6, 3.4)
        .Animate(parts.Serif, 0.6, new ClipBuilder("SerifIn").Scale("", (0, 0.6f), (0.3f, 1f, Ease.OutBack)).Build())
        .Build();

    // The closing scene: the card small beside its idol, her name, the new mark or the duplicate's counters, and the
    // outfit icons, looping until a tap.
    private static Timeline ClosingScene(Parts parts) => new Sketch("ClosingScene", 3.4)
        .Show(parts.ResultBg, 0, 3.4)
        .Show(parts.Film, 0, 3.4)
        .Appear(0.1)
        .Show(parts.Card, 0.1, 3.4)
        .Animate(parts.Card, 0.1, Aside())
        .Show(parts.Names, 0.3, 3.4)
        .Flag(0.4, 0.2)
        .Flag(0.6, 0.2)
        .ActiveFlag("ActiveFlagNewIcon", parts.NewMark, 0.4, 3.4)
        .ActiveFlag("ActiveFlagMultiNumber", parts.Counter, 0.4, 3.4)
        .Control(parts.Dress, 0.5, 2.9)
        .Loop(1.0, 3.0)
        .Build();

    // A card beyond its limit: it turns into its item.
    private static Timeline ItemScene(Parts parts) => new Sketch("ItemScene", 3.4)
        .Show(parts.ResultBg, 0, 3.4)
        .Show(parts.Card, 0, 3.4)
        .Animate(parts.Card, 0, Aside())
        .Show(parts.Names, 0, 3.4)
        .Flag(0.3, 0.2)
        .Show(parts.ItemChange, 0.5, 3.4)
        .Animate(parts.ItemChange, 0.5, new ClipBuilder("ItemIn").Scale("", (0, 0.4f), (0.35f, 1f, Ease.OutBack)).Build())
        .Loop(1.0, 3.0)
        .Build();

    // The card moves to the right of its idol, smaller.
    private static AnimationClip Aside() => new ClipBuilder("Aside")
        .AnchoredPosition("", (0f, new Vector2(760, 0)), (0.35f, new Vector2(280, 60), Ease.OutCubic))
        .Scale("", (0f, 0.75f))
        .Build();

    /// <summary>
    /// Fades the image from opaque to clear. Callers show the flash for the same span as the fade,
    /// 3.0 to 3.8 with 0.8 and 0 to 0.5 with 0.5, so it is already invisible when it is switched
    /// off. A longer fade than its Show would end in a visible jump.
    /// </summary>
    private static AnimationClip Flash(float seconds) =>
        new ClipBuilder("Flash").Alpha<Image>("", (0f, 1f), (seconds, 0f, Ease.OutQuad)).Build();

    // The skip button, the tap that lets a loop go, and the popups that follow the last card.
    private static void Controls(GachaTimeline timeline, RectTransform screen)
    {
        // The tap area covers the whole screen, so it is made before the skip button; made after
        // it, it would lie over the button and take its presses.
        var tap = screen.TouchArea("ScreenTap").Fill();
        tap.Add<ButtonEx>().OnClick(timeline.TapSkipScreen);
        timeline.m_screenTap = tap.Entity;
        timeline.m_skipButton = screen.Button("BtnSkip", "Skip", Tone.Plain, Icons.Skip).At(Anchor.TopRight, Metrics.Margin, Metrics.Margin).OnClick(timeline.TapSkipButton).Entity;
        timeline.OnBackKey(timeline.TapBackKey);
        // Made after the stage, so when shown it covers the performance's pictures.
        timeline.m_commonBg = screen.Picture(Backdrop.Night.Art, "CommonBg").Fill().Hidden().Entity;

        // The end of each popup is bound to its being disabled, not to a button. That matters for
        // the two popups below, which are given no buttons, and it makes any way of closing that
        // disables the popup carry the sequence on.
        timeline.m_omakePopup = screen.PopupLoader("Bonus", ChoiceLists.Select().Entity).Buttons(("OK", Tone.Rose));
        timeline.m_omakePopup.onDisable.Bind(timeline.OmakeEnd);
        timeline.m_stampPopup = screen.PopupLoader("Stamp Sheet", GachaStamps.Sheet()).Buttons();
        timeline.m_stampPopup.onDisable.Bind(timeline.StampEnd);
        timeline.m_resultCommonPopupLoader = screen.PopupLoader("Results", GachaPopups.Result()).Buttons();
        timeline.m_resultCommonPopupLoader.onDisable.Bind(timeline.SetEnd);
    }

    /// <summary>The pictures and texts of the stage, bound to the performance and named for the timelines.</summary>
    private sealed class Parts
    {
        /// <summary>
        /// Parent of the players that Director creates. It is set first in the constructor and
        /// hangs on the timeline, outside the stage canvas.
        /// </summary>
        private readonly Entity m_directors;

        /// <summary>
        /// Creates the pictures from back to front and stores them both here, for the sketches, and
        /// in the timeline's fields. Moving a block changes what covers what. The entity names are
        /// also binding keys, so renaming one affects the players.
        /// </summary>
        public Parts(GachaTimeline timeline, RectTransform screen, Transform studio)
        {
            m_directors = new Entity("Directors", timeline.Transform);
            // Most parts are a group around a picture. The timelines switch the group, while the
            // timeline's field holds the picture inside, so showing a part and changing its image
            // stay separate.
            Stage = screen.Group("BgStage").Fill();
            timeline.m_bgStage = Stage.Slot("Picture").Fill();
            StageBlack = screen.Group("BgStageBlack").Fill();
            timeline.m_bgStageBlack = StageBlack.Slot("Picture").Fill();

            Camera = screen.Group("CameraShot").Fill();
            // The name Light is the path that the ShotIn clip scales inside CameraShot, so both
            // must change together.
            timeline.m_bgGachaCamera = Camera.Slot("Light").At(Anchor.Centre, 0, 0, 560, 560).Pulsing(1.06f, 1.4f);
            timeline.m_camUI = Camera.Slot("Finder").Fill();
            TapPrompt(Camera).AcrossBottom(Metrics.Margin / 2, 32);

            Silhouettes = screen.Group("Silhouettes").Fill();
            var holder = Silhouettes.Group("BgGachaChara").At(Anchor.Bottom, 0, 40, 1060, 170).Row(Metrics.Gap);
            // Ten figures of 96 take 960 of the holder's 1060, leaving 100 for the nine gaps. The
            // second bobbing value runs from 1.27 to 1.9, so the figures drift out of step instead
            // of moving as one.
            for (int n = 1; n <= 10; n++)
            {
                holder.Slot($"Silhouette{n:D2}").Size(96, 158).Fitted().Bobbing(4, 1.2f + (n * 0.07f));
            }

            // Sits on the group itself, because the opening shot aims its control clip at
            // Silhouettes.
            timeline.m_bgGachaChara = Silhouettes.Add<BgGachaCharaControl>();
            timeline.m_bgGachaChara.m_bgGachaChara = Silhouettes.Entity;

            ResultBg = screen.Group("ResultBg").Fill();
            timeline.m_bgGachaResult = ResultBg.Slot("Picture").Fill();
            timeline.m_bgGachaResultChange = timeline.m_bgGachaResult.Add<TextureChangeControl>();
            // Points at the inner picture, not at ResultBg, because the TextureChangeControl that
            // the clip at 1.2 drives is on that picture. SilhouetteChange below follows the same
            // pattern.
            ResultChange = timeline.m_bgGachaResult.RectTransform;
            ResultBg.Picture(Lights.Burst).Tinted(Palette.White.Alpha(0.35f)).At(Anchor.Centre, 0, 0, 900, 900).Spinning(24);
            Silhouette = screen.Group("ResultSilhouette").At(Anchor.Centre, 0, 0, 380, 620);
            timeline.m_gachaCharaResult = Silhouette.Slot("Picture").Fill().Fitted();
            timeline.m_gachaCharaResultChange = timeline.m_gachaCharaResult.Add<TextureChangeControl>();
            SilhouetteChange = timeline.m_gachaCharaResult.RectTransform;
            Rays = screen.Group("Rays").Fill();
            Rays.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.6f)).At(Anchor.Centre, 0, 0, 1200, 1200).Spinning(12);
            Crown = screen.Group("Crown").Fill();
            Crown.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.75f)).At(Anchor.Centre, 0, 0, 1400, 1400).Spinning(8);
            // Scatters eight sparkles by arithmetic, so the layout is the same every time. Sparkle
            // 0 lands at (-500, -260) and sparkle 1 at (-363, -171); at 6 the second product, 534,
            // wraps to 14 and gives -246. The twinkle value grows by 0.13 each time to keep them
            // out of step.
            for (int i = 0; i < 8; i++)
            {
                Crown.Picture(Lights.Sparkle).At(Anchor.Centre, (i * 137 % 1000) - 500, (i * 89 % 520) - 260, 72, 72).Twinkling(1.1f + (i * 0.13f));
            }

            var effects = screen.Group("Effects").Fill();
            var effect = effects.Add<GachaResultEffectControl>();
            // The bursts start hidden and belong to one control, which the card timelines run
            // through Effects. The rate doubles at each step, 6, 12 and 24, so a rarer card
            // sparkles more densely.
            effect.m_ResultEff_R = Burst(effects, "EffR", Palette.White, 6).Entity;
            effect.m_ResultEff_SR = Burst(effects, "EffSR", Palette.Rose, 12).Entity;
            effect.m_ResultEff_SSR = Burst(effects, "EffSSR", Palette.Gold, 24).Entity;
            timeline.m_gachaResultEffectControl = effect;
            Effects = effects;

            Card = screen.Group("Card").At(Anchor.Centre, 0, 0, 528, 304);
            // The inset of 8 leaves 512 by 288 of the card's 528 by 304 for the image, and the
            // frame, made next, lies over its edges.
            timeline.m_cardImage = Card.Slot("CardImage").Fill(8);
            timeline.m_cardFrame = Card.Slot("CardFrame").Fill();
            // Rarities 1 to 5 land at indexes 0 to 4, so a frame is found at its rarity minus one.
            timeline.m_rarirtyCradFrame = [.. Enumerable.Range(1, 5).Select(rarity => GachaPictures.CardFrame(rarity).Sprite())];

            Names = screen.Group("Names").At(Anchor.Centre, 280, 100, 420, 120);
            timeline.m_rarlityFrame = Names.Slot("RarityFrame").At(Anchor.Top, 0, 0, 360, 72);
            timeline.m_cardName = Names.Heading("").Outlined().Centred().At(Anchor.Top, 44, 14, 290, 44);
            timeline.m_charaName = Names.Label("", TypeSize.Heading).Bold().Outlined().Centred().At(Anchor.Top, 0, 76, 420, 40);
            TapPrompt(Names).At(Anchor.Top, 0, 132, 420, 32);
            // Five entries in step with the five card frames: the first three are white and the
            // last two gold.
            timeline.m_charactorNameMaterial = [Palette.White.ToColor(), Palette.White.ToColor(), Palette.White.ToColor(), Palette.Gold.ToColor(), Palette.Gold.ToColor()];

            // The mark and the counter occupy nearly the same corner, so they only read well one
            // at a time. The closing scene gives each its own active flag over the same span. Both
            // are children of Names and vanish with it.
            NewMark = Names.Badge("NEW!", Tone.Rose, 120, 44).At(Anchor.TopLeft, -40, -44).Plate.Pulsing().RectTransform;
            Counter = Names.Group("Counter").At(Anchor.TopLeft, -40, -48, 240, 48);
            timeline.m_multinumberBefore = Counter.Figure("", TypeSize.Heading).Outlined().At(Anchor.Left, 0, 0, 80, 44);
            Counter.Icon(Icons.Right, Palette.Gold, 28).At(Anchor.Left, 88, 0);
            timeline.m_multinumberAfter = Counter.Figure("", TypeSize.Heading).Tinted(Palette.Gold).Outlined().At(Anchor.Left, 124, 0, 110, 44);

            // Aside brings the card to (280, 60) at three quarters of its size, about 396 by 228.
            // This panel, at (280, 40) and made later, therefore lies across the card it replaces.
            ItemChange = screen.Panel("ItemChange").At(Anchor.Centre, 280, 40, 420, 120).RectTransform;
            timeline.m_itemIcon = ItemChange.Slot("ItemIcon").At(Anchor.Left, Metrics.Padding, 0, 88, 88);
            timeline.m_itemChageTextObj = ItemChange.Label("", TypeSize.Small).Bold().Aligned(Alignment.MiddleLeft).Fill(116, 8, 12, 8);

            // Reaches from -500 to 60 across. The card set aside covers 82 to 478, so idol and
            // card stand next to each other without touching.
            Film = screen.Group("Film").At(Anchor.Centre, -220, 0, 560, 640);
            // Her head stands 0.1 above her place, and the camera takes her in from the knees up. It faces her from
            // a mount, since the performance turns the camera itself straight whenever she appears.
            var mount = new Entity("CameraMount", timeline.m_locator).Transform;
            mount.LocalPosition = new Vector3(0, -0.45f, 6);
            mount.LocalEuler = new Vector3(0, 180, 0);
            // The 560 by 640 repeats the size of Film; change both together so the picture keeps
            // the shape of its frame.
            var camera = IdolStudio.Camera(mount, Film, 560, 640, metres: 2f);
            camera.Transform.LocalPosition = Vector3.Zero;
            camera.Transform.LocalEuler = Vector3.Zero;
            timeline.m_gachaCharaCamera = camera.Entity;

            // After the film, which takes her in down to her boots: they stand across the line and would hide its words.
            Serif = screen.Panel("Serif").At(Anchor.Bottom, 0, 40, 820, 110).RectTransform;
            timeline.m_ssrurText = Serif.Label("", TypeSize.Heading).Bold().Centred().Fill(Metrics.Margin, 8, Metrics.Margin, 8);

            var dress = screen.Group("DressIcons").At(Anchor.BottomLeft, 260, 150, 320, 72);
            timeline.m_dressImage = dress.Add<GachaDressControl>();
            timeline.m_dressImage.m_DressImage = DressIcon(dress);
            Dress = dress;

            // Made after the other pictures so that its white covers them all on this canvas.
            Flash = screen.Block("Flash", Palette.White).Fill().RectTransform;
            // Has no size because it shows nothing; it only carries the DelegateControl that
            // control clips reach.
            Delegate = screen.Group("Delegate").Size(0);
            timeline.m_delegatesControl = Delegate.Add<DelegateControl>();
            // Lists the parts that a timeline shows or flags. ResultChange, SilhouetteChange,
            // Effects, Dress and Delegate are left out, as the sketches only run control clips on
            // them. A new part that is shown belongs here and in Director's list.
            RectTransform[] shown = [Stage, StageBlack, Camera, Silhouettes, ResultBg, Silhouette, Rays, Crown, Card, Names, NewMark, Counter, ItemChange, Serif, Film, Flash];
            Resources = [.. shown.Select(part => part.Entity)];
            _ = studio;
        }

        /// <summary>The opening shot and the closing scene wait for a tap, and say so.</summary>
        private static TextLabel TapPrompt(RectTransform holder) =>
            holder.Caption("Tap to continue").Named("TapPrompt").Outlined().Tinted(Palette.White).Centred().Pulsing(1.04f, 1.6f);

        public RectTransform Stage { get; }
        public RectTransform StageBlack { get; }
        public RectTransform Camera { get; }
        public RectTransform Silhouettes { get; }
        public RectTransform ResultBg { get; }
        public RectTransform ResultChange { get; }
        public RectTransform Silhouette { get; }
        public RectTransform SilhouetteChange { get; }
        public RectTransform Rays { get; }
        public RectTransform Crown { get; }
        public RectTransform Effects { get; }
        public RectTransform Card { get; }
        public RectTransform Names { get; }
        public RectTransform NewMark { get; }
        public RectTransform Counter { get; }
        public RectTransform ItemChange { get; }
        public RectTransform Serif { get; }
        public RectTransform Film { get; }
        public RectTransform Dress { get; }
        public RectTransform Flash { get; }
        public RectTransform Delegate { get; }
        public Entity[] Resources { get; }

        /// <summary>A player of the timeline, with every part that its tracks and clips name bound.</summary>
        public TimelinePlayer Director(Timeline timeline)
        {
            // The player's entity takes the timeline's name and hangs under the directors' parent.
            var player = new Entity(timeline.Name, m_directors.Transform).Add<TimelinePlayer>();
            player.Timeline = timeline;
            // Binds the full list for every timeline, whether or not it uses a part, so a sketch
            // can take up another listed part without a change here.
            foreach (RectTransform part in new[] { Stage, StageBlack, Camera, Silhouettes, ResultBg, ResultChange, Silhouette, SilhouetteChange, Rays, Crown, Effects, Card, Names, NewMark, Counter, ItemChange, Serif, Film, Dress, Flash, Delegate })
            {
                player.Bind(part.Entity.Name, part.Entity);
            }

            // The flag tracks in the closing scene go by these names and not by the entities' own,
            // so both entities are bound a second time. The strings must match those passed to
            // ActiveFlag.
            player.Bind("ActiveFlagNewIcon", NewMark.Entity);
            player.Bind("ActiveFlagMultiNumber", Counter.Entity);
            return player;
        }

        /// <summary>
        /// Builds a hidden group with a looping emitter inside, so showing the group is what
        /// reveals the sparkles. With lifetimes of 0.8 to 1.8, a rate of 24 keeps roughly 19 to 43
        /// alive and a rate of 6 about 5 to 11.
        /// </summary>
        private static RectTransform Burst(RectTransform parent, string name, SKColor colour, float rate)
        {
            var group = parent.Group(name).Fill().Hidden();
            var sparkles = group.Group("Sparkles").Add<ParticleEmitter>();
            sparkles.Sprite = Lights.Sparkle.Sprite();
            sparkles.SortingOrder = Order + 1;
            // The box of 600 by 340 is a little larger than the card's 528 by 304, so sparkles
            // also rise around its edges.
            sparkles.Shape = EmitterShape.Box(new Vector3(600, 340, 0), Vector3.UnitY, 30);
            sparkles.Looping = true;
            sparkles.Rate = rate;
            sparkles.Lifetime = (0.8f, 1.8f);
            sparkles.Speed = (20, 80);
            sparkles.Size = (16, 44);
            // Starts and ends at 0, so a sparkle grows in and shrinks away instead of popping.
            sparkles.SizeOverLife = [0, 1, 0.6f, 0];
            sparkles.StartColor = colour.ToColor();
            return group;
        }

        /// <summary>
        /// Starts hidden, with its outfit and accessory icons hidden too; they share one place, so
        /// showing both would stack them. The text's left inset of 68 is the icon's offset of 4,
        /// its width of 56 and a space of 8.
        /// </summary>
        private static GachaTimelineDressImage DressIcon(RectTransform parent)
        {
            var root = parent.Group("DressImage").At(Anchor.Left, 0, 0, 300, 64).Hidden();
            var image = root.Add<GachaTimelineDressImage>();
            var plate = root.Panel("Plate").Fill();
            image.m_IconParent = plate.Group("Icon").At(Anchor.Left, 4, 0, 56, 56);
            image.m_dressIcon = plate.DressIcon(Anchor.Centre, 0, 0, 56).Hidden();
            image.m_accesaryIcon = plate.AccessoryIcon(Anchor.Centre, 0, 0, 56).Hidden();
            image.m_dressText = plate.Label("", TypeSize.Small).Bold().Aligned(Alignment.MiddleLeft).Fill(68, 0, 8, 0);
            return image;
        }
    }
}
