/*
 * Walks the text with one cursor, _pos. NextToken skips whitespace and consumes the token's first
 * character, or a whole literal; ParseValue then hands over to the method for that token, which
 * carries on from there and leaves the cursor just past the value. Objects and arrays call
 * ParseValue again for their contents, with _depth counting the open ones. The Skip methods take a
 * parallel route without building nodes. Cursor, depth and string buffer are shared by the
 * methods, so one instance serves one reading at a time.
 */
using System.Text;

namespace Tarvisk.Core.Json.Core;

/// <summary>
/// Tokenizes JSON text into a value tree: objects as <see cref="JsonObjectNode"/>, arrays as lists, strings
/// decoded, numbers kept as their raw text. Lenient about commas, strict about colons, quotes and literals.
/// </summary>
public sealed class JsonReaderStr
{
    /// <summary>Deeper nesting is refused rather than left to overflow the stack; no message comes near it.</summary>
    public const int MaxDepth = 256;

    private readonly string _json;
    private readonly int _length;
    /// <summary>
    /// Collects the string being read. It must be empty between strings, so StrResult and
    /// EndInString clear it.
    /// </summary>
    private readonly StringBuilder _sb = new();
    private int _pos;
    private int _depth;

    public JsonReaderStr(string? json, int position)
    {
        _json = json ?? string.Empty;
        // Null text is read as empty, so Parse returns null for it.
        _length = json?.Length ?? 0;
        _pos = position;
    }

    /// <summary>The first value, or null when only whitespace remains; text after the value is not looked at.</summary>
    public object? Parse() => IsNullOrEmpty() ? null : ParseValue(JsonToken.None);

    public object? ParseValue(JsonToken token)
    {
        // None means the token is not read yet; ParseArray passes the one it has already consumed
        // while looking for the closing bracket.
        if (token == JsonToken.None)
        {
            token = NextToken();
        }

        return token switch
        {
            JsonToken.CurlyOpen => ParseObject(),
            JsonToken.SquaredOpen => ParseArray(),
            JsonToken.String => ParseString(),
            JsonToken.Number => ParseNumber(),
            JsonToken.True => true,
            JsonToken.False => false,
            JsonToken.Null => null,
            _ => throw new JsonException("Unrecognized JSON token at index " + _pos),
        };
    }

    /// <summary>
    /// Expects the opening brace to be consumed. Commas are skipped wherever a key may start, so
    /// {,"a":1,,} gives one pair.
    /// </summary>
    public JsonObjectNode ParseObject()
    {
        Enter();
        var node = new JsonObjectNode();
        while (true)
        {
            var token = NextToken();
            if (token == JsonToken.Comma)
            {
                continue;
            }

            if (token == JsonToken.CurlyClose)
            {
                // Balances Enter, so siblings do not add to the depth.
                _depth--;
                return node;
            }

            // Whatever token came stands for the key's opening quote.
            var key = ParseString();
            if (NextToken() != JsonToken.Colon)
            {
                throw new JsonException("Expected colon at index " + _pos);
            }

            node.Add(new KeyValuePair<string, object?>(key, ParseValue(JsonToken.None)));
        }
    }

    /// <summary>
    /// Expects the opening bracket to be consumed. Commas are optional separators: [1,,2,] and [1
    /// 2] both give two items, with no null for the gap.
    /// </summary>
    public List<object?> ParseArray()
    {
        Enter();
        var node = new List<object?>();
        while (true)
        {
            var token = NextToken();
            if (token == JsonToken.Comma)
            {
                continue;
            }

            if (token == JsonToken.SquaredClose)
            {
                _depth--;
                return node;
            }

            // A stray closing brace or colon lands in ParseValue's default case and throws.
            node.Add(ParseValue(token));
        }
    }

