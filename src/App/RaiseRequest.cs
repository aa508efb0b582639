namespace Varnholt.App;

/// <summary>
/// How a second start asks the running game to come forward: a file it leaves in the data folder, which
/// the running game looks for once a second and takes away when it has answered. Two games share nothing
/// else, so a file in the folder they both know is the one way to reach the other on every system.
/// </summary>
public static class RaiseRequest
{
    public const string FileName = "varnholt.raise";
    public const double CheckSeconds = 1;

    /// <summary>Leaves the request; false when the folder refuses it.</summary>
    public static bool Ask(string folder)
    {
        try
        {
            File.WriteAllBytes(Path.Combine(folder, FileName), []);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True once for each request left since the last call; the request is taken away.</summary>
    public static bool Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
