namespace Vexo.Player.Models;

/// <summary>Pieces won since the player was loaded and not yet looked at in the characters album.</summary>
public class PuzzlesSessionCharacter
{
    private List<CharacterPuzzle>? _puzzles;

    public event Action? CharacterPuzzlesSessionOpenAction;

    public int Count => Puzzles.Count;

    private List<CharacterPuzzle> Puzzles => _puzzles ??= new List<CharacterPuzzle>();

    public void Add(CharacterPuzzle piece) => Puzzles.Add(piece);

    public IReadOnlyList<CharacterPuzzle> GetCharacters() => Puzzles;

    public void Remove(int index)
    {
        Puzzles.RemoveAt(index);
        CharacterPuzzlesSessionOpenAction?.Invoke();
    }

    public void Clear()
    {
        if (_puzzles == null)
        {
            return;
        }

        _puzzles.Clear();
        CharacterPuzzlesSessionOpenAction?.Invoke();
    }
}
