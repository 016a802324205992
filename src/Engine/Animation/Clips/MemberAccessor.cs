/*
 * Turns a type and a member name into a pair of compiled delegates that read and write the member
 * as a Vector4. Find walks the type and its bases for a usable member, then takes its accessor
 * from a static cache, so later look-ups of that member skip the compiling. The constructor joins
 * a Pack overload for reading with an entry of s_unpackers for writing, both picked by the
 * member's exact type.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Solvaren.Engine.Animation;

/// <summary>Compiled access to one field or property as four floats, so that animating it never boxes.</summary>
internal sealed class MemberAccessor
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<MemberInfo, MemberAccessor> s_cache = new();

    /// <summary>
    /// Keyed by what each lambda returns. A new type needs an entry here and a Pack overload taking
    /// exactly that type, because FindMember accepts whatever has a key and the constructor then
    /// looks the overload up. Whole numbers are rounded, so 1.6 is written as 2, and a bool is true
    /// from 0.5 up.
    /// </summary>
    private static readonly Dictionary<Type, LambdaExpression> s_unpackers = new LambdaExpression[]
    {
        (Vector4 value) => value.X,
        (Vector4 value) => (int)MathF.Round(value.X),
        (Vector4 value) => value.X >= 0.5f,
        (Vector4 value) => new Vector2(value.X, value.Y),
        (Vector4 value) => new Vector3(value.X, value.Y, value.Z),
        (Vector4 value) => new Color(value.X, value.Y, value.Z, value.W),
    }.ToDictionary(unpack => unpack.ReturnType);

    private MemberAccessor(MemberInfo member)
    {
        Type type = ValueType(member)!;
        ParameterExpression target = Expression.Parameter(typeof(object));
        ParameterExpression value = Expression.Parameter(typeof(Vector4));
        // Cast to the declaring type, not the type that was searched, so one accessor serves the
        // subclasses too.
        Expression access = Expression.MakeMemberAccess(Expression.Convert(target, member.DeclaringType!), member);
        Expression read = Expression.Call(typeof(MemberAccessor).GetMethod(nameof(Pack), [type])!, access);
        Expression write = Expression.Assign(access, Expression.Invoke(s_unpackers[type], value));
        Read = Expression.Lambda<Func<object, Vector4>>(read, target).Compile();
        Write = Expression.Lambda<Action<object, Vector4>>(write, target, value).Compile();
    }

    public Func<object, Vector4> Read { get; }

    public Action<object, Vector4> Write { get; }

    public static bool CanAnimate(Type type, string name) => FindMember(type, name) != null;

    public static MemberAccessor? Find(Type type, string name) =>
        FindMember(type, name) is { } member ? s_cache.GetOrAdd(member, found => new MemberAccessor(found)) : null;

    public static Vector4 Pack(float value) => new(value, 0f, 0f, 0f);

    public static Vector4 Pack(int value) => Pack((float)value);

    public static Vector4 Pack(bool value) => Pack(value ? 1f : 0f);

    public static Vector4 Pack(Vector2 value) => new(value, 0f, 0f);

    public static Vector4 Pack(Vector3 value) => new(value, 0f);

    public static Vector4 Pack(Quaternion value) => Quaternion.Normalize(value).AsVector4();

    public static Vector4 Pack(Color value) => new(value.R, value.G, value.B, value.A);

    /// <summary>
    /// The most derived usable member wins. One that is read-only or of an unsupported type is
    /// passed over, and the search goes on in the base type. Going up level by level also reaches
    /// private members of base classes, which reflection does not report through a derived type.
    /// </summary>
    private static MemberInfo? FindMember(Type? type, string name)
    {
        for (; type != null; type = type.BaseType)
        {
            foreach (MemberInfo member in type.GetMember(name, Declared))
            {
                if (ValueType(member) is { } valueType && s_unpackers.ContainsKey(valueType))
                {
                    return member;
                }
            }
        }

        return null;
    }

    private static Type? ValueType(MemberInfo member) => member switch
    {
        FieldInfo { IsInitOnly: false } field => field.FieldType,
        PropertyInfo { CanRead: true, CanWrite: true } property => property.PropertyType,
        _ => null,
    };
}
