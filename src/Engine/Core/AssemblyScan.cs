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

    /// <summary>The types of <paramref name="assembly"/> marked with <typeparamref name="T"/>, in the order the assembly declares them.</summary>
    public static IReadOnlyList<Type> TypesMarked<T>(Assembly assembly) where T : Attribute
    {
        var found = new List<Type>();
        if (IndexOf(assembly).types.TryGetValue(typeof(T).FullName!, out var tokens))
            foreach (int token in tokens)
                if (Resolve(() => assembly.ManifestModule.ResolveType(token)) is { } type && type.IsDefined(typeof(T), inherit: false)) found.Add(type);
        return found;
    }

    /// <summary>The types of <paramref name="assembly"/> whose base class is a generic type made with type arguments (<c>class A : B&lt;A&gt;</c>).</summary>
    public static IReadOnlyList<Type> TypesOnGenericBase(Assembly assembly)
    {
        var found = new List<Type>();
        foreach (int token in IndexOf(assembly).onGenericBase)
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

    private sealed record Index(Dictionary<string, List<int>> methods, Dictionary<string, List<int>> types, List<int> onGenericBase);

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
        var index = new Index(new(StringComparer.Ordinal), new(StringComparer.Ordinal), []);
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length)) return index;
        var reader = new MetadataReader(blob, length);
        foreach (var handle in reader.CustomAttributes)
        {
            var attribute = reader.GetCustomAttribute(handle);
            var marked = attribute.Parent.Kind switch
            {
                HandleKind.MethodDefinition when (reader.GetMethodDefinition((MethodDefinitionHandle)attribute.Parent).Attributes & MethodAttributes.Static) != 0 => index.methods,
                HandleKind.TypeDefinition => index.types,
                _ => null,
            };
            if (marked is null || AttributeName(reader, attribute.Constructor) is not { } name) continue;
            if (!marked.TryGetValue(name, out var tokens)) marked[name] = tokens = [];
            // a mark given twice is one method; the table lists a method's marks side by side
            int token = MetadataTokens.GetToken(attribute.Parent);
            if (tokens.Count == 0 || tokens[^1] != token) tokens.Add(token);
        }
        foreach (var tokens in index.methods.Values.Concat(index.types.Values)) tokens.Sort();
        foreach (var type in reader.TypeDefinitions)
            if (reader.GetTypeDefinition(type).BaseType.Kind == HandleKind.TypeSpecification) index.onGenericBase.Add(MetadataTokens.GetToken(type));
        return index;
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
