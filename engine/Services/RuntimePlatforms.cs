/*
 * Asks the runtime about each system in turn and falls back to Linux, so an unrecognised system
 * also reports as Linux.
 */
namespace Huewright.Engine;

public static class RuntimePlatforms
{
    /// <summary>The platform of the running process.</summary>
    public static RuntimePlatform Detect() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsIOS() ? RuntimePlatform.IOS
        : RuntimePlatform.Linux;
}
