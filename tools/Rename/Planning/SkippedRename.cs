namespace Varnholt.Rename.Planning;

/// <summary>A name that breaks the rule and is left as it is, with the reason.</summary>
public sealed record SkippedRename(string Kind, string Symbol, string OldName, string NewName, string Path, int Line, string Reason);
