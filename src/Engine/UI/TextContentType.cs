namespace Varnholt.Engine.UI;

/// <summary>What a text input lets the player type.</summary>
public enum TextContentType
{
    /// <summary>Any printable character.</summary>
    Standard,
    /// <summary>Digits, with a minus sign only in front.</summary>
    Integer,
}
