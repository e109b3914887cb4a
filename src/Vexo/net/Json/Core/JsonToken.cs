/*
 * Lists the kinds of JSON token, numbered from 0, with None at -1.
 */
namespace Tarvisk.Core.Json.Core;

public enum JsonToken
{
    None = -1,
    CurlyOpen = 0,
    CurlyClose = 1,
    SquaredOpen = 2,
    SquaredClose = 3,
    Colon = 4,
    Comma = 5,
    String = 6,
    Number = 7,
    True = 8,
    False = 9,
    Null = 10,
}
