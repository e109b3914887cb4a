/*
 * Builds a row's log text from its columns in the order given, in the invariant culture so numbers
 * and dates read the same on every machine.
 */
using System.Globalization;
using System.Text;

namespace Vexo.Net.Database;

/// <summary>The log text of a row: "[" + name + ": " + column=value items joined by ", " + "]".</summary>
internal static class RowText
{
    public static string Describe(string name, params (string Column, object? Value)[] columns)
    {
        var text = new StringBuilder().Append('[').Append(name).Append(": ");
        for (var i = 0; i < columns.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            // A null value becomes empty text: Id 5 and a null Name give "Id=5, Name=".
            text.Append(columns[i].Column).Append('=').Append(Convert.ToString(columns[i].Value, CultureInfo.InvariantCulture));
        }

        return text.Append(']').ToString();
    }
}
