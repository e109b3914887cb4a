namespace Vexo.Engine.Ui;

/// <summary>The tints a control's target graphic takes in each state, multiplied by <see cref="ColorMultiplier"/>.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float ColorMultiplier)
{
    public static ColorBlock Default { get; } = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        1f);
}
