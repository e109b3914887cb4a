namespace Vexo.Tests.Board.Kit;

/// <summary>A random source that always draws its lowest value, or its highest.</summary>
internal sealed class PinnedRandom(bool highest = false) : Random
{
    public override int Next(int minValue, int maxValue) => highest ? maxValue - 1 : minValue;

    public override float NextSingle() => highest ? 0.99999f : 0f;

    public override double NextDouble() => highest ? 0.99999 : 0.0;
}
