using System.Globalization;
using System.Runtime.InteropServices;
using ELFSharp.ELF;
using ELFSharp.ELF.Sections;

namespace Varnholt.Engine.Raylib.Input;

/// <summary>
/// Finds functions of the window library that is linked into the raylib native library. A build that
/// exports them (macOS) gives them by name; the Linux build keeps them out of its exports but lists
/// them in its own symbol table, read from the library's file and placed by where an exported function
/// of the same file was loaded. The Windows build has neither; there the window's messages are heard instead.
/// </summary>
static class NativeEntryPoints
{
    /// <summary>An exported function, to tell where the library's file was loaded.</summary>
    const string Anchor = "InitWindow";

    /// <summary>The addresses of the named functions, all or none.</summary>
    /// <param name="why">why none were found</param>
    public static nint[]? Find(IReadOnlyList<string> names, out string why)
    {
        why = "";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
        {
            why = "the raylib library is not loaded";
            return null;
        }
        var found = new nint[names.Count];
        var all = true;
        for (var i = 0; i < names.Count; i++) all &= NativeLibrary.TryGetExport(library, names[i], out found[i]);
        if (all) return found;
        if (!OperatingSystem.IsLinux())
        {
            why = "the raylib library does not export them";
            return null;
        }
        try
        {
            return fromSymbolTable(loadedFile(anchor), anchor, names, out why);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            why = "the raylib library's symbols could not be read: " + e.Message;
            return null;
        }
    }

    static nint[]? fromSymbolTable(string file, nint anchor, IReadOnlyList<string> names, out string why)
    {
        why = "";
        if (!ELFReader.TryLoad<ulong>(file, out var elf))
        {
            why = $"{file} is not a 64-bit library";
            return null;
        }
        using (elf)
        {
            var values = new Dictionary<string, ulong>();
            foreach (var table in elf.GetSections<SymbolTable<ulong>>())
            foreach (var symbol in table.Entries)
                if (symbol.Type == SymbolType.Function && symbol.PointedSectionIndex != 0 && symbol.Value != 0)
                    values.TryAdd(symbol.Name, symbol.Value);
            if (!values.TryGetValue(Anchor, out var anchorValue))
            {
                why = $"{file} lists no {Anchor}";
                return null;
            }
            var found = new nint[names.Count];
            for (var i = 0; i < names.Count; i++)
            {
                if (!values.TryGetValue(names[i], out var value))
                {
                    why = $"{file} lists no {names[i]} (its symbol table is stripped)";
                    return null;
                }
                found[i] = (nint)((long)anchor + (long)value - (long)anchorValue);
            }
            return found;
        }
    }

    /// <summary>The file of the mapping the address lies in, from the process's memory map.</summary>
    static string loadedFile(nint address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset dev inode path"
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var range = parts[0].Split('-');
            var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (at >= start && at < end) return parts[5].Trim();
        }
        throw new IOException("the raylib library is not in the process's memory map");
    }
}
