/*
 * Describes when video ads apply: from which level, for which payer type and on which platforms,
 * with a time whose unit is not given.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

public class VideoAdvSettingModelDto
{
    [Json("l")]
    public int LevelFrom { get; set; }

    [Json("pt")]
    public PayerType PayerType { get; set; }

    [Json("p")]
    public PlatformFlag EnabledPlatform { get; set; }

    [Json("t")]
    public int Time { get; set; }
}
