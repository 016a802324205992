using System.Reflection;

namespace Solvaren.Engine.Storage;

/// <summary>One field marked <see cref="StoredAttribute"/>.</summary>
public sealed class StoredField
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly FieldInfo m_info;
    private bool? m_isOptional;

    private StoredField(FieldInfo info, string name)
    {
        m_info = info;
        Name = name;
        HasEmptyForm = info.FieldType.IsClass && !info.FieldType.IsAssignableTo(typeof(EngineObject));
    }

    /// <summary>The field's or its property's name; one that a subclass uses again is prefixed by its class.</summary>
    public string Name { get; }

    /// <summary>The class that declares the field, which may be a base of the stored type.</summary>
    public Type DeclaringType => m_info.DeclaringType!;

    public StoredType Type => field ??= StoredType.Of(m_info.FieldType);

    /// <summary>Whether it is declared nullable.</summary>
    public bool IsOptional =>
        m_isOptional ??= new NullabilityInfoContext().Create(m_info).ReadState != NullabilityState.NotNull;

    internal bool HasEmptyForm { get; }

    public object? Get(object target) => m_info.GetValue(target);

    /// <summary>Whether the field carries an attribute that tells a tool what its value means.</summary>
    public bool IsMarked<TAttribute>()
        where TAttribute : Attribute => m_info.IsDefined(typeof(TAttribute));

    public void Set(object target, object? value) => m_info.SetValue(target, value);

    internal static StoredField[] AllOf(Type type)
    {
        List<StoredField> fields = [];
        for (Type? level = type; level != null; level = level.BaseType)
        {
            IEnumerable<FieldInfo> declared = level.GetFields(Declared)
                .Where(info => info.IsDefined(typeof(StoredAttribute)))
                .OrderByDescending(info => info.MetadataToken);
            foreach (FieldInfo info in declared)
            {
                // The compiler calls a property's field "<Name>k__BackingField".
                string name = info.Name[0] == '<' ? info.Name[1..info.Name.IndexOf('>')] : info.Name;
                bool taken = fields.Exists(other => other.Name == name);
                fields.Add(new StoredField(info, taken ? $"{level.Name}.{name}" : name));
            }
        }

        fields.Reverse();
        return [.. fields];
    }
}
