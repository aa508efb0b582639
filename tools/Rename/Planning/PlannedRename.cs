using Microsoft.CodeAnalysis;

namespace Varnholt.Rename.Planning;

/// <summary>
/// One rename to make. <see cref="KeepStoredName"/> is the name a JSON file holds the member under, when the
/// rename would change it; the member then gets [JsonPropertyName] with it.
/// </summary>
public sealed record PlannedRename(string Kind, string Symbol, string OldName, string NewName, string Path, int Line,
    DocumentId Document, int Position, string? KeepStoredName);
