using System.Text.RegularExpressions;
using Mono.Cecil;

namespace Alefba.Tests.Architecture;

/// <summary>
/// Reads a compiled assembly and lists every reference from a type to a type of a higher floor:
/// base types, interfaces, attributes, fields, properties, events, signatures, locals and every
/// member a method body touches. A nested type counts as its outermost type. Naming a value of
/// an enumeration is not a use: a lower floor may store a state word of a higher one (a friend
/// names the mini-game it plays) without reaching its code.
/// </summary>
public static class FloorCheck
{
    /// <summary>One reference that runs up: the type that holds it and the type it names.</summary>
    public sealed record Upward(string From, int FromFloor, string To, int ToFloor)
    {
        public override string ToString() => $"{From} (floor {FromFloor}) uses {To} (floor {ToFloor})";
    }

    /// <summary>One use of a type of another namespace: the outermost types on both ends.</summary>
    public sealed record Use(string From, string FromNamespace, string To, string ToNamespace);

    /// <summary>
    /// The references that run up, for the types whose namespace starts with
    /// <paramref name="scope"/>. <paramref name="floorOf"/> gives a namespace's floor, or null
    /// for a namespace that has none (listed in <paramref name="unplaced"/>).
    /// </summary>
    public static List<Upward> Find(string assemblyPath, string scope, Func<string, int?> floorOf, ISet<string>? unplaced = null)
    {
        var found = new HashSet<Upward>();
        foreach (var u in Uses(assemblyPath, scope))
        {
            int? fa = floorOf(u.FromNamespace), fb = floorOf(u.ToNamespace);
            if (fa == null) unplaced?.Add(u.FromNamespace);
            if (fb == null) unplaced?.Add(u.ToNamespace);
            if (fa is int x && fb is int y && y > x) found.Add(new Upward(u.From, x, u.To, y));
        }
        return found.OrderBy(u => u.From, StringComparer.Ordinal).ThenBy(u => u.To, StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Which namespace uses which, for the types whose namespace starts with
    /// <paramref name="scope"/>, one line a namespace: "A -> B, C".
    /// </summary>
    public static List<string> Picture(string assemblyPath, string scope) =>
        Uses(assemblyPath, scope)
            .GroupBy(u => u.FromNamespace)
            .OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => $"{g.Key[scope.Length..]} -> " + string.Join(", ", g.Select(u => u.ToNamespace[scope.Length..]).Distinct().Order(StringComparer.Ordinal)))
            .ToList();

    /// <summary>
    /// Every use of a type of another namespace, by the types whose namespace starts with
    /// <paramref name="scope"/>, of types whose namespace starts with it too.
    /// </summary>
    public static HashSet<Use> Uses(string assemblyPath, string scope)
    {
        using var assembly = AssemblyDefinition.ReadAssembly(assemblyPath);
        var module = assembly.MainModule;
        var found = new HashSet<Use>();

        void Use(TypeDefinition from, TypeReference? to)
        {
            switch (to)
            {
                case null or GenericParameter: return;
                case GenericInstanceType g:
                    Use(from, g.ElementType);
                    foreach (var a in g.GenericArguments) Use(from, a);
                    return;
                case TypeSpecification s: Use(from, s.ElementType); return;
            }
            if (to.Scope is not ModuleDefinition m || m != module) return;
            if (to.Resolve() is { IsEnum: true }) return;
            var a1 = Outermost(from); var b1 = Outermost(to);
            if (!b1.Namespace.StartsWith(scope, StringComparison.Ordinal) || a1.Namespace == b1.Namespace) return;
            found.Add(new Use(a1.FullName, a1.Namespace, b1.FullName, b1.Namespace));
        }

        void UseMember(TypeDefinition from, MemberReference member)
        {
            switch (member)
            {
                case MethodReference method:
                    Use(from, method.DeclaringType);
                    Use(from, method.ReturnType);
                    foreach (var p in method.Parameters) Use(from, p.ParameterType);
                    if (method is GenericInstanceMethod gm) foreach (var a in gm.GenericArguments) Use(from, a);
                    break;
                case FieldReference field: Use(from, field.DeclaringType); Use(from, field.FieldType); break;
                case TypeReference type: Use(from, type); break;
            }
        }

        foreach (var t in AllTypes(module.Types))
        {
            if (!t.Namespace.StartsWith(scope, StringComparison.Ordinal) && !Outermost(t).Namespace.StartsWith(scope, StringComparison.Ordinal)) continue;
            Use(t, t.BaseType);
            foreach (var i in t.Interfaces) Use(t, i.InterfaceType);
            foreach (var a in t.CustomAttributes) Use(t, a.AttributeType);
            foreach (var f in t.Fields) Use(t, f.FieldType);
            foreach (var p in t.Properties) Use(t, p.PropertyType);
            foreach (var e in t.Events) Use(t, e.EventType);
            foreach (var method in t.Methods)
            {
                Use(t, method.ReturnType);
                foreach (var p in method.Parameters) Use(t, p.ParameterType);
                if (!method.HasBody) continue;
                foreach (var v in method.Body.Variables) Use(t, v.VariableType);
                foreach (var op in method.Body.Instructions)
                    if (op.Operand is MemberReference member) UseMember(t, member);
            }
        }
        return found;
    }

    /// <summary>
    /// What the compiled code cannot show (a using, a constant copied in at compile time): the
    /// lines of the C# files under <paramref name="root"/> that name a namespace of a higher floor
    /// than their own. <paramref name="named"/> finds a qualified name and captures its namespace,
    /// written in full or without <paramref name="prefix"/>; <paramref name="allowed"/> (own
    /// namespace, named namespace) lets a floor name the state words of a higher one.
    /// </summary>
    public static List<string> SourceLinesNamingHigherFloors(string root, string prefix, Func<string, int?> floorOf, string named, Func<string, string, bool>? allowed = null)
    {
        var name = new Regex(named);
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            var text = File.ReadAllText(file);
            var ns = Regex.Match(text, @"^namespace ([\w.]+);", RegexOptions.Multiline).Groups[1].Value;
            if (floorOf(ns) is not int own) continue;
            foreach (var line in text.Split('\n'))
            {
                var code = line.TrimStart();
                if (code.StartsWith("//", StringComparison.Ordinal)) continue;
                var names = name.Matches(line).Select(m => m.Groups[1].Value.StartsWith(prefix, StringComparison.Ordinal) ? m.Groups[1].Value : prefix + m.Groups[1].Value);
                if (Using.Match(code) is { Success: true } u) names = names.Append(FloorNamespace(u.Groups[1].Value, floorOf));
                foreach (var other in names)
                {
                    if (floorOf(other) is int higher && higher > own && !(allowed?.Invoke(ns, other) ?? false))
                        found.Add($"{Path.GetRelativePath(root, file)} ({ns}, floor {own}): {line.Trim()}");
                }
            }
        }
        return found.Distinct().ToList();
    }

    private static readonly Regex Using = new(@"^(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;");

    // The longest part of a used name that is a namespace with a floor ("A.B.C.Type" gives "A.B.C").
    private static string FloorNamespace(string used, Func<string, int?> floorOf)
    {
        for (var n = used; n.Length > 0; n = n.Contains('.') ? n[..n.LastIndexOf('.')] : "")
            if (floorOf(n) != null) return n;
        return used;
    }

    private static TypeReference Outermost(TypeReference t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    private static IEnumerable<TypeDefinition> AllTypes(IEnumerable<TypeDefinition> types)
    {
        foreach (var t in types)
        {
            yield return t;
            foreach (var n in AllTypes(t.NestedTypes)) yield return n;
        }
    }
}
