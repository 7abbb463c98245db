/*
 * Reads the assembly that holds QuilletGame with Mono.Cecil and compares positions in one ordered
 * list of layers. One test requires each namespace of the game to map to a layer; the other
 * gathers the types that each top-level type uses and reports those whose layer stands higher. The
 * second needs the first to pass: an unmapped namespace gets -1, which is below every layer, so a
 * reference to it would not be reported.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Quillet.Tests.Architecture;

/// <summary>
/// Reads the compiled game assembly and checks that every type only uses types of its own
/// layer or of the layers below it. The layers are the game's folders, each a namespace.
/// </summary>
public sealed class LayerOrderTests
{
    /// <summary>Lowest first: a layer may use the ones listed before it, never the ones after.</summary>
    private static readonly string[] Layers =
        ["Core", "Level", "Data", "Services", "Text", "Ui", "Scene", "Boosters", "Features", "Shell"];

    [Fact]
    public void EveryNamespaceOfTheGameIsALayer()
    {
        var unknown = GameTypes().Select(t => t.Namespace).Distinct()
            .Where(ns => LayerOf(ns) < 0).ToList();
        Assert.Empty(unknown);
    }

    [Fact]
    public void NoTypeUsesALayerAboveItsOwn()
    {
        // The set drops repeats of a pair and sorts them, so one failure message lists each
        // offending pair once in a stable order.
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in GameTypes())
        {
            int from = LayerOf(type.Namespace);
            foreach (var used in UsedTypes(type))
            {
                var top = Outermost(used);
                // The scope is a module only for types defined in the assembly being read; types
                // from the framework or other libraries have another scope and are skipped.
                if (top.Scope is not ModuleDefinition) continue;
                int to = LayerOf(top.Namespace);
                // Equal positions are allowed. A Data type (2) that names a Ui type (5) is
                // reported, the reverse is not.
                if (to > from) found.Add($"{type.FullName} -> {top.FullName}");
            }
        }
        Assert.True(found.Count == 0, "References against the layer order:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// Uses only the first segment after the root, so Quillet.Ui.Anything gives 5. A namespace
    /// without the root and its dot, or with an unlisted segment, gives -1.
    /// </summary>
    private static int LayerOf(string ns)
    {
        const string root = "Quillet.";
        if (!ns.StartsWith(root, StringComparison.Ordinal)) return -1;
        var first = ns[root.Length..].Split('.')[0];
        return Array.IndexOf(Layers, first);
    }

    private static IEnumerable<TypeDefinition> GameTypes()
    {
        var path = typeof(Quillet.Shell.QuilletGame).Assembly.Location;
        var module = ModuleDefinition.ReadModule(path);
        // Module.Types holds top-level types only; nested ones are reached through Visit.
        return module.Types.Where(t => t.Namespace.StartsWith("Quillet", StringComparison.Ordinal));
    }

    /// <summary>
    /// A nested type has an empty namespace of its own in Cecil, so its layer must come from the
    /// type that encloses it.
    /// </summary>
    private static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    /// <summary>Every type a top-level type names: signatures, attributes, and method bodies, nested types included.</summary>
    private static IEnumerable<TypeReference> UsedTypes(TypeDefinition type)
    {
        var seen = new List<TypeReference>();
        // Unwraps built-up types down to named ones: a List of Foo arrays records List and Foo.
        void Add(TypeReference? t)
        {
            switch (t)
            {
                case null: return;
                // Must stand before TypeSpecification, its base class, or the type arguments would
                // be lost.
                case GenericInstanceType g:
                    Add(g.ElementType);
                    foreach (var a in g.GenericArguments) Add(a);
                    return;
                case TypeSpecification s:
                    Add(s.ElementType);
                    return;
                case GenericParameter: return;
                default:
                    seen.Add(t);
                    return;
            }
        }
        void AddAttributes(ICustomAttributeProvider p)
        {
            foreach (var a in p.CustomAttributes) Add(a.AttributeType);
        }
        // Using a member counts as using its owner and the types in its signature.
        void AddMember(MemberReference m)
        {
            Add(m.DeclaringType);
            switch (m)
            {
                case MethodReference mr:
                    Add(mr.ReturnType);
                    foreach (var p in mr.Parameters) Add(p.ParameterType);
                    if (mr is GenericInstanceMethod gm) foreach (var a in gm.GenericArguments) Add(a);
                    break;
                case FieldReference fr:
                    Add(fr.FieldType);
                    break;
            }
        }
        void Visit(TypeDefinition t)
        {
            Add(t.BaseType);
            AddAttributes(t);
            foreach (var i in t.Interfaces) Add(i.InterfaceType);
            foreach (var gp in t.GenericParameters) foreach (var c in gp.Constraints) Add(c.ConstraintType);
            foreach (var f in t.Fields) { Add(f.FieldType); AddAttributes(f); }
            foreach (var p in t.Properties) { Add(p.PropertyType); AddAttributes(p); }
            foreach (var e in t.Events) Add(e.EventType);
            foreach (var m in t.Methods)
            {
                AddAttributes(m);
                Add(m.ReturnType);
                foreach (var p in m.Parameters) Add(p.ParameterType);
                foreach (var o in m.Overrides) AddMember(o);
                // Abstract and interface methods have no instructions to read.
                if (!m.HasBody) continue;
                foreach (var v in m.Body.Variables) Add(v.VariableType);
                foreach (var ins in m.Body.Instructions)
                {
                    switch (ins.Operand)
                    {
                        // TypeReference derives from MemberReference, so it must be matched first;
                        // otherwise only its declaring type would be recorded.
                        case TypeReference tr: Add(tr); break;
                        case MemberReference mr: AddMember(mr); break;
                    }
                }
            }
            foreach (var n in t.NestedTypes) Visit(n);
        }
        Visit(type);
        return seen;
    }
}
