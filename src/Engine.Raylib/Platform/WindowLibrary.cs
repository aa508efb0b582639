using Varnholt.Engine.Raylib.Input;

namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// The functions of the window library (linked into the raylib native library) that the engine calls
/// itself. Reading the library's symbol table takes some 40 ms, so they are looked up once, on a
/// worker thread started before the window opens.
/// </summary>
static class WindowLibrary
{
    public const int Init = 0;
    public const int GetError = 1;
    public const int GetCurrentContext = 2;
    public const int SetMouseButtonCallback = 3;

    static readonly string[] names = ["glfwInit", "glfwGetError", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    static Task<(nint[]? found, string why)>? looking;
    static (nint[]? found, string why)? result;

    public static void PrepareAhead() => looking ??= Task.Run(look);

    /// <summary>The functions' addresses, indexed by the constants above, or null and why they were not found.</summary>
    public static (nint[]? Found, string Why) Functions()
    {
        result ??= looking?.GetAwaiter().GetResult() ?? look();
        return result.Value;
    }

    static (nint[]?, string) look()
    {
        try
        {
            return (NativeEntryPoints.Find(names, out var why), why);
        }
        catch (Exception e)
        {
            // The window still opens without them, only less safely and hearing fewer clicks.
            return (null, "looking for them failed: " + e.Message);
        }
    }
}
