/*
 * Uses reflection to find each concrete component type, in the assemblies of three sample types,
 * that overrides a step method, and fails if one of them says it is not stepped.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using DeepDrill.UIToolkit;

namespace DeepDrill.Tests;

public sealed class ComponentStepTests
{
    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly string[] steps = ["OnStart", "OnFrame", "OnLateFrame", "OnBackground", "OnQuit"];

    // UI components stay out of the frame loop unless they ask, and a step that is never called fails silently.
    [Fact]
    public void Every_component_that_has_a_step_is_in_the_frame_loop()
    {
        // A step counts as overridden when a class below Component declares it, even an abstract
        // base. IsStepped is read from an object whose constructor never ran, so it must not
        // depend on fields set there.
        var unstepped = new[] { typeof(Game), typeof(UIManager), typeof(LocalServices) }
            .SelectMany(sample => sample.Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && type is { IsAbstract: false, IsGenericType: false })
            .Where(type => steps.Any(step => type.GetMethod(step, Hidden)!.DeclaringType != typeof(Component)))
            .Where(type => type.GetProperty("IsStepped", Hidden)!.GetValue(RuntimeHelpers.GetUninitializedObject(type)) is false);

        Assert.Empty(unstepped);
    }
}
