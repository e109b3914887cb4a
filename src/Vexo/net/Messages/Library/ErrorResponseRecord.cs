/*
 * Carries an error as a number, a message and exception text; both strings may be null.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class ErrorResponseRecord
{
    [Json("Code")]
    public int Code { get; set; }

    [Json("Message")]
    public string? Message { get; set; }

    [Json("Exception")]
    public string? Exception { get; set; }
}
