namespace Vexo.Board.Model.Changes;

/// <summary>The match pattern names sources were given, each kept once and known by its number: 0 for none, 1 for
/// the empty text. Sources are given the names of the pattern library, a handful, so the list stays short and is
/// searched as it is.</summary>
internal static class SourceNames
{
    private const int None = 0;
    private const int EmptyText = 1;

    private static readonly object s_gate = new();

    // Replaced whole when a name is added, so that a reader on any thread needs no lock.
    private static string?[] s_names = [null, string.Empty];

    public static int NumberOf(string? name)
    {
        if (name is null)
        {
            return None;
        }

        if (name.Length == 0)
        {
            return EmptyText;
        }

        var number = Find(Volatile.Read(ref s_names), name);
        return number > 0 ? number : Add(name);
    }

    public static string? NameAt(int number) => Volatile.Read(ref s_names)[number];

    private static int Add(string name)
    {
        lock (s_gate)
        {
            var names = s_names;
            var number = Find(names, name);
            if (number > 0)
            {
                return number;
            }

            var grown = new string?[names.Length + 1];
            Array.Copy(names, grown, names.Length);
            grown[names.Length] = name;
            Volatile.Write(ref s_names, grown);
            return names.Length;
        }
    }

    // The name's number, or 0 when it is not listed yet.
    private static int Find(string?[] names, string name)
    {
        for (var i = EmptyText + 1; i < names.Length; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return None;
    }
}
