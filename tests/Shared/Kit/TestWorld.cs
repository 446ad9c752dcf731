using System.Runtime.CompilerServices;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;

namespace Emberwake.Tests.Kit;

/// <summary>
/// Worlds for tests: each carries an <see cref="ErrorGuard"/> besides the sinks its options name,
/// so an error line no test expected fails the test. Make test worlds here, never with TestWorld.Create().
/// </summary>
public static class TestWorld
{
    private static readonly ConditionalWeakTable<World, ErrorGuard> Guards = new();

    public static World Create(WorldOptions? options = null) => Create(options, new ErrorGuard());

    /// <summary>A world that reports its error lines to <paramref name="guard"/> (a kit that keeps the guard itself).</summary>
    public static World Create(WorldOptions? options, ErrorGuard guard)
    {
        options ??= new WorldOptions();
        var world = new World(options with { LogSinks = [.. options.LogSinks, guard] });
        Guards.AddOrUpdate(world, guard);
        return world;
    }

    /// <summary>
    /// Declares that error lines containing any of <paramref name="fragments"/> are part of what this
    /// test checks. Lines logged while the world is being made are covered by passing a guard with the
    /// expectation already declared to <see cref="Create(WorldOptions?, ErrorGuard)"/>.
    /// </summary>
    public static void ExpectErrors(this World world, params string[] fragments)
    {
        if (!Guards.TryGetValue(world, out var guard))
            throw new Xunit.Sdk.XunitException("This world was not made by TestWorld.Create, so it has no error guard.");
        foreach (var f in fragments) guard.Expect(f);
    }
}
