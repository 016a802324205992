namespace Solvaren.Game.Master;

/// <summary>A prop. Rows of one category are alternatives, drawn by their rates.</summary>
public abstract class GadgetRow : MasterRow
{
    [Stored] public string name = "";

    /// <summary>The prop's folder, which is also the name of its object and material.</summary>
    [Stored] public string path = "";

    [Stored] public string texture = "";
    [Stored] public int category;
    [Stored] public int rate;

    public abstract string? pathObject { get; }
    public abstract string? pathTexture { get; }
    public abstract string? pathMaterial { get; }
}
