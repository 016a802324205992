/*
 * Turns page blocks into entities under one column and reports clicked links through the follow
 * callback. Add builds text, table rows and rules at once, but only makes a hidden holder for a
 * picture, which ShowPicture fills when its texture is at hand. Labels and table cells both come
 * from AddLabel, so links work the same in either. The column must carry a ColumnLayout, whose
 * padding limits the width of pictures.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Text;

namespace Solvaren.Engine.Ui;

/// <summary>Builds the entities of a page's blocks in a column.</summary>
/// <param name="follow">Is given the number of a link that was clicked.</param>
internal sealed class PageComposer(RectTransform column, Action<int> follow)
{
    private const float TextSize = 20;

    /// <summary>
    /// Indexed by heading level less one. Levels 4 to 6 have the size of running text and stand out
    /// by their bold weight alone.
    /// </summary>
    private static readonly float[] s_headingSizes = [30, 25, 22, 20, 20, 20];
    private static readonly Color s_ink = new Color32(0x3A, 0x2E, 0x5C, 0xFF);
    private static readonly Color s_accent = new Color32(0xE8, 0x43, 0x88, 0xFF);

    public static Color Faint => s_ink.WithAlpha(0.08f);

    public static Color Handle => s_accent.WithAlpha(0.6f);

    /// <summary>
    /// Adds a block and returns its entity. A picture's stays hidden until <see cref="ShowPicture"/>.
    /// </summary>
    public Entity Add(PageBlock block)
    {
        var entity = Entity.CreateUi(block.GetType().Name, column);
        switch (block)
        {
            case TextBlock text:
                var label = AddLabel(entity, text.Text);
                label.Alignment = text.Centered ? Alignment.UpperCenter : Alignment.UpperLeft;
                if (text.Heading > 0)
                {
                    label.FontSize = s_headingSizes[text.Heading - 1];
                    label.Weight = FontWeight.Bold;
                    label.Color = text.Heading <= 2 ? s_accent : s_ink;
                }

                break;
            case TableRowBlock row:
                AddRow(entity, row);
                break;
            case RuleBlock:
                entity.Add<Image>().Color = s_ink.WithAlpha(0.15f);
                // In a column that controls heights, this is the thickness of the rule.
                entity.Add<LayoutElement>().PreferredHeight = 2;
                break;
            // A picture has no size before its texture arrives. Layout groups skip inactive
            // children, so the hidden holder leaves no gap in the column.
            default:
                entity.SetActive(false);
                break;
        }

        return entity;
    }

    public void ShowPicture(Entity holder, PictureBlock block, Texture texture)
    {
        float room = column.Rect.Width - column.Entity.Require<ColumnLayout>().Padding.Total.X;
        // The block's width, or else the texture's, is capped by the room. An 800 by 600 texture
        // with no width given, in a room of 400, is scaled by 0.5 to 400 by 300.
        float width = Math.Min(room, block.Width > 0 ? block.Width : texture.Width);
        // The picture is a child of the holder, so the column can stretch the holder without
        // distorting the picture. Each call adds another one, so call this once per holder.
        var picture = Entity.CreateUi("Picture", holder.Transform).Add<RawImage>();
        picture.Texture = texture;
        picture.RectTransform.SizeDelta = texture.Size * (width / texture.Width);
        if (block.Link >= 0)
        {
            picture.Entity.Add<PointerTrigger>().Add(PointerEventKind.Click, () => follow(block.Link));
        }

        // The holder has no layout group to measure the picture, so it has to ask for the height
        // itself.
        holder.Add<LayoutElement>().PreferredHeight = picture.RectTransform.SizeDelta.Y;
        holder.SetActive(true);
    }

    private void AddRow(Entity entity, TableRowBlock row)
    {
        entity.Add<Image>().Color = row.IsHeader ? s_accent.WithAlpha(0.14f) : Faint;
        var cells = entity.Add<RowLayout>();
        cells.Padding = new Insets(12, 6);
        cells.Spacing = 12;
        cells.ControlWidth = cells.ControlHeight = cells.ExpandWidth = true;
        foreach (string text in row.Cells)
        {
            // Asking for no width of their own makes the columns equal in every row.
            var cell = AddLabel(Entity.CreateUi("Cell", entity.Transform), text);
            cell.Entity.Add<LayoutElement>().PreferredWidth = 0;
        }
    }

    private TextLabel AddLabel(Entity entity, string text)
    {
        var label = entity.Add<TextLabel>();
        label.Text = text;
        label.FontSize = TextSize;
        label.LineSpacing = 1.12f;
        label.Color = s_ink;
        label.RaycastTarget = true;
        entity.Add<PointerTrigger>().Add(PointerEventKind.Click, pointer => FollowLinkAt(label, pointer));
        return label;
    }

    private void FollowLinkAt(TextLabel label, PointerData pointer)
    {
        // The point moves from the screen to the label and then to its text layout. A click that
        // misses the characters, or hits one outside a link, gives a negative number and is
        // ignored.
        if (RectPoints.ScreenToLocal(label.RectTransform, pointer.Position, pointer.PressCamera, out var point)
            && label.Layout.CharacterAt(point - label.LayoutOrigin) is >= 0 and var index
            && label.Layout.Characters[index].Link is >= 0 and var link)
        {
            follow(link);
        }
    }
}