    /// <summary>
    /// Expects the cursor just past the opening quote. Plain runs are copied in one piece, and the
    /// loop goes round again after each escape until the closing quote.
    /// </summary>
    public string ParseString()
    {
        while (true)
        {
            var runStart = _pos;
            while (_pos < _length && _json[_pos] != '"' && _json[_pos] != '\\')
            {
                _pos++;
            }

            _sb.Append(_json, runStart, _pos - runStart);
            if (_pos >= _length)
            {
                throw EndInString();
            }

            if (_json[_pos++] == '"')
            {
                return StrResult();
            }

            if (_pos >= _length)
            {
                throw EndInString();
            }

            var escape = _json[_pos++];
            switch (escape)
            {
                case '"' or '/' or '\\':
                    _sb.Append(escape);
                    break;
                case '0':
                    _sb.Append('\0');
                    break;
                case 'a':
                    _sb.Append('\a');
                    break;
                case 'b':
                    _sb.Append('\b');
                    break;
                case 'f':
                    _sb.Append('\f');
                    break;
                case 'n':
                    _sb.Append('\n');
                    break;
                case 'r':
                    _sb.Append('\r');
                    break;
                case 't':
                    _sb.Append('\t');
                    break;
                case 'v':
                    _sb.Append('\v');
                    break;
                case 'u':
                    // An escape adds one UTF-16 unit, so a surrogate pair takes two escapes. The
                    // length check keeps ParseHex inside the text.
                    if (_length - _pos >= 4)
                    {
                        _sb.Append(ParseHex(_pos));
                        _pos += 4;
                    }

                    break;
                default:
                    // An unknown escape drops both characters.
                    break;
            }
        }
    }

    /// <summary>The raw text from the token's first character to the next delimiter; not validated here.</summary>
    public string ParseNumber()
    {
        // NextToken has consumed the first character, so the token starts one back: "12.5," gives
        // 12.5 and leaves the cursor on the comma.
        var start = _pos - 1;
        while (_pos < _length && !IsNumberEnd(_json[_pos]))
        {
            _pos++;
        }

        return _json.Substring(start, _pos - start);
    }

    /// <summary>
    /// Consumes the token's first character, and for true, false and null the rest as well; on an
    /// unknown character the cursor goes back to it before the throw.
    /// </summary>
    public JsonToken NextToken()
    {
        SkipWhitespace();
        if (_pos >= _length)
        {
            throw new JsonException("Reached end of JSON text unexpectedly");
        }

        var start = _pos;
        var c = _json[_pos++];
        switch (c)
        {
            case '"':
                return JsonToken.String;
            case ',':
                return JsonToken.Comma;
            case ':':
                return JsonToken.Colon;
            case '[':
                return JsonToken.SquaredOpen;
            case ']':
                return JsonToken.SquaredClose;
            case '{':
                return JsonToken.CurlyOpen;
            case '}':
                return JsonToken.CurlyClose;
            case '+' or '-' or '.' or 'I' or 'N' or (>= '0' and <= '9'):
                return JsonToken.Number;
            case 't':
                return Literal("rue", start, JsonToken.True);
            case 'f':
                return Literal("alse", start, JsonToken.False);
            case 'n':
                return Literal("ull", start, JsonToken.Null);
        }

        _pos = start;
        throw NoToken(start);
    }

    /// <summary>Walks over the next value without building it; the same errors as reading it.</summary>
    public void Skip() => SkipValue(JsonToken.None);

    /// <summary>
    /// Takes None or an already consumed token, like ParseValue.
    /// </summary>
    public void SkipValue(JsonToken token)
    {
        if (token == JsonToken.None)
        {
            token = NextToken();
        }

        switch (token)
        {
            case JsonToken.CurlyOpen:
                SkipObject();
                break;
            case JsonToken.SquaredOpen:
                SkipArray();
                break;
            case JsonToken.String:
                SkipString();
                break;
            case JsonToken.Number:
                // Called only to move the cursor; the returned text is dropped.
                ParseNumber();
                break;
            case JsonToken.True or JsonToken.False or JsonToken.Null:
                break;
            default:
                throw new JsonException("Unrecognized JSON token at index " + _pos);
        }
    }

