using System.Text;

namespace Tarvisk.Core.Json.Core;

public static class BoolContract
{
    public static void WriteStr(StringBuilder json, object? value, JsonSerializerSettings settings)
        => json.Append((bool)value! ? '1' : '0');

    public static object CreateBool(object? node) => node is bool b ? b : NumberContract.ReadLong((string)node!) != 0;
}
