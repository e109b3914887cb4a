using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Holds references to assets, so they are packed and kept loaded with the object that carries it.</summary>
public sealed class AssetDependancyHolder : Component
{
    public EngineObject?[] Objects { get; set; } = [];
}
