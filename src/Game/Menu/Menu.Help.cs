using Varnholt.Engine.Core;

namespace Varnholt.Game.Menu;

/// <summary>The menu's help and its quit question, which the scene builds and hands over.</summary>
public sealed partial class Menu
{
    /// <summary>The rules and the keyboard shortcuts, opened by the "?" button and F1.</summary>
    public HelpPanel? help_panel;
    /// <summary>Asked when Back finds no panel to close; its yes ends the run.</summary>
    public ConfirmPanel? quit_question;

    /// <summary>F1 opens the help over whatever is shown, or closes it when it is on top.</summary>
    void toggle_help()
    {
        if (help_panel == null) return;
        if (panels.top == help_panel.gameObject) help_panel.close();
        else help_panel.open();
    }

    /// <summary>Ends the run as a window close does: the loop stops after this frame and the store is flushed.</summary>
    public static void quit() => GameHost.Current.RequestQuit(0);
}
