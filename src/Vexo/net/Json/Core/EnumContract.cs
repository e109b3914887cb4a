using System.Globalization;
using System.Text;

namespace Tarvisk.Core.Json.Core;

public static class EnumContract
{
    /// <summary>The underlying integer, never the name.</summary>
    public static void WriteEnumStr(StringBuilder json, object? value, JsonSerializerSettings settings)
    {
        var underlying = Convert.ChangeType(value!, Enum.GetUnderlyingType(value!.GetType()), CultureInfo.InvariantCulture);
        json.Append(((IFormattable)underlying).ToString(null, CultureInfo.InvariantCulture));
    }

    /// <summary>A member name (case must match), names joined by commas, or any decimal integer.</summary>
    public static GenericParser MakeEnumParser(Type type) => node => Enum.Parse(type, (string)node!, false);
}
