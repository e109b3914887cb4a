/*
 * Holds the message classes to the server's table of method ids. Requests carry their id in a
 * NetworkMethodAttribute, while responses report it through MethodName on a new instance, so the
 * two sides are checked in different ways. The theory goes from table to classes; the two Every_
 * tests go the other way, scanning the assembly by reflection and comparing counts with the table.
 * Together they make a new message class fail until it has a row. The last two tests cover which
 * responses let their id be overwritten.
 */
using System.Reflection;
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;
using Vexo.Net.Messages;

namespace Vexo.Tests.Net.Messages;

public class MethodIdTests
{
    // The server's method table: id, request class, response class (null where the method has none on that side).
    public static TheoryData<int, Type?, Type?> Methods => new()
    {
        { 1, typeof(UserAuthRequestDto), typeof(UserAuthResponseDto) },
        { 2, typeof(ExtendedUserAuthRequestDto), typeof(ExtendedUserAuthResponseDto) },
        { 10, typeof(UserSessionRequestDto), typeof(UserSessionResponseDto) },
        { 11, null, typeof(GameUpdateResponseDto) },
        { 12, null, typeof(SessionDataResponseDto) },
        { 13, null, typeof(ErrorResponseDto) },
        { 50, typeof(ZeroRequestDto), typeof(ZeroResponseDto) },
        { 51, typeof(RequestEntityHasErrorsRequestDto), typeof(RequestEntityHasErrorsResponseDto) },
        { 52, typeof(RequestTimedOutRequestDto), typeof(RequestTimedOutResponseDto) },
        { 53, typeof(InternalServerErrorRequestDto), typeof(InternalServerErrorResponseDto) },
        { 54, typeof(ClearLevelsRequestDto), typeof(ClearLevelsResponseDto) },
        { 101, typeof(DeviceInfoRequestDto), typeof(DeviceInfoResponseDto) },
        { 102, typeof(UserProfileRequestDto), null },
        { 103, typeof(UserSyncRequestDto), typeof(UserSyncResponseDto) },
        { 104, typeof(LevelInfoRequestDto), typeof(LevelInfoResponseDto) },
        { 106, typeof(SocialConnectRequestDto), typeof(SocialConnectResponseDto) },
        { 107, typeof(SocialLoginRequestDto), typeof(SocialLoginResponseDto) },
        { 108, typeof(GiftCollectRequestDto), typeof(GiftCollectResponseDto) },
        { 109, typeof(GiftListRequestDto), typeof(GiftListResponseDto) },
        { 110, typeof(DataUpdateRequestDto), typeof(MessageListResponseDto) },
        { 111, typeof(UserInviteRequestDto), typeof(UserInviteResponseDto) },
        { 112, typeof(MessageSendRequestDto), typeof(MessageSendResponseDto) },
        { 113, typeof(MessageCollectRequestDto), typeof(MessageCollectResponseDto) },
        { 114, typeof(LevelUpdateRequestDto), typeof(LevelUpdateResponseDto) },
        { 116, typeof(PromotionRequestDto), typeof(PromotionResponseDto) },
        { 117, typeof(PackagesUpdateRequestDto), typeof(PackagesUpdateResponseDto) },
        { 118, null, typeof(DailyBonusResponseDto) },
        { 119, typeof(ExtraLocationRequestDto), typeof(ExtraLocationResponseDto) },
        { 120, typeof(ExtraLocationInfoRequestDto), typeof(ExtraLocationInfoResponseDto) },
        { 121, typeof(ExtraLocationChangeLevelRequestDto), typeof(ExtraLocationChangeLevelResponseDto) },
        { 122, typeof(GuestLoginRequestDto), typeof(GuestLoginResponseDto) },
        { 123, typeof(TriggerPackagesUpdateRequestDto), typeof(TriggerPackagesUpdateResponseDto) },
        { 124, typeof(UpdateAbGroupsRequestDto), typeof(UpdateAbGroupsResponseDto) },
        { 125, typeof(ResetABGroupRequestDto), typeof(ResetAbGroupResponseDto) },
        { 126, typeof(FbLikeRequestDto), typeof(FbLikeResponseDto) },
        { 150, typeof(PaymentRequestDto), typeof(PaymentResponseDto) },
        { 151, null, typeof(PurchaseInfoResponseDto) },
        { 152, typeof(PurchaseRecoveryRequestDto), null },
        { 160, typeof(SettingsRequestDto), typeof(SettingsResponseDto) },
        { 200, typeof(BiRequestDto), null },
        { 201, typeof(MarketingRequestDto), null },
    };

