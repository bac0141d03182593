namespace Roadworthy.Engine;

/// <summary>Fills in the input of a frame: the window's keyboard, mouse and gamepad, or a test's script.</summary>
public interface IInputSource
{
    void Sample(InputFrame frame);
}
