/*
 * Checks AssemblyScan against plain reflection over this test assembly: a walk over the types
 * gives the expected methods, and the scan must give the same. The nested types carry marks where
 * a scan can easily go wrong, such as on a generic type, on an instance method or through another
 * attribute of the same name. Methods are compared by metadata token, which is unique within a
 * module. A new use of MarkAttribute on a static method or a type here changes the expected
 * results.
 */
using System.Reflection;

namespace Engine.Tests.Core;

public sealed class AssemblyScanTests
{
    [AttributeUsage(AttributeTargets.Method | AttributeTargets.Class, AllowMultiple = true)]
    private sealed class MarkAttribute(string name) : Attribute
    {
        public string Name { get; } = name;
    }

    /// <summary>An attribute of the same name elsewhere: its marks are not the other's.</summary>
    private static class Elsewhere
    {
        [AttributeUsage(AttributeTargets.Method | AttributeTargets.Class)]
        public sealed class MarkAttribute : Attribute;

        /// <summary>
        /// Inside Elsewhere the name binds to the nested attribute, so a scan that compared short
        /// names would wrongly report this method.
        /// </summary>
        [Mark]
        public static void MarkedWithTheOther() { }
    }

    /// <summary>
    /// The one type with this mark, which Assert.Single relies on below.
    /// </summary>
    [Mark("class")]
    private sealed class Marked<T> : List<T>
    {
        [Mark("generic type's")]
        public static void OnGenericType() { }
    }

    private sealed class OnGenericBase : List<int>
    {
        /// <summary>
        /// Two marks on one method must come back as one method with two marks.
        /// </summary>
        [Mark("twice 1"), Mark("twice 2")]
        private static void Twice() { }

        /// <summary>
        /// Marked but not static, so the scan for static methods has to leave it out.
        /// </summary>
        [Mark("instance")]
        public void Instance() { }
    }

    [Mark("static")]
    private static void Static() { }

    /// <summary>
    /// Its argument is a number, so the metadata scan has no text to give and Text is null.
    /// </summary>
    [AttributeUsage(AttributeTargets.Method)]
    private sealed class NumberAttribute(int number) : Attribute
    {
        public int Number { get; } = number;
    }

    [Number(7)]
    private static void Numbered() { }

    /// <summary>
    /// DeclaredOnly keeps a method from being listed again for each type that inherits it.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly Tests = typeof(AssemblyScanTests).Assembly;

    [Fact]
    public void It_finds_what_a_walk_over_every_type_finds_the_static_methods_with_their_marks_and_the_marked_types()
    {
        var walked = Tests.GetTypes().SelectMany(t => t.GetMethods(Declared)).Where(m => m.IsStatic && m.IsDefined(typeof(MarkAttribute))).ToList();
        var found = AssemblyScan.StaticMethodsMarked<MarkAttribute>(Tests);

        // Only the walked side is sorted, so the scan itself must return its methods in token
        // order.
        Assert.Equal(walked.Select(m => m.MetadataToken).Order(), found.Select(f => f.method.MetadataToken));
        Assert.Equal(["generic type's", "static", "twice 1", "twice 2"], found.SelectMany(f => f.marks.Select(m => m.Name)).Order(StringComparer.Ordinal));
        Assert.DoesNotContain(found, f => f.method.Name is nameof(OnGenericBase.Instance) or nameof(Elsewhere.MarkedWithTheOther));

        // read from the metadata alone, each mark with its text, the methods loaded only when asked for
        var marks = AssemblyScan.StaticMethodMarks<MarkAttribute>(Tests);
        Assert.Equal(found.SelectMany(f => f.marks.Select(m => (f.method.MetadataToken, (string?)m.Name, $"{f.method.DeclaringType!.FullName}.{f.method.Name}"))).Order(),
            marks.Select(m => (m.Token, m.Text, m.Name)).Order());
        // Load resolves a mark to the real method, which must carry the token the mark was read
        // with.
        Assert.All(marks, m => Assert.Equal(m.Token, m.Load<MarkAttribute>()!.MetadataToken));
        Assert.Null(Assert.Single(AssemblyScan.StaticMethodMarks<NumberAttribute>(Tests)).Text);

        var typeMark = Assert.Single(AssemblyScan.TypeMarks<MarkAttribute>(Tests));
        // Load gives the open generic definition and not a constructed type.
        Assert.Equal(typeof(Marked<>), typeMark.Load<MarkAttribute>());
        Assert.Equal(typeof(Marked<>).FullName, typeMark.Name);
    }

    [Fact]
    public void Marks_of_an_attribute_from_another_assembly_are_found_as_the_walk_finds_them()
    {
        // AssetBuilderAttribute lives in another assembly, so this one's metadata names its
        // constructor by a member reference and not by a definition of its own, which the scan has
        // to resolve in another way.
        var walked = Tests.GetTypes().SelectMany(t => t.GetMethods(Declared)).Where(m => m.IsStatic && m.IsDefined(typeof(AssetBuilderAttribute))).ToList();

        var found = AssemblyScan.StaticMethodsMarked<AssetBuilderAttribute>(Tests);

        // Without this the comparisons below would also hold for two empty lists.
        Assert.NotEmpty(walked);
        Assert.Equal(walked.Select(m => m.MetadataToken).Order(), found.Select(f => f.method.MetadataToken));
        // Marks are counted apart from methods, because a builder such as MarkedBuilders.Family
        // carries two.
        Assert.Equal(walked.Sum(m => m.GetCustomAttributes<AssetBuilderAttribute>().Count()), found.Sum(f => f.marks.Length));
        Assert.Equal(walked.SelectMany(m => m.GetCustomAttributes<AssetBuilderAttribute>().Select(a => (m.MetadataToken, (string?)a.key))).Order(),
            AssemblyScan.StaticMethodMarks<AssetBuilderAttribute>(Tests).Select(m => (m.Token, m.Text)).Order());
    }
}
