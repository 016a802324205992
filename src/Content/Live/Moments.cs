/*
 * Builds the title card, the introduction, the countdown and the closing banners that cover the
 * screen around a song. Each is made hidden, with its animation clips attached, and handed to a
 * manager or sequence that holds it until its time comes. Build gathers the moments of a live that
 * counts, while LiveScene also takes the countdown and the title card singly for scenes that need
 * no more. Clips find the pieces they move by name, so a renamed piece must be renamed in its clip
 * too.
 */
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>What takes the whole screen before and after the song.</summary>
internal static class Moments
{
    /// <summary>
    /// Picks the ordinary effects manager and voices; the generic overload does the work, so a live
    /// with kinds of its own still gets the same moments.
    /// </summary>
    public static EffectMngr Build(RectTransform screen) =>
        Build<EffectMngr, RhythmVoice, RhythmEasyVoice, RhythmClearVoiceMngr>(screen);

    /// <summary>With the moments played by a manager of the given kind, and the leader's lines said by voices of the given kinds.</summary>
    public static TEffects Build<TEffects, TVoice, TEasyVoice, TClearVoice>(RectTransform screen)
        where TEffects : EffectMngr, new()
        where TVoice : RhythmVoice, new()
        where TEasyVoice : RhythmEasyVoice, new()
        where TClearVoice : RhythmClearVoiceMngr, new()
    {
        var effects = screen.Group("Moments").Add<TEffects>();
        effects.m_startAnimation = TitleCard<TVoice>(effects);
        // The order matters to whoever reads the list by position: full combo is first and game
        // over second here, whereas BuildRozororuv puts the clear first and the full combo second.
        effects.m_infos = [Banner(effects, "FULL COMBO!", Tone.Gold, "SE_SYS_FULL_COMBO", 2.4f), GameOver(effects)];

        var clear = Banner(effects, "LIVE CLEAR!", Tone.Rose, "SE_SYS_CLEAR", 4.8f).Add<TClearVoice>();
        // Four lines, so the favourite is Id % 4: an idol with Id 6 prefers the third, 524.
        clear.m_normalVoice = clear.LeaderSays<TVoice>(0.8f, 522, 523, 524, 525);
        // A full combo has a single line, the same for every leader, so it needs no set for each
        // idol. It waits as long as the normal voice and, like it, starts disabled, so that the
        // two are not both active from the outset.
        clear.m_fullComboVoice = clear.Add<TEasyVoice>()
            .With(voice => (voice.m_voice, voice.m_delay, voice.Enabled) = ([526], 0.8f, false));
        effects.m_clearMngr = clear;
        effects.m_countDown = CountDown(effects);
        return effects;
    }

    /// <summary>The Rozororuv live's title card and its clear, for which the idols bow without a word.</summary>
    public static RhythmRozororuvFullScreenEffectMngr BuildRozororuv(RectTransform screen)
    {
        var effects = screen.Group("FullScreen").Add<RhythmRozororuvFullScreenEffectMngr>();
        // This live has no voice kind of its own, so the card takes the overload with plain
        // RhythmVoice.
        effects.m_startAnimation = TitleCard(effects);
        // Each length is written twice, once for the banner's clip and once for the entry that
        // holds it. Change both together, or the entry no longer agrees with the end of the fade.
        effects.m_infos =
        [
            new(Banner(effects, "LIVE CLEAR!", Tone.Rose, "SE_SYS_CLEAR", 3f).Entity, 3f),
            new(Banner(effects, "FULL COMBO!", Tone.Gold, "SE_SYS_FULL_COMBO", 2.4f).Entity, 2.4f),
        ];
        return effects;
    }

    public static RhythmCountDown CountDown(Component parent)
    {
        Art[] digits = Lettering.Digits(Tone.Rose, 170);
        Image count = parent.Picture(digits[3], "CountDown").At(Anchor.Centre, 0, -40).Hidden();
        count.Punching(1.4f);
        // The end of the range is left out, so digits 1, 2 and 3 land at indexes 0, 1 and 2. The
        // image itself opens on digits[3], where the count begins.
        return count.Add<RhythmCountDown>()
            .With(self => self.m_countDownSprite = [.. digits[1..4].Select(digit => digit.Sprite())]);
    }

