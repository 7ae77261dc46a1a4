using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json.Serialization;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests;

public sealed class ProcessStateTests
{
    // Statics that hold nothing of a run, so every context may share them.
    private static readonly HashSet<string> Allowed =
    [
        // Tables built once from the code and never changed.
        "Table.TableManager.effectValuesBySkill",
        "TorvaneMine.Art.GameSprites.<Catalog>k__BackingField",
        "TorvaneMine.Art.SfxRecipes.Table",
        "TorvaneMine.Art.StrokeFont.Glyphs",
        "TorvaneMine.Tables.ConfigAssetCatalog.assets",
        // Caches of pure functions (powers, the component hooks of a type), safe from any thread.
        "DefineStruct.BigIntegerExtensions.multifyFloatPowCachedTable",
        "DefineStruct.BigIntegerExtensions.pow10Table",
        "TorvaneMine.Platform.Engine.ComponentHooks.known",
        // Guards the converter's registration with the process's type descriptors, which are one per process.
        "DefineStruct.BigIntegerExtensions.initialized",
        // Serializer metadata per type: added to, never changed, and a type is the same in every context.
        "Vorel.Foundation.RuntimeJsonTypes.options",
        "Vorel.Foundation.RuntimeJsonTypes.resolvers",
        // Scratch of one thread, written and read within one call.
        "DefineStruct.BigIntegerExtensions.sbPerThread",
        "TorvaneMine.Player.SaveDateTimeConverter.readNull",
        // The all-zero records read while no host runs; only a host's own records change.
        "TorvaneMine.Platform.Engine.Application.stopped",
        "TorvaneMine.Platform.Engine.Time.stopped",
        "TorvaneMine.Platform.Input.PointerInput.still",
        // The input hook of raylib's one window, which is one per process.
        "TorvaneMine.Platform.Input.GlfwInputHook.hookedWindow",
        "TorvaneMine.Platform.Input.GlfwInputHook.nextKey",
        "TorvaneMine.Platform.Input.GlfwInputHook.nextMouseButton",
        "TorvaneMine.Platform.Input.GlfwInputHook.nextScroll",
        "TorvaneMine.Platform.Input.GlfwInputHook.queue",
        "TorvaneMine.Platform.Input.GlfwInputHook.wheel",
    ];

    [Fact]
    public void No_state_of_the_game_lives_in_a_static_outside_the_context()
    {
        var escaped = GameTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsMutableStore(f.FieldType) || HoldsState(f.FieldType)))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .Where(name => !Allowed.Contains(name))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(escaped.Count == 0, $"Statics outside the context:\n{string.Join("\n", escaped)}");
    }

    [Fact]
    public void Every_allowed_static_still_exists()
    {
        var statics = GameTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .ToHashSet();

        Assert.DoesNotContain(Allowed, name => !statics.Contains(name));
    }

    // Each test runs in a context of its own, whatever ran before it.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_test_starts_in_a_fresh_context(int run)
    {
        Assert.Equal(0, Vibration.Count);
        Assert.Equal(0, GameClock.OffsetSeconds);

        Vibration.Vibrate(run);
        GameClock.OffsetSeconds = run;
    }

    private static IEnumerable<Type> GameTypes() =>
        new[] { typeof(Program).Assembly, typeof(SceneHost).Assembly }.SelectMany(a => a.GetTypes()).Where(t => !IsGenerated(t));

    private static bool IsGenerated(Type type) =>
        type.GetCustomAttribute<CompilerGeneratedAttribute>() != null || (type.DeclaringType is { } outer && IsGenerated(outer)) || type.Name.StartsWith('<');

    // An object of the game's own kinds with fields it may change; a readonly value of a struct cannot change,
    // and a serializer context only caches the metadata of its types.
    private static bool HoldsState(Type type) =>
        !type.IsValueType && !type.IsInterface && !typeof(JsonSerializerContext).IsAssignableFrom(type)
        && (type.Assembly == typeof(Program).Assembly || type.Assembly == typeof(SceneHost).Assembly)
        && Hierarchy(type).SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Any(f => !f.IsInitOnly || IsMutableStore(f.FieldType));

    private static IEnumerable<Type> Hierarchy(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            yield return t;
        }
    }

    private static bool IsMutableStore(Type type) =>
        !type.IsArray && (typeof(ICollection).IsAssignableFrom(type) || type == typeof(StringBuilder)
            || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)));
}
