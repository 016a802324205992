using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>
/// Walks what is on show and fails on faults of layout: texts over texts, texts hidden under pictures drawn after
/// them, anything over an idol's face, texts cut off at a mask or the window's edge, and controls that hide other
/// controls from the pointer. What stands over others on purpose says so by an <see cref="Overlay"/>; each overlay
/// and the page under it are looked at apart. What is still moving is looked at once it rests.
/// </summary>
public static class LayoutSteps
{
    /// <summary>In screen units: what two boxes may share, or a box may lose at an edge, before it shows.</summary>
    private const float Tolerance = 2f;

    /// <summary>
    /// In metres above the head bone, upright: the face and the crown with what she wears on it, a bow or a tiara,
    /// without the hair's length.
    /// </summary>
    private static readonly Vector3 FaceCentre = new(0, 0.18f, 0), FaceExtents = new(0.2f, 0.18f, 0.12f);

    /// <summary>In metres a second: a head that moves faster belongs to an idol on her way, or dancing.</summary>
    private const float StillSpeed = 0.3f;

    /// <summary>In metres on the floor: an idol nearer than this to her place in a room stands on it.</summary>
    private const float OnHerPlace = 0.3f;

    /// <summary>The share of a face that a picture's solid pixels may hide before it shows.</summary>
    internal const float HiddenFace = 2 / 16f;

    /// <summary>
    /// The share of a painted face that a picture laid over it may hide, looked at on a finer grid: a plate over a small
    /// portrait's chin shows as much as one over a large one's.
    /// </summary>
    private const float HiddenPaintedFace = 2 / 64f;

    private const int FinePoints = 8;

    /// <summary>Frames that a screen is given to lay itself out again after the window's shape changes.</summary>
    private const int FramesToReshape = 3;

    /// <summary>The window's shapes that every screen is looked at in: the reference, 16:10 and ultra-wide.</summary>
    public static readonly (string Name, int Width, int Height)[] Shapes =
        [("1136x640", 1136, 640), ("16x10", 1680, 1050), ("ultra-wide", 2560, 1080)];

    /// <summary>
    /// Looks at what is on show in the window's own shape and, on the stepped clock, in each of the other
    /// <see cref="Shapes"/> too, as a player who drags the window's edges would see it; the window then takes its own
    /// shape back. A game in its real window keeps the one shape that the desktop gives it.
    /// </summary>
    public static void ChecksLayout(this Journey j, string where)
    {
        Vector2 own = Screen.PixelSize;
        string ownShape = ShapeOf(Screen.Size);
        ChecksLayoutInThisShape(j, where, ownShape);
        if (j.HasWindow)
        {
            return;
        }

        foreach ((string name, int width, int height) in Shapes.Where(shape => shape.Name != ownShape))
        {
            try
            {
                Screen.FitTo(width, height);
                j.Step(FramesToReshape);
                ChecksLayoutInThisShape(j, $"{where} in the {name} shape", name);
            }
            catch (Exception)
            {
                j.Screenshot($"failed-layout-{where}-{name}");
                throw;
            }
            finally
            {
                Screen.FitTo((int)own.X, (int)own.Y);
                j.Step(FramesToReshape);
            }
        }
    }

    /// <summary>The name of the shape that gives the screen this size, or the size itself for any other.</summary>
    private static string ShapeOf(Vector2 size) => Shapes
        .Where(shape => Vector2.Distance(Screen.Extend(Screen.ReferenceSize, shape.Width / (float)shape.Height), size) < 1)
        .Select(shape => shape.Name).FirstOrDefault() ?? $"{size.X}x{size.Y}";

    /// <summary>
    /// Fails where the face of an idol who rests on her place in the home's room, not only at its front, stands under
    /// the home's menus, banners or buttons in the window's shape: the places that she chose in it keep her face clear.
    /// </summary>
    public static void ChecksRestingFaces(this Journey j, string where) =>
        ChecksLayoutInThisShape(j, where, ShapeOf(Screen.Size), onlyRestingFaces: true);

