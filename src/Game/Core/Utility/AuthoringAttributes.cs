namespace Solvaren.Game.Core;

/// <summary>Tells an authoring tool to show the field read-only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotEditableAttribute : Attribute;

/// <summary>Tells an authoring tool that the text is a scene name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneNameAttribute : Attribute;

/// <summary>Tells an authoring tool that the integer is a layer mask.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerCullingMaskAttribute : Attribute;

/// <summary>Tells an authoring tool that the class needs another type.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class DependsOnAttribute(Type type) : Attribute
{
    public readonly Type dependee = type;
}