    /// <summary>The player and the guest, who walk in from either side.</summary>
    public static RhythmLoadingMngr Introduction(RectTransform screen)
    {
        var page = screen.Group("Introduction").Fadeable().Hidden().Add<RhythmLoadingMngr>();
        page.Picture(Backdrop.Lilac.Art, "Background").Fill();
        page.Ribbon("On stage together", Tone.Violet, 400).At(Anchor.Top, 0, 44);
        page.Emblem(Icons.Heart, Tone.Rose, 96).At(Anchor.Centre, 0, -20).Pulsing(1.15f, 0.8f);
        // The names Player and Guest are what the clips below look for. Both panels are built at
        // the centre, and the clips give them their places at either side.
        page.m_player = Side(page, "Player", "YOU", Tone.Rose);
        page.m_guest = Side(page, "Guest", "GUEST", Tone.Sky);

        page.m_followIcon = page.m_guest.FriendIcon().At(Anchor.TopRight, 16, 16);
        Image skill = page.Panel("LeaderSkill").At(Anchor.Bottom, 0, 48, 640, 64);
        skill.Caption("Guest skill").At(Anchor.Left, 24, 0, 140, 32);
        page.m_leaderSkill = skill.Add<RhythmLoadingLeaderSkill>();
        // The left inset of 170 clears the caption, which starts at 24 and is 140 wide, so ends at
        // 164.
        page.m_leaderSkill.m_text = skill.Heading("", TypeSize.Button).Fill(170, 8, 24, 8);
        page.m_nowLoading = NowLoading(page).Entity;
        // This panel fills the same rectangle as LeaderSkill, so with both shown one would cover
        // the other.
        Image message = page.Panel("Message").At(Anchor.Bottom, 0, 48, 640, 64);
        message.Label("Follow this producer to play with their leader's skills.").Centred().Fill(12);
        page.m_message = message.Entity;

        // Close must start where Open ends, at -260 and 260, or the panels would jump. Panels 380
        // wide leave a gap of 140 there, enough for the heart of 96. The movement of Open is over
        // at 0.65 seconds, and its length of 1.2 holds the page still for the rest.
        page.Playing(
            new ClipBuilder("Open").Length(1.2f)
                .AnchoredX("Player", (0, -800), (0.5f, -260, Ease.OutBack))
                .AnchoredX("Guest", (0.15f, 800), (0.65f, 260, Ease.OutBack)),
            new ClipBuilder("Close").Fade("", (0, 1), (0.35f, 0))
                .AnchoredX("Player", (0, -260), (0.35f, -420))
                .AnchoredX("Guest", (0, 260), (0.35f, 420)));
        return page;
    }

    /// <summary>Three notes that bob beside the words, bottom right.</summary>
    private static RectTransform NowLoading(Component page)
    {
        RectTransform loading = page.Group("NowLoading").At(Anchor.BottomRight, 24, 12, 220, 32).Hidden();
        loading.Label("Now loading", TypeSize.Small).Heavy().Outlined(Tone.Violet.Deep).At(Anchor.Left, 0, 0, 130, 32);
        for (int i = 0; i < 3; i++)
        {
            // The notes stand at 140, 166 and 192, so the last ends at 216, inside the group's
            // width of 220. Their timings of 0.9, 1.05 and 1.2 differ, so that they drift out of
            // step.
            loading.Emblem(Icons.Note, Tone.Rose, 24).At(Anchor.Left, 140 + 26 * i, 0).Bobbing(8, 0.9f + 0.15f * i);
        }

        return loading;
    }

    private static RhythmLoadingChara Side(Component page, string name, string role, Tone tone)
    {
        // The rows are stacked by hand in a height of 372: picture 16 to 216, name 220 to 256,
        // production 256 to 282, comment 292 to 356. A taller row has to push the ones below it.
        var side = page.Panel(name).At(Anchor.Centre, 0, 0, 380, 372).Add<RhythmLoadingChara>();
        side.Badge(role, tone, 100).At(Anchor.TopLeft, 16, 16);
        side.m_charaImage = side.Slot("Idol").Fitted().At(Anchor.Top, 0, 16, 180, 200).Bobbing();
        side.m_name = side.Heading("").Verbatim().Centred().AcrossTop(220, 36, 16);
        side.m_production = side.Caption("").Verbatim().Centred().AcrossTop(256, 26, 16);
        side.m_comment =
            side.Well("Comment").AcrossBottom(16, 64, 16).Label("", TypeSize.Small).Verbatim().Centred().Fill(8);
        return side;
    }

    public static StartAnim TitleCard(Component effects) => TitleCard<RhythmVoice>(effects);

