/*
 * Searches the content assembly by reflection and turns what it finds into named nodes. Matching
 * compares each pattern with Type.Member, Read gets a matching member's value, calling a method
 * with example arguments if need be, and Expand wraps that value in a node or splits it into
 * several subjects. Members of an unsuitable kind come out as null or an empty sequence and so
 * drop out quietly. The result is lazy: members are read as the caller enumerates.
 */
using System.Collections;
using System.IO.Enumeration;
using System.Reflection;
using Tillhaven.Content;

namespace Tillhaven.Playtest;

/// <summary>Something to draw on a contact sheet.</summary>
internal sealed record Subject(string Name, Node Node);

/// <summary>
/// Finds the content's meshes, nodes, components, templates and scenes by name, looking into sequences and into
/// the content's own types, such as a crop with its three meshes.
/// </summary>
internal static class Subjects
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private const BindingFlags Instances = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Assembly Content = typeof(GameContent).Assembly;

    /// <summary>
    /// Matching ignores case. A member that fits two of the patterns comes twice, and one called
    /// Build takes its type's name, since Build alone would not tell subjects apart.
    /// </summary>
    public static IEnumerable<Subject> Matching(string patterns) =>
        from pattern in patterns.Split(',', StringSplitOptions.TrimEntries)
        from type in Content.GetExportedTypes().Where(type => !type.IsGenericType && !type.IsEnum)
        from member in type.GetMembers(Statics)
        where FileSystemName.MatchesSimpleExpression(pattern, $"{type.Name}.{member.Name}")
        from subject in Expand(member.Name == "Build" ? type.Name : member.Name, Read(member, owner: null))
        select subject;

    /// <summary>
    /// The flag allows one step into a content type: a crop's meshes are drawn as owner.member, but
    /// a content object found in one of its members is not opened in turn. Sequences pass the flag
    /// on unchanged, and an item without a name of its own is named by position, as in "Crops 0".
    /// </summary>
    private static IEnumerable<Subject> Expand(string name, object? value, bool looksInside = true) => value switch
    {
        Node node => [new(name, node)],
        Component component => [new(name, component.Node)],
        Template template => [new(name, template.Build())],
        Mesh mesh => [new(name, new Node(name).Add(new MeshRenderer(mesh)).Node)],
        IEnumerable items and not string =>
            items.Cast<object>().SelectMany((item, i) => Expand(NameOf(item) ?? $"{name} {i}", item, looksInside)),
        not null when looksInside && value.GetType().Assembly == Content => value.GetType().GetMembers(Instances)
            .SelectMany(member => Expand(Join(name, member.Name), Read(member, value), looksInside: false)),
        _ => [],
    };

    private static string Join(string owner, string member) => member == "Build" ? owner : $"{owner}.{member}";

    private static string? NameOf(object item) => item is Component component
        ? component.Node.Name
        : item.GetType().GetProperty("Name")?.GetValue(item) as string;

    /// <summary>
    /// Special names are skipped, so that a property is read once and not again through its getter.
    /// Indexers, events and nested types give null.
    /// </summary>
    private static object? Read(MemberInfo member, object? owner) => member switch
    {
        FieldInfo field => field.GetValue(owner),
        PropertyInfo property when property.GetIndexParameters() is [] => property.GetValue(owner),
        MethodInfo { IsSpecialName: false, IsGenericMethod: false } method => Call(method, owner),
        _ => null,
    };

    private static object? Call(MethodInfo method, object? owner)
    {
        var parameters = method.GetParameters();
        if (method.ReturnType != typeof(void))
        {
            // One parameter without an example is enough to skip the method, as it is not invoked
            // with a null.
            object?[] arguments = [.. parameters.Select(Example)];
            return arguments.Contains(null) ? null : method.Invoke(owner, arguments);
        }

        // A method that returns nothing counts just when its single parameter is a Node called
        // root: it fills a fresh node, which becomes the subject.
        if (parameters is not [{ Name: "root" } only] || only.ParameterType != typeof(Node))
            return null;

        var scene = new Node(method.Name);
        method.Invoke(owner, [scene]);
        return scene;
    }

    // A type with named values, as an enumeration or a biome has, is stood for by the first of them.
    private static object? Example(ParameterInfo parameter) => parameter.IsOptional
        ? Type.Missing
        : parameter.ParameterType.GetMembers(Statics)
            .Where(member => member is not MethodInfo && parameter.ParameterType.Assembly == Content)
            .Select(member => Read(member, owner: null))
            .FirstOrDefault(parameter.ParameterType.IsInstanceOfType);
}
