/*
 * Resolves each property name to its integer id once, when the class is initialised, so that
 * callers share the ids instead of looking names up at each use; the two ambient constants stay
 * plain strings, with no id.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Core;

/// <summary>The ids of the shader properties that many parts of the game set.</summary>
public static class ShaderProperty
{
    public const string DISABLE_AMBIENT = "DISABLE_AMBIENT";
    public const string ENABLE_AMBIENT = "ENABLE_AMBIENT";

    public static readonly int Color = ShaderId.Of("_Color");
    public static readonly int Outline = ShaderId.Of("_Outline");
    public static readonly int OutlineColor = ShaderId.Of("_OutlineColor");
    public static readonly int CutOff = ShaderId.Of("_CutOff");
    public static readonly int Alpha = ShaderId.Of("_Alpha");
    public static readonly int Hue = ShaderId.Of("_Hue");
    public static readonly int Sat = ShaderId.Of("_Sat");
    public static readonly int Val = ShaderId.Of("_Val");
}
