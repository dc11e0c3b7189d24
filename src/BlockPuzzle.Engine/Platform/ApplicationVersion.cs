using System.Reflection;

namespace BlockPuzzle.Engine.Platform;

/// <summary>The version text shown to the player, such as "1.0.0".</summary>
internal static class ApplicationVersion
{
    /// <summary>
    /// The informational version of <paramref name="assembly"/> without the build metadata the
    /// build adds after "+" (a commit id); the assembly version when it has none.
    /// </summary>
    internal static string Of(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(informational))
        {
            var metadata = informational.IndexOf('+');
            return metadata < 0 ? informational : informational[..metadata];
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
