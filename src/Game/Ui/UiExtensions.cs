using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>What widgets do to the parts of their layout. A part that the layout leaves out is skipped.</summary>
public static class UiExtensions
{
    public static void SetShown(this Entity? part, bool shown) => part.OrNull()?.SetActive(shown);

    public static void SetShown(this Component? part, bool shown) => part.OrNull()?.Entity.SetActive(shown);

    public static void SetText(this TextLabel? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? "";
        }
    }

    /// <summary>Copies a template, keeping its name and its local placement, as a child of another object.</summary>
    public static Entity InstantiateUnder(this Entity template, Transform? parent)
    {
        var copy = template.Instantiate();
        copy.Transform.SetParent(parent, keepWorld: false);
        return copy;
    }

    /// <summary>Copies a hidden pattern, such as the row of a list, and shows the copy.</summary>
    public static T ShowCopy<T>(this T pattern, Transform parent)
        where T : Component
    {
        var copy = pattern.Entity.InstantiateUnder(parent);
        copy.SetActive(true);
        return copy.Require<T>();
    }

    /// <summary>Takes the outcome of a load. One that failed leaves the image as it was.</summary>
    public static void ShowLoaded(this Image image, Sprite? sprite)
    {
        if (sprite != null)
        {
            image.Sprite = sprite;
            image.Enabled = true;
        }
    }

    /// <summary>Moves the right end of a stretched rectangle, which is how bars show a ratio.</summary>
    public static void SetRightAnchor(this RectTransform rect, float x) =>
        rect.AnchorMax = rect.AnchorMax with { X = x };
}
