using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Something on the map that reports taps with its transform (a tappable decoration).</summary>
public interface IClickable
{
    event Action<Transform>? OnClick;
}
