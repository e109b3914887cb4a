using Vexo.Engine;

namespace Vexo.Desktop.Samples;

/// <summary>The placeholder board of the first scene, reachable by name so that a sample always exists.</summary>
public sealed class BoardSample : ISample
{
    public string Name => "board";

    public void Build(World world, bool stress) => FirstScene.Build(world, stress);
}
