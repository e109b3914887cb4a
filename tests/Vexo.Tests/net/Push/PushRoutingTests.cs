/*
 * Joins the steps a push goes through: the method number picks a class from MessageCache, the JSON
 * is read into that class, and MessageDispatcher passes the object to that class's subscribers.
 * Route performs these steps without any network client.
 */
using Tarvisk.Core.Json;
using Tarvisk.Core.Types;
using Vexo.Net.Messages;
using Vexo.Net.Push;

namespace Vexo.Tests.Net.Push;

public class PushRoutingTests
{
    [Fact]
    public void A_daily_bonus_push_reaches_its_subscriber_without_any_request()
    {
        var cache = new MessageCache();
        var dispatcher = new MessageDispatcher();
        var days = new List<int>();
        cache.Register(typeof(DailyBonusResponseDto), (int)MethodType.DailyBonus);
        dispatcher.Subscribe<DailyBonusResponseDto>((push, _) => days.Add(push!.Day));

        // The number must match the one registered above, or no class is found. The field "d"
        // arrives as Day, here 4.
        var routed = Route(cache, dispatcher, 118, """{"d":4,"m":118}""");

        Assert.True(routed);
        Assert.Equal([4], days);
    }

    [Fact]
    public void A_push_nobody_subscribed_to_is_dropped()
    {
        var cache = new MessageCache();
        var dispatcher = new MessageDispatcher();
        cache.Register(typeof(GameUpdateResponseDto), (int)NetworkMethodId.Update);
        // The one subscription is for another class, so the update is read normally and Dispatch
        // then returns false.
        dispatcher.Subscribe<DailyBonusResponseDto>((_, _) => Assert.Fail("wrong class"));

        Assert.False(Route(cache, dispatcher, 11, """{"m":11,"UpdateUrl":"https://u","IsRequired":1}"""));
    }

    private static bool Route(MessageCache cache, MessageDispatcher dispatcher, int method, string json)
    {
        var type = cache.GetTypeFor(method)!;
        var message = (IResponse)JsonMain.FromJsonStr(json, type)!;
        return dispatcher.Dispatch(message, new ResponseInfo(1, true));
    }
}
