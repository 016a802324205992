/*
 * Builds a map from each outermost type of an assembly to the types of the same assembly that it
 * names, by reading the compiled file's metadata and IL. Of walks the type definitions and, for
 * each, NamedBy gathers handles from its declaration, its members' signatures and, through InBody,
 * its method bodies. OfHandle turns a metadata token into types, and TypesNamed does the same for
 * encoded signatures. Handles mean something only to the open reader, so Of turns them into names
 * before it closes the file.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Solvaren.Game.Tests.Layers;

/// <summary>
/// Which types of an assembly each of its types names: in its base type and interfaces, fields, signatures, locals and
/// the members that its method bodies use. Read from the compiled file, so that a body counts like a signature.
/// </summary>
internal sealed class TypeReferences
{
    /// <summary>
    /// Operand kinds of the one-byte opcodes, indexed by the opcode; null where none is defined.
    /// </summary>
    private static readonly OperandType?[] s_oneByte = new OperandType?[256];
    /// <summary>
    /// Operand kinds of the opcodes that start with 0xFE, indexed by their second byte.
    /// </summary>
    private static readonly OperandType?[] s_twoByte = new OperandType?[256];

    private readonly MetadataReader m_reader;
    private readonly PEReader m_file;
    private readonly TypesNamed m_provider;

    /// <summary>
    /// Fills both tables from the runtime's own opcode list, before InBody can use them.
    /// </summary>
    static TypeReferences()
    {
        foreach (FieldInfo field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // OpCode.Value is a signed short, so two-byte opcodes come out negative. As a ushort,
            // ceq is 0xFE01: above 0xFF, it goes into the two-byte table at index 0x01.
            ushort value = unchecked((ushort)code.Value);
            (value > 0xFF ? s_twoByte : s_oneByte)[value & 0xFF] = code.OperandType;
        }
    }

    private TypeReferences(PEReader file)
    {
        m_file = file;
        m_reader = file.GetMetadataReader();
        m_provider = new TypesNamed(m_reader);
    }

    /// <summary>For each type, by its full name, the full names of the same assembly's types that it names.</summary>
    public static Dictionary<string, HashSet<string>> Of(Assembly assembly)
    {
        // The PEReader owns the stream and closes it at the end of the method. The result holds
        // only strings, so it stays usable afterwards.
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var references = new TypeReferences(file);
        Dictionary<string, HashSet<string>> all = [];
        foreach (TypeDefinitionHandle type in references.m_reader.TypeDefinitions)
        {
            // Nested types have definitions of their own, so the same outermost name can come up
            // repeatedly; their uses are merged into one set. A type that names nothing still gets
            // an empty set, and one that uses its own members lists itself.
            string name = references.OutermostName(type);
            if (!all.TryGetValue(name, out HashSet<string>? named))
            {
                all[name] = named = [];
            }

            foreach (TypeDefinitionHandle used in references.NamedBy(type))
            {
                named.Add(references.OutermostName(used));
            }
        }

        return all;
    }

    /// <summary>The name of the type itself, or of the type that it is nested in (a closure, a state machine).</summary>
    private string OutermostName(TypeDefinitionHandle handle)
    {
        TypeDefinition type = m_reader.GetTypeDefinition(handle);
        // A nested type's own namespace is empty in metadata, so the full name has to come from
        // the outermost type.
        while (type.GetDeclaringType() is { IsNil: false } outer)
        {
            type = m_reader.GetTypeDefinition(outer);
        }

        return $"{m_reader.GetString(type.Namespace)}.{m_reader.GetString(type.Name)}";
    }

    /// <summary>
    /// Collects handles with duplicates, which the sets in Of remove. The sequence is chained
    /// lazily and run once by the final ToList.
    /// </summary>
    private IEnumerable<TypeDefinitionHandle> NamedBy(TypeDefinitionHandle handle)
    {
        TypeDefinition type = m_reader.GetTypeDefinition(handle);
        IEnumerable<TypeDefinitionHandle> found = OfHandle(type.BaseType);
        foreach (InterfaceImplementationHandle each in type.GetInterfaceImplementations())
        {
            found = found.Concat(OfHandle(m_reader.GetInterfaceImplementation(each).Interface));
        }

        foreach (FieldDefinitionHandle each in type.GetFields())
        {
            found = found.Concat(m_reader.GetFieldDefinition(each).DecodeSignature(m_provider, null));
        }

        foreach (MethodDefinitionHandle each in type.GetMethods())
        {
            MethodDefinition method = m_reader.GetMethodDefinition(each);
            MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature = method.DecodeSignature(m_provider, null);
            found = found.Concat(signature.ReturnType).Concat(signature.ParameterTypes.SelectMany(types => types));
            // Abstract, interface and extern methods have no IL body and an address of zero.
            if (method.RelativeVirtualAddress != 0)
            {
                found = found.Concat(InBody(m_file.GetMethodBody(method.RelativeVirtualAddress)));
            }
        }

        return found.ToList();
    }

    private List<TypeDefinitionHandle> InBody(MethodBodyBlock body)
    {
        List<TypeDefinitionHandle> found = [];
        // A method without locals has no local signature to decode.
        if (!body.LocalSignature.IsNil)
        {
            StandaloneSignature locals = m_reader.GetStandaloneSignature(body.LocalSignature);
            found.AddRange(locals.DecodeLocalSignature(m_provider, null).SelectMany(types => types));
        }

        BlobReader il = body.GetILReader();
        // Walks the instructions one by one. Each operand must be passed by its exact size, or its
        // bytes would be read as opcodes and the rest of the body misread. Opcodes without an
        // operand match no case and need no skipping.
        while (il.RemainingBytes > 0)
        {
            byte first = il.ReadByte();
            // For example, 0x28 (call) is looked up directly and has a four-byte token after it,
            // while 0xFE 0x06 (ldftn) is looked up at 0x06 in the second table.
            OperandType? operand = first == 0xFE ? s_twoByte[il.ReadByte()] : s_oneByte[first];
            switch (operand)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType
                    or OperandType.InlineTok:
                    found.AddRange(OfHandle(MetadataTokens.EntityHandle(il.ReadInt32())));
                    break;
                // A switch holds a count and then four bytes a target: with 3 targets, 4 bytes are
                // read and 12 skipped.
                case OperandType.InlineSwitch:
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                // These four-byte operands are passed over unread, including string tokens and the
                // signature of an indirect call.
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineSig
                    or OperandType.InlineString or OperandType.ShortInlineR:
                    il.Offset += 4;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
        }

        return found;
    }

    /// <summary>
    /// A member counts as a use of the type that declares it, not of its return or field type.
    /// Handles of other kinds, such as a reference to another assembly's type, give nothing.
    /// </summary>
    private ImmutableArray<TypeDefinitionHandle> OfHandle(EntityHandle handle)
    {
        // Interfaces have no base type, so their handle is nil.
        if (handle.IsNil)
        {
            return [];
        }

        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                return [(TypeDefinitionHandle)handle];
            case HandleKind.TypeSpecification:
                return m_reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(m_provider, null);
            case HandleKind.FieldDefinition:
                return [m_reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()];
            case HandleKind.MethodDefinition:
                return [m_reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()];
            case HandleKind.MemberReference:
                // The parent may be a constructed generic type: a call to Add on a List<Foo> leads
                // to its type specification and so to Foo, though List itself is left out.
                return OfHandle(m_reader.GetMemberReference((MemberReferenceHandle)handle).Parent);
            case HandleKind.MethodSpecification:
                // A call to Foo.Make<Bar>() yields both Foo, from the method, and Bar, from its
                // type arguments.
                MethodSpecification generic = m_reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                return
                [
                    .. OfHandle(generic.Method),
                    .. generic.DecodeSignature(m_provider, null).SelectMany(types => types),
                ];
            default:
                return [];
        }
    }

    /// <summary>Decodes a signature into the assembly's own types that it names; others are left out.</summary>
    private sealed class TypesNamed(MetadataReader reader)
        : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(
            MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];

        /// <summary>
        /// A type reference points outside this module's own definitions, so it is dropped here;
        /// this keeps framework types out of the result.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(
            MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind) => [];

        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(
            MetadataReader metadata, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, context);

        /// <summary>
        /// Dictionary&lt;string, Foo&gt; gives only Foo: the dictionary and the string are both
        /// empty arrays.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(
            ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> arguments) =>
            [.. genericType, .. arguments.SelectMany(types => types)];

        /// <summary>
        /// Arrays, references, pointers and pinned locals add no type of their own, so their
        /// element's types pass through.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetArrayType(
            ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) =>
            elementType;

        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) =>
            elementType;

        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) =>
            elementType;

        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) =>
            elementType;

        /// <summary>
        /// The modifier is dropped, as with the marker on an init accessor; only the type it
        /// modifies counts.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(
            ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType,
            bool isRequired) => unmodifiedType;

        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(
            MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
            [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(types => types)];

        /// <summary>
        /// A type parameter names no concrete type; its arguments are counted where the generic is
        /// constructed. As the context is not consulted here, callers can pass null for it.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? context, int index) => [];

        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? context, int index) => [];

        /// <summary>
        /// Built-in types, string and object among them, arrive here and not as references.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];
    }
}
