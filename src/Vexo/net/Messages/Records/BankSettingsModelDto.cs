/*
 * Splits the bank items into diamond and gold arrays, both null until set.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class BankSettingsModelDto
{
    [Json("d")]
    public BankModelDto[]? Diamonds { get; set; }

    [Json("g")]
    public BankModelDto[]? Gold { get; set; }
}
