using System.Reflection;
using System.Runtime.CompilerServices;

namespace WordWheel.Desktop;

/// <summary>
/// Compiles the game's own code on a worker thread behind the loading bar, so the first level, flight
/// and pop-up do not stop the frame to compile what they run for the first time.
/// </summary>
public static class Prejit
{
    public static Task Start(params Assembly[] assemblies) => Task.Factory.StartNew(() =>
    {
        // Behind the frames, never ahead of them.
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        foreach (var a in assemblies)
        {
            Type[] types;
            try { types = a.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var t in types)
            {
                if (t.IsGenericTypeDefinition || t.IsInterface) continue;
                foreach (var m in t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
                {
                    if (m.IsAbstract || m.ContainsGenericParameters || m.GetMethodBody() == null) continue;
                    try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
                    catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidOperationException) { }
                }
                foreach (var c in t.GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                {
                    if (c.ContainsGenericParameters || c.GetMethodBody() == null) continue;
                    try { RuntimeHelpers.PrepareMethod(c.MethodHandle); }
                    catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidOperationException) { }
                }
            }
        }
    }, TaskCreationOptions.LongRunning);
}
