/*
 * Walks the parsed document depth first and gathers its text as rich text until a block begins or
 * ends. EndParagraph then turns what was gathered into a TextBlock, while pictures, rules and
 * table rows go in through AddBlock, which ends the open paragraph first. Heading, centring, link,
 * indent and open tags are fields that hold for the element being read, so each method that
 * changes one puts it back afterwards. Inside a table cell, paragraphs become lines of one string
 * instead of blocks.
 */
using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace Solvaren.Engine.Ui;

/// <summary>
/// Reduces HTML to headings, paragraphs, lists, table rows and pictures. Scripts and styles are dropped.
/// </summary>
internal sealed class PageReader
{
    private const string LinkColor = "#1E8FD0";
    private const int ListIndent = 36;

    /// <summary>Deeper markup is left out, so that no page can overflow the stack.</summary>
    private const int MaxDepth = 100;

    private readonly List<PageBlock> m_blocks = [];
    private readonly List<string> m_links = [];
    /// <summary>
    /// The tags that are open now, outermost first, so that a paragraph that begins inside them can
    /// open them again.
    /// </summary>
    private readonly List<(string Open, string Close)> m_tags = [];
    private readonly StringBuilder m_text = new();
    private readonly Uri m_address;
    private bool m_atLineStart = true;
    /// <summary>
    /// A run of white space is only noted here and written as one space once something follows it,
    /// so none trails at the end of a line.
    /// </summary>
    private bool m_spacePending;
    private bool m_inCell;
    /// <summary>
    /// The bullet or number for the next paragraph to begin, which uses it up.
    /// </summary>
    private string m_marker = "";
    private int m_indent;
    private int m_heading;
    private bool m_centered;
    /// <summary>
    /// Index in m_links of the link being read, or -1 outside links; pictures carry it too.
    /// </summary>
    private int m_link = -1;
    private int m_depth;

    private PageReader(Uri address) => m_address = address;

    public static Page Read(string html, Uri address)
    {
        using var document = new HtmlParser().ParseDocument(html);
        var reader = new PageReader(address);
        reader.ReadBlock(document.Body ?? document.DocumentElement);
        return new Page(reader.m_blocks, reader.m_links);
    }

    private void ReadChildren(INode parent)
    {
        if (m_depth == MaxDepth)
        {
            return;
        }

        m_depth++;
        foreach (var node in parent.ChildNodes)
        {
            if (node is IText text)
            {
                AddText(text.Data);
            }
            else if (node is IElement element)
            {
                ReadElement(element);
            }
        }

        m_depth--;
    }

    private void ReadElement(IElement element)
    {
        switch (element.LocalName)
        {
            case "script" or "style" or "template" or "select":
                break;
            case "br":
                BreakLine();
                break;
            case "hr":
                AddBlock(new RuleBlock());
                break;
            case "b" or "strong" or "th":
                ReadTagged(element, "<b>", "</b>");
                break;
            case "i" or "em":
                ReadTagged(element, "<i>", "</i>");
                break;
            case "small":
                ReadTagged(element, "<size=85%>", "</size>");
                break;
            // An anchor without a target falls through to the default case and is read as plain
            // content.
            case "a" when element.GetAttribute("href") is { } target:
                ReadLink(element, target);
                break;
            case "img" when Uri.TryCreate(m_address, element.GetAttribute("src"), out var source):
                // A width that is no plain number, such as "50%", becomes 0, which stands for the
                // picture's own.
                float width = float.TryParse(element.GetAttribute("width"), out float given) ? given : 0;
                AddBlock(new PictureBlock(source, width, m_link));
                break;
            case "ul" or "ol":
                ReadList(element);
                break;
            // Rows of a table nested in a cell are read as content of that cell, since ReadRow
            // would take the outer cell's text and clear m_inCell too early.
            case "tr" when !m_inCell:
                ReadRow(element);
                break;
            case "h1" or "h2" or "h3" or "h4" or "h5" or "h6":
                ReadBlock(element, heading: element.LocalName[1] - '0');
                break;
            // These pass the current heading on, so a div inside an h2 still yields heading text.
            case "p" or "div" or "section" or "article" or "header" or "footer" or "nav" or "main" or "center"
                or "blockquote" or "dt" or "dd" or "form" or "caption" or "pre":
                ReadBlock(element, m_heading);
                break;
            default:
                ReadChildren(element);
                break;
        }
    }

