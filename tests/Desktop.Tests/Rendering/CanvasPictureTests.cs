/*
 * Checks pictures in which canvases, masks, text and immediate controls meet the scene. AddCanvas
 * and AddImage build centred rectangles of plain colour, so a sample's expected colour follows
 * from half their sizes. Some tests open larger windows, so that clipping and text are also tried
 * where a unit covers more than one pixel.
 */
using Solvaren.Desktop.Windowing;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Desktop.Tests.Rendering;

public sealed class CanvasPictureTests : PictureFixture
{
    [Fact]
    public void NestedMasksShowOnlyWhatAllOfThemCover()
    {
        OpenWindow(1704, 1200);
        Canvas canvas = AddCanvas(camera: null);
        Image clip = AddImage(canvas.Transform, Color.Black, new Vector2(600, 200));
        clip.Entity.Add<RectMask>();
        // Turned by 45 degrees, the square covers the points where |x| + |y| is at most about 141;
        // the clip cuts it at y = 100 and -100.
        Image diamond = AddImage(clip.Transform, Blue, new Vector2(200));
        diamond.Transform.LocalEuler = new Vector3(0, 0, 45);
        diamond.Entity.Add<Mask>();
        Image half = AddImage(diamond.Transform, Color.White, new Vector2(400));
        half.Transform.LocalEuler = new Vector3(0, 0, -45);
        // The left pixel is transparent, so this mask lets through only x above 0; point filtering
        // keeps that edge hard.
        half.Sprite = new Sprite(Texture.FromPixels(2, 1, [new(255, 255, 255, 0), new(255, 255, 255, 255)]));
        half.Sprite.Texture.Filter = TextureFilter.Point;
        half.Entity.Add<Mask>();
        AddImage(half.Transform, Red, new Vector2(2000));
        AddImage(canvas.Transform, Green, new Vector2(40));
        Render();

        AssertColor(Red, 130, 0);
        AssertColor(Blue, -130, 0);
        // At (90, 90) the sum 180 is outside the diamond. At (10, 110) the sum 120 is inside, but
        // the clip ends at 100.
        AssertColor(Color.Black, 90, 90);
        AssertColor(Color.Black, 10, 110);
        AssertColor(Green, -10, 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CanvasesAndSceneObjectsInterleaveBySortingOrder(bool opaque)
    {
        Camera camera = AddCamera();
        // Made in falling order, so creation cannot give the right result. Half sizes of 50, 100
        // and 150 leave a visible rim of each for the samples.
        AddImage(AddCanvas(camera, order: 50).Transform, Blue, new Vector2(100));
        AddQuad(opaque ? Shaders.Unlit : Shaders.Sprite, Green, size: 200).SortingOrder = 14;
        AddImage(AddCanvas(camera, order: 11).Transform, Red, new Vector2(300));
        Render();

        AssertColor(Blue, 0, 0);
        AssertColor(Green, 75, 0);
        AssertColor(Red, 125, 0);
    }

    [Fact]
    public void ImmediateButtonsAndLabelsLieOverTheScene()
    {
        AddCamera().BackgroundColor = Blue;
        AddQuad(Shaders.Unlit, Red, size: 2000);
        new Entity("Tool").Add<Tool>();
        Render();
        Render();

        // The button spans x 10 to 210 and y 20 to 70 from the top left: in units from the middle, -558 to -358 and
        // 300 to 250.
        AssertColor(ImmediateGui.ButtonColor.WithAlpha(1) * 0.85f + (Red * 0.15f), -550, 295);
        AssertColor(Red, -340, 280);
        // Where a glyph falls depends on the font, so one bright pixel along the button's middle
        // row is enough.
        Assert.Contains(
            Enumerable.Range(0, 120).Select(x => ColorAt(-520 + x, 275)), color => color.G > 0.9f && color.B > 0.9f);
    }

    [Fact]
    public void JapaneseTextIsSharpAtTheWindowsDensity()
    {
        OpenWindow(3408, 1920);
        TextLabel label = Entity.CreateUi("Label", AddCanvas(AddCamera()).Transform).Add<TextLabel>();
        label.RectTransform.SizeDelta = new Vector2(400, 200);
        (label.Text, label.FontSize, label.Color, label.Alignment) = ("三", 60, Color.White, Alignment.MiddleCenter);
        Texture picture = Render();

        byte[] column = [.. Enumerable.Range(0, picture.Height).Select(y => picture.GetPixel(picture.Width / 2, y).R)];
        // The character has three level strokes, so a column through its middle turns from dark to
        // light three times. Their six edges may have two grey pixels each, 12 in all; enlarged
        // text would have more.
        Assert.Equal(3, column.Zip(column.Skip(1)).Count(pair => pair is { First: < 128, Second: >= 128 }));
        Assert.InRange(column.Count(value => value is > 24 and < 232), 0, 12);
    }

    [Fact]
    public void TheProgressBarFillsFromTheLeft()
    {
        using var screen = new ProgressScreen();
        screen.Show(0.4f);
        Toast.Show("もう一度押すと終了します");
        Render();

        // On a centred bar of width w, 0.4 ends at -0.1w, which must fall between the samples;
        // filling from the right would leave -70 dark.
        Assert.True(ColorAt(-70, -88).R > 0.9f);
        Assert.True(ColorAt(-40, -88).R < 0.2f);
    }

    private static Canvas AddCanvas(Camera? camera, int order = 0)
    {
        Canvas canvas = Entity.CreateUi("Canvas").Add<Canvas>();
        // Without a camera the canvas lies over everything; with one it stands 1000 away, in the
        // plane of the quads.
        canvas.Mode = camera == null ? CanvasMode.Overlay : CanvasMode.Camera;
        (canvas.Camera, canvas.PlaneDistance, canvas.SortingOrder) = (camera, 1000, order);
        return canvas;
    }

    private static Image AddImage(Transform parent, Color color, Vector2 size)
    {
        Image image = Entity.CreateUi("Image", parent).Add<Image>();
        (image.Color, image.RectTransform.SizeDelta) = (color, size);
        return image;
    }

    private sealed class Tool : ImmediateGuiComponent
    {
        public override void OnGui()
        {
            ImmediateGui.Button(new Rect(10, 20, 200, 50), "Switch to turning");
            ImmediateGui.Label(new Rect(10, 80, 300, 30), "Stage 1");
        }
    }
}
