namespace Vexo.Engine.Inputs;

/// <summary>Where input comes from: the window's mouse and keyboard, or a script in tests. Polled once a frame.</summary>
public interface IInputSource
{
    InputSnapshot Poll();
}
