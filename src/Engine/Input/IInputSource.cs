namespace Varnholt.Engine.Input;

/// <summary>Fills a frame's input: the window's mouse and keyboard, or a test's script.</summary>
public interface IInputSource
{
    void Sample(InputFrame frame);
}
