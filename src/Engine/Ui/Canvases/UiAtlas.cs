using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>
/// Copies the small pictures that canvases draw into a few shared textures, so that a screen of many pictures takes
/// few draw calls. Each copy is framed by its own edge pixels, so that it samples exactly as the picture alone does.
/// </summary>
internal static class UiAtlas
{
    /// <summary>In pixels.</summary>
    private const int PageSide = 1024;

    private const int MostPages = 4;

    /// <summary>In pixels: a picture with a longer side keeps its own texture.</summary>
    private const int LongestSide = PageSide * 3 / 4;

    /// <summary>In pixels, around each copy. Bilinear sampling at a picture's edge reaches one pixel beyond it.</summary>
    private const int Frame = 2;

    /// <summary>How many frames a copy goes undrawn before it may be set aside.</summary>
    private const int UnseenFrames = 60;

    /// <summary>Of pixels, that copies coming back may bring in one frame; one of them always comes.</summary>
    private const int ComingBackPixels = 256 * 1024;

    /// <summary>How many frames a copy that comes back waits for its pixels, before they are decoded at once.</summary>
    private const int DecodingFrames = 30;

    /// <summary>
    /// Weakly: a picture that nothing else holds, such as one of a screen that has gone, is collected, and the room
    /// that its copy took is free to be packed again. Each screen that is loaded anew brings pictures of its own.
    /// </summary>
    private static readonly ConditionalWeakTable<Texture, Place> s_places = [];

    /// <summary>The same places, in the order made.</summary>
    private static readonly List<Place> s_placed = [];
    private static readonly List<Page> s_pages = [];
    private static readonly List<Place> s_gone = [];
    private static readonly List<WeakReference<Texture>> s_setAside = [];
    private static readonly Queue<WeakReference<Texture>> s_comingBack = [];
    private static bool s_lacksRoom;
    private static bool s_holdsWaste;

    /// <summary>Counts the calls of <see cref="Refresh"/>, one a frame.</summary>
    private static int s_frame;

    /// <summary>The frame of the last <see cref="BringBack"/>.</summary>
    private static int s_broughtBack;
    private static int s_waitedForPixels;

    /// <summary>Changes whenever copies move, which makes every canvas that uses them build its triangles again.</summary>
    public static int Generation { get; private set; }

    /// <summary>
    /// Finds or makes the copy of a picture drawn with one of the UI's shared materials, which leave texture
    /// coordinates as they are; no picture is the material's own, or white. False if it is drawn from its own texture.
    /// </summary>
    /// <param name="uv">Scale (x, y) and offset (z, w) that take the picture's texture coordinates to the copy's.</param>
    public static bool TryPlace(Material material, Texture? texture, out Texture page, out Vector4 uv) =>
        TryPlace(material, texture, out page, out uv, out _);

    /// <param name="place">The copy, to be told each time it is drawn.</param>
    public static bool TryPlace(
        Material material, Texture? texture, out Texture page, out Vector4 uv, [NotNullWhen(true)] out Place? place)
    {
        (page, uv, place) = (null!, default, null);
        if (!IsShared(material))
        {
            return false;
        }

        texture = texture.OrNull() ?? material.MainTexture.OrNull() ?? Texture.White;
        if (!Fits(texture))
        {
            return false;
        }

        if (!s_places.TryGetValue(texture, out place) && !TryAdd(texture, out place))
        {
            return false;
        }

        page = s_pages[place.Page].Texture;
        uv = new Vector4(
            (float)texture.Width / PageSide,
            (float)texture.Height / PageSide,
            (float)(place.X + Frame) / PageSide,
            (float)(place.Y + Frame) / PageSide);
        return true;
    }

    /// <summary>
    /// Once a frame, before canvases are drawn: lets go of pictures that were destroyed, collected or written to since
    /// they were copied, and starts afresh when room ran out while some of it is held by such pictures.
    /// </summary>
    public static void Refresh()
    {
        s_frame++;
        foreach (Place place in s_placed)
        {
            Texture? texture = place.Picture();
            if (texture == null || texture.Version != place.Version)
            {
                s_gone.Add(place);
            }
        }

        foreach (Place place in s_gone)
        {
            s_placed.Remove(place);
            place.Forget();
            s_holdsWaste = true;
        }

        if (s_gone.Count > 0 || (s_lacksRoom && s_holdsWaste))
        {
            Generation++;
        }

        s_gone.Clear();
        if (s_lacksRoom && s_holdsWaste)
        {
            Clear();
            (s_lacksRoom, s_holdsWaste) = (false, false);
        }

        MakeComingBack();
    }

