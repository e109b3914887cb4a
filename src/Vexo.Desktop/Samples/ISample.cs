using Vexo.Engine;

namespace Vexo.Desktop.Samples;

/// <summary>A named scene for trying and measuring one area of the game in the window (<c>--sample NAME</c>). Each
/// sample is its own class; <see cref="SampleCatalog"/> finds them all, so adding one touches no shared file.</summary>
public interface ISample
{
    /// <summary>The name given after <c>--sample</c>, in lower case.</summary>
    string Name { get; }

    /// <summary>Builds the sample's scene into a running world.</summary>
    /// <param name="world">The world the window runs.</param>
    /// <param name="stress">Whether <c>--stats</c> was given: samples that measure put their moving load in.</param>
    void Build(World world, bool stress);
}
