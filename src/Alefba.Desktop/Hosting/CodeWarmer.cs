using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Alefba.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on a worker thread while the first screen is up, so that the
/// first build of each later screen (the board, the level's end, the friends) does not stop to
/// compile the methods it meets for the first time: that compiling came to 40–60 ms inside one
/// frame at the first board. Each method is prepared as the main thread would have prepared it
/// on its first call (a ready-made copy where the build has one, the quick first compile
/// otherwise), so nothing runs and nothing changes but who waits for it. Methods of open generic
/// types and generic methods are left to the main thread: their shapes are only known in use.
/// </summary>
public static class CodeWarmer
{
    /// <summary>What one pass did, for the development log.</summary>
    public readonly record struct Result(int Methods, int Refused, double Milliseconds);

    /// <summary>Starts the pass on the code lane of <paramref name="workers"/>; <paramref name="done"/> hears its figures.</summary>
    public static Task Start(Alefba.Platform.Core.Workers workers, IReadOnlyList<Assembly> assemblies, Action<Result> done) =>
        workers.Run(Alefba.Platform.Core.Workers.Code, "Code warm-up", () =>
        {
            // Below the frame's priority while it runs; the pool thread gets its own back after.
            var thread = Thread.CurrentThread;
            var priority = thread.Priority;
            thread.Priority = ThreadPriority.BelowNormal;
            try { done(Prepare(assemblies)); }
            finally { thread.Priority = priority; }
        });

    /// <summary>Prepares every method with a body of the closed types of <paramref name="assemblies"/>.</summary>
    public static Result Prepare(IReadOnlyList<Assembly> assemblies) => Prepare(assemblies.SelectMany(TypesOf));

    /// <summary>Prepares every method with a body of the closed types among <paramref name="types"/>.</summary>
    public static Result Prepare(IEnumerable<Type> types)
    {
        long start = Stopwatch.GetTimestamp();
        int methods = 0, refused = 0;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters || type.IsInterface) continue;
            MethodBase[] members;
            try
            {
                const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
                members = [.. type.GetMethods(all), .. type.GetConstructors(all)];
            }
            catch (Exception) { refused++; continue; }
            foreach (var method in members)
            {
                if (!HasPreparableBody(method)) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    methods++;
                }
                // A method whose signature names a type that cannot load here (an optional
                // library missing) is compiled, or refused, when it is really called.
                catch (Exception) { refused++; }
            }
        }
        return new Result(methods, refused, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    private static bool HasPreparableBody(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        var impl = method.MethodImplementationFlags;
        if ((impl & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        // Native entry points bind their library on first call; preparing them would load it early.
        return (method.Attributes & MethodAttributes.PinvokeImpl) == 0;
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return [.. e.Types.OfType<Type>()]; }
    }
}
