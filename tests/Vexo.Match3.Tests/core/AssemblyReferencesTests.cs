/*
 * Checks by reflection that the assembly holding Point references nothing but base library
 * assemblies, so adding an engine or package reference that the code uses fails here.
 */
using Vexo.Core;

namespace Vexo.Match3.Tests.Core;

public class AssemblyReferencesTests
{
    [Fact]
    public void Match3_ReferencesOnlyTheBaseLibrary()
    {
        var references = typeof(Point).Assembly.GetReferencedAssemblies().Select(a => a.Name!).ToArray();
        // The ordinal prefix match lets through names such as System.Runtime; the two exact names
        // cover the facade assemblies.
        Assert.All(references, name => Assert.True(
            name.StartsWith("System", StringComparison.Ordinal) || name is "netstandard" or "mscorlib",
            "Vexo.Match3 must stay engine-free but references " + name));
    }
}
