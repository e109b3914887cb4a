using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

public class LevelGroupDto
{
    [Json("n")]
    public int GroupNumber { get; set; }

    [Json("lc")]
    public LevelConfigDto[]? Configs { get; set; }

    /// <summary>The A/B groups this group of configurations serves.</summary>
    [Json("ab")]
    public AbTestGroupFlag AbGroups { get; set; }
}
