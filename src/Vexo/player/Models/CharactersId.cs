namespace Vexo.Player.Models;

/// <summary>
/// The characters' ids. Only the ids the code names get a member; the other characters are content, and their
/// configurations carry the plain number.
/// </summary>
public enum CharactersId
{
    Wendle = 7,
}
