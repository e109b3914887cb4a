using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Player.Models;

namespace Vexo.Ui.Toolkit;

/// <summary>A character's puzzle frame and its big puzzle pieces.</summary>
public class PuzzleIconConfig : ConfigBase
{
    public CharactersId CharacterId;
    public Sprite? FrameSprite;
    public Sprite[] BigPuzzles = [];
}
