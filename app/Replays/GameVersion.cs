using System.Reflection;

namespace Velmora.App;

/// <summary>The version of this build of the game, as --version prints it.</summary>
public static class GameVersion
{
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
