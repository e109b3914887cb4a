using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

/// <summary>A level of a server level update: its goals as text and its groups of configurations.</summary>
public class LevelSettingsDto
{
    [Json("n")]
    public int Number { get; set; }

    [Json("t")]
    public string? Targets { get; set; }

    [Json("ts")]
    public string? AbTargets { get; set; }

    [Json("lg")]
    public LevelGroupDto[]? LevelGroups { get; set; }
}
