namespace Varnholt.Game.Services.Localization;

/// <summary>One text of a table: its lookup key and the text in the table's language.</summary>
public sealed class LocalizationItem
{
    public string? key { get; set; }
    public string? value { get; set; }
}
