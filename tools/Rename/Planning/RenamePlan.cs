namespace Varnholt.Rename.Planning;

/// <summary>The renames in the order they can be made, what is left alone, and where names are read as text.</summary>
public sealed record RenamePlan(IReadOnlyList<PlannedRename> Renames, IReadOnlyList<SkippedRename> Skipped, IReadOnlyList<Text.TextUse> TextUses);
