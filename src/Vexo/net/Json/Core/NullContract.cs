/*
 * Appends the bare JSON literal null, without quotes, to the output.
 */
using System.Text;

namespace Tarvisk.Core.Json.Core;

public static class NullContract
{
    public static void WriteStr(StringBuilder json) => json.Append("null");
}