    private static void ChecksLayoutInThisShape(Journey j, string where, string shape, bool onlyRestingFaces = false)
    {
        // What still slides or grows between two frames is on its way, and is looked at where it comes to rest.
        Dictionary<Component, Rect> before = Elements().Concat(Pictures())
            .ToDictionary(element => element.Element, element => element.Ink);
        Dictionary<Transform, Vector3> heads = HeadMeshes()
            .ToDictionary(mesh => mesh.Transform, mesh => FindHead(mesh.Transform)!.Position);
        float frame = j.FrameTime();
        j.Step();
        List<string> faults = [];
        Overlay[] pages =
        [
            .. World.FindAll<Overlay>().Where(page => page.Kind == OverlayKind.Page && page.Entity.ActiveInHierarchy),
        ];
        Shown[] shown =
        [
            .. Elements().Where(element => element.Box.Width > 0 && !IsCovered(element, pages)
                && before.TryGetValue(element.Element, out Rect was) && !Moved(was, element.Ink)),
        ];
        Shown[] texts = [.. shown.Where(element => element.Element is TextLabel)];
        Shown[] controls = [.. shown.Where(element => element.Element is Selectable)];
        Shown[] pictures =
        [
            .. Pictures().Where(picture => before.TryGetValue(picture.Element, out Rect was) && !Moved(was, picture.Ink)
                && !IsCovered(picture, pages)),
        ];
        Shown[] drawn = [.. texts, .. controls.Where(control => Draws((Selectable)control.Element))];
        if (onlyRestingFaces)
        {
            OverFaces(drawn, pictures, heads, frame, faults, onlyRestingFaces);
            BehindTheFront(heads, frame, faults);
            Assert.True(faults.Count == 0, $"Faces on {where}:\n{string.Join("\n", faults.Distinct())}");
            return;
        }

        TextsOverTexts(texts, faults);
        TextsUnderPictures(texts, pictures, faults);
        OverFaces(drawn, pictures, heads, frame, faults);
        TextsCut(texts, faults);
        ControlsHidden(controls, faults);
        j.LayoutChecked(shape);
        Assert.True(faults.Count == 0, $"Layout on {where}:\n{string.Join("\n", faults.Distinct())}");
    }

    /// <summary>The texts and the enabled controls on show, before the eye.</summary>
    private static IEnumerable<Shown> Elements() =>
        World.FindAll<TextLabel>().Where(label => IsShown(label) && IsBeforeTheEye(label))
            .Select(label => Shown.Of(label, InkBox(label)))
            .Concat(World.FindAll<Selectable>()
                .Where(control => control.Entity.ActiveInHierarchy && control.Enabled && control.IsInteractable()
                    && control.Entity.Transform is RectTransform && IsBeforeTheEye(control))
                .Select(control => Shown.Of(control, ScreenBox((RectTransform)control.Entity.Transform))));

