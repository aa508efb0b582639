namespace Varnholt.Game.Services.Localization;

/// <summary>A whole text table file: <c>{ "items": [ { "key": "...", "value": "..." } ] }</c>.</summary>
public sealed class LocalizationData
{
    public List<LocalizationItem?>? items { get; set; }
}
