using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Player.Models;

namespace Vexo.Ui.Toolkit;

/// <summary>A character's puzzle-piece picture and avatar, and whether it speaks in clouds.</summary>
public class CharacterIconConfig : ConfigBase
{
    public CharactersId CharacterId;
    public Sprite? PuzzleSprite;
    public Sprite? AvatarSprite;
    public bool IsCloud;
}
