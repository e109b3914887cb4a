namespace Vexo.Net.Messages;

/// <summary>Keys of <see cref="GiftDto.AdditionalData"/>.</summary>
public static class GiftAdditionalData
{
    /// <summary>The ids of the players who sent the gift, separated by commas.</summary>
    public const string GiftSender = "gs";
}
