/*
 * Holds each symbol as path data, which Icon paints in the order fill, line, cut, hole, so the
 * last two erase from the first two. Icon.Of takes the name from the field, so renaming a field
 * renames its pictures and changes the seed of a Backdrop that uses it as motif. Painting widens a
 * fill by 0.7 on each side, and the pens are 2.7 wide for lines and 1.7 for cuts; gaps have to
 * allow for that. The fields use only Icon.Of and Dot, never one another, so their order is free.
 */
namespace Solvaren.Content.Theme;

/// <summary>The game's symbols.</summary>
public static class Icons
{
    // Moving about
    public static readonly Icon Home = Icon.Of(
        fill: "M12 3.2L21.6 11.6H19V20.3H5V11.6H2.4Z",
        hole: "M9.8 22V16a2.2 2.2 0 0 1 4.4 0V22Z");
    public static readonly Icon Back = Icon.Of(line: "M9 4.5L4 9.5L9 14.5M4.5 9.5H14.5a5.2 5.2 0 0 1 0 10.4H10");
    /// <summary>
    /// Left and Right mirror each other about x = 12, as Up and Down do about y = 12: 15 becomes 9,
    /// and 8 becomes 16. Change them in pairs.
    /// </summary>
    public static readonly Icon Left = Icon.Of(line: "M15 5L8 12L15 19");
    public static readonly Icon Right = Icon.Of(line: "M9 5L16 12L9 19");
    public static readonly Icon Up = Icon.Of(line: "M5 15L12 8L19 15");
    public static readonly Icon Down = Icon.Of(line: "M5 9L12 16L19 9");
    public static readonly Icon Menu = Icon.Of(line: "M4.5 6H19.5M4.5 12H19.5M4.5 18H19.5");
    /// <summary>
    /// Dot returns a closed path, so several can simply be joined, or put before other path data.
    /// </summary>
    public static readonly Icon More = Icon.Of(fill: Dot(5, 12, 1.7f) + Dot(12, 12, 1.7f) + Dot(19, 12, 1.7f));
    public static readonly Icon Close = Icon.Of(line: "M6 6L18 18M18 6L6 18");
    public static readonly Icon Check = Icon.Of(line: "M4.5 12.5L9.8 17.8L19.5 6.8");
    public static readonly Icon Plus = Icon.Of(line: "M12 5V19M5 12H19");
    public static readonly Icon Minus = Icon.Of(line: "M5 12H19");

    // Playing
    public static readonly Icon Play = Icon.Of(fill: "M7.5 4.5L19.5 12L7.5 19.5Z");
    /// <summary>
    /// The bars are 5 units apart on paper, but 3.6 once the fill has grown on both sides.
    /// </summary>
    public static readonly Icon Pause = Icon.Of(fill: "M6.5 5H9.5V19H6.5ZM14.5 5H17.5V19H14.5Z");
    public static readonly Icon Skip = Icon.Of(fill: "M3.5 6L11.5 12L3.5 18ZM13 6L21 12L13 18Z");
    /// <summary>
    /// The arc takes the long way round, anticlockwise, from the arrowhead at the upper right, and
    /// leaves a gap on the right.
    /// </summary>
    public static readonly Icon Retry = Icon.Of(fill: "M20.5 4V10H14.5Z", line: "M17.6 7A7.5 7.5 0 1 0 19 14.8");
    /// <summary>
    /// Each stem stands 2.1 to the right of its head's centre and ends at the height of that
    /// centre, so a head and its stem must be moved together.
    /// </summary>
    public static readonly Icon Note = Icon.Of(
        fill: Dot(6.3f, 18, 2.7f) + Dot(16.8f, 16, 2.7f) + "M8.4 5.2L19.5 3V6L8.4 8.2Z",
        line: "M8.4 6V18M18.9 4V16");
    /// <summary>
    /// The cradle is a half circle of radius 6.7 about x = 12. Its lowest point is at 17.7, where
    /// the stand, starting at 18, meets it under the round pen.
    /// </summary>
    public static readonly Icon Microphone = Icon.Of(
        fill: "M9.2 5.5a2.8 2.8 0 0 1 5.6 0V10.5a2.8 2.8 0 0 1-5.6 0Z",
        line: "M5.3 11a6.7 6.7 0 0 0 13.4 0M12 18V21.3");
    public static readonly Icon Speaker = Icon.Of(
        fill: "M3 9.5H6.5L11.5 5V19L6.5 14.5H3Z",
        line: "M15.2 9.7Q16.6 12 15.2 14.3M18.6 6.5Q22.6 12 18.6 17.5");
    public static readonly Icon Movie = Icon.Of(fill: "M3 5.5H21V18.5H3Z", hole: "M9.6 8.2L16 12L9.6 15.8Z");
    public static readonly Icon Goggles = Icon.Of(
        fill: "M5 7H19Q22 7 22 10V14.5Q22 17.5 19 17.5H15.5L13.4 14.6H10.6L8.5 17.5H5Q2 17.5 2 14.5V10Q2 7 5 7Z",
        hole: Dot(7, 12, 2.3f) + Dot(17, 12, 2.3f));

