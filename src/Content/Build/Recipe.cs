namespace Solvaren.Content.Build;

/// <summary>
/// One step of the content build. The builder finds every subclass and runs them in parallel; what one made is kept
/// until its <see cref="Sources"/> change. A recipe must give the same bytes each time.
/// </summary>
public abstract class Recipe
{
    /// <summary>
    /// The folders and files under src/ that decide what it makes. By default any change runs it again; a slow
    /// recipe names less, such as ["Content/Songs", "Content/Audio", "Engine/Audio"].
    /// </summary>
    public virtual IEnumerable<string> Sources => ["Content", "Engine", "Game"];

    /// <summary>
    /// Normally a recipe's entities are templates, on which no hook runs. One that needs hooks, scene searches or
    /// the game's static state gets a running world to itself.
    /// </summary>
    public virtual bool NeedsWorld => false;

    public abstract void Make(Output output);
}
