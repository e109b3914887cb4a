/*
 * Covers the two lookups that find a method id by reflection: GetNetworkEventFromClass on a
 * request class, and GetNetworkEvent on a handler through the generic arguments of its base class.
 * The nested private classes are empty, since only their attributes and inheritance matter. Both
 * lookups answer 0 when they find no id and throw when there is no type to inspect.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;
using Vexo.Net.Messages;

namespace Vexo.Tests.Net.Messages;

public class NetworkExtensionsTests
{
    [NetworkMethod(42)]
    private class MarkedRequest : IRequest
    {
    }

    private class DerivedRequest : MarkedRequest
    {
    }

    private class UnmarkedRequest : IRequest
    {
    }

    private class Handler<TRequest, TResponse>
    {
    }

    private class MarkedHandler : Handler<string, MarkedRequest>
    {
    }

    private class DerivedHandler : Handler<DerivedRequest, string>
    {
    }

    private class UnmarkedHandler : Handler<UnmarkedRequest, string>
    {
    }

    /// <summary>
    /// Its base is object, which has no generic arguments, so the lookup ends at 0 without an
    /// error.
    /// </summary>
    private class PlainHandler
    {
    }

    [Theory]
    [InlineData(typeof(MarkedRequest), 42)]
    [InlineData(typeof(DerivedRequest), 0)] // an inherited id does not count: the class itself must be marked
    [InlineData(typeof(UnmarkedRequest), 0)]
    [InlineData(typeof(LevelInfoRequestDto), 104)]
    public void Id_from_class_reads_the_class_own_attribute(Type type, int expected)
    {
        Assert.Equal(expected, type.GetNetworkEventFromClass());
    }

    [Theory]
    [InlineData(typeof(MarkedHandler), 42)] // the request need not be the first generic argument
    [InlineData(typeof(DerivedHandler), 42)] // here an inherited id counts
    [InlineData(typeof(UnmarkedHandler), 0)]
    [InlineData(typeof(PlainHandler), 0)]
    public void Id_of_a_handler_comes_from_the_request_argument_of_its_base(Type type, int expected)
    {
        Assert.Equal(expected, type.GetNetworkEvent());
    }

    [Fact]
    public void Missing_types_are_refused_by_name()
    {
        // An extension method is a static call, so the null reaches the method's own check instead
        // of raising a NullReferenceException.
        var fromClass = Assert.Throws<ArgumentNullException>(() => ((Type)null!).GetNetworkEventFromClass());
        var fromHandler = Assert.Throws<ArgumentNullException>(() => ((Type)null!).GetNetworkEvent());
        // object is the one class without a base type. Throws matches the exact type, so this must
        // not be an ArgumentNullException.
        var noBase = Assert.Throws<ArgumentException>(() => typeof(object).GetNetworkEvent());

        Assert.All([fromClass, fromHandler, noBase], e => Assert.Equal("type", e.ParamName));
        Assert.StartsWith("Couldn't be null", fromClass.Message);
        Assert.StartsWith("Couldn't be null", fromHandler.Message);
        Assert.StartsWith("Base type of type is null", noBase.Message);
    }
}
