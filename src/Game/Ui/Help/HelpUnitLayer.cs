using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Place = Solvaren.Game.Ui.HelpUnitPlaces.Place;

namespace Solvaren.Game.Ui;

/// <summary>Lays the producer's unit over a help picture that shows it, each idol at her place and in its style.</summary>
public sealed class HelpUnitLayer
{
    private readonly Image m_picture;
    private readonly Image[] m_idols;

    public HelpUnitLayer(Image picture)
    {
        m_picture = picture;
        m_idols = [.. Enumerable.Range(0, HelpUnitPlaces.Lanes.Length).Select(CreateIdol)];
    }

    /// <summary>The idol shown at each place of the picture, from the left; 0 where the build's stand-in shows.</summary>
    public int[] shownIdols { get; private set; } = [];

    /// <summary>Shows the places of a picture, or none when it does not show the unit.</summary>
    /// <param name="unit">The idol of each lane, from the left.</param>
    public void Show(int picture, int[] unit)
    {
        Place[] places = HelpUnitPlaces.Of(picture);
        shownIdols = new int[places.Length];
        (Vector2 min, Vector2 size) = DrawnArea();
        for (int lane = 0; lane < m_idols.Length; lane++)
        {
            Image idol = m_idols[lane];
            idol.Entity.SetActive(lane < places.Length);
            if (lane >= places.Length)
            {
                continue;
            }

            Place place = places[lane];
            int actorId = unit.ElementAtOrDefault(lane);
            Sprite? own = actorId > 0 ? ResourceManager.TryLoad<Sprite>(place.PathOf(actorId)).OrNull() : null;
            idol.Sprite = own.OrNull() ?? ResourceManager.Load<Sprite>(HelpUnitPlaces.StandInPath(place, lane));
            shownIdols[lane] = own != null ? actorId : 0;

            // Anchors grow upwards, and the picture's places are measured from its top.
            RectTransform box = idol.RectTransform;
            box.AnchorMin = min + (size * new Vector2(place.Left, HelpUnitPlaces.Height - place.Top - place.Height)
                / new Vector2(HelpUnitPlaces.Width, HelpUnitPlaces.Height));
            box.AnchorMax = min + (size * new Vector2(place.Left + place.Width, HelpUnitPlaces.Height - place.Top)
                / new Vector2(HelpUnitPlaces.Width, HelpUnitPlaces.Height));
            box.SetOffsets(Vector2.Zero, Vector2.Zero);
        }
    }

    /// <summary>Where in its box the picture is drawn, as shares of the box: all of it unless it keeps its shape.</summary>
    private (Vector2 Min, Vector2 Size) DrawnArea()
    {
        Vector2 box = m_picture.RectTransform.Rect.Size;
        if (!m_picture.PreserveAspect || box.X <= 0 || box.Y <= 0)
        {
            return (Vector2.Zero, Vector2.One);
        }

        var picture = new Vector2(HelpUnitPlaces.Width, HelpUnitPlaces.Height);
        Vector2 drawn = picture * MathF.Min(box.X / picture.X, box.Y / picture.Y) / box;
        return ((Vector2.One - drawn) * m_picture.RectTransform.Pivot, drawn);
    }

    private Image CreateIdol(int lane)
    {
        Entity idol = Entity.CreateUi($"HelpIdol{lane}", m_picture.Transform);
        idol.Layer = m_picture.Entity.Layer;
        idol.SetActive(false);
        Image image = idol.Add<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