    // Rewards
    public static readonly Icon Star = Icon.Of(
        fill: "M12 2.8L14.9 8.8L21.4 9.7L16.7 14.3L17.8 20.8L12 17.7L6.2 20.8L7.3 14.3L2.6 9.7L9.1 8.8Z");
    public static readonly Icon Heart = Icon.Of(
        fill: "M12 20.3C6 16 2.8 12.6 2.8 8.9C2.8 3.8 9.6 2.6 12 7.6C14.4 2.6 21.2 3.8 21.2 8.9"
            + "C21.2 12.6 18 16 12 20.3Z");
    /// <summary>
    /// Two stars of four points, with radii 8 and 3. The curves bend close to each centre, which
    /// makes the points slender.
    /// </summary>
    public static readonly Icon Sparkle = Icon.Of(
        fill: "M10 5Q11 12 18 13Q11 14 10 21Q9 14 2 13Q9 12 10 5Z"
            + "M18.5 2.5Q19 5 21.5 5.5Q19 6 18.5 8.5Q18 6 15.5 5.5Q18 5 18.5 2.5Z");
    /// <summary>
    /// The facets are thin closed shapes in the hole, 0.9 high for the band, because the pen of a
    /// cut would be too broad. The band runs from 1 to 23 to pass right through the softened edges.
    /// </summary>
    public static readonly Icon Jewel = Icon.Of(
        fill: "M7 4.5H17L21.5 9.8L12 20.8L2.5 9.8Z",
        hole: "M1 9.4H23V10.3H1ZM9.6 3.5H10.5L8.5 9.8L12 20L15.5 9.8L13.5 3.5H14.4L16.4 9.8L12.3 22H11.7L7.6 9.8Z");
    public static readonly Icon Coin = Icon.Of(
        fill: Dot(12, 12, 9),
        hole: "M12 6.2L13.7 9.9L17.7 10.3L14.7 13.1L15.5 17L12 15L8.5 17L9.3 13.1L6.3 10.3L10.3 9.9Z");
    public static readonly Icon Bolt = Icon.Of(fill: "M14 2.5L5 13.5H11L10 21.5L19 10.5H13Z");
    public static readonly Icon Crown = Icon.Of(
        fill: "M3 7.5L8 11.5L12 4.5L16 11.5L21 7.5L19 19.5H5Z",
        cut: "M4 16.3H20");
    /// <summary>
    /// The handles are lines, since a fill would close them into solid lobes.
    /// </summary>
    public static readonly Icon Trophy = Icon.Of(
        fill: "M7.5 3.5H16.5V10a4.5 4.5 0 0 1-9 0ZM8 19.3H16V20.7H8Z",
        line: "M12 14V19M7 5.8H3.6Q3.4 11 8 11.6M17 5.8H20.4Q20.6 11 16 11.6");
    public static readonly Icon Gift = Icon.Of(
        fill: "M3.5 8.5H20.5V12H19V20.5H5V12H3.5Z"
            + "M12 8C6 8 5.5 3 8.3 3C10 3 11.3 5 12 8C12.7 5 14 3 15.7 3C18.5 3 18 8 12 8Z",
        cut: "M12 9V22M2 13H22");
    /// <summary>
    /// Each "T" mirrors the control point before it, so the icing swings down and up in turn from a
    /// single "Q".
    /// </summary>
    public static readonly Icon Cake = Icon.Of(
        fill: "M3.5 12.5H20.5V20.5H3.5ZM7 8H17V12.5H7Z" + Dot(12, 5, 2),
        cut: "M3.5 15.5Q5.6 17.3 7.8 15.5T12 15.5T16.2 15.5T20.5 15.5M7 10.3H17");
    /// <summary>
    /// The holes are the hearts of the three flowers and share their centres with the dots of the
    /// fill; move both together.
    /// </summary>
    public static readonly Icon Bouquet = Icon.Of(
        fill: Dot(7.5f, 8, 3.2f) + Dot(16.5f, 8, 3.2f) + Dot(12, 5.5f, 3.2f) + "M5.5 11.5H18.5L13.6 21.5H10.4Z",
        cut: "M5.5 11.8H18.5M9.5 14.5L14.5 18.5",
        hole: Dot(7.5f, 8, 1.1f) + Dot(16.5f, 8, 1.1f) + Dot(12, 5.5f, 1.1f));
    public static readonly Icon Cat = Icon.Of(
        fill: "M4.2 9.5L4.8 2.8L9.6 6.6Q12 5.9 14.4 6.6L19.2 2.8L19.8 9.5Q21.6 12.5 20.6 15.5"
            + "Q18.8 20.8 12 20.8Q5.2 20.8 3.4 15.5Q2.4 12.5 4.2 9.5Z",
        cut: "M12 14.6L10.6 16.1M12 14.6L13.4 16.1M2.5 14H7.3M16.7 14H21.5",
        hole: Dot(8.8f, 11.8f, 1.4f) + Dot(15.2f, 11.8f, 1.4f));
    public static readonly Icon MusicBox = Icon.Of(
        fill: "M3 12.5H21V20.5H3ZM3.2 11L19.4 5.2L20.1 7.1L3.9 12.9Z",
        cut: "M3 15.5H21",
        hole: Dot(12, 18, 1.3f));
    /// <summary>
    /// The dots at the sides are centred just outside the ticket, so they bite only a notch out of
    /// each edge. The round pen makes each short cut 2.7 long and leaves 0.8 between them.
    /// </summary>
    public static readonly Icon Ticket = Icon.Of(
        fill: "M2.5 6.5H21.5V17.5H2.5Z",
        cut: "M15.5 8V9M15.5 11.5V12.5M15.5 15V16",
        hole: Dot(1.5f, 12, 2.4f) + Dot(22.5f, 12, 2.4f));
    /// <summary>
    /// The seam reaches from 2 to 22 because the softened disc has a radius of 9.7, not 9; a cut
    /// from 3 to 21 would rely on its round ends alone to get through.
    /// </summary>
    public static readonly Icon Capsule = Icon.Of(fill: Dot(12, 12, 9), cut: "M2 12H22M7 8Q8 6.3 10 5.8");
    public static readonly Icon Flag = Icon.Of(
        fill: "M6 4.5Q9.5 3 13 4.8T20 5V14Q16.5 15.6 13 13.8T6 13.5Z",
        line: "M5.3 3.8V21");