    /// <summary>
    /// For a screen that shows nothing of those kept behind it: lets go of the copies that the screens behind it drew,
    /// since an earlier such screen ended, and not lately, and packs the rest afresh, so that the pages they leave
    /// empty are freed, until <see cref="BringBack"/>. A copy drawn only while an earlier such screen was up stays, as
    /// this one draws it again: its pixels are decoded now, and not as it first shows.
    /// </summary>
    public static void SetAsideUnseen()
    {
        s_setAside.AddRange(s_comingBack);
        s_comingBack.Clear();
        List<Texture> drawn = [];
        foreach (Place place in s_placed)
        {
            Texture? texture = place.Picture();
            if (texture != null && s_frame - place.LastDrawn > UnseenFrames && place.LastDrawn > s_broughtBack)
            {
                s_setAside.Add(new WeakReference<Texture>(texture));
            }
            else if (texture != null)
            {
                drawn.Add(texture);
            }
        }

        // Room that collected pictures held is packed away too, so that the pages it leaves empty are freed.
        if (drawn.Count == s_placed.Count && !s_holdsWaste)
        {
            return;
        }

        Clear();
        (s_lacksRoom, s_holdsWaste) = (false, false);
        Generation++;

        // The tallest first, which fills the rows best.
        drawn.Sort(static (a, b) => b.Height.CompareTo(a.Height));
        foreach (Texture texture in drawn)
        {
            TryAdd(texture, out _);
        }

        while (s_pages.Count > 0 && s_pages[^1].Shelves.Count == 0)
        {
            s_pages[^1].Texture.DestroyNow();
            s_pages.RemoveAt(s_pages.Count - 1);
        }
    }

    /// <summary>
    /// As that screen ends: the copies set aside are decoded in the background and made again over the frames that
    /// follow, so that the screens behind it find them ready when they come back.
    /// </summary>
    public static void BringBack()
    {
        s_broughtBack = s_frame;
        foreach (WeakReference<Texture> reference in s_setAside)
        {
            if (reference.TryGetTarget(out Texture? texture) && texture != null)
            {
                texture.DecodeAhead();
                s_comingBack.Enqueue(reference);
            }
        }

        s_setAside.Clear();
    }

    /// <summary>Whether a picture has a copy in the pages now.</summary>
    internal static bool Holds(Texture texture) => s_places.TryGetValue(texture, out _);

    /// <summary>For a breakdown of memory: the pages, the copies, and the share of the pages that they fill.</summary>
    internal static (int Pages, int Copies, float Filled) Describe()
    {
        long pixels = 0;
        int copies = 0;
        foreach (Place place in s_placed)
        {
            if (place.Picture() is { } texture)
            {
                pixels += (long)(texture.Width + (2 * Frame)) * (texture.Height + (2 * Frame));
                copies++;
            }
        }

        float filled = s_pages.Count == 0 ? 0 : pixels / (float)(s_pages.Count * PageSide * PageSide);
        return (s_pages.Count, copies, filled);
    }

    private static bool IsShared(Material material) => material == Materials.Ui || material == UiMaterials.Additive;

    /// <summary>A picture that code writes to more than once, such as a movie's, keeps its own texture.</summary>
    private static bool Fits(Texture texture) =>
        texture.GetType() == typeof(Texture) && texture is
        {
            Version: <= 1,
            Format: TextureFormat.Rgba,
            Wrap: TextureWrap.Clamp,
            Filter: TextureFilter.Bilinear,
            Mipmaps: false,
            Width: <= LongestSide,
            Height: <= LongestSide,
        };

    private static bool TryAdd(Texture texture, [NotNullWhen(true)] out Place? place)
    {
        if (!TryMake(texture, out place))
        {
            return false;
        }

        s_places.Add(texture, place);
        s_placed.Add(place);
        texture.IsCopiedElsewhere = true;
        return true;
    }

    private static void Clear()
    {
        foreach (Place place in s_placed)
        {
            place.Picture()?.IsCopiedElsewhere = false;
        }

        s_places.Clear();
        s_placed.Clear();
        foreach (Page page in s_pages)
        {
            page.Shelves.Clear();
        }
    }

    /// <summary>The copies set aside, a few a frame, once their pixels are decoded; none that is back.</summary>
    private static void MakeComingBack()
    {
        int made = 0;
        while (made < ComingBackPixels && s_comingBack.TryPeek(out WeakReference<Texture>? reference))
        {
            if (!reference.TryGetTarget(out Texture? texture) || texture == null || Holds(texture)
                || !Fits(texture))
            {
                s_comingBack.Dequeue();
                continue;
            }

            if (texture.IsDecodingAhead && s_waitedForPixels++ < DecodingFrames)
            {
                return;
            }

            (_, s_waitedForPixels) = (s_comingBack.Dequeue(), 0);
            if (!TryAdd(texture, out _))
            {
                s_comingBack.Clear();
                return;
            }

            made += texture.Width * texture.Height;
        }
    }

    private static bool TryMake(Texture texture, [NotNullWhen(true)] out Place? place)
    {
        (int width, int height) = (texture.Width + (2 * Frame), texture.Height + (2 * Frame));
        for (int index = 0; index <= s_pages.Count && index < MostPages; index++)
        {
            if (index == s_pages.Count)
            {
                s_pages.Add(new Page(index));
            }

            if (s_pages[index].TryFind(width, height, out int x, out int y))
            {
                place = new Place(texture, index, x, y);
                Copy(texture, place);
                return true;
            }
        }

        place = null;
        s_lacksRoom = true;
        return false;
    }

