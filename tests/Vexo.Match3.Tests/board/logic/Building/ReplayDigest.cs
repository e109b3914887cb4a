/*
 * Turns what a game produces into text and hashes it with SHA-256, so that two runs can be
 * compared by one string. Callers add actions, the board or plain lines in game order, and each
 * call ends in Flush, which feeds one finished piece of text to the hash and to the dump. Write
 * picks a form for each value and recurses through WriteObject, which reads public properties by
 * reflection. The id and object numbering lasts for the whole life of the instance, so one
 * instance serves one game.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// A digest of everything a game hands the board view: every answered action with all its public values (change
/// slices in full, hints, swap results, pass counts), then the end board. Object ids are written as the order in
/// which they first appear, so the digest names the same objects alike however ids are made; objects met twice
/// (a shared sync group) are written once and then referred to.
/// </summary>
public sealed class ReplayDigest : IDisposable
{
    /// <summary>
    /// Shared by all instances, so it is only touched under the lock in Properties.
    /// </summary>
    private static readonly Dictionary<Type, PropertyInfo[]> s_properties = new();

    /// <summary>
    /// Never cleared between calls: an object named #5 in an action is still #5 when the end board
    /// is written.
    /// </summary>
    private readonly Dictionary<Guid, int> _ids = new();
    // Objects by identity and by how often a pool has handed them out: a record or group that serves again after a
    // release is another object.
    private readonly Dictionary<(object Value, int Reuses), int> _seen = new(IncarnationComparer.Instance);
    private readonly StringBuilder _text = new();
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly TextWriter? _dump;

    /// <param name="dump">Where the digested text also goes, to compare two runs line by line; none by default.</param>
    public ReplayDigest(TextWriter? dump = null)
    {
        _dump = dump;
    }

    /// <summary>Records and groups written that a pool had handed out before.</summary>
    public int ReusedObjects { get; private set; }

    public void Add(AbstractLogicAction action)
    {
        _text.Append(action.GetType().Name).Append(' ');
        WriteObject(action, depth: 0);
        Flush();
    }

    /// <summary>Every object of the board in the board's order, with its identity, shape and state values.</summary>
    public void AddBoard(IFieldGrid board)
    {
        // The order of this walk is part of the digest, so the same objects met in another order
        // give another hash.
        foreach (var fieldObject in FieldGridSearch.GetAllFieldObjects(board))
        {
            _text.Append("object ");
            WriteObject(fieldObject.InfoParameters, depth: 0);
            // A tilde marks an object without these parameters, which keeps it apart from one with
            // a count of 0 or a flag of False.
            _text.Append(" armed=").Append(fieldObject.TriggerTargetParameters?.ArmedCount.ToString(CultureInfo.InvariantCulture) ?? "~")
                .Append(" moving=").Append(fieldObject.MoveableParameters?.IsMoveDone.ToString() ?? "~");
            Flush();
        }
    }

    public void AddLine(string line)
    {
        _text.Append(line);
        Flush();
    }

    public string Finish()
    {
        // Gives 64 uppercase hex digits and empties the hash, but the id and object numbers stay,
        // so text added afterwards would not start from a clean state.
        return Convert.ToHexString(_hash.GetHashAndReset());
    }

    /// <summary>
    /// The dump writer is not closed here; it belongs to the caller.
    /// </summary>
    public void Dispose() => _hash.Dispose();

    private void Flush()
    {
        // The line break goes into the hash too, so the border between two additions counts: "ab"
        // then "c" differs from "a" then "bc".
        _text.Append('\n');
        var text = _text.ToString();
        _hash.AppendData(Encoding.UTF8.GetBytes(text));
        _dump?.Write(text);
        _text.Clear();
    }

    private void Write(object? value, int depth)
    {
        // The order of the cases matters: strings, grids and dictionaries are also IEnumerable and
        // must be caught before that case, and objects of the board must be caught before the
        // default one walks their properties.
        switch (value)
        {
            case null:
                _text.Append('~');
                return;
            case string s:
                _text.Append('"').Append(s).Append('"');
                return;
            case Guid id:
                WriteId(id);
                return;
            case Point p:
                _text.Append('(').Append(p.x.ToString(CultureInfo.InvariantCulture)).Append(',').Append(p.y.ToString(CultureInfo.InvariantCulture)).Append(')');
                return;
            case Enum e:
                // Written as a number, so renaming an enum member leaves the digest alone while
                // renumbering it does not.
                _text.Append(Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                return;
            case IFormattable f when value.GetType().IsPrimitive || value is decimal:
                _text.Append(f.ToString(null, CultureInfo.InvariantCulture));
                return;
            case bool b:
                _text.Append(b ? 'T' : 'F');
                return;
            case Delegate:
            case IMatch3LogicData:
            case IMatch3Logic:
            case IFieldGrid:
                // Services, the board and delegates get only a mark; following them would drag the
                // whole engine state into each action.
                _text.Append('*');
                return;
            case IFieldObject o:
                _text.Append("obj");
                // Only the identity is written here; the values of a board object come in through
                // AddBoard.
                WriteId(o.InfoParameters.Id);
                return;
            case Array { Rank: > 1 } grid:
                WriteGrid(grid, depth);
                return;
            case IDictionary map:
                _text.Append('{');
                // Entries are written in the dictionary's own enumeration order, without sorting,
                // so that order also affects the digest.
                foreach (DictionaryEntry entry in map)
                {
                    Write(entry.Key, depth + 1);
                    _text.Append(':');
                    Write(entry.Value, depth + 1);
                    _text.Append(',');
                }

                _text.Append('}');
                return;
            case IEnumerable items:
                _text.Append('[');
                foreach (var item in items)
                {
                    Write(item, depth + 1);
                    _text.Append(',');
                }

                _text.Append(']');
                return;
            default:
                WriteObject(value, depth);
                return;
        }
    }

    private void WriteId(Guid id)
    {
        // The empty id takes no number, so it does not shift the numbers of real objects.
        if (id == Guid.Empty)
        {
            _text.Append("#-");
            return;
        }

        if (!_ids.TryGetValue(id, out var n))
        {
            // Numbers start at 1 in order of first appearance: ids A, B, A are written as #1, #2,
            // #1.
            n = _ids.Count + 1;
            _ids.Add(id, n);
        }

        _text.Append('#').Append(n.ToString(CultureInfo.InvariantCulture));
    }

    private void WriteGrid(Array grid, int depth)
    {
        _text.Append('<');
        for (var d = 0; d < grid.Rank; d++)
        {
            // The lengths come first, as in "2x3:", because the items follow as one flat run and a
            // 2 by 3 grid would otherwise read like a 3 by 2 one.
            _text.Append(grid.GetLength(d).ToString(CultureInfo.InvariantCulture)).Append(d + 1 < grid.Rank ? "x" : ":");
        }

        foreach (var item in grid)
        {
            Write(item, depth + 1);
            _text.Append(',');
        }

        _text.Append('>');
    }

    private void WriteObject(object value, int depth)
    {
        var type = value.GetType();
        // Value types are boxed anew on each read and have no lasting identity, so they are always
        // written in full.
        if (!type.IsValueType)
        {
            // The same record before and after one reuse gives the keys (r, 0) and (r, 1), so its
            // new contents are written out instead of a reference to the old ones.
            var key = (value, value switch { Change c => c.Reuses, SyncGroup g => g.Reuses, _ => 0 });
            if (_seen.TryGetValue(key, out var n))
            {
                _text.Append('@').Append(n.ToString(CultureInfo.InvariantCulture));
                return;
            }

            // Added before the properties are read, so an object that leads back to itself ends in
            // a reference and not in endless recursion.
            _seen.Add(key, _seen.Count + 1);
            if (key.Item2 > 0)
            {
                ReusedObjects++;
            }
        }

        // Collections count as levels too. Properties that keep returning new objects are not
        // stopped by the seen table, so this limit ends them with the type's name.
        if (depth > 12)
        {
            throw new InvalidOperationException($"The digest went too deep at {type.Name}.");
        }

        _text.Append(type.Name).Append('{');
        foreach (var property in Properties(type))
        {
            _text.Append(property.Name).Append('=');
            Write(property.GetValue(value), depth + 1);
            _text.Append(';');
        }

        _text.Append('}');
    }

    private sealed class IncarnationComparer : IEqualityComparer<(object Value, int Reuses)>
    {
        public static readonly IncarnationComparer Instance = new();

        /// <summary>
        /// Compares by reference because types such as records may define equality by value, and
        /// two equal but separate objects must not be taken for one.
        /// </summary>
        public bool Equals((object Value, int Reuses) x, (object Value, int Reuses) y) =>
            ReferenceEquals(x.Value, y.Value) && x.Reuses == y.Reuses;

        /// <summary>
        /// The identity hash also stays the same when the object's contents change while it is a
        /// key.
        /// </summary>
        public int GetHashCode((object Value, int Reuses) obj) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj.Value), obj.Reuses);
    }

    private static PropertyInfo[] Properties(Type type)
    {
        lock (s_properties)
        {
            if (!s_properties.TryGetValue(type, out var properties))
            {
                // Reflection promises no order, so the names are sorted ordinally to give the same
                // text on each run and culture. Indexers are left out because they cannot be read
                // without arguments. Adding or renaming a public property of a digested type
                // changes the digest.
                properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                    .Where(static p => p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
                    .OrderBy(static p => p.Name, StringComparer.Ordinal)
                    .ToArray();
                s_properties.Add(type, properties);
            }

            return properties;
        }
    }
}