    [Theory]
    [MemberData(nameof(Methods))]
    public void Request_and_response_classes_carry_their_method_id(int id, Type? request, Type? response)
    {
        // A null side means that the method has no class in that direction, so there is nothing to
        // check; id 11, for example, has a response only.
        if (request is not null)
        {
            Assert.Equal(id, request.GetNetworkEventFromClass());
        }

        if (response is not null)
        {
            // Needs a parameterless constructor on each response class; CreateInstance throws
            // without one. The id read here is the one a message has before anything is assigned.
            var message = (IResponse)Activator.CreateInstance(response)!;
            Assert.Equal(id, message.MethodName);
        }
    }

    [Fact]
    public void Every_request_class_has_a_distinct_id_in_the_server_ranges()
    {
        var ids = new Dictionary<int, Type>();
        foreach (var type in MessageTypes<IRequest>())
        {
            // Attributes of base classes are left out, so a request derived from a marked one
            // still has to carry an id of its own.
            var attribute = type.GetCustomAttribute<NetworkMethodAttribute>(inherit: false);
#pragma warning disable CS0618 // the untyped statistics batch is the one request the server has no id for
            if (type == typeof(StatisticsRequestDto))
#pragma warning restore CS0618
            {
                // Asserts that the exempt class really has no id, so giving it one fails here and
                // calls for removing the exception.
                Assert.Null(attribute);
                continue;
            }

            Assert.True(attribute is not null, $"{type.Name} has no method id");
            Assert.True(InServerRanges(attribute.Method), $"{type.Name} has id {attribute.Method} outside the server's ranges");
            // Arguments are evaluated left to right, so TryAdd runs before the message is built.
            // When it fails, the dictionary still holds the earlier class, and the lookup names
            // both classes that share the id.
            Assert.True(ids.TryAdd(attribute.Method, type), $"{type.Name} and {ids.GetValueOrDefault(attribute.Method)?.Name} share id {attribute.Method}");
        }

        // The theory proves that the listed requests have their ids; equal counts then show that
        // no scanned request is missing from the table. Of its 41 rows, 36 have a request, since
        // 11, 12, 13, 118 and 151 have none.
        Assert.Equal(Methods.Count(row => row[1] is not null), ids.Count);
    }

    [Fact]
    public void Every_response_class_answers_a_distinct_id_in_the_server_ranges()
    {
        var ids = new Dictionary<int, Type>();
        foreach (var type in MessageTypes<IResponse>())
        {
            // No attribute is involved here: a response is known by the id that its new instance
            // reports. One that leaves MethodName at 0 fails the range check below.
            var id = ((IResponse)Activator.CreateInstance(type)!).MethodName;
            Assert.True(InServerRanges(id), $"{type.Name} answers id {id} outside the server's ranges");
            Assert.True(ids.TryAdd(id, type), $"{type.Name} and {ids.GetValueOrDefault(id)?.Name} share id {id}");
        }

        // Here 37 rows count, as 102, 152, 200 and 201 have no response.
        Assert.Equal(Methods.Count(row => row[2] is not null), ids.Count);
    }

    [Theory]
    [InlineData(typeof(UserAuthResponseDto), 1)]
    [InlineData(typeof(UserSessionResponseDto), 10)]
    [InlineData(typeof(GameUpdateResponseDto), 11)]
    [InlineData(typeof(SessionDataResponseDto), 12)]
    [InlineData(typeof(ErrorResponseDto), 13)]
    public void Library_responses_keep_their_id_when_one_is_written(Type type, int id)
    {
        var message = (IResponse)Activator.CreateInstance(type)!;
        // 999 is no id in the table, so a setter that stored it could not pass by coincidence. The
        // assignment must be ignored without throwing.
        message.MethodName = 999;
        Assert.Equal(id, message.MethodName);
    }

    [Fact]
    public void Game_and_forwarded_login_responses_take_the_id_they_are_given()
    {
        // The counterpart to the test above: these two start with 104 and 2 but store what is
        // assigned.
        IResponse[] messages = [new LevelInfoResponseDto(), new ExtendedUserAuthResponseDto()];
        foreach (var message in messages)
        {
            message.MethodName = 999;
            Assert.Equal(999, message.MethodName);
        }
    }

    /// <summary>
    /// Searches only the assembly that holds BaseRequestDto. Interfaces and abstract classes are
    /// dropped because they cannot be instantiated and are not messages themselves.
    /// </summary>
    private static IEnumerable<Type> MessageTypes<T>() =>
        typeof(BaseRequestDto).Assembly.GetTypes()
            .Where(t => typeof(T).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false });

    /// <summary>
    /// In patterns "and" binds tighter than "or", so the two exclusions apply only to the range
    /// from 101 to 126: 104 passes, 105 and 115 do not. An id outside these ranges has to be added
    /// here as well as to the table.
    /// </summary>
    private static bool InServerRanges(int id) =>
        id is 1 or 2 or (>= 10 and <= 13) or (>= 50 and <= 54) or (>= 101 and <= 126 and not 105 and not 115)
            or (>= 150 and <= 152) or 160 or 200 or 201;
}