    private void ReadBlock(IElement element, int heading = 0)
    {
        // Text gathered so far belongs to the surrounding block, so it has to be taken before the
        // style changes. The second call takes this block's text before the old style returns.
        EndParagraph();
        var outer = (m_heading, m_centered);
        m_heading = heading;
        m_centered |= element.LocalName == "center" || element.GetAttribute("align") == "center";
        ReadChildren(element);
        EndParagraph();
        (m_heading, m_centered) = outer;
    }

    private void ReadTagged(IElement element, string open, string close)
    {
        // Writes a waiting space ahead of the tag, so that the underline of a link does not start
        // under it.
        FlushSpace();
        m_tags.Add((open, close));
        // In an empty paragraph BeginParagraph writes the tag from m_tags. Writing it here as well
        // would double it, and the text would no longer be empty, so the list marker would be
        // skipped.
        m_text.Append(m_text.Length > 0 ? open : "");
        ReadChildren(element);
        m_text.Append(m_text.Length > 0 ? close : "");
        m_tags.RemoveAt(m_tags.Count - 1);
    }

    private void ReadLink(IElement element, string target)
    {
        int outer = m_link;
        m_link = m_links.Count;
        m_links.Add(target.Trim());
        ReadTagged(element, $"<link={m_link}><color={LinkColor}><u>", "</u></color></link>");
        m_link = outer;
    }

    private void ReadList(IElement list)
    {
        EndParagraph();
        m_indent += ListIndent;
        int number = 0;
        foreach (var item in list.Children)
        {
            string marker = list.LocalName == "ol" ? $"{++number}." : "<b>•</b>";
            // Puts the marker 30 to the left of the item's text: at 6 with text at 36 on the first
            // level, at 42 with text at 72 on the second.
            m_marker = $"<indent={m_indent - ListIndent + 6}>{marker}</indent>";
            ReadBlock(item);
        }

        // An item without text leaves its marker unused, and it must not pass to the paragraph
        // after the list.
        m_marker = "";
        m_indent -= ListIndent;
    }

    private void ReadRow(IElement row)
    {
        EndParagraph();
        m_inCell = true;
        var cells = new List<string>();
        foreach (var cell in row.Children)
        {
            ReadElement(cell);
            // Empties the buffer, so the next cell starts with no text.
            cells.Add(TakeText());
        }

        m_inCell = false;
        // The row is added after its cells are read, so a picture inside a cell comes before it in
        // the page.
        AddBlock(new TableRowBlock(cells, row.Children.All(cell => cell.LocalName == "th")));
    }

    private void AddText(string text)
    {
        foreach (char character in text)
        {
            if (character is ' ' or '\t' or '\r' or '\n')
            {
                m_spacePending = !m_atLineStart;
                continue;
            }

            // Only a visible character begins a paragraph, so white space between elements makes
            // no empty blocks.
            if (m_text.Length == 0)
            {
                BeginParagraph();
            }

            FlushSpace();
            m_atLineStart = false;
            // A literal "<" is wrapped so that the label shows it and does not read the page's
            // text as a tag.
            _ = character == '<' ? m_text.Append("<noparse><</noparse>") : m_text.Append(character);
        }
    }

    private void FlushSpace()
    {
        m_text.Append(m_spacePending ? " " : "");
        m_spacePending = false;
    }

    private void BreakLine()
    {
        m_text.Append(m_text.Length > 0 ? "\n" : "");
        m_atLineStart = true;
        m_spacePending = false;
    }

    private void BeginParagraph()
    {
        // The marker has its own indent and comes first; the indent of the text follows, then the
        // open tags.
        m_text.Append(m_marker).Append(m_indent > 0 ? $"<indent={m_indent}>" : "");
        m_text.AppendJoin("", m_tags.Select(tag => tag.Open));
        m_marker = "";
    }

    private void EndParagraph()
    {
        if (m_inCell)
        {
            // Blocks that end together, such as a div within a div, break the line only once.
            if (!m_atLineStart)
            {
                BreakLine();
            }
        }
        else if (TakeText() is { Length: > 0 } text)
        {
            m_blocks.Add(new TextBlock(text, m_heading, m_centered));
        }
    }

    private string TakeText()
    {
        string text = m_text.ToString().TrimEnd('\n');
        m_text.Clear();
        // With the buffer already cleared this adds no line, and only resets the line state for
        // the next text.
        BreakLine();
        return text;
    }

    private void AddBlock(PageBlock block)
    {
        EndParagraph();
        m_blocks.Add(block);
    }
}
