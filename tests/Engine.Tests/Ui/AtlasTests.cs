using System.Runtime.CompilerServices;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

/// <summary>
/// A live sets aside the atlas's copies of the screens kept behind it, and frees the pages they leave empty; the
/// copies come back over the frames after it, drawn as before.
/// </summary>
public sealed class AtlasTests : UiFixture
{
    private readonly DrawList m_list = new();

    [Fact]
    public void TheCopiesThatNoCanvasDrewLatelyAreSetAsideAndComeBackAfter()
    {
        // Each fills most of a page.
        Texture onStage = Picture(new Color32(200, 40, 90)), behind = Picture(new Color32(30, 160, 220));
        Canvas back = AddCanvas();
        foreach ((Texture texture, Canvas canvas) in new[] { (onStage, Canvas), (behind, back) })
        {
            var image = Entity.CreateUi("Picture", canvas.Transform).Add<RawImage>();
            (image.Texture, image.RectTransform.SizeDelta) = (texture, new Vector2(40, 40));
        }

        Draw(back);
        back.Entity.SetActive(false);
        Draw();
        var rows = new (string Moment, Action Act, bool OnStageHeld, bool BehindHeld, int LeastPages, int MostPages)[]
        {
            ("both drawn", () => { }, true, true, 2, 4),
            ("the live begins, and the screen behind it has gone undrawn", () =>
            {
                for (int frame = 0; frame < 61; frame++)
                {
                    Draw();
                }

                RenderPipeline.SetAsideUnseen();
                Draw();
            }, true, false, 1, 1),
            ("the live ends", () =>
            {
                RenderPipeline.BringBack();
                StepUntil(() => UiAtlas.Holds(behind));
            }, true, true, 2, 4),
        };
        foreach (var row in rows)
        {
            row.Act();
            Assert.True(
                (UiAtlas.Holds(onStage), UiAtlas.Holds(behind)) == (row.OnStageHeld, row.BehindHeld),
                $"{row.Moment}: {UiAtlas.Holds(onStage)}, {UiAtlas.Holds(behind)}");
            Assert.InRange(UiAtlas.Describe().Pages, row.LeastPages, row.MostPages);
            Assert.Equal(new Color32(200, 40, 90), PixelOfCopy(onStage));
        }

        Assert.Equal(new Color32(30, 160, 220), PixelOfCopy(behind));
        Assert.Equal(1, m_list.Calls.Length);
    }

    [Fact]
    public void PagesThatTheCopiesDrawnLeaveEmptyAreFreed()
    {
        Texture onStage = Picture(new Color32(90, 200, 40));
        var image = Entity.CreateUi("Picture", Canvas.Transform).Add<RawImage>();
        image.Texture = onStage;
        for (int frame = 0; frame < 61; frame++)
        {
            Draw();
        }

        RenderPipeline.SetAsideUnseen();
        Assert.Equal((1, 1), (UiAtlas.Describe().Pages, UiAtlas.Describe().Copies));
        Assert.Equal(new Color32(90, 200, 40), PixelOfCopy(onStage));
    }

    [Fact]
    public void ACopyDrawnOnlyWhileAnEarlierLiveWasUpStaysForTheNext()
    {
        Texture ownPicture = Picture(new Color32(250, 200, 60), 64), homePicture = Picture(new Color32(60, 200, 250), 64);
        Canvas home = AddCanvas();
        foreach ((Texture texture, Canvas canvas) in new[] { (ownPicture, Canvas), (homePicture, home) })
        {
            Entity.CreateUi("Picture", canvas.Transform).Add<RawImage>().Texture = texture;
        }

        // The first live draws its own picture and ends; the home is drawn alone until the next live begins.
        home.Entity.SetActive(false);
        Draw();
        RenderPipeline.BringBack();
        Canvas.Entity.SetActive(false);
        home.Entity.SetActive(true);
        for (int frame = 0; frame < 10; frame++)
        {
            Draw(home);
        }

        home.Entity.SetActive(false);
        Step(61);
        RenderPipeline.SetAsideUnseen();
        Assert.True((UiAtlas.Holds(ownPicture), UiAtlas.Holds(homePicture)) == (true, false));
    }

    /// <summary>
    /// A screen that is loaded again brings pictures of its own. Those of the one before, which nothing else holds
    /// now, are collected, and the room their copies took is packed again: four of them filled every page, and a new
    /// picture as large still finds its place.
    /// </summary>
    [Fact]
    public void PicturesThatNothingElseHoldsAreCollectedAndTheirRoomIsPackedAgain()
    {
        IEnumerable<Color32> colours = Enumerable.Range(0, 4).Select(i => new Color32(40, 90, (byte)(60 * i)));
        WeakReference<Texture>[] shownBefore = ShowAndLeave(colours);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.All(shownBefore, picture => Assert.False(picture.TryGetTarget(out _)));

        Texture shownNow = Picture(new Color32(220, 120, 30));
        Entity.CreateUi("Picture", Canvas.Transform).Add<RawImage>().Texture = shownNow;
        for (int frame = 0; frame < 3; frame++)
        {
            Draw();
        }

        Assert.True(UiAtlas.Holds(shownNow));
        Assert.Equal(1, UiAtlas.Describe().Copies);
        Assert.Equal(new Color32(220, 120, 30), PixelOfCopy(shownNow));
    }

    /// <summary>Draws a picture of each colour on a canvas of its own, which then goes.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Texture>[] ShowAndLeave(IEnumerable<Color32> colours)
    {
        Canvas screen = AddCanvas();
        Texture[] pictures = [.. colours.Select(colour => Picture(colour))];
        foreach (Texture picture in pictures)
        {
            Entity.CreateUi("Picture", screen.Transform).Add<RawImage>().Texture = picture;
        }

        Draw(screen);
        Assert.All(pictures, picture => Assert.True(UiAtlas.Holds(picture)));
        screen.Entity.DestroyNow();
        Draw();
        return [.. pictures.Select(picture => new WeakReference<Texture>(picture))];
    }

    private static Texture Picture(Color32 colour, int side = 700) =>
        Texture.FromPixels(side, side, Enumerable.Repeat(colour, side * side).ToArray());


    private static Color32 PixelOfCopy(Texture texture)
    {
        Assert.True(UiAtlas.TryPlace(Materials.Ui, texture, out Texture page, out Vector4 uv));
        return page.GetPixel((int)(uv.Z * page.Width) + 350, (int)(uv.W * page.Height) + 350);
    }

    private void Draw(Canvas? other = null)
    {
        Step();
        m_list.Start(camera: null, isDrawn: true);
        ((IDrawSource)Canvas).Submit(m_list);
        if (other != null)
        {
            ((IDrawSource)other).Submit(m_list);
        }
    }
}
