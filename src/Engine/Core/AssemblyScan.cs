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

    /// <summary>
    /// A type's mark found in the metadata and not loaded yet: the text the mark was given first (null when its first
    /// argument is not a text) and the type's full name.
    /// </summary>
    public sealed record MarkedType(Assembly Assembly, int Token, string? Text, string Name)
    {
        /// <summary>The type, loaded now; null when it cannot load, or when its mark is another assembly's attribute of that name.</summary>
        public Type? Load<T>() where T : Attribute =>
            Resolve(() => Assembly.ManifestModule.ResolveType(Token)) is { } type && type.IsDefined(typeof(T), inherit: false) ? type : null;
    }

    /// <summary>Each mark <typeparamref name="T"/> of a type of <paramref name="assembly"/>, in the order the assembly declares the types, read from the metadata alone.</summary>
    public static IReadOnlyList<MarkedType> TypeMarks<T>(Assembly assembly) where T : Attribute
    {
        var index = IndexOf(assembly);
        var found = new List<MarkedType>();
        if (index.reader is not { } reader || !index.typeMarks.TryGetValue(typeof(T).FullName!, out var marks)) return found;
        foreach (var handle in marks)
        {
            var attribute = reader.GetCustomAttribute(handle);
            var type = (TypeDefinitionHandle)attribute.Parent;
            found.Add(new MarkedType(assembly, MetadataTokens.GetToken(type), FirstText(reader, attribute), DefinitionName(reader, type)));
        }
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

    private sealed record Index(Dictionary<string, List<int>> methods, Dictionary<string, List<int>> types,
        Dictionary<string, List<CustomAttributeHandle>> marks, Dictionary<string, List<CustomAttributeHandle>> typeMarks, MetadataReader? reader);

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
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length)) return new Index(new(), new(), new(), new(), null);
        // the metadata stays where it is for as long as its assembly is loaded
        var reader = new MetadataReader(blob, length);
        var index = new Index(new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal), reader);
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
            // the table is sorted by what is marked, so its marks come in the order the methods and types are declared
            var byName = marked == index.methods ? index.marks : index.typeMarks;
            if (!byName.TryGetValue(name, out var marks)) byName[name] = marks = [];
            marks.Add(handle);
        }
        foreach (var tokens in index.methods.Values.Concat(index.types.Values)) tokens.Sort();
        return index;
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