    // People and their things
    public static readonly Icon Person = Icon.Of(fill: Dot(12, 7.3f, 3.7f) + "M4.5 20.3C4.5 12 19.5 12 19.5 20.3Z");
    /// <summary>
    /// The second figure curves away from the first and starts 3 units from it at the foot, so that
    /// about 1.6 stay clear between them.
    /// </summary>
    public static readonly Icon People = Icon.Of(
        fill: Dot(8.5f, 8, 3) + Dot(17, 9, 2.3f) + "M2.5 19.5C2.5 12.2 14.5 12.2 14.5 19.5Z"
            + "M17.5 19.5Q17.5 16.5 15.8 14.7Q21.8 13.8 21.8 19.5Z");
    public static readonly Icon Dress = Icon.Of(
        fill: "M8.6 3H9.6L12 5.5L14.4 3H15.4L15.8 7L14.4 10.5L20.5 19Q12 23 3.5 19L9.6 10.5L8.2 7Z",
        cut: "M8 10.7H16");
    /// <summary>
    /// Both loops are one path that crosses itself at (12, 10.5), and the dot there covers the
    /// crossing as the knot.
    /// </summary>
    public static readonly Icon Bow = Icon.Of(
        fill: "M12 10.5Q4 2.5 2.8 6.5V14Q4 17.5 12 10.5Q20 2.5 21.2 6.5V14Q20 17.5 12 10.5Z" + Dot(12, 10.5f, 2),
        line: "M11 12.5L8 20M13 12.5L16 20");
    /// <summary>
    /// The star is centred on the front card, at (14.75, 11.25). Of the card behind, only the left
    /// and lower edge is drawn.
    /// </summary>
    public static readonly Icon Cards = Icon.Of(
        fill: "M9.5 3.5H20V19H9.5Z",
        line: "M5.8 7L3.6 7.6L6.5 20.6",
        hole: "M14.75 7Q15.3 10.7 18.5 11.25Q15.3 11.8 14.75 15.5Q14.2 11.8 11 11.25Q14.2 10.7 14.75 7Z");
    public static readonly Icon Book = Icon.Of(
        fill: "M2.8 5Q8 3.5 12 6.3Q16 3.5 21.2 5V18.5Q16 17 12 19.8Q8 17 2.8 18.5Z",
        cut: "M12 5V21");
    public static readonly Icon Picture = Icon.Of(
        fill: "M3 5H21V19H3Z",
        hole: "M5 17L9.5 10.5L13 15L15.3 12.5L19 17Z" + Dot(16.5f, 8.7f, 1.7f));
    /// <summary>
    /// A dot used as a cut is stroked, not filled: it erases a ring from about 2.65 to 4.35 and
    /// leaves the lens standing inside. Eye does the same.
    /// </summary>
    public static readonly Icon Camera = Icon.Of(
        fill: "M3 7.5H7.5L9.2 4.8H14.8L16.5 7.5H21V19H3Z",
        cut: Dot(12, 12.8f, 3.5f));
    public static readonly Icon Bag = Icon.Of(
        fill: "M5.2 8.8H18.8L20 20.5H4Z",
        line: "M8.6 8.5V7a3.4 3.4 0 0 1 6.8 0V8.5",
        cut: "M9 13Q12 16.6 15 13");
    public static readonly Icon Shop = Icon.Of(
        fill: "M5 4H19L21.5 10H19.5V20H4.5V10H2.5Z",
        cut: "M2 11.5H22M9.3 3L8.5 11M14.7 3L15.5 11",
        hole: "M9.5 15H14.5V22H9.5Z");
    public static readonly Icon Chat = Icon.Of(
        fill: "M6.5 4.5H17.5Q21 4.5 21 8V13Q21 16.5 17.5 16.5H11.5L7 20.5V16.5Q3 16.5 3 13V8Q3 4.5 6.5 4.5Z",
        hole: Dot(7.8f, 10.5f, 1.3f) + Dot(12, 10.5f, 1.3f) + Dot(16.2f, 10.5f, 1.3f));
    /// <summary>
    /// Back, seat with arms, and feet overlap into one mass; the cuts then part the back and the
    /// arms from the seat.
    /// </summary>
    public static readonly Icon Sofa = Icon.Of(
        fill: "M6.5 6H17.5Q19.5 6 19.5 8V12.5H4.5V8Q4.5 6 6.5 6Z"
            + "M2 11.5Q2 10 3.6 10Q5.2 10 5.2 11.5V13.5H18.8V11.5Q18.8 10 20.4 10Q22 10 22 11.5V18H2Z"
            + "M3.5 17.5H5.5V20.5H3.5ZM18.5 17.5H20.5V20.5H18.5Z",
        cut: "M6.3 13.2H17.7M5.7 13.4V17.2M18.3 13.4V17.2");
    public static readonly Icon Cup = Icon.Of(
        fill: "M3.8 8.5H17.2V12.5Q17.2 18 10.5 18Q3.8 18 3.8 12.5Z"
            + "M2.5 19.2H18.5Q17.8 21 15.5 21H5.5Q3.2 21 2.5 19.2Z",
        line: "M17.2 10Q20.8 10 20.8 12.6Q20.8 15.2 16.4 15.2M8.2 2.8Q6.8 4.4 8.2 6M12.6 2.8Q11.2 4.4 12.6 6");
    public static readonly Icon Mail = Icon.Of(fill: "M3 6H21V18H3Z", cut: "M2.5 6.5L12 13.5L21.5 6.5");
    /// <summary>
    /// The clapper starts 3 units below the rim, which leaves 1.6 clear after softening.
    /// </summary>
    public static readonly Icon Bell = Icon.Of(
        fill: "M12 3.2C20 3.2 16.5 13 20.2 16.5H3.8C7.5 13 4 3.2 12 3.2ZM10.2 19.5H13.8Q12 22.3 10.2 19.5Z");
    public static readonly Icon Checklist = Icon.Of(
        fill: "M5 4H19V21H5ZM9.5 2.5H14.5V4H9.5Z",
        cut: "M8.3 10L10.8 12.5L15.7 7.6M8.3 16.8H15.7");
    /// <summary>
    /// The same chevron twice, 8 units apart.
    /// </summary>
    public static readonly Icon LevelUp = Icon.Of(line: "M5.5 11L12 4.5L18.5 11M5.5 19L12 12.5L18.5 19");
    public static readonly Icon Place = Icon.Of(
        fill: "M12 21.3C7.5 16 5.3 13 5.3 9.5a6.7 6.7 0 0 1 13.4 0C18.7 13 16.5 16 12 21.3Z",
        hole: Dot(12, 9.5f, 2.8f));

