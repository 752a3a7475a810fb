using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Engine;

/// <summary>
/// The marked methods and types of an assembly, found in its metadata: only what is found is loaded, not every type
/// of the assembly as a reflection walk over its types would (a start pays for that walk in the runtime's type
/// loader). Each assembly's metadata is read once. What cannot load is left out, as a walk over the types that load
/// would leave it out.
/// </summary>
public static class AssemblyScan
{
    private static readonly Dictionary<Assembly, Index> Indexes = new();

    /// <summary>The static methods of <paramref name="assembly"/> marked with <typeparamref name="T"/>, in the order the assembly declares them, with their marks.</summary>
    public static IReadOnlyList<(MethodInfo method, T[] marks)> StaticMethodsMarked<T>(Assembly assembly) where T : Attribute
    {
        var found = new List<(MethodInfo, T[])>();
        if (IndexOf(assembly).methods.TryGetValue(typeof(T).FullName!, out var tokens))
            foreach (int token in tokens)
                // a mark of another assembly's attribute of the same name is not this one
                if (Resolve(() => assembly.ManifestModule.ResolveMethod(token)) is MethodInfo method && method.GetCustomAttributes<T>().ToArray() is { Length: > 0 } marks)
                    found.Add((method, marks));
        return found;
    }

    /// <summary>
    /// A static method's mark found in the metadata and not loaded yet: the text the mark was given first (null when its
    /// first argument is not a text) and the method's name, as "Namespace.Type.Method".
    /// </summary>
    public sealed record MarkedMethod(Assembly Assembly, int Token, string? Text, string Name)
    {
        /// <summary>The method, loaded now; null when it cannot load, or when its mark is another assembly's attribute of that name.</summary>
        public MethodInfo? Load<T>() where T : Attribute =>
            Resolve(() => Assembly.ManifestModule.ResolveMethod(Token)) is MethodInfo method && method.IsDefined(typeof(T), inherit: false) ? method : null;
    }

    /// <summary>
    /// Each mark <typeparamref name="T"/> of a static method of <paramref name="assembly"/>, in the order the assembly
    /// declares them, read from the metadata alone: a caller loads only the methods it needs (a method loaded costs its
    /// type's loading, a start's scan of every builder tens of milliseconds).
    /// </summary>
    public static IReadOnlyList<MarkedMethod> StaticMethodMarks<T>(Assembly assembly) where T : Attribute
    {
        var index = IndexOf(assembly);
        var found = new List<MarkedMethod>();
        if (index.reader is not { } reader || !index.marks.TryGetValue(typeof(T).FullName!, out var marks)) return found;
        foreach (var handle in marks)
        {
            var attribute = reader.GetCustomAttribute(handle);
            var method = (MethodDefinitionHandle)attribute.Parent;
            var definition = reader.GetMethodDefinition(method);
            found.Add(new MarkedMethod(assembly, MetadataTokens.GetToken(method), FirstText(reader, attribute),
                DefinitionName(reader, definition.GetDeclaringType()) + "." + reader.GetString(definition.Name)));
        }
        return found;
    }

    /// <summary>The types of <paramref name="assembly"/> marked with <typeparamref name="T"/>, in the order the assembly declares them.</summary>
    public static IReadOnlyList<Type> TypesMarked<T>(Assembly assembly) where T : Attribute
    {
        var found = new List<Type>();
        if (IndexOf(assembly).types.TryGetValue(typeof(T).FullName!, out var tokens))
            foreach (int token in tokens)
                if (Resolve(() => assembly.ManifestModule.ResolveType(token)) is { } type && type.IsDefined(typeof(T), inherit: false)) found.Add(type);
        return found;
    }

    /// <summary>
    /// The types of <paramref name="assembly"/> whose base class is a generic type made with the type itself among its
    /// arguments (<c>class A : B&lt;A&gt;</c>), told apart in the metadata, so the others are not loaded.
    /// </summary>
    public static IReadOnlyList<Type> TypesOnGenericBaseOfThemselves(Assembly assembly)
    {
        var found = new List<Type>();
        foreach (int token in IndexOf(assembly).onOwnGenericBase)
            if (Resolve(() => assembly.ManifestModule.ResolveType(token)) is { } type) found.Add(type);
        return found;
    }

