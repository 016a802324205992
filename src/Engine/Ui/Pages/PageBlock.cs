namespace Solvaren.Engine.Ui;

/// <summary>One thing in the column of a page.</summary>
internal abstract record PageBlock;

/// <param name="Text">Rich text, whose link tags count into <see cref="Page.Links"/>.</param>
/// <param name="Heading">1 to 6, or 0 for running text.</param>
internal sealed record TextBlock(string Text, int Heading = 0, bool Centered = false) : PageBlock;

/// <summary>A width of 0 means the picture's own.</summary>
internal sealed record PictureBlock(Uri Address, float Width, int Link) : PageBlock;

internal sealed record TableRowBlock(IReadOnlyList<string> Cells, bool IsHeader) : PageBlock;

internal sealed record RuleBlock : PageBlock;

/// <summary>A web page reduced to what the viewer can show.</summary>
internal sealed record Page(IReadOnlyList<PageBlock> Blocks, IReadOnlyList<string> Links);