    // Tools and notices
    public static readonly Icon Gear = Icon.Of(
        fill: Dot(12, 12, 6.4f),
        line: "M11.5 3.3V20.7H12.5V3.3ZM4.2 8.1L19.3 16.8L19.8 15.9L4.7 7.2ZM4.7 16.8L19.8 8.1L19.3 7.2L4.2 15.9Z",
        hole: Dot(12, 12, 3.1f));
    /// <summary>
    /// The hole reaches past the edge of the round head, so the jaw is open at the upper right and
    /// not a closed window.
    /// </summary>
    public static readonly Icon Wrench = Icon.Of(
        fill: Dot(15.8f, 8.2f, 5),
        line: "M4.3 19L13 10.3L13.7 11L5 19.7Z",
        hole: "M14 7.3L20.3 1L23 3.7L16.7 10L14.5 9.5Z");
    /// <summary>
    /// As a line, the dot becomes a ring; the handle begins just outside its lower right, where the
    /// two strokes overlap.
    /// </summary>
    public static readonly Icon Search = Icon.Of(line: Dot(10.5f, 10.5f, 6.2f) + "M15.3 15.3L20.3 20.3");
    public static readonly Icon Sort = Icon.Of(
        line: "M7.5 19.5V5M3.5 8.5L7.5 4.5L11.5 8.5M16.5 4.5V19M12.5 15.5L16.5 19.5L20.5 15.5");
    /// <summary>
    /// The lower arrow is the upper one after half a turn about the middle: (15.5, 3.5) becomes
    /// (8.5, 20.5). The arrows of Sort are paired likewise.
    /// </summary>
    public static readonly Icon Swap = Icon.Of(
        line: "M4.5 7.5H19M15.5 3.5L19.5 7.5L15.5 11.5M19.5 16.5H5M8.5 12.5L4.5 16.5L8.5 20.5");
    public static readonly Icon Filter = Icon.Of(fill: "M3.5 4.5H20.5L14 12.5V20L10 18V12.5Z");
    public static readonly Icon Pencil = Icon.Of(
        fill: "M16.5 3.5L20.5 7.5L8.7 19.3L3.6 20.4L4.7 15.3Z",
        cut: "M13 5.5L18.5 11");
    public static readonly Icon Download = Icon.Of(line: "M12 3.5V14.5M7 10L12 15L17 10M4.5 17V20H19.5V17");
    public static readonly Icon Lock = Icon.Of(
        fill: "M5.5 11H18.5V20.5H5.5Z",
        line: "M8.2 11V7.5a3.8 3.8 0 0 1 7.6 0V11",
        cut: "M12 14.3V17.2");
    public static readonly Icon Eye = Icon.Of(
        fill: "M2 12C7 3.5 17 3.5 22 12C17 20.5 7 20.5 2 12Z",
        cut: Dot(12, 12, 3.4f));
    public static readonly Icon Clock = Icon.Of(fill: Dot(12, 12, 9), cut: "M12 6.5V12.3L15.8 14.6");
    /// <summary>
    /// The stem is a closed outline 0.4 wide, so that the pen of 1.7 erases 2.1, more than a single
    /// stroke would. Warning uses the same means.
    /// </summary>
    public static readonly Icon Info = Icon.Of(
        fill: Dot(12, 12, 9),
        cut: "M11.8 11.2V17H12.2V11.2Z",
        hole: Dot(12, 7.4f, 1.45f));
    public static readonly Icon Help = Icon.Of(
        fill: Dot(12, 12, 9),
        cut: "M9 9.5C9 5.5 15 5.5 15 9.4C15 11.5 12 11.4 12 13.7",
        hole: Dot(12, 17.1f, 1.25f));
    public static readonly Icon Warning = Icon.Of(
        fill: "M12 3.3L21.7 20H2.3Z",
        cut: "M11.8 9.3V14H12.2V9.3Z",
        hole: Dot(12, 17.4f, 1.3f));

    /// <summary>
    /// Draws a circle as two half arcs from its leftmost point, because an SVG arc that ends where
    /// it starts is not drawn. Dot(12, 12, 9) starts at 3, goes 18 to the right and 18 back, and
    /// closes.
    /// </summary>
    private static string Dot(float x, float y, float radius) =>
        $"M{x - radius} {y}a{radius} {radius} 0 1 1 {2 * radius} 0a{radius} {radius} 0 1 1 {-2 * radius} 0Z";
}
