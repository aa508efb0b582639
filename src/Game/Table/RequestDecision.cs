namespace Varnholt.Game.Table;

/// <summary>The table owner's answer to a request in the phase it arrives in.</summary>
public enum RequestDecision
{
    /// <summary>Acted on now.</summary>
    Take,
    /// <summary>Kept until the moves in the air have landed, then decided again.</summary>
    Queue,
    /// <summary>Dropped; the control's own feedback (none, or a shake) is all the player sees.</summary>
    Refuse,
}
