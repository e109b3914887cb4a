/*
 * Pairs a booster type with an amount; both travel as JSON values.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class BoosterDto
{
    [Json("id")]
    public BoosterType Id { get; set; }

    [Json("am")]
    public int Amount { get; set; }
}
