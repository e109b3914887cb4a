/*
 * Checks the two lookups between method numbers and message classes. MessageCache maps the number
 * of an incoming message to the class to read it into, and RequestMessageCache finds the number of
 * an outgoing request from the NetworkMethod attribute on its class.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;
using Vexo.Net.Messages;
using Vexo.Net.Push;

namespace Vexo.Tests.Net.Push;

public class MessageRegistryTests
{
    [NetworkMethod(77)]
    private class MarkedRequest : IRequest
    {
    }

    private sealed class DerivedRequest : MarkedRequest
    {
    }

    private sealed class UnmarkedRequest : IRequest
    {
    }

    [Fact]
    public void The_error_message_is_known_from_the_start_and_cannot_be_replaced()
    {
        var cache = new MessageCache();
        Assert.Equal(typeof(ErrorResponseDto), cache.GetTypeFor(13));

        // Registering a taken id is ignored without an exception, so the built-in entry for 13
        // survives.
        cache.Register(typeof(DailyBonusResponseDto), 13);

        Assert.Equal(typeof(ErrorResponseDto), cache.GetTypeFor(13));
    }

    [Fact]
    public void The_first_class_registered_for_an_id_wins()
    {
        var cache = new MessageCache();
        Assert.Null(cache.GetTypeFor(118));

        cache.Register(typeof(DailyBonusResponseDto), 118);
        // Loses 118 to the earlier class, yet the same class can still be registered under 151.
        cache.Register(typeof(PurchaseInfoResponseDto), 118);
        cache.Register(typeof(PurchaseInfoResponseDto), 151);

        Assert.Equal(typeof(DailyBonusResponseDto), cache.GetTypeFor(118));
        Assert.Equal(typeof(PurchaseInfoResponseDto), cache.GetTypeFor(151));
    }

    [Fact]
    public void Registrations_from_several_threads_keep_one_class_per_id()
    {
        var cache = new MessageCache();
        Type[] classes = [typeof(DailyBonusResponseDto), typeof(PurchaseInfoResponseDto), typeof(GameUpdateResponseDto)];

        // Each id gets 30 registrations and sees all three classes: id 300 gets i = 0, 100 and
        // 200, which pick classes 0, 1 and 2.
        Parallel.For(0, 3000, i => cache.Register(classes[i % classes.Length], 300 + (i % 100)));

        for (var id = 300; id < 400; id++)
        {
            // The winner depends on timing, so any of the three will do; a lost entry would give
            // null and fail.
            Assert.Contains(cache.GetTypeFor(id), classes);
        }
    }

    /// <summary>
    /// The last case has no attribute, and the lookup reports that as -1.
    /// </summary>
    [Theory]
    [InlineData(typeof(LevelInfoRequestDto), 104)]
    [InlineData(typeof(UserSessionRequestDto), 10)]
    [InlineData(typeof(MarkedRequest), 77)]
    [InlineData(typeof(DerivedRequest), 77)] // the attribute is inherited
    [InlineData(typeof(UnmarkedRequest), -1)]
    public void A_request_method_comes_from_its_class_attribute(Type type, int expected)
    {
        var request = (IRequest)Activator.CreateInstance(type)!;

        Assert.Equal(expected, RequestMessageCache.GetMethod(request));
        Assert.Equal(expected, RequestMessageCache.GetMethod(request)); // again, from the cache
    }
}
