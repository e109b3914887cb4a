/*
 * Carries a single 16-bit number, sent under the key "n".
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class CharacterPuzzleDto
{
    [Json("n")]
    public short Value { get; set; }
}
