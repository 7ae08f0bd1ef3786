using System.Reflection;

namespace WordWheel.Platform.Core;

/// <summary>The game's version, as the build stamped it (one number for every assembly, set in Directory.Build.props).</summary>
public static class BuildInfo
{
    public static string Version { get; } =
        typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
