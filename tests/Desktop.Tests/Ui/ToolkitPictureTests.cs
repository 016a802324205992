/*
 * Checks how canvas graphics are batched, filled, sliced, outlined and recoloured. The constructor
 * makes a canvas with a black backdrop, and each test puts graphics over it with Add, renders and
 * samples colours around the centre.
 */
using Solvaren.Desktop.Tests.Rendering;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Text;
using Solvaren.Engine.Ui;

namespace Solvaren.Desktop.Tests.Ui;

public sealed class ToolkitPictureTests : PictureFixture
{
    private readonly Canvas m_canvas;

    public ToolkitPictureTests()
    {
        m_canvas = Entity.CreateUi("Canvas").Add<Canvas>();
        // As the first child it is drawn behind all later graphics and fills the 1136 by 640
        // screen.
        Add<Image>(0, 0, 1136, 640).Color = Color.Black;
    }

    [Fact]
    public void BatchingNeverMovesAGraphicBehindOneThatItCovers()
    {
        var green = new Sprite(Texture.FromPixels(1, 1, [Green]));
        Add<Image>(0, 0, 300, 300).Sprite = green;
        Add<Image>(0, 0, 200, 200).Color = Red;
        // It shares its sprite with the largest image, which invites one batch for both, but
        // merging them would put it under the red one.
        var top = Add<Image>(0, 0, 100, 100);
        top.Sprite = green;
        Render();
        AssertColor(Green, 0, 0);
        AssertColor(Red, 75, 0);

        // Index 0 is the backdrop, so this moves it below both other images and red covers it.
        top.Transform.SiblingIndex = 1;
        Render();
        AssertColor(Red, 0, 0);
    }

    /// <summary>
    /// On a 200 unit image 0.3 fills 60 units, so from the right x runs from 40 to 100. Radially it
    /// is 108 degrees clockwise: from the top it passes the right side, and (-20, 80), just before
    /// the start, stays empty.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 80, 20, -80, 20)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 20, -80, 20, 0)]
    [InlineData(FillMethod.Radial, FillOrigin.Top, 95, 95, -20, 80)]
    [InlineData(FillMethod.Radial, FillOrigin.Left, -80, 20, 80, 20)]
    public void AFillGrowsFromItsOrigin(FillMethod method, FillOrigin origin, int x, int y, int emptyX, int emptyY)
    {
        var image = Add<Image>(0, 0, 200, 200);
        (image.Kind, image.FillMethod, image.FillOrigin, image.FillAmount) = (ImageKind.Filled, method, origin, 0.3f);
        Render();

        AssertColor(Color.White, x, y);
        AssertColor(Color.Black, emptyX, emptyY);
    }

    [Fact]
    public void SlicedBordersKeepTheirSize()
    {
        var texture = Texture.FromPixels(3, 1, [Red, Green, Blue]);
        texture.Filter = TextureFilter.Point;
        var image = Add<Image>(0, 0, 600, 100);
        // Each border is one texel, drawn 20 units wide here, so red ends at -280. Plain
        // stretching would make it 200 wide.
        image.Sprite = new Sprite(texture, new Rect(0, 0, 3, 1), default, pixelsPerUnit: 5, new Vector4(1, 0, 1, 0));
        image.Kind = ImageKind.Sliced;
        Render();

        AssertColor(Red, -283, 0);
        AssertColor(Green, -277, 0);
        AssertColor(Blue, 283, 0);
    }

    [Fact]
    public void AnOutlineSurroundsItsLetterWithoutShowingThroughAFade()
    {
        var label = Add<TextLabel>(0, 0, 400, 400);
        (label.Text, label.FontSize, label.Weight) = ("<color=#00f>I</color>", 200, FontWeight.Heavy);
        label.Alignment = Alignment.MiddleCenter;
        var outline = label.Entity.Add<Outline>();
        (outline.Color, outline.Width) = (Red, 16);
        label.Entity.Add<CanvasGroup>().Alpha = 0.5f;
        Render();

        // Pure half blue shows that no red outline shines through the faded letter.
        AssertColor(Blue * 0.5f, 0, 0);
        AssertColor(Red * 0.5f, 28, 0);
        AssertColor(Red * 0.5f, 0, -82);
        AssertColor(Color.Black, 45, 0);
    }

    [Fact]
    public void AMaterialCanDrainAGraphicOfItsColour()
    {
        var image = Add<Image>(0, 0, 100, 100);
        image.Color = Green;
        image.Material = new Material(Shaders.Adjustable);
        image.Material.SetFloat("_Sat", 0);
        Render();

        AssertColor(Color.White * 0.587f, 0, 0);
    }

    /// <summary>
    /// Later additions become later siblings and so cover earlier ones.
    /// </summary>
    private T Add<T>(float x, float y, float width, float height)
        where T : Component, new()
    {
        var entity = Entity.CreateUi(typeof(T).Name, m_canvas.Transform);
        entity.RectTransform.AnchoredPosition = new Vector2(x, y);
        entity.RectTransform.SizeDelta = new Vector2(width, height);
        return entity.Add<T>();
    }
}
