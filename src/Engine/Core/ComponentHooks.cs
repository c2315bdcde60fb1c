/*
 * Reflection runs on the first request for a type; later requests read the cached flags. Each flag
 * is set by comparing where a hook method is declared with Component itself.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace CheckpointDrive.Engine;

/// <summary>Which per-frame hooks a component type overrides, worked out once per type.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    Gui = 4,
    BeforeRender = 8,
    Triggers = 16,
}

/// <summary>Finds the hooks a component type overrides, so the frame loop visits only those.</summary>
internal static class ComponentHookTable
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Table = new();

    /// <summary>
    /// Threads racing on a new type may each run Compute, which is harmless because the result
    /// depends only on the type.
    /// </summary>
    public static ComponentHooks For(Type type) => Table.GetOrAdd(type, Compute);

    private static ComponentHooks Compute(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "OnUpdate"))
        {
            hooks |= ComponentHooks.Update;
        }

        if (Overrides(type, "OnLateUpdate"))
        {
            hooks |= ComponentHooks.LateUpdate;
        }

        if (Overrides(type, "OnGui"))
        {
            hooks |= ComponentHooks.Gui;
        }

        if (Overrides(type, "OnBeforeRender"))
        {
            hooks |= ComponentHooks.BeforeRender;
        }

        // Either trigger method alone sets the shared flag.
        if (Overrides(type, "OnTriggerEntered") || Overrides(type, "OnTriggerStaying"))
        {
            hooks |= ComponentHooks.Triggers;
        }

        return hooks;
    }

    /// <summary>
    /// An override inherited from an intermediate base class counts too, since its declaring type
    /// is not Component. Names are plain strings, so renaming a hook without changing them here
    /// yields false.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
