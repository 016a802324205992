namespace Solvaren.Game.Home;

public partial class HomeMainRoot
{
    /// <summary>The home is idle and the tutorial is over, so the home may leave its normal mode.</summary>
    public static bool isEnableChangeMode { get; set; }
}