    private static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException or BadImageFormatException or ArgumentException)
        {
            return null;
        }
    }

    private sealed record Index(Dictionary<string, List<int>> methods, Dictionary<string, List<int>> types, List<int> onOwnGenericBase,
        Dictionary<string, List<CustomAttributeHandle>> marks, MetadataReader? reader);

    private static Index IndexOf(Assembly assembly)
    {
        lock (Indexes)
        {
            if (!Indexes.TryGetValue(assembly, out var index)) Indexes[assembly] = index = Read(assembly);
            return index;
        }
    }

    private static unsafe Index Read(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length)) return new Index(new(), new(), [], new(), null);
        // the metadata stays where it is for as long as its assembly is loaded
        var reader = new MetadataReader(blob, length);
        var index = new Index(new(StringComparer.Ordinal), new(StringComparer.Ordinal), [], new(StringComparer.Ordinal), reader);
        // most marks share a few constructors (the compiler's nullable marks thousands of times): each is named once
        var names = new Dictionary<int, string?>();
        foreach (var handle in reader.CustomAttributes)
        {
            var attribute = reader.GetCustomAttribute(handle);
            var marked = attribute.Parent.Kind switch
            {
                HandleKind.MethodDefinition when (reader.GetMethodDefinition((MethodDefinitionHandle)attribute.Parent).Attributes & MethodAttributes.Static) != 0 => index.methods,
                HandleKind.TypeDefinition => index.types,
                _ => null,
            };
            if (marked is null) continue;
            int constructor = MetadataTokens.GetToken(attribute.Constructor);
            if (!names.TryGetValue(constructor, out var name)) names[constructor] = name = AttributeName(reader, attribute.Constructor);
            if (name is null) continue;
            if (!marked.TryGetValue(name, out var tokens)) marked[name] = tokens = [];
            // a mark given twice is one method; the table lists a method's marks side by side
            int token = MetadataTokens.GetToken(attribute.Parent);
            if (tokens.Count == 0 || tokens[^1] != token) tokens.Add(token);
            // the table is sorted by the marked method, so its marks come in the order the methods are declared
            if (marked != index.methods) continue;
            if (!index.marks.TryGetValue(name, out var marks)) index.marks[name] = marks = [];
            marks.Add(handle);
        }
        foreach (var tokens in index.methods.Values.Concat(index.types.Values)) tokens.Sort();
        foreach (var type in reader.TypeDefinitions)
            if (reader.GetTypeDefinition(type).BaseType is { Kind: HandleKind.TypeSpecification } baseType && MadeWith(reader, (TypeSpecificationHandle)baseType, type))
                index.onOwnGenericBase.Add(MetadataTokens.GetToken(type));
        return index;
    }

    /// <summary>Whether the generic type of <paramref name="spec"/> is made with <paramref name="type"/> among its arguments; true when an argument is more than a plain type.</summary>
    private static bool MadeWith(MetadataReader reader, TypeSpecificationHandle spec, TypeDefinitionHandle type)
    {
        var blob = reader.GetBlobReader(reader.GetTypeSpecification(spec).Signature);
        if (blob.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance || blob.ReadSignatureTypeCode() != SignatureTypeCode.TypeHandle) return false;
        blob.ReadTypeHandle();
        for (int count = blob.ReadCompressedInteger(); count > 0; count--)
        {
            switch (blob.ReadSignatureTypeCode())
            {
                case SignatureTypeCode.TypeHandle:
                    if (blob.ReadTypeHandle() == (EntityHandle)type) return true;
                    break;
                case SignatureTypeCode.GenericTypeParameter or SignatureTypeCode.GenericMethodParameter:
                    blob.ReadCompressedInteger();
                    break;
                case >= SignatureTypeCode.Boolean and <= SignatureTypeCode.String or SignatureTypeCode.IntPtr or SignatureTypeCode.UIntPtr or SignatureTypeCode.Object:
                    break;
                default:
                    // an argument made of types (an array, another generic) is not read further
                    return true;
            }
        }
        return false;
    }

    /// <summary>The mark's first argument when its constructor takes a text first, else null.</summary>
    private static string? FirstText(MetadataReader reader, CustomAttribute attribute)
    {
        var signature = reader.GetBlobReader(attribute.Constructor.Kind == HandleKind.MethodDefinition
            ? reader.GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor).Signature
            : reader.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Signature);
        signature.ReadSignatureHeader();
        if (signature.ReadCompressedInteger() == 0 || signature.ReadSignatureTypeCode() != SignatureTypeCode.Void
            || signature.ReadSignatureTypeCode() != SignatureTypeCode.String) return null;
        var value = reader.GetBlobReader(attribute.Value);
        return value.Length >= 2 && value.ReadUInt16() == 1 ? value.ReadSerializedString() : null;
    }

    /// <summary>The full name of the attribute type whose constructor this is; null for one on a generic type.</summary>
    private static string? AttributeName(MetadataReader reader, EntityHandle constructor)
    {
        if (constructor.Kind == HandleKind.MethodDefinition)
            return DefinitionName(reader, reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType());
        if (constructor.Kind != HandleKind.MemberReference) return null;
        var parent = reader.GetMemberReference((MemberReferenceHandle)constructor).Parent;
        return parent.Kind == HandleKind.TypeReference ? ReferenceName(reader, (TypeReferenceHandle)parent) : null;
    }

    private static string DefinitionName(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var name = reader.GetString(type.Name);
        var outer = type.GetDeclaringType();
        return outer.IsNil ? Join(reader.GetString(type.Namespace), name) : DefinitionName(reader, outer) + "+" + name;
    }

    private static string ReferenceName(MetadataReader reader, TypeReferenceHandle handle)
    {
        var reference = reader.GetTypeReference(handle);
        var name = reader.GetString(reference.Name);
        return reference.ResolutionScope.Kind == HandleKind.TypeReference
            ? ReferenceName(reader, (TypeReferenceHandle)reference.ResolutionScope) + "+" + name
            : Join(reader.GetString(reference.Namespace), name);
    }

    private static string Join(string space, string name) => space.Length == 0 ? name : space + "." + name;
}
