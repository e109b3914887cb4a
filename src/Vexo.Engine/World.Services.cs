namespace Vexo.Engine;

public sealed partial class World
{
    private void InitializeServices()
    {
    }

    private void PollInput()
    {
    }

    private void PollServices()
    {
    }

    private void Draw()
    {
    }

    private void OnPauseChanged(bool paused)
    {
        _ = paused;
    }

    private void ShutdownServices()
    {
    }
}
