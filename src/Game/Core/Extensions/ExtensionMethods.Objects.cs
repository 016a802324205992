using System.Diagnostics.CodeAnalysis;

namespace Solvaren.Game.Core;

/// <summary>
/// Small helpers used everywhere. A null or destroyed engine object means that there is nothing to do.
/// </summary>
public static partial class ExtensionMethods
{
    /// <summary>Clones a template into the active scene, under the template's own name.</summary>
    [return: NotNullIfNotNull(nameof(This))]
    public static Entity? Instantiate(this Entity? This)
    {
        if (This == null)
        {
            return null;
        }

        Entity clone = This.Clone();
        clone.Name = This.Name;
        return clone;
    }

    public static T? Instantiate<T>(this Entity? This)
        where T : class => This.Instantiate()?.Get<T>();

    /// <summary>The first active component of the type whose entity has the name, here or below.</summary>
    public static T? FindChild<T>(this Entity? This, string name)
        where T : Component =>
        This == null ? null : This.GetAllInChildren<T>().FirstOrDefault(found => found.Entity.Name == name);

    public static T? FindComponentInChildren<T>(this Component? This, string name)
        where T : Component => This == null ? null : This.Entity.FindChild<T>(name);

    /// <summary>The same search, remembering a hit under <paramref name="replace"/> or else the name.</summary>
    public static T? FindComponentInChildren<T>(
        this Component? This, string name, Dictionary<string, T>? cache, string? replace = null)
        where T : Component
    {
        string key = replace ?? name;
        if (cache != null && cache.TryGetValue(key, out T? known))
        {
            return known;
        }

        T? found = This.FindComponentInChildren<T>(name);
        if (found != null)
        {
            cache?.Add(key, found);
        }

        return found;
    }

    public static void SetLayerRecursively(this Entity? This, int layer)
    {
        if (This == null)
        {
            return;
        }

        This.Layer = layer;
        foreach (Transform child in This.Transform.Children)
        {
            child.Entity.SetLayerRecursively(layer);
        }
    }

    public static int ComponentSortByName(Component x, Component y) =>
        string.Compare(x.Name, y.Name, StringComparison.InvariantCulture);

    public static string GetHierarchyPath(this Transform trans) =>
        trans.Parent == null ? trans.Name : $"{trans.Parent.GetHierarchyPath()}/{trans.Name}";

    public static void SetX(this Transform trans, float x) => trans.Position = trans.Position with { X = x };

    public static void SetY(this Transform trans, float y) => trans.Position = trans.Position with { Y = y };

    public static void SetZ(this Transform trans, float z) => trans.Position = trans.Position with { Z = z };

    public static void SetDepth(this Transform trans, float depth) => trans.SetZ(depth);

    public static void SetXY(this Transform trans, Vector2 position) => trans.SetXY(position.X, position.Y);

    public static void SetXY(this Transform trans, float x, float y) =>
        trans.Position = new Vector3(x, y, trans.Position.Z);

    public static void SetLocalX(this Transform trans, float x) =>
        trans.LocalPosition = trans.LocalPosition with { X = x };

    public static void SetLocalY(this Transform trans, float y) =>
        trans.LocalPosition = trans.LocalPosition with { Y = y };

    public static void SetLocalZ(this Transform trans, float z) =>
        trans.LocalPosition = trans.LocalPosition with { Z = z };

    public static void SetLocalXY(this Transform trans, Vector2 position) => trans.SetLocalXY(position.X, position.Y);

    public static void SetLocalXY(this Transform trans, float x, float y) =>
        trans.LocalPosition = new Vector3(x, y, trans.LocalPosition.Z);

    /// <summary>Reparents and places in one step; rotation and scale are reset unless given.</summary>
    public static void SetParent(
        this Transform trans,
        Transform? parent,
        Vector3 localPosition,
        Quaternion? localRotation = null,
        Vector3? localScale = null)
    {
        trans.SetParent(parent, keepWorld: false);
        trans.LocalPosition = localPosition;
        trans.LocalRotation = localRotation ?? Quaternion.Identity;
        trans.LocalScale = localScale ?? Vector3.One;
    }

    /// <summary>Gives the rectangle a size that is not negative, covering the same area.</summary>
    public static void FlipNegative(this ref Rect r) =>
        r = new Rect(r.X + Math.Min(r.Width, 0), r.Y + Math.Min(r.Height, 0), Math.Abs(r.Width), Math.Abs(r.Height));

    /// <summary>Rectangles that only touch do not intersect.</summary>
    public static bool Intersect(this Rect a, Rect b)
    {
        a.FlipNegative();
        b.FlipNegative();
        return a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;
    }

    public static float[] ToArray(this Vector3 vector) => [vector.X, vector.Y, vector.Z];
}
