using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>One animator parameter handed to an animation: its name and a boxed int, enumeration value or bool.</summary>
public readonly struct EffectParams
{
    public EffectParams(AnimationType key, object value)
    {
        Key = key;
        Value = value;
    }

    public AnimationType Key { get; }

    public object Value { get; }
}