    /// <summary>
    /// Writes the picture into its place, with its edge rows and columns repeated around it: into the page's pixels,
    /// or where the device alone holds them, as rows of its own.
    /// </summary>
    private static void Copy(Texture texture, Place place)
    {
        Texture page = s_pages[place.Page].Texture;
        var area = new PixelRect(place.X, place.Y, texture.Width + (2 * Frame), texture.Height + (2 * Frame));
        if (page.IsOnDeviceAlone)
        {
            var rows = new byte[area.Width * area.Height * 4];
            WriteFramed(texture, MemoryMarshal.Cast<byte, Color32>(rows.AsSpan()), area.Width);
            page.Write(area, rows);
            return;
        }

        Span<Color32> pixels = MemoryMarshal.Cast<byte, Color32>(page.Pixels);
        WriteFramed(texture, pixels[((place.Y * PageSide) + place.X)..], PageSide);
        page.Apply(area);
    }

    /// <summary>The framed picture, into rows of the given length that begin at its corner.</summary>
    private static void WriteFramed(Texture texture, Span<Color32> to, int rowLength)
    {
        var from = MemoryMarshal.Cast<byte, Color32>(texture.ReadPixels());
        (int width, int height) = (texture.Width, texture.Height);
        for (int row = -Frame; row < height + Frame; row++)
        {
            var source = from.Slice(Math.Clamp(row, 0, height - 1) * width, width);
            var target = to.Slice((Frame + row) * rowLength, width + (2 * Frame));
            source.CopyTo(target[Frame..]);
            target[..Frame].Fill(source[0]);
            target[(Frame + width)..].Fill(source[^1]);
        }
    }

    /// <summary>Every picture placed in a page, into cleared pixels of its size: for a new device copy.</summary>
    private static void Redraw(int index, Span<byte> pixels)
    {
        var to = MemoryMarshal.Cast<byte, Color32>(pixels);
        foreach (Place place in s_placed)
        {
            if (place.Page == index && place.Picture() is { } texture)
            {
                WriteFramed(texture, to[((place.Y * PageSide) + place.X)..], PageSide);
            }
        }
    }

    /// <summary>Where a picture's copy lies, and when a canvas last drew it.</summary>
    internal sealed class Place(Texture picture, int page, int x, int y)
    {
        private readonly WeakReference<Texture> m_picture = new(picture);

        /// <summary>The picture, unless it has been collected or destroyed.</summary>
        public Texture? Picture() => m_picture.TryGetTarget(out Texture? picture) ? picture.OrNull() : null;

        /// <summary>Takes the picture, destroyed or not, off the atlas, unless it has been collected.</summary>
        public void Forget()
        {
            if (m_picture.TryGetTarget(out Texture? picture))
            {
                s_places.Remove(picture);
                picture.IsCopiedElsewhere = false;
            }
        }

        public int Page { get; } = page;

        /// <summary>In pixels, the corner of the framed copy.</summary>
        public int X { get; } = x;

        public int Y { get; } = y;

        /// <summary>That of the picture when it was copied.</summary>
        public int Version { get; } = picture.Version;

        /// <summary>The frame, as <see cref="Refresh"/> counts them.</summary>
        public int LastDrawn { get; private set; } = s_frame;

        public void Drawn() => LastDrawn = s_frame;
    }

    /// <summary>
    /// A texture filled in rows of rising height, each filled from the left. Nothing reads its pixels back, so once
    /// the device has them it alone keeps them.
    /// </summary>
    private sealed class Page
    {
        public Page(int index)
        {
            Texture = new(PageSide, PageSide)
            {
                Name = "UiAtlas",
                Wrap = TextureWrap.Clamp,
                Filter = TextureFilter.Bilinear,
            };
            Texture.KeepOnDeviceAlone(pixels => Redraw(index, pixels));
        }

        public Texture Texture { get; }

        /// <summary>Bottom, height and the width used of each row.</summary>
        public List<(int Y, int Height, int Used)> Shelves { get; } = [];

        public bool TryFind(int width, int height, out int x, out int y)
        {
            for (int i = 0; i < Shelves.Count; i++)
            {
                var shelf = Shelves[i];
                if (height <= shelf.Height && height * 4 >= shelf.Height * 3 && shelf.Used + width <= PageSide)
                {
                    (x, y) = (shelf.Used, shelf.Y);
                    Shelves[i] = shelf with { Used = shelf.Used + width };
                    return true;
                }
            }

            int top = Shelves.Count == 0 ? 0 : Shelves[^1].Y + Shelves[^1].Height;
            (x, y) = (0, top);
            if (top + height > PageSide)
            {
                return false;
            }

            Shelves.Add((top, height, width));
            return true;
        }
    }
}
