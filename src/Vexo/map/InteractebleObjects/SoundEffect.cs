using Vexo.Content.Audio;

namespace Vexo.Map.InteractebleObjects;

/// <summary>One sound of a tapped decoration and its delay after the tap, in seconds.</summary>
public readonly record struct SoundEffect(SoundSettings? Sound, float Delay);
