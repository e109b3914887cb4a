namespace Vexo.Player.Social.Sdk;

/// <summary>
/// A graph answer parsed into plain values: objects as string-keyed dictionaries, arrays as lists, numbers as
/// <see cref="long"/> or <see cref="double"/>, texts, booleans and nulls. An error answer carries its "error" object here too.
/// </summary>
public sealed class SocialGraphResult : SocialResult
{
    public IReadOnlyDictionary<string, object?>? ResultDictionary { get; init; }
}
