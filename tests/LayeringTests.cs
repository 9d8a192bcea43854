/*
 * Loads each layer's assembly and fails if the name of an assembly it references directly matches
 * the forbidden pattern.
 */
using System.Reflection;

namespace Lampkeeper.Tests;

public class LayeringTests
{
    /// <summary>
    /// A pattern matches anywhere in a name, so "Lampkeeper" bars the engine from its sibling
    /// assemblies.
    /// </summary>
    [Theory]
    [InlineData("Lampkeeper.Game", "SDL|Skia|Yaml|Desktop")]
    [InlineData("Lampkeeper.Engine", "SDL|Lampkeeper")]
    public void ALayerDoesNotReachPastItsNeighbour(string layer, string forbidden) =>
        Assert.All(Assembly.Load(layer).GetReferencedAssemblies(), used => Assert.DoesNotMatch(forbidden, used.Name));
}
