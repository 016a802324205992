namespace Solvaren.Engine.Text;

/// <summary>How thick the letters are.</summary>
public enum FontWeight
{
    Regular,
    Bold,

    /// <summary>For titles and large numbers; too dense for sentences.</summary>
    Heavy,
}