    private static StartAnim TitleCard<TVoice>(Component effects)
        where TVoice : RhythmVoice, new()
    {
        var card = effects.Group("TitleCard").Fadeable().Hidden().Add<StartAnim>();
        Image band = card.Block("Band", Palette.Night.Alpha(0.82f)).At(Anchor.Centre, 0, -50, 2400, 280);
        band.Block("Edge", Palette.Rose).AcrossTop(0, 3);
        band.Block("Edge", Palette.Sky).AcrossBottom(0, 3);
        Image frame = card.Block("Jacket", Palette.White, 10).At(Anchor.Centre, -270, -50, 236, 236);
        card.m_jacket = frame.Slot("Picture").Fill(6);

        // The x of 170 is also where the Show clip brings the texts to rest, so move both
        // together.
        RectTransform texts = card.Group("Texts").At(Anchor.Centre, 170, -50, 560, 220);
        Badge difficulty = texts.Badge("", Tone.Rose, 160, 32).At(Anchor.TopLeft);
        (card.m_difficultyImage, card.m_difficulty) = (difficulty.Plate, difficulty.Label);
        card.m_title = texts.Label("", TypeSize.Display).Heavy().Tinted(Palette.White).AcrossTop(44, 80);
        // Adds one row, a caption for the role and an empty label beside it, and returns just the
        // label, which is the piece to be filled with the song's data. Rows are 32 high, so the
        // steps of 36 leave 4 between them.
        TextLabel Credit(string role, float y)
        {
            texts.Caption(role).Tinted(Palette.Line).At(Anchor.TopLeft, 0, y, 90, 32);
            return texts.Label("").Bold().Tinted(Palette.White).At(Anchor.TopLeft, 90, y, 460, 32);
        }

        (card.m_writer, card.m_composer) = (Credit("Lyrics", 140), Credit("Music", 176));
        card.m_voice = card.LeaderSays<TVoice>(0.5f, 501, 502, 503);
        // The card is fully visible from 0.25 to 2.5 seconds and gone at 2.9. The leader's line
        // waits 0.5 seconds, by which time the jacket has reached its full size.
        card.m_finishTimeAnimator = card.Playing(new ClipBuilder("Show")
            .Fade("", (0, 0), (0.25f, 1), (2.5f, 1), (2.9f, 0))
            .Scale("Jacket", (0.1f, 0.5f), (0.5f, 1f, Ease.OutBack))
            .AnchoredX("Texts", (0.1f, 320), (0.6f, 170, Ease.OutCubic)));
        return card;
    }

    /// <summary>Each idol has a favourite among the lines, which she says twice as often as the others.</summary>
    private static TVoice LeaderSays<TVoice>(this Component part, float delay, params int[] lines)
        where TVoice : RhythmVoice, new()
    {
        RhythmVoice.VoiceSet SetOf(CastMember idol) => new()
        {
            voice = [.. lines.Select((line, i) => new RhythmVoice.Voice(i == idol.Id % lines.Length ? 2 : 1, line))],
        };

        // The sets follow the order of CastMember.All, one for each idol.
        var voice = part.Add<TVoice>();
        (voice.m_character, voice.m_delay, voice.Enabled) = ([.. CastMember.All.Select(SetOf)], delay, false);
        return voice;
    }

    /// <summary>
    /// Seconds is when the banner has faded out, and the keys count back from it: 2.4 starts the
    /// fade at 2.1. It must stay above 0.6, so that the rays finish opening and the keys keep their
    /// order. The tone names the group, so two banners of one tone under the same parent would
    /// share a name.
    /// </summary>
    private static Animator Banner(Component effects, string text, Tone tone, string sound, float seconds)
    {
        RectTransform banner = effects.Group(tone.Name + "Banner").At(Anchor.Centre, 0, -50, 0, 0).Fadeable().Hidden();
        banner.Add<RhythmPlaySE>().m_se = sound;
        banner.Picture(Lights.Glow, "Shade").Size(1300, 520).Tinted(Palette.Night);
        // The group takes the clip's scale while the picture inside it spins, so the two movements
        // act on separate pieces.
        banner.Group("Rays").Picture(Lights.Burst).Size(900).Tinted(tone.To).Spinning(14);
        banner.Picture(Lettering.Word(text, tone, 108), "Word");
        banner.Sparkles("Confetti").With(confetti =>
        {
            (confetti.Bursts, confetti.Shape, confetti.Drag) = ([new Burst(0.15f, 90)], EmitterShape.Circle(120), 2);
            (confetti.Lifetime, confetti.Speed, confetti.Size) = ((1.2f, 2.1f), (300, 1100), (24, 64));
            confetti.Gravity = new Vector3(0, -160, 0);
            confetti.Palette = [.. new[] { tone.To, Palette.White, Palette.Sky }.Select(color => color.ToColor())];
        });
        return banner.Playing(new ClipBuilder("Show")
            .Scale("Word", (0, 2.6f), (0.3f, 1f, Ease.OutBack), (seconds, 1.06f))
            .Scale("Rays", (0.1f, 0f), (0.6f, 1f, Ease.OutCubic))
            .Fade("", (0, 0), (0.15f, 1), (seconds - 0.3f, 1), (seconds, 0)));
    }

    /// <summary>
    /// Unlike Banner it has no sound and a fixed length: the word settles by 0.7 seconds, and the
    /// whole fades between 2.2 and 2.5.
    /// </summary>
    private static Animator GameOver(Component effects)
    {
        RectTransform banner = effects.Group("GameOver").Fadeable().Hidden();
        banner.Block("Shade", Palette.Night.Alpha(0.75f));
        banner.Picture(Lettering.Word("LIVE FAILED", Tone.Violet, 96), "Word");
        return banner.Playing(new ClipBuilder("Show")
            .AnchoredY("Word", (0, 160), (0.7f, 40, Ease.OutCubic))
            .Fade("", (0, 0), (0.4f, 1), (2.2f, 1), (2.5f, 0)));
    }
}
