using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Solvaren.Engine.Storage;

public enum StoredShape
{
    /// <summary>A number, enumeration or struct without references: stored as its bytes.</summary>
    Plain,
    Text,
    Reference,

    /// <summary>An array of <see cref="Plain"/> values: stored as its bytes.</summary>
    PlainArray,
    Sequence,
    Map,
    Record,
}

/// <summary>How values of one type are stored. Writing, reading, cloning and JSON all go by this.</summary>
public sealed class StoredType
{
    private const string OwnAssemblies = "Solvaren.";

    private static readonly ConcurrentDictionary<Type, StoredType> s_types = new();

    private readonly bool m_hasDefaultConstructor;

    private StoredType(Type type)
    {
        Type = type;
        Fields = StoredField.AllOf(type);
        Arguments = type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments;
        Shape = FindShape();
        m_hasDefaultConstructor = type.IsValueType || type.GetConstructor(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;
    }

    public Type Type { get; }

    public StoredShape Shape { get; }

    /// <summary>Those of the base class come first, each class's in the order declared.</summary>
    public StoredField[] Fields { get; }

    /// <summary>The element type of a collection; for a map, its key and value types.</summary>
    internal Type[] Arguments { get; }

    internal string Name => $"{Type.Assembly.GetName().Name}:{Type}";

    public static StoredType Of(Type type) =>
        s_types.GetOrAdd(type, static type => new StoredType(Nullable.GetUnderlyingType(type) ?? type));

    /// <summary>The stored field of that name, or null.</summary>
    public StoredField? FindField(string name) => Array.Find(Fields, field => field.Name == name);

    /// <summary>Only the project's own storable types can be named, whatever a file says.</summary>
    internal static StoredType? Find(string name)
    {
        if (name.Split(':') is not [string assemblyName, string typeName]
            || !assemblyName.StartsWith(OwnAssemblies, StringComparison.Ordinal)
            || !assemblyName.All(letter => char.IsAsciiLetter(letter) || letter == '.')
            || typeName.Contains('['))
        {
            return null;
        }

        AssemblyLoadContext context = AssemblyLoadContext.GetLoadContext(typeof(StoredType).Assembly)!;
        Type? type = context.LoadFromAssemblyName(new AssemblyName(assemblyName)).GetType(typeName);
        return type is { IsAbstract: false } && Of(type) is { Fields.Length: > 0 } stored ? stored : null;
    }

    /// <summary>A new instance, made by its constructor without arguments where it has one.</summary>
    public object Create() => m_hasDefaultConstructor
        ? Activator.CreateInstance(Type, nonPublic: true)!
        : RuntimeHelpers.GetUninitializedObject(Type);

    /// <summary>An array of that length, or a list that <see cref="Put"/> fills in order.</summary>
    internal IList CreateSequence(int count) =>
        Type.IsArray ? Array.CreateInstance(Arguments[0], count) : (IList)Create();

    internal static void Put(IList sequence, int index, object? item)
    {
        if (sequence.IsFixedSize)
        {
            sequence[index] = item;
        }
        else
        {
            sequence.Add(item);
        }
    }

    /// <summary>What an absent value of this type loads as.</summary>
    internal object? CreateEmpty() => Shape switch
    {
        StoredShape.Text => "",
        StoredShape.PlainArray or StoredShape.Sequence => CreateSequence(0),
        StoredShape.Map => Create(),
        _ => Type.IsSubclassOf(typeof(StoredEventBase)) || (Shape == StoredShape.Record && !Type.IsValueType
            && !Type.IsAbstract && m_hasDefaultConstructor) ? Create() : null,
    };

    /// <summary>Ends the filling of an object: absent values become empty ones, then its hook runs.</summary>
    internal void FinishLoading(object target)
    {
        FillEmpty(target);
        (target as IStoreHooks)?.AfterLoad();
    }

    /// <summary>
    /// Gives the fields that must hold something and were read as nothing, or not read, their empty form. A record
    /// struct that the file leaves out is filled too, or its texts would stay null.
    /// </summary>
    private void FillEmpty(object target)
    {
        foreach (StoredField field in Fields)
        {
            if (field.HasEmptyForm && field.Get(target) is null && !field.IsOptional)
            {
                field.Set(target, field.Type.CreateEmpty());
            }
            else if (field.Type is { Shape: StoredShape.Record, Type.IsValueType: true } record)
            {
                object boxed = field.Get(target)!;
                record.FillEmpty(boxed);
                field.Set(target, boxed);
            }
        }
    }

    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || (type.IsValueType && type
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(field => IsPlain(field.FieldType) && !field.IsDefined(typeof(StoredAttribute))));

    private StoredShape FindShape()
    {
        Type? definition = Type.IsGenericType ? Type.GetGenericTypeDefinition() : null;
        return Type switch
        {
            _ when Type == typeof(string) => StoredShape.Text,
            _ when IsPlain(Type) => StoredShape.Plain,
            _ when Type.IsAssignableTo(typeof(EngineObject)) => StoredShape.Reference,
            { IsSZArray: true } => IsPlain(Arguments[0]) ? StoredShape.PlainArray : StoredShape.Sequence,
            _ when definition == typeof(List<>) => StoredShape.Sequence,
            _ when definition == typeof(Dictionary<,>) => StoredShape.Map,
            _ => StoredShape.Record,
        };
    }
}
