using Varnholt.Engine.Core;

namespace Varnholt.Game.Menus;

/// <summary>The menu's help and its quit question, which the scene builds and hands over.</summary>
public sealed partial class Menu
{
    /// <summary>The rules and the keyboard shortcuts, opened by the "?" button and F1.</summary>
    public HelpPanel? HelpPanel;
    /// <summary>Asked when Back finds no panel to close; its yes ends the run.</summary>
    public ConfirmPanel? QuitQuestion;

    /// <summary>F1 opens the help over whatever is shown, or closes it when it is on top.</summary>
    void toggleHelp()
    {
        if (HelpPanel == null) return;
        if (Panels.Top == HelpPanel.GameObject) HelpPanel.Close();
        else HelpPanel.Open();
    }

    /// <summary>Ends the run as a window close does: the loop stops after this frame and the store is flushed.</summary>
    public static void Quit() => GameHost.Current.RequestQuit(0);
}
