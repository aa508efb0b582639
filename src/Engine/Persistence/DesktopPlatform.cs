namespace Varnholt.Engine.Persistence;

/// <summary>The desktop systems whose per-user data folders the game knows.</summary>
public enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}
