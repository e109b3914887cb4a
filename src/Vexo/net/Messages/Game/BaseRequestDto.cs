using Tarvisk.Core.Attributes;
using Tarvisk.Core.Json;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>
/// The base of every game request. The method id travels in the "m" header, taken from the class's
/// <see cref="NetworkMethodAttribute"/>, never in the body.
/// </summary>
[JsonObject(MemberSerialization.OptOut)]
public abstract class BaseRequestDto : IRequest
{
}
