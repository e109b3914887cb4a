/*
 * Groups the event's rewards and levels under a text id; the levels use the same LevelSettingsDto
 * as a server level update.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

/// <summary>A timed event map.</summary>
public class ExtraLocationDto
{
    [Json("id")]
    public string? Id { get; set; }

    [Json("r")]
    public RewardItemDto[]? Rewards { get; set; }

    [Json("l")]
    public LevelSettingsDto[]? Levels { get; set; }
}
