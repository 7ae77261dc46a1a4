/*
 * Runs the template registration generator on small sources held in strings and checks the code it
 * writes and the problems it reports. Each test passes its source to Run, which compiles it
 * together with Kit, lets the generator add its code, and returns that code with the ids of the
 * generator's diagnostics and of the compile errors. An empty problem list therefore also means
 * that the generated code compiles.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using TorvaneMine.Generators;

namespace TorvaneMine.Game.Tests;

public sealed class TemplateRegistrationGeneratorTests
{
    // The few declarations of the game and the engine the generator reads.
    private const string Kit = """
        namespace Foundation
        {
            [System.AttributeUsage(System.AttributeTargets.Class | System.AttributeTargets.Method)]
            public sealed class PrefabPathAttribute(string path) : System.Attribute { public string Path => path; }
            [System.AttributeUsage(System.AttributeTargets.Method)]
            public sealed class TemplateFamilyAttribute : System.Attribute;
        }
        namespace TorvaneMine.Platform.Engine
        {
            public sealed class SceneObject;
            public sealed class TemplateStore { public void Register(string path, System.Action<SceneObject> build) { } }
        }
        namespace TorvaneMine
        {
            public static partial class GameTemplates { public static partial void Register(TorvaneMine.Platform.Engine.TemplateStore templates); }
        }
        """;

    [Fact]
    public void Builders_register_in_path_order_and_families_are_called()
    {
        // BuildB is declared before BuildA, so only sorting by path gives the expected order. Its
        // path comes through a constant, which the generator must resolve to "Prefab/B"; that
        // builder also serves the Popup class carrying the same path.
        var (generated, problems) = Run("""
            using Foundation;
            using TorvaneMine.Platform.Engine;
            [PrefabPath(Path)] public sealed class Popup { public const string Path = "Prefab/B"; }
            internal static class Templates
            {
                [PrefabPath(Popup.Path)] internal static void BuildB(SceneObject root) { }
                [PrefabPath("Prefab/A")] public static void BuildA(SceneObject root) { }
                [TemplateFamily] public static void Figures(TemplateStore templates) { }
            }
            """);

        Assert.Empty(problems);
        // The three lines are matched as one block, which fixes their order and puts the family
        // call last. Line endings are evened out on both sides.
        Assert.Contains("""
                    templates.Register("Prefab/A", global::Templates.BuildA);
                    templates.Register("Prefab/B", global::Templates.BuildB);
                    global::Templates.Figures(templates);
            """.ReplaceLineEndings(), generated.ReplaceLineEndings());
    }

    /// <summary>
    /// The rows are a private builder, one that returns a value, a family taking a SceneObject
    /// instead of the store, and two builders for one path.
    /// </summary>
    [Theory]
    [InlineData("TM0001", """[PrefabPath("Prefab/A")] private static void Build(SceneObject root) { }""")]
    [InlineData("TM0001", """[PrefabPath("Prefab/A")] public static int Build(SceneObject root) => 0;""")]
    [InlineData("TM0001", """[TemplateFamily] public static void Register(SceneObject root) { }""")]
    [InlineData("TM0002", """[PrefabPath("Prefab/A")] public static void One(SceneObject root) { } [PrefabPath("Prefab/A")] public static void Two(SceneObject root) { }""")]
    public void A_misshapen_or_doubled_builder_fails_the_build(string expected, string members)
    {
        var (_, problems) = Run($$"""
            using Foundation;
            using TorvaneMine.Platform.Engine;
            internal static class Templates { {{members}} }
            """);

        // The list must match exactly: a doubled path gives one TM0002, not one per builder, and a
        // refused builder must not leave code behind that adds a compile error.
        Assert.Equal([expected], problems);
    }

    [Fact]
    public void A_class_whose_template_nothing_builds_fails_the_build()
    {
        var (_, problems) = Run("""
            [Foundation.PrefabPath("Prefab/Nowhere")] public sealed class Orphan;
            """);

        Assert.Equal(["TM0003"], problems);
    }

    private static (string Generated, List<string> Problems) Run(string source)
    {
        // The test process's loaded assemblies serve as references. IsDynamic is asked first
        // because a dynamic assembly can throw when its Location is read; an empty Location leaves
        // no file to reference.
        var references = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && a.Location.Length > 0)
            .Select(a => MetadataReference.CreateFromFile(a.Location));
        var compilation = CSharpCompilation.Create("Game",
            [CSharpSyntaxTree.ParseText(Kit), CSharpSyntaxTree.ParseText(source)],
            references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // Drivers are immutable, so the results are in the driver this call returns.
        var driver = CSharpGeneratorDriver.Create(new TemplateRegistrationGenerator())
            .RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        var compiled = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.Id);
        // Single throws unless exactly one file was generated, so the bad sources must yield one
        // too.
        var generated = driver.GetRunResult().GeneratedTrees.Single().ToString();
        return (generated, [.. diagnostics.Select(d => d.Id).Concat(compiled)]);
    }
}