    /// <summary>
    /// Whether all of it stands in front of the camera of its canvas. A menu in the world that reaches behind the eye,
    /// as the one at the feet of a player in VR who looks ahead, is out of sight, and where the camera would show what
    /// is behind it turned over, it shows nothing.
    /// </summary>
    private static bool IsBeforeTheEye(Component element)
    {
        if (element.Entity.Transform is not RectTransform rectangle
            || Canvas.Around(rectangle).OrNull()?.EventCamera.OrNull() is not { } camera)
        {
            return true;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rectangle.GetWorldCorners(corners);
        foreach (Vector3 corner in corners)
        {
            if (camera.WorldToScreenPoint(corner).Z <= camera.NearClip)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Moved(Rect was, Rect now) =>
        Vector2.Distance(was.Min, now.Min) > 0.5f || Vector2.Distance(was.Max, now.Max) > 0.5f;

    /// <summary>
    /// Whether the control's own face is drawn for the eye to see: a tap area hides nothing, and the texts on it are
    /// looked at as texts.
    /// </summary>
    private static bool Draws(Selectable control)
    {
        Graphic? face = control.TargetGraphic.OrNull() ?? control.Get<Graphic>().OrNull();
        return face != null && face.Entity.ActiveInHierarchy && face.Enabled
            && face.Color.A * face.RenderAlpha * GroupAlpha(face.Transform) > 0.05f;
    }

    private static void TextsOverTexts(Shown[] texts, List<string> faults)
    {
        for (int first = 0; first < texts.Length; first++)
        {
            for (int second = first + 1; second < texts.Length; second++)
            {
                var (one, other) = (texts[first], texts[second]);
                if (one.Layer == other.Layer && Overlap(one.Box, other.Box) && !Related(one, other))
                {
                    faults.Add($"{one.Label} and {other.Label} overlap");
                }
            }
        }
    }

    /// <summary>
    /// Texts that a picture drawn after them hides, such as a tag behind the card that it names: where the picture's
    /// own pixels are solid over a third of the letters. A picture of an overlay may cover the page; the page's own
    /// pictures may not cover what stands over it.
    /// </summary>
    private static void TextsUnderPictures(Shown[] texts, Shown[] pictures, List<string> faults)
    {
        foreach (Shown text in texts)
        {
            int[] order = DrawOrder(text.Element.Transform);
            Canvas? canvas = Canvas.Around(text.Element.Transform);
            foreach (Shown picture in pictures)
            {
                if ((picture.Layer == null || picture.Layer == text.Layer) && text.Box.Overlaps(picture.Box)
                    && Canvas.Around(picture.Element.Transform) == canvas
                    && DrawOrder(picture.Element.Transform).SequenceCompareTo(order) > 0
                    && HiddenShare(text.Box, (Image)picture.Element, picture.Box) > 1 / 3f)
                {
                    faults.Add($"{text.Label} is hidden under the picture {picture.Element.Entity.Path}");
                }
            }
        }
    }

    /// <summary>The solid pictures on show.</summary>
    private static IEnumerable<Shown> Pictures() => World.FindAll<Image>()
        .Where(picture => picture.Entity.ActiveInHierarchy && picture.Enabled
            && picture.Color.A * picture.RenderAlpha * GroupAlpha(picture.Transform) >= 0.9f)
        .Select(picture => Shown.Of(picture, ScreenBox(picture.RectTransform)))
        .Where(picture => picture.Box.Width > 0);

    /// <summary>The share of a grid of points over the box where the picture's pixels are solid.</summary>
    /// <param name="across">The grid's points along each side.</param>
    internal static float HiddenShare(Rect box, Image picture, Rect shown, int across = 4)
    {
        int hidden = 0;
        for (int row = 0; row < across; row++)
        {
            for (int column = 0; column < across; column++)
            {
                var point = new Vector2(
                    box.X + (box.Width * (column + 0.5f) / across), box.Y + (box.Height * (row + 0.5f) / across));
                if (shown.Contains(point) && IsSolidAt(picture, point))
                {
                    hidden++;
                }
            }
        }

        return hidden / (float)(across * across);
    }

    /// <summary>Whether the picture's own pixel at a point of the screen is solid; a picture without one is a plain fill.</summary>
    internal static bool IsSolidAt(Image picture, Vector2 point)
    {
        var rectangle = picture.RectTransform;
        if (!RectPoints.ScreenToLocal(rectangle, point, Canvas.Around(rectangle)?.EventCamera, out Vector2 local))
        {
            return false;
        }

        if (picture.Sprite.OrNull() is not { } sprite)
        {
            return true;
        }

        Vector2 offset = local - rectangle.Rect.Min;
        bool isSliced = picture.Kind == ImageKind.Sliced && sprite.Border != Vector4.Zero;
        float x = SpritePixel(offset.X, rectangle.Rect.Width, sprite.Rect.Width, sprite.Border.X, sprite.Border.Z, isSliced, sprite);
        float y = SpritePixel(offset.Y, rectangle.Rect.Height, sprite.Rect.Height, sprite.Border.Y, sprite.Border.W, isSliced, sprite);
        return sprite.Texture.GetPixel((int)(sprite.Rect.X + x), (int)(sprite.Rect.Y + y)).A >= 128;
    }

    /// <summary>
    /// Along one axis, the sprite's pixel at an offset into the picture: stretched for a plain picture; for a sliced
    /// one, the edges at their own size and the middle stretched.
    /// </summary>
    private static float SpritePixel(
        float offset, float size, float pixels, float before, float after, bool isSliced, Sprite sprite)
    {
        if (!isSliced)
        {
            return offset / size * pixels;
        }

        float perPixel = Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;
        if (offset < before * perPixel)
        {
            return offset / perPixel;
        }

        if (offset > size - (after * perPixel))
        {
            return pixels - ((size - offset) / perPixel);
        }

        float middle = size - ((before + after) * perPixel);
        return middle <= 0 ? before : before + ((offset - (before * perPixel)) / middle * (pixels - before - after));
    }

    /// <summary>
    /// Texts, drawn controls and solid pictures over the face of an idol who stands still. The controls over a room
    /// stand over the world that its idols live in, but keep clear of the faces at its front; a card of help keeps
    /// clear of the faces of the page that it explains. A picture covers the face where its own pixels are solid, drawn
    /// after the picture that she is seen through; a face under a curtain is out of sight.
    /// </summary>
    /// <param name="heads">Where each head stood a frame before, in the world.</param>
    /// <param name="frame">The length of that frame, in seconds.</param>
    /// <param name="onlyRestingFaces">
    /// Whether the faces looked at are those of the room's idols who rest on their places, anywhere in the room.
    /// </param>
    private static void OverFaces(
        Shown[] shown, Shown[] pictures, Dictionary<Transform, Vector3> heads, float frame, List<string> faults,
        bool onlyRestingFaces = false)
    {
        foreach ((string idol, Rect face, Overlay? layer, RawImage? film, Transform mesh, Camera camera) in Faces())
        {
            Transform head = FindHead(mesh)!;
            if (!heads.TryGetValue(mesh, out Vector3 was) || Vector3.Distance(was, head.Position) > StillSpeed * frame
                || IsTurnedAway(mesh, head, camera))
            {
                continue;
            }

            bool IsOverHer(Shown picture) => film == null ? IsDrawnAfter(picture, camera, mesh)
                : Canvas.Around(picture.Element.Transform) == Canvas.Around(film.Transform)
                && DrawOrder(picture.Element.Transform).SequenceCompareTo(DrawOrder(film.Transform)) > 0;

            // A face under a curtain, such as the backdrop of a story's window, is out of sight.
            if (pictures.Any(picture => IsVeil(picture) && IsOverHer(picture)
                && HiddenShare(face, (Image)picture.Element, picture.Box) > 1 - HiddenFace))
            {
                continue;
            }

            // Over a room, a card stands as the room's controls do.
            bool isAtTheFront = onlyRestingFaces ? IsAtRest(mesh) : IsAtTheFront(mesh);
            bool isInTheRoom = isAtTheFront || IsInTheRoom(mesh);
            if (onlyRestingFaces && !isAtTheFront)
            {
                continue;
            }

            Overlay? Below(Overlay? over) => over != null
                && ((over.Kind == OverlayKind.Hud && isAtTheFront) || (IsCard(over) && (isAtTheFront || !isInTheRoom)))
                ? null : over;
            faults.AddRange(shown
                .Where(element => Below(element.Layer) == layer && Overlap(element.Box, face))
                .Select(element => $"{element.Label} stands over the face of {idol}"));
            faults.AddRange(pictures
                .Where(picture => Below(picture.Layer) == layer && Overlap(picture.Box, face) && !IsVeil(picture)
                    && IsOverHer(picture) && HiddenShare(face, (Image)picture.Element, picture.Box) >= HiddenFace)
                .Select(picture => $"The picture {picture.Element.Entity.Path} stands over the face of {idol}"));
        }

        if (!onlyRestingFaces)
        {
            OverPaintedFaces(shown, pictures, faults);
        }
    }

    /// <summary>
    /// Texts, drawn controls and solid pictures that a screen lays over a face painted in a picture of its own page or
    /// overlay, such as a caption across a portrait's mouth.
    /// </summary>
    private static void OverPaintedFaces(Shown[] shown, Shown[] pictures, List<string> faults)
    {
        foreach (Shown portrait in pictures)
        {
            if (PaintedFaces.FaceOn((Image)portrait.Element) is not { } painted
                || Shown.Of(portrait.Element, painted).Box is not { Width: > 0 } face)
            {
                continue;
            }

            string whose = $"the picture {portrait.Element.Entity.Path}";
            Overlay? sheet = SheetOf(portrait.Element);
            faults.AddRange(shown
                .Where(element => SheetOf(element.Element) == sheet && Overlap(element.Box, face)
                    && PaintedFaces.IsDrawnAfter(element.Element, portrait.Element))
                .Select(element => $"{element.Label} stands over the face in {whose}"));
            faults.AddRange(pictures
                .Where(picture => SheetOf(picture.Element) == sheet && Overlap(picture.Box, face) && !IsVeil(picture)
                    && PaintedFaces.IsDrawnAfter(picture.Element, portrait.Element)
                    && HiddenShare(face, (Image)picture.Element, picture.Box, FinePoints) >= HiddenPaintedFace)
                .Select(picture => $"The picture {picture.Element.Entity.Path} stands over the face in {whose}"));
        }
    }

    /// <summary>
    /// The page or popup that the element is drawn on: a badge or a state's look stands over its own control, which keeps
    /// clear of a face on the same sheet.
    /// </summary>
    private static Overlay? SheetOf(Component element) => Above<Overlay>(element.Transform)
        .FirstOrDefault(overlay => overlay.Kind is not (OverlayKind.Badge or OverlayKind.State));

    /// <summary>The share of the smaller of two faces that they share on the screen where one head stands in the other.</summary>
    private const float HeadInHers = 1 / 3f;

    /// <summary>The share of the smaller box that two boxes share.</summary>
    private static float SharedShare(Rect one, Rect other)
    {
        float width = Math.Min(one.XMax, other.XMax) - Math.Max(one.X, other.X);
        float height = Math.Min(one.YMax, other.YMax) - Math.Max(one.Y, other.Y);
        float smaller = Math.Min(one.Width * one.Height, other.Width * other.Height);
        return width <= 0 || height <= 0 || smaller <= 0 ? 0 : width * height / smaller;
    }

    /// <summary>
    /// Faces of idols who rest on their places in the room behind the face of one at its front, such as the navigator,
    /// their heads in hers.
    /// </summary>
    private static void BehindTheFront(Dictionary<Transform, Vector3> heads, float frame, List<string> faults)
    {
        var still = Faces().Where(face => face.Film == null && heads.TryGetValue(face.Mesh, out Vector3 was)
            && Vector3.Distance(was, FindHead(face.Mesh)!.Position) <= StillSpeed * frame).ToArray();
        foreach (var front in still.Where(face => IsAtTheFront(face.Mesh)))
        {
            float near = Vector3.Distance(front.Camera.Transform.Position, front.Mesh.Position);
            faults.AddRange(still
                .Where(face => face.Camera == front.Camera && face.Mesh != front.Mesh && IsAtRest(face.Mesh)
                    && !IsAtTheFront(face.Mesh) && SharedShare(face.Face, front.Face) >= HeadInHers
                    && Vector3.Distance(face.Camera.Transform.Position, face.Mesh.Position) > near)
                .Select(face => $"The face of {face.Idol} stands behind the face of {front.Idol}"));
        }
    }

    /// <summary>
    /// Whether the overlay is a card of help, which stands beside what it explains among the page's own parts: it keeps
    /// clear of the faces under it as they do.
    /// </summary>
    private static bool IsCard(Overlay overlay) =>
        overlay.Entity.GetInChildren<PopupTutorialDescription>() is { isCard: true };

    /// <summary>
    /// Whether the mesh is the head of an idol who stands on a place at the front of the home's room, where the
    /// navigator stands and idols come to talk, seen by the room's camera at rest: the controls over the room keep clear
    /// of her face, as the page's own do. A camera that the player has turned or zoomed frames the room as the player
    /// wants.
    /// </summary>
    private static bool IsAtTheFront(Transform mesh)
    {
        if (RoomAtRest() is not ({ } manager, { } location))
        {
            return false;
        }

        return manager.list.Append(manager.naviData).Any(data => data?.chara.OrNull() is { } chara
            && mesh.IsChildOf(chara.Transform)
            && location.GetPoint(data.positionId) is { kind: HomeMovePoint.Kind.Front } place
            && IsOnHerPlace(chara.Transform, place.position));
    }

    /// <summary>
    /// Whether the mesh is the head of an idol who rests on her place in the home's room, standing or seated, seen by
    /// the room's camera at rest, as <see cref="IsAtTheFront"/> sees those at its front. The pair of a duet stands where
    /// its meeting point puts them, which the room's plan fixes; they are left out.
    /// </summary>
    private static bool IsAtRest(Transform mesh)
    {
        if (RoomAtRest() is not ({ } manager, { } location))
        {
            return false;
        }

        return manager.list.Append(manager.naviData).Any(data => data?.chara.OrNull() is { } chara
            && mesh.IsChildOf(chara.Transform) && !data.isOutside && !data.isDuet
            && !HomeActorDuet.IsDuetPositionId(data.positionId)
            && location.GetPoint(data.positionId) is { kind: not HomeMovePoint.Kind.Outside } place
            && IsOnHerPlace(chara.Transform, place.position));
    }

    /// <summary>Whether she stands on her place rather than on her way to it, which may hold still as she turns.</summary>
    private static bool IsOnHerPlace(Transform idol, Vector3 place) =>
        Vector2.Distance(new Vector2(place.X, place.Z), new Vector2(idol.Position.X, idol.Position.Z)) < OnHerPlace;

    /// <summary>The home room's idols and places, while its camera rests as the room frames it; none otherwise.</summary>
    private static (HomeActorManager? Manager, HomeActorLocation? Location) RoomAtRest()
    {
        if (World.FindFirst<HomeCharaView>() is not { manager: { location: { } location } manager } view
            || Work.homeData.cameraTrans.OrNull()?.Get<Camera>() is not { } camera
            || view.cameraRig.rotation.Length() > 0.5f || view.cameraRig.position.Length() > 0.01f
            || Vector3.Distance(camera.Transform.Position, view.cameraRig.defaultPosition) > 0.01f
            || MathF.Abs(camera.FieldOfView - view.cameraRig.defaultFov) > 0.5f)
        {
            return (null, null);
        }

        return (manager, location);
    }

    /// <summary>Whether the mesh is the head of one of the home room's idols.</summary>
    private static bool IsInTheRoom(Transform mesh) =>
        World.FindFirst<HomeCharaView>() is { manager: { } manager } && manager.list.Append(manager.naviData)
            .Any(data => data?.chara.OrNull() is { } chara && mesh.IsChildOf(chara.Transform));

    /// <summary>
    /// Whether the picture is drawn after the idol whom a camera draws straight to the window: over every camera, by a
    /// later camera, or by hers in front of her.
    /// </summary>
    private static bool IsDrawnAfter(Shown picture, Camera camera, Transform mesh)
    {
        if (Canvas.Around(picture.Element.Transform) is not { } inner)
        {
            return false;
        }

        Canvas canvas = inner.RootCanvas;
        Camera? own = canvas.Camera.OrNull();
        return canvas.Mode switch
        {
            CanvasMode.Overlay => true,
            CanvasMode.Camera when own == null => true,
            CanvasMode.Camera when own == camera =>
                canvas.PlaneDistance < Vector3.Distance(camera.Transform.Position, mesh.Position),
            CanvasMode.Camera => own.Depth > camera.Depth,
            _ => false,
        };
    }

    /// <summary>Whether the picture covers the whole window, as a curtain that hides the world behind it.</summary>
    private static bool IsVeil(Shown picture) =>
        picture.Box.X <= Tolerance && picture.Box.Y <= Tolerance
        && picture.Box.XMax >= Screen.Width - Tolerance && picture.Box.YMax >= Screen.Height - Tolerance;

    /// <summary>Whether the idol has her back to the camera, so that it shows no face, only her hair.</summary>
    internal static bool IsTurnedAway(Transform mesh, Transform head, Camera camera) =>
        ModelOf(mesh) is { } model && Vector3.Dot(model.Forward, camera.Transform.Position - head.Position) < 0;

    /// <summary>The head meshes on show.</summary>
    private static IEnumerable<Renderer> HeadMeshes() => World.FindAll<Renderer>().Where(mesh =>
        mesh.Entity.Name == ActorBones.kHeadMesh && mesh.Entity.ActiveInHierarchy && mesh.Enabled
        && FindHead(mesh.Transform) != null);

    private static void TextsCut(Shown[] texts, List<string> faults)
    {
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (Shown text in texts)
        {
            // A list may run to the window's edge, which its rows pass as they scroll.
            if (Loses(text.Ink, window) && text.Element.GetInParent<UIMarquee>() == null
                && text.Element.GetInParent<ScrollView>() == null)
            {
                faults.Add($"{text.Label} is cut by the window's edge");
            }

            foreach (RectMask mask in Above<RectMask>(text.Element.Transform))
            {
                // A scrolled list passes its rows through the edge of its view, and a ticker its news.
                if (mask.Get<ScrollView>() == null && mask.GetInParent<ScrollView>()?.Viewport != mask.Transform
                    && mask.GetInParent<UIMarquee>() == null
                    && Loses(text.Ink, ScreenBox((RectTransform)mask.Transform)))
                {
                    faults.Add($"{text.Label} is cut by the mask of {mask.Entity.Path}");
                }
            }
        }
    }

    private static void ControlsHidden(Shown[] controls, List<string> faults)
    {
        foreach (Shown lower in controls)
        {
            var rectangle = (RectTransform)lower.Element.Transform;
            Vector2 middle = RectPoints.LocalToScreen(rectangle, rectangle.Rect.Center);
            if (Targets.FrontAt(middle)?.GetInParent<Selectable>() is not { } front || front == lower.Element
                || !front.IsInteractable() || front.GetInParent<Overlay>() != null
                || front.Transform.IsChildOf(rectangle) || rectangle.IsChildOf(front.Transform)
                || !Overlap(lower.Box, ScreenBox((RectTransform)front.Transform)))
            {
                continue;
            }

            faults.Add($"{lower.Label} can't be hit under '{front.Entity.Path}'");
        }
    }

    /// <summary>
    /// The faces of the idols as the window shows them, drawn straight to it or through a picture, each with the overlay
    /// that the picture is in. A face is a box about the head bone, from the chin to the crown.
    /// </summary>
    internal static IEnumerable<(string Idol, Rect Face, Overlay? Layer, RawImage? Film, Transform Mesh, Camera Camera)> Faces()
    {
        RawImage[] pictures =
        [
            .. World.FindAll<RawImage>().Where(picture => picture.Entity.ActiveInHierarchy && picture.Texture != null),
        ];
        foreach (Renderer mesh in HeadMeshes())
        {
            Transform head = FindHead(mesh.Transform)!;

            foreach (Camera camera in Camera.All.Where(camera => (camera.CullingMask & (1 << mesh.Entity.Layer)) != 0))
            {
                if (camera.TargetTexture == null)
                {
                    if (Project(head, viewport => camera.ViewportToScreenPoint(viewport).AsVector2(), camera) is { } face)
                    {
                        yield return (mesh.Entity.Path, face, null, null, mesh.Transform, camera);
                    }

                    continue;
                }

                foreach (RawImage picture in pictures.Where(picture => picture.Texture == camera.TargetTexture))
                {
                    var rectangle = picture.RectTransform;

                    // The camera's viewport may lie off its texture's edges, as where it draws her aside of a panel.
                    Vector2 OnPicture(Vector3 viewport)
                    {
                        Vector2 uv = camera.ViewportToScreenPoint(viewport).AsVector2() / camera.TargetTexture.Size;
                        return RectPoints.LocalToScreen(
                            rectangle, rectangle.Rect.Min + ((uv - picture.UvRect.Min) / picture.UvRect.Size * rectangle.Rect.Size));
                    }

                    // Of the face, only what the picture shows counts: a close-up may leave the crown out.
                    if (Project(head, OnPicture, camera) is { } face
                        && Shown.Of(picture, face).Box is { Width: > 0 } seen
                        && seen.Overlaps(ScreenBox(rectangle)))
                    {
                        yield return (mesh.Entity.Path, seen.Intersect(ScreenBox(rectangle)), picture.GetInParent<Overlay>(),
                            picture, mesh.Transform, camera);
                    }
                }
            }
        }
    }

    /// <summary>The head bone of the model that a mesh belongs to.</summary>
    internal static Transform? FindHead(Transform mesh) => ModelOf(mesh) is { } model ? HeadOf(model) : null;

    /// <summary>The model that a mesh belongs to: the nearest of its parents that holds a head bone.</summary>
    private static Transform? ModelOf(Transform mesh)
    {
        for (Transform? model = mesh.Parent; model != null; model = model.Parent)
        {
            if (HeadOf(model) != null)
            {
                return model;
            }
        }

        return null;
    }

    private static Transform? HeadOf(Transform model) =>
        model.Entity.GetAllInChildren<Transform>().FirstOrDefault(bone => bone.Entity.Name == ActorBones.kHead);

    /// <summary>Where the face about a head bone appears, or null if any of it is behind the camera.</summary>
    private static Rect? Project(Transform head, Func<Vector3, Vector2> toScreen, Camera camera)
    {
        // Bones turn their axes every way, so the box stands upright in the world, at the bone's scale.
        float scale = (head.TransformPoint(Vector3.UnitX) - head.Position).Length();
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = head.Position + scale * (FaceCentre + FaceExtents * new Vector3(
                (corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1));
            Vector3 viewport = camera.WorldToViewportPoint(point);
            if (viewport.Z <= 0)
            {
                return null;
            }

            Vector2 onScreen = toScreen(viewport);
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>Whether a page that the screen draws later covers the element.</summary>
    private static bool IsCovered(Shown element, Overlay[] pages) =>
        pages.Any(page => !element.Element.Transform.IsChildOf(page.Transform)
            && Canvas.Around(page.Transform)?.RootCanvas == Canvas.Around(element.Element.Transform)?.RootCanvas
            && DrawOrder(page.Transform).SequenceCompareTo(DrawOrder(element.Element.Transform)) > 0);

    /// <summary>The sibling indices from the root down: what is drawn later compares greater.</summary>
    internal static int[] DrawOrder(Transform transform)
    {
        List<int> order = [];
        for (Transform? node = transform; node != null; node = node.Parent)
        {
            order.Add(node.SiblingIndex);
        }

        order.Reverse();
        return [.. order];
    }

    private static bool IsShown(TextLabel label) =>
        label.Entity.ActiveInHierarchy && label.Enabled && !string.IsNullOrWhiteSpace(label.Text)
        && label.Color.A * label.RenderAlpha * GroupAlpha(label.Transform) > 0.05f;

    private static float GroupAlpha(Transform transform) =>
        Above<CanvasGroup>(transform).Aggregate(1f, (alpha, group) => alpha * group.Alpha);

    private static IEnumerable<T> Above<T>(Transform? transform)
        where T : class
    {
        for (; transform != null; transform = transform.Parent)
        {
            if (transform.Entity.Get<T>() is { } found)
            {
                yield return found;
            }
        }
    }

    /// <summary>Where the letters stand, without the air of their lines.</summary>
    internal static Rect InkBox(TextLabel label)
    {
        var layout = label.Layout;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var line in layout.Lines)
        {
            if (line.Count == 0)
            {
                continue;
            }

            var first = layout.Characters[line.Start];
            var last = layout.Characters[line.Start + line.Count - 1];
            float air = Math.Max(0, (line.Height - layout.FontSize) / 2);
            min = Vector2.Min(min, new Vector2(first.Position.X, line.Top - line.Height + air));
            max = Vector2.Max(max, new Vector2(last.Position.X + last.Advance, line.Top - air));
        }

        if (min.X > max.X)
        {
            return default;
        }

        var rectangle = label.RectTransform;
        Vector2 origin = label.LayoutOrigin;
        return Bounding(
            RectPoints.LocalToScreen(rectangle, origin + min),
            RectPoints.LocalToScreen(rectangle, origin + max),
            RectPoints.LocalToScreen(rectangle, origin + new Vector2(min.X, max.Y)),
            RectPoints.LocalToScreen(rectangle, origin + new Vector2(max.X, min.Y)));
    }

    /// <summary>The rectangle's bounds on the screen, in screen units.</summary>
    public static Rect ScreenBox(RectTransform rectangle)
    {
        var rect = rectangle.Rect;
        return Bounding(
            RectPoints.LocalToScreen(rectangle, rect.Min),
            RectPoints.LocalToScreen(rectangle, rect.Max),
            RectPoints.LocalToScreen(rectangle, new Vector2(rect.XMin, rect.YMax)),
            RectPoints.LocalToScreen(rectangle, new Vector2(rect.XMax, rect.YMin)));
    }

    private static Rect Bounding(params ReadOnlySpan<Vector2> points)
    {
        Vector2 min = points[0], max = points[0];
        foreach (Vector2 point in points)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromMinMax(min, max);
    }

    private static bool Overlap(Rect one, Rect other) =>
        Math.Min(one.XMax, other.XMax) - Math.Max(one.X, other.X) > Tolerance
        && Math.Min(one.YMax, other.YMax) - Math.Max(one.Y, other.Y) > Tolerance;

    private static bool Loses(Rect box, Rect room) =>
        box.Width > 0 && (box.X < room.X - Tolerance || box.Y < room.Y - Tolerance
            || box.XMax > room.XMax + Tolerance || box.YMax > room.YMax + Tolerance)
        && Overlap(box, room);

    private static bool Related(Shown one, Shown other) =>
        one.Element.Transform.IsChildOf(other.Element.Transform) || other.Element.Transform.IsChildOf(one.Element.Transform);

    /// <param name="Element">A text or a control.</param>
    /// <param name="Ink">On the screen: the letters of a text, the rectangle of a control.</param>
    /// <param name="Box">What of <paramref name="Ink"/> its masks let through; empty if none.</param>
    private sealed record Shown(Component Element, Rect Ink, Rect Box)
    {
        public static Shown Of(Component element, Rect ink)
        {
            Rect box = ink;
            foreach (RectMask mask in Above<RectMask>(element.Transform))
            {
                Rect room = ScreenBox((RectTransform)mask.Transform);
                box = box.Overlaps(room) ? box.Intersect(room) : default;
            }

            return new Shown(element, ink, box);
        }

        /// <summary>The overlay that the element belongs to, or null for the page.</summary>
        public Overlay? Layer { get; } = Element.GetInParent<Overlay>();

        public string Label => Element is TextLabel text ? $"'{text.Text}' ({Element.Entity.Path})" : Element.Entity.Path;
    }
}