    /// <summary>
    /// Follows the steps of ParseObject, so a change to the object rules belongs in both.
    /// </summary>
    public void SkipObject()
    {
        Enter();
        while (true)
        {
            var token = NextToken();
            if (token == JsonToken.Comma)
            {
                continue;
            }

            if (token == JsonToken.CurlyClose)
            {
                _depth--;
                return;
            }

            SkipString();
            if (NextToken() != JsonToken.Colon)
            {
                throw new JsonException("Expected colon at index " + _pos);
            }

            SkipValue(JsonToken.None);
        }
    }

    /// <summary>
    /// Keeps to ParseArray's rules for commas and closing; change the two together.
    /// </summary>
    public void SkipArray()
    {
        Enter();
        while (true)
        {
            var token = NextToken();
            if (token == JsonToken.Comma)
            {
                continue;
            }

            if (token == JsonToken.SquaredClose)
            {
                _depth--;
                return;
            }

            SkipValue(token);
        }
    }

    public void SkipString()
    {
        while (_pos < _length)
        {
            var c = _json[_pos++];
            if (c == '"')
            {
                return;
            }

            if (c == '\\')
            {
                if (_pos >= _length)
                {
                    break;
                }

                // The cursor is on the character after the backslash: u plus four digits makes 5
                // steps, cut short so that it does not pass the end.
                _pos += _json[_pos] == 'u' ? Math.Min(5, _length - _pos) : 1;
            }
        }

        throw EndInString();
    }

    /// <summary>
    /// Moves the cursor past leading whitespace as well as testing for the end.
    /// </summary>
    public bool IsNullOrEmpty()
    {
        SkipWhitespace();
        return _pos >= _length;
    }

    private void Enter()
    {
        // Level 256 is accepted and level 257 throws. Callers lower _depth again at the closing
        // bracket.
        if (++_depth > MaxDepth)
        {
            throw new JsonException("JSON nested deeper than " + MaxDepth + " levels at index " + _pos);
        }
    }

    private JsonToken Literal(string rest, int start, JsonToken token)
    {
        // The first letter is already consumed, so only the rest is compared, case included. What
        // follows is not checked: truex yields True, and the x is left for the next read.
        if (_length - _pos >= rest.Length && string.CompareOrdinal(_json, _pos, rest, 0, rest.Length) == 0)
        {
            _pos += rest.Length;
            return token;
        }

        _pos = start;
        throw NoToken(start);
    }

    // A character that is not a hexadecimal digit counts as 0.
    private char ParseHex(int at)
    {
        var code = 0;
        for (var i = at; i < at + 4; i++)
        {
            var c = _json[i];
            var digit = c switch
            {
                >= '0' and <= '9' => c - '0',
                >= 'a' and <= 'f' => c - 'a' + 10,
                >= 'A' and <= 'F' => c - 'A' + 10,
                _ => 0,
            };
            // Shifts in four bits per digit: 00e9 goes 0, 0, 14, then 14 * 16 + 9 = 233.
            code = (code << 4) | digit;
        }

        return (char)code;
    }

    private string StrResult()
    {
        var result = _sb.ToString();
        _sb.Clear();
        return result;
    }

    private void SkipWhitespace()
    {
        // The bounds test covers all four characters, since they are joined inside a single is
        // pattern.
        while (_pos < _length && _json[_pos] is ' ' or '\t' or '\n' or '\r')
        {
            _pos++;
        }
    }

    /// <summary>
    /// Codes below 33 are the space and control characters, so whitespace ends a number too; a
    /// colon does not.
    /// </summary>
    private static bool IsNumberEnd(char c) => c is ',' or ']' or '}' || c < (char)33;

    private static JsonException NoToken(int index) => new("Could not find JSON token at index " + index);

    /// <summary>
    /// Returns the exception for the caller to throw, after clearing what was collected so that it
    /// cannot end up in a later string.
    /// </summary>
    private JsonException EndInString()
    {
        _sb.Clear();
        return new JsonException("Unexpectedly reached end of JSON text");
    }
}
