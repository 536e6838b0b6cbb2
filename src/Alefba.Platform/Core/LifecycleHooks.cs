/*
 * Reflects on a component type to learn which per-frame methods it overrides, so Lifecycle.Wake
 * can leave components with none off the per-frame list, unless they are platform tickers.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Alefba.Platform.Core;

/// <summary>Which per-frame methods a component type overrides, found once per type.</summary>
internal sealed class LifecycleHooks
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> Cache = new();

    public bool Update, FixedUpdate, LateUpdate;

    public static LifecycleHooks For(Type type) => Cache.GetOrAdd(type, static t => new LifecycleHooks
    {
        Update = Overrides(t, "Update"),
        FixedUpdate = Overrides(t, "FixedUpdate"),
        LateUpdate = Overrides(t, "LateUpdate"),
    });

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate class counts; a method that only shares the
        // name, or hides it with new, has another base definition and does not.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    /// <summary>
    /// One override is enough: Lifecycle.Run then visits the component in every phase without
    /// checking the separate flags.
    /// </summary>
    public bool Any => Update || FixedUpdate || LateUpdate;
}
